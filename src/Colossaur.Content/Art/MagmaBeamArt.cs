using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>The molten beam: a tile of flowing light that repeats along the beam, and the flash where it strikes.</summary>
internal static class MagmaBeamArt
{
    /// <summary>One metre of beam from its left edge, half a metre thick: a white core in yellow and orange, ripples repeating every half metre.</summary>
    public static void Tile(SKCanvas c)
    {
        using var band = Shapes.RoundRect(-0.01f, -0.25f, 1.01f, 0.25f, 0f);
        using var glow = Painter.Linear(new Vector2(0, -0.25f), new Vector2(0, 0.25f),
            Tone.WithAlpha(MagmaTones.lava, 0f), Tone.WithAlpha(MagmaTones.lava, 0.75f), MagmaTones.lavaHot,
            MagmaTones.lavaWhite, MagmaTones.lavaHot, Tone.WithAlpha(MagmaTones.lava, 0.75f), Tone.WithAlpha(MagmaTones.lava, 0f));
        Painter.Shape(c, band, glow, Ink.None);
        // Ripples of brighter and darker flow; every curve repeats whole over the tile's width, so tiles meet.
        Ripple(c, 0.11f, 0.04f, 0f, Tone.WithAlpha(Tone.Darken(MagmaTones.lava, 0.15f), 0.8f), 0.03f);
        Ripple(c, -0.11f, 0.04f, 0.5f, Tone.WithAlpha(Tone.Darken(MagmaTones.lava, 0.15f), 0.8f), 0.03f);
        Ripple(c, 0.045f, 0.025f, 0.25f, Tone.WithAlpha(MagmaTones.lavaWhite, 0.9f), 0.022f);
        Ripple(c, -0.045f, 0.025f, 0.75f, Tone.WithAlpha(MagmaTones.lavaWhite, 0.9f), 0.022f);
    }

    private static void Ripple(SKCanvas c, float y, float amplitude, float phase, SKColor colour, float width)
    {
        var points = new Vector2[17];
        for (int i = 0; i < points.Length; i++)
        {
            float x = -0.25f + i / 16f * 1.5f;
            points[i] = new Vector2(x, y + amplitude * MathF.Sin(2f * MathF.PI * (2f * x + phase)));
        }
        using var curve = Shapes.Curve(points);
        Painter.Stroke(c, curve, colour, width);
    }

    /// <summary>The strike of the beam (1 x 1 m around its centre): a burst of molten light with a white heart and flying droplets.</summary>
    public static void Hit(SKCanvas c)
    {
        Painter.SoftEllipse(c, Vector2.Zero, 0.36f, 0.36f, Tone.WithAlpha(MagmaTones.lava, 0.6f), 0.08f);
        using var rim = Burst(9, 0.44f, 0.24f, 0.1f);
        Painter.Shape(c, rim, CelFill.Flat(MagmaTones.lava), new Ink(Tone.Darken(MagmaTones.lava, 0.55f), 0.025f));
        using var body = Burst(9, 0.32f, 0.18f, 0.1f);
        Painter.Fill(c, body, MagmaTones.lavaHot);
        using var heart = Shapes.Circle(Vector2.Zero, 0.12f);
        Painter.Fill(c, heart, MagmaTones.lavaWhite);
        var random = new Random(5);
        for (int i = 0; i < 7; i++)
        {
            float a = i / 7f * 2f * MathF.PI + 0.3f;
            float r = 0.3f + 0.12f * (float)random.NextDouble();
            using var drop = Shapes.Circle(new Vector2(MathF.Cos(a), MathF.Sin(a)) * r, 0.025f + 0.02f * (float)random.NextDouble());
            Painter.Shape(c, drop, CelFill.Flat(MagmaTones.lavaHot), new Ink(MagmaTones.lava, 0.012f));
        }
    }

    private static SKPath Burst(int points, float outer, float inner, float turn)
    {
        var corners = new Vector2[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float a = i / (float)corners.Length * 2f * MathF.PI + turn;
            float r = i % 2 == 0 ? outer * (0.85f + 0.15f * ((i * 7) % 3) / 2f) : inner;
            corners[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return Shapes.Polygon(corners);
    }
}
