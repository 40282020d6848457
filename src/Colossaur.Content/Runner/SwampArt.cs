using System.Numerics;
using Colossaur.Platform;
using SkiaSharp;
using static Colossaur.Content.RunnerArtNames;

namespace Colossaur.Content;

/// <summary>The Swamp: peat banks under moss, reeds and stumps, misty hills of dead trees and a low fog.</summary>
public static class SwampArt
{
    private static readonly SKColor Peat = Tone.Hex(0x4B3A2A);
    private static readonly SKColor Moss = Tone.Hex(0x5F7F34);
    private static readonly SKColor Reed = Tone.Hex(0x9AA04A);
    private static readonly SKColor Far = Tone.Hex(0x5E6E7A);
    private static readonly SKColor Near = Tone.Hex(0x3C4A3E);

    public static SpriteAtlas Paint() => AtlasPainter.Gather(SwampAtlas,
    [
        SpritePainter.Paint(SwampGround, new PaintFrame(0, -6, 8, 0.2f), c => Bank(c, 0, 0), Ppu),
        SpritePainter.Paint(SwampSlopeUp, new PaintFrame(0, -6, 8, 1.2f), c => Bank(c, 0, 1), Ppu),
        SpritePainter.Paint(SwampSlopeDown, new PaintFrame(0, -7, 8, 0.2f), c => Bank(c, 0, -1), Ppu),
        SpritePainter.Paint(SwampReeds, new PaintFrame(-0.5f, 0, 0.5f, 1.4f), Reeds, Ppu),
        SpritePainter.Paint(SwampStump, new PaintFrame(-0.45f, 0, 0.45f, 0.8f), Stump, Ppu),
        SpritePainter.Paint(SwampBush, new PaintFrame(-0.7f, 0, 0.7f, 0.9f), Bush, Ppu),
        SpritePainter.Paint(SwampFar, new PaintFrame(0, 0, 32, 12), FarHills, 24),
        SpritePainter.Paint(SwampNear, new PaintFrame(0, 0, 24, 8), NearTrees, 32),
        SpritePainter.Paint(SwampFog, new PaintFrame(0, 0, 24, 4), Fog, 16),
    ]);

    /// <summary>A bank of peat whose top runs from <paramref name="left"/> to <paramref name="right"/> metres, under a mossy rim.</summary>
    private static void Bank(SKCanvas canvas, float left, float right)
    {
        float bottom = MathF.Min(left, right) - 6;
        using var bank = Shapes.Polygon(new(0, left), new(2.7f, left + (right - left) / 3 + 0.06f), new(5.3f, left + 2 * (right - left) / 3 - 0.05f), new(8, right), new(8, bottom), new(0, bottom));
        Painter.Shape(canvas, bank, CelFill.Of(Peat, 0.3f, 0.08f), new Ink(Tone.Hex(0x1E1812), 0.05f));
        Painter.Inside(canvas, bank, () =>
        {
            using var rim = Shapes.Polygon(new(0, left + 0.2f), new(8, right + 0.2f), new(8, right - 0.45f), new(0, left - 0.45f));
            Painter.Fill(canvas, rim, Moss);
            for (float x = 0.4f; x < 8; x += 1.3f)
            {
                float y = left + (right - left) * x / 8 - 1.6f - (x % 2.6f) * 0.4f;
                Painter.SoftEllipse(canvas, new Vector2(x, y), 0.35f, 0.18f, Tone.Darken(Peat, 0.25f), 0.05f);
            }
        });
    }

    private static void Reeds(SKCanvas canvas)
    {
        for (int i = 0; i < 5; i++)
        {
            float x = -0.35f + i * 0.17f;
            using var stem = Shapes.Curve(new(x, 0), new(x + 0.05f, 0.7f), new(x + 0.12f * (i % 2 == 0 ? 1 : -1), 1.25f + 0.05f * i % 0.15f));
            Painter.Stroke(canvas, stem, Reed, 0.05f);
        }
        using var head = Shapes.Capsule(new Vector2(0.02f, 0.95f), 0.05f, new Vector2(0.05f, 1.2f), 0.05f);
        Painter.Shape(canvas, head, CelFill.Flat(Tone.Hex(0x6B4A2A)), Ink.Fine);
    }

    private static void Stump(SKCanvas canvas)
    {
        using var stump = Shapes.Polygon(new(-0.4f, 0), new(-0.28f, 0.7f), new(-0.1f, 0.62f), new(0.05f, 0.78f), new(0.25f, 0.66f), new(0.4f, 0));
        Painter.Shape(canvas, stump, CelFill.Of(Tone.Hex(0x5A4632)), Ink.Bold);
    }

    private static void Bush(SKCanvas canvas)
    {
        using var bush = Shapes.Blob(new(-0.65f, 0), new(-0.5f, 0.6f), new(0, 0.88f), new(0.55f, 0.6f), new(0.68f, 0));
        Painter.Shape(canvas, bush, CelFill.Of(Moss, 0.35f, 0.14f), Ink.Bold);
    }

    private static void FarHills(SKCanvas canvas)
    {
        using var sky = Shapes.RoundRect(0, 0, 32, 12, 0);
        canvas.DrawPath(sky, new SKPaint { Shader = Painter.Linear(new Vector2(0, 12), new Vector2(0, 0), Tone.Hex(0x2E3B4A), Tone.Hex(0x7D8C86)) });
        Painter.SoftEllipse(canvas, new Vector2(22, 8.5f), 1.4f, 1.4f, Tone.WithAlpha(Tone.Hex(0xFFE7B0), 0.6f), 0.8f);
        using var hills = Shapes.Blob(new(0, 0), new(0, 3.5f), new(6, 5.2f), new(12, 3.8f), new(18, 5.6f), new(25, 4.0f), new(32, 3.5f), new(32, 0));
        Painter.Fill(canvas, hills, Far);
    }

    private static void NearTrees(SKCanvas canvas)
    {
        using var land = Shapes.RoundRect(0, 0, 24, 1.6f, 0);
        Painter.Fill(canvas, land, Near);
        for (float x = 1.5f; x < 24; x += 4.3f)
        {
            float h = 4.5f + (x % 3);
            using var trunk = Shapes.Polygon(new(x - 0.25f, 0.5f), new(x - 0.08f, h), new(x + 0.08f, h), new(x + 0.3f, 0.5f));
            Painter.Fill(canvas, trunk, Near);
            using var branch = Shapes.Curve(new(x, h * 0.7f), new(x + 0.8f, h * 0.8f), new(x + 1.3f, h * 0.95f));
            Painter.Stroke(canvas, branch, Near, 0.12f);
            using var moss = Shapes.Curve(new(x + 0.8f, h * 0.8f), new(x + 0.85f, h * 0.6f));
            Painter.Stroke(canvas, moss, Tone.Hex(0x56664A), 0.08f);
        }
    }

    private static void Fog(SKCanvas canvas)
    {
        for (float x = 1; x < 24; x += 2.6f)
        {
            Painter.SoftEllipse(canvas, new Vector2(x, 1.6f), 2.4f, 0.8f, Tone.WithAlpha(Tone.Hex(0xD8E4DC), 0.35f), 0.6f);
        }
    }
}
