using System.Numerics;
using Colossaur.Platform;
using SkiaSharp;
using static Colossaur.Content.RunnerArtNames;

namespace Colossaur.Content;

/// <summary>Magma, the lava titan: cracked basalt hide over glowing seams, its parts cut for the walking rig.</summary>
public static class MagmaArt
{
    private static readonly SKColor Basalt = Tone.Hex(0x4A3236);
    private static readonly SKColor Lava = Tone.Hex(0xFF8A2A);
    private static readonly SKColor Glow = Tone.Hex(0xFFD25A);

    public static SpriteAtlas Paint() => AtlasPainter.Gather(MagmaAtlas,
    [
        SpritePainter.Paint(MagmaBody, new PaintFrame(-1.6f, -1.1f, 1.6f, 1.1f), Body, Ppu),
        SpritePainter.Paint(MagmaTail, new PaintFrame(-2.28f, -0.45f, 0.12f, 0.45f), Tail, Ppu),
        SpritePainter.Paint(MagmaLeg, new PaintFrame(-0.45f, -1.44f, 0.45f, 0.16f), Leg, Ppu),
        SpritePainter.Paint(MagmaHead, new PaintFrame(-0.34f, -0.52f, 1.36f, 0.78f), Head, Ppu),
        SpritePainter.Paint(MagmaJaw, new PaintFrame(-0.18f, -0.35f, 1.02f, 0.15f), Jaw, Ppu),
        SpritePainter.Paint(MagmaArm, new PaintFrame(-0.35f, -1.08f, 0.35f, 0.12f), Arm, Ppu),
    ]);

    private static void Body(SKCanvas canvas)
    {
        using var hide = Shapes.Blob(new(-1.5f, 0.1f), new(-1.1f, 0.85f), new(0.2f, 1.02f), new(1.35f, 0.7f), new(1.52f, -0.1f), new(1.0f, -0.95f), new(-0.6f, -1.0f), new(-1.4f, -0.55f));
        Painter.Shape(canvas, hide, CelFill.Of(Basalt, 0.4f, 0.16f), Ink.Bold);
        Painter.Inside(canvas, hide, () =>
        {
            Seam(canvas, new(-1.1f, 0.3f), new(-0.4f, -0.2f), new(0.3f, 0.25f), new(1.1f, -0.3f));
            Seam(canvas, new(-0.6f, 0.8f), new(-0.2f, 0.4f), new(0.5f, 0.7f));
            Seam(canvas, new(-0.8f, -0.7f), new(0.1f, -0.5f), new(0.9f, -0.8f));
            for (float x = -1.0f; x < 1.2f; x += 0.55f)
            {
                using var plate = Shapes.Spike(new Vector2(x, 0.9f), new Vector2(x + 0.1f, 1.25f), 0.32f);
                Painter.Shape(canvas, plate, CelFill.Of(Tone.Darken(Basalt, 0.25f)), Ink.Fine);
            }
        });
    }

    private static void Tail(SKCanvas canvas)
    {
        using var tail = Shapes.Blob(new(0.1f, 0.4f), new(-1.0f, 0.22f), new(-2.25f, 0.02f), new(-1.0f, -0.3f), new(0.1f, -0.42f));
        Painter.Shape(canvas, tail, CelFill.Of(Basalt, 0.4f), Ink.Bold);
        Painter.Inside(canvas, tail, () => Seam(canvas, new(0, 0), new(-0.8f, 0.05f), new(-1.8f, 0)));
    }

    private static void Leg(SKCanvas canvas)
    {
        using var leg = Shapes.Capsule(new Vector2(0, 0), 0.42f, new Vector2(0.05f, -1.2f), 0.3f);
        Painter.Shape(canvas, leg, CelFill.Of(Tone.Darken(Basalt, 0.1f), 0.38f), Ink.Bold);
        using var foot = Shapes.RoundRect(-0.38f, -1.44f, 0.45f, -1.2f, 0.1f);
        Painter.Shape(canvas, foot, CelFill.Of(Tone.Darken(Basalt, 0.3f)), Ink.Bold);
        Painter.Inside(canvas, leg, () => Seam(canvas, new(-0.1f, -0.1f), new(0.1f, -0.6f), new(-0.05f, -1.0f)));
    }

    private static void Head(SKCanvas canvas)
    {
        using var head = Shapes.Blob(new(-0.3f, 0.1f), new(0.1f, 0.7f), new(0.8f, 0.6f), new(1.32f, 0.2f), new(1.3f, -0.2f), new(0.4f, -0.45f), new(-0.3f, -0.4f));
        Painter.Shape(canvas, head, CelFill.Of(Basalt, 0.38f, 0.18f), Ink.Bold);
        using var eye = Shapes.Ellipse(new Vector2(0.72f, 0.3f), 0.13f, 0.08f);
        Painter.SoftEllipse(canvas, new Vector2(0.72f, 0.3f), 0.22f, 0.16f, Tone.WithAlpha(Glow, 0.7f), 0.08f);
        Painter.Shape(canvas, eye, CelFill.Flat(Glow), Ink.Fine);
        using var horn = Shapes.Spike(new Vector2(0.2f, 0.55f), new Vector2(-0.15f, 0.95f), 0.22f, 0.1f);
        Painter.Shape(canvas, horn, CelFill.Of(Tone.Hex(0x2A1E22)), Ink.Fine);
        Painter.Inside(canvas, head, () => Seam(canvas, new(0.0f, -0.1f), new(0.5f, 0.05f), new(1.1f, -0.1f)));
    }

    private static void Jaw(SKCanvas canvas)
    {
        using var jaw = Shapes.Blob(new(-0.15f, 0.1f), new(0.6f, 0.08f), new(1.0f, -0.05f), new(0.6f, -0.3f), new(-0.1f, -0.28f));
        Painter.Shape(canvas, jaw, CelFill.Of(Tone.Darken(Basalt, 0.1f)), Ink.Bold);
        for (float x = 0.15f; x < 0.95f; x += 0.18f)
        {
            using var tooth = Shapes.Spike(new Vector2(x, 0.06f), new Vector2(x + 0.02f, 0.16f), 0.08f);
            Painter.Shape(canvas, tooth, CelFill.Flat(Tone.Hex(0xF4E6C8)), Ink.Fine);
        }
    }

    private static void Arm(SKCanvas canvas)
    {
        using var arm = Shapes.Capsule(new Vector2(0, 0), 0.26f, new Vector2(0.05f, -0.85f), 0.18f);
        Painter.Shape(canvas, arm, CelFill.Of(Basalt, 0.38f), Ink.Bold);
        for (int i = -1; i <= 1; i++)
        {
            using var claw = Shapes.Spike(new Vector2(0.05f + i * 0.1f, -0.9f), new Vector2(0.18f + i * 0.12f, -1.07f), 0.09f, 0.05f);
            Painter.Shape(canvas, claw, CelFill.Flat(Tone.Hex(0xE8D8B8)), Ink.Fine);
        }
    }

    private static void Seam(SKCanvas canvas, params Vector2[] points)
    {
        using var seam = Shapes.Curve(points);
        Painter.Stroke(canvas, seam, Tone.WithAlpha(Lava, 0.55f), 0.16f);
        Painter.Stroke(canvas, seam, Glow, 0.05f);
    }
}
