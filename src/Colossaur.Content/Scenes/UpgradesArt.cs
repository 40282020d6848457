using System.Numerics;
using Colossaur.Platform;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// The titan's shop: a cavern of dark basalt lit by a lava river far below, a plinth of carved stone with
/// glowing runes for the titan to stand on, and the spotlight falling on it from a crack in the roof. Painted
/// when the shop first opens.
/// </summary>
internal static class UpgradesArt
{
    public const string AtlasName = "upgrades-hall";
    public const string Hall = "hall";
    public const string Pedestal = "pedestal";
    public const string Spotlight = "spotlight";
    public const string LightPool = "light-pool";

    public const float HallWidth = 26;
    public const float HallHeight = 15;
    public const float PedestalWidth = 6.4f;
    public const float PedestalHeight = 1.5f;
    public const float SpotlightHeight = 13;

    private static readonly SKColor roof = Tone.Hex(0x1a0f1c);
    private static readonly SKColor deep = Tone.Hex(0x3a1a24);
    private static readonly SKColor rock = Tone.Hex(0x2a1e2a);
    private static readonly SKColor stone = Tone.Hex(0x564650);
    private static readonly SKColor rune = Tone.Hex(0xffa040);

    public static void Register(AssetLibrary assets)
    {
        if (assets.GetAtlas(AtlasName) == null)
        {
            assets.AddAtlas(RunnerAtlasPainter.Paint(AtlasName,
            [
                RunnerSpriteJob.Sized(Hall, HallWidth, HallHeight, 0.5f, 0.5f, 40, PaintHall),
                RunnerSpriteJob.Sized(Pedestal, PedestalWidth, PedestalHeight, 0.5f, 1f, 96, PaintPedestal),
                RunnerSpriteJob.Sized(Spotlight, 7f, SpotlightHeight, 0.5f, 1f, 24, PaintSpotlight),
                RunnerSpriteJob.Sized(LightPool, 6f, 1.4f, 0.5f, 0.5f, 48, PaintPool),
            ]));
        }
    }

    private static void PaintHall(SKCanvas c)
    {
        float w = HallWidth / 2, h = HallHeight / 2;
        using (var back = Shapes.RoundRect(-w, -h, w, h, 0))
        {
            using var fade = Painter.Linear(new Vector2(0, h), new Vector2(0, -h), roof, deep, Tone.Hex(0x6a2a1c));
            Painter.Shape(c, back, fade, Ink.None);
        }
        // The lava river's glow rising from below.
        Painter.SoftEllipse(c, new Vector2(0, -h), w * 1.1f, 2.6f, Tone.WithAlpha(Tone.Hex(0xff6a1a), 0.55f), 1.2f);
        // Basalt columns in the gloom, their tops catching a little of the lava's light.
        var random = new Random(7);
        for (int i = 0; i < 9; i++)
        {
            float x = -w + 0.8f + i * (HallWidth - 1.6f) / 8f + ((float)random.NextDouble() - 0.5f) * 0.8f;
            float width = 1.1f + (float)random.NextDouble() * 0.9f;
            float top = h - 2f - (float)random.NextDouble() * 5f;
            var colour = Tone.Mix(roof, rock, 0.45f + 0.3f * (float)random.NextDouble());
            using var column = Shapes.Polygon(new(x - width / 2, -h), new(x - width / 2, top), new(x - width * 0.15f, top + 0.35f), new(x + width * 0.3f, top + 0.2f), new(x + width / 2, top - 0.15f), new(x + width / 2, -h));
            using var shade = Painter.Linear(new Vector2(0, top), new Vector2(0, -h), Tone.Lighten(colour, 0.08f), colour, Tone.Mix(colour, Tone.Hex(0x6a2a1c), 0.5f));
            Painter.Shape(c, column, shade, Ink.None);
            using var edge = Shapes.Curve(new(x - width / 2, top), new(x - width * 0.15f, top + 0.35f), new(x + width * 0.3f, top + 0.2f), new(x + width / 2, top - 0.15f));
            Painter.Stroke(c, edge, Tone.WithAlpha(Tone.Hex(0xff8a40), 0.25f), 0.05f);
        }
        // The roof's jagged edge, and the crack the light falls through.
        using var ceiling = Shapes.Polygon(new(-w, h), new(-w, h - 1.2f), new(-w * 0.6f, h - 0.7f), new(-w * 0.35f, h - 1.5f), new(-w * 0.1f, h - 0.6f),
            new(w * 0.2f, h - 1.3f), new(w * 0.5f, h - 0.8f), new(w * 0.8f, h - 1.6f), new(w, h - 1f), new(w, h));
        Painter.Fill(c, ceiling, roof);
    }

    private static void PaintPedestal(SKCanvas c)
    {
        float w = PedestalWidth / 2;
        using var block = Shapes.Polygon(new(-w, -PedestalHeight), new(-w + 0.25f, -0.25f), new(-w + 0.05f, 0), new(w - 0.05f, 0), new(w - 0.25f, -0.25f), new(w, -PedestalHeight));
        Painter.Shape(c, block, CelFill.Of(stone, 0.3f, 0.12f), RunnerInk.Bold);
        using (var lip = Shapes.RoundRect(-w + 0.05f, -0.28f, w - 0.05f, 0, 0.05f))
        {
            Painter.Shape(c, lip, CelFill.Of(Tone.Lighten(stone, 0.15f), 0.3f), RunnerInk.Small);
        }
        // Runes cut into the face, glowing like the titan's cracks.
        for (int i = 0; i < 7; i++)
        {
            float x = -w + 0.75f + i * (PedestalWidth - 1.5f) / 6f;
            using var mark = Shapes.Curve(new(x - 0.12f, -0.55f), new(x + 0.05f, -0.75f), new(x - 0.08f, -0.95f), new(x + 0.12f, -1.15f));
            Painter.Stroke(c, mark, Tone.WithAlpha(rune, 0.45f), 0.09f);
            Painter.Stroke(c, mark, Tone.Lighten(rune, 0.3f), 0.03f);
        }
    }

    /// <summary>A soft cone of light, narrow at the top, clear at its edges; drawn added to what lies below.</summary>
    private static void PaintSpotlight(SKCanvas c)
    {
        using var cone = Shapes.Polygon(new(-0.6f, 0), new(0.6f, 0), new(3.4f, -SpotlightHeight), new(-3.4f, -SpotlightHeight));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.35f);
        using var shade = Painter.Linear(new Vector2(0, 0), new Vector2(0, -SpotlightHeight), new SKColor(255, 240, 200, 30), new SKColor(255, 230, 180, 80));
        using var paint = new SKPaint { IsAntialias = true, Shader = shade, MaskFilter = blur };
        c.DrawPath(cone, paint);
    }

    private static void PaintPool(SKCanvas c) =>
        Painter.SoftEllipse(c, Vector2.Zero, 2.6f, 0.45f, new SKColor(255, 235, 190, 150), 0.25f);
}
