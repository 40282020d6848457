using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// The molten beam, painted in white and greys only so that the beam's material tints it any colour: a glowing
/// band of flowing light in a few flicker frames, the hot core that rides inside it, and the splash where it
/// strikes. Each band runs the beam's whole reach from its left edge, half a metre thick.
/// </summary>
internal static class MagmaBeamArt
{
    public const float Reach = 16;
    public const float Thickness = 0.5f;

    private static readonly SKColor white = SKColors.White;

    /// <summary>One flicker frame of the band: a soft glow, brighter filaments and darker currents, differently placed per frame.</summary>
    public static Action<SKCanvas> Band(int frame) => c =>
    {
        float h = Thickness / 2;
        using var band = Shapes.RoundRect(0, -h, Reach, h, 0f);
        using var glow = Painter.Linear(new Vector2(0, -h), new Vector2(0, h),
            Grey(1, 0), Grey(1, 0.35f), Grey(1, 0.75f), Grey(1, 0.95f), Grey(1, 0.75f), Grey(1, 0.35f), Grey(1, 0));
        Painter.Shape(c, band, glow, Ink.None);
        var random = new Random(11 + frame);
        // Darker currents flow along the outer glow, brighter filaments near the middle; each wanders at its own pace.
        for (int i = 0; i < 4; i++)
        {
            float side = i % 2 == 0 ? 1 : -1;
            Current(c, random, side * (0.13f + 0.03f * (float)random.NextDouble()), 0.045f, Grey(0.45f, 0.55f), 0.035f);
        }
        for (int i = 0; i < 3; i++)
        {
            Current(c, random, (i - 1) * 0.05f, 0.03f, Grey(1, 0.9f), 0.022f);
        }
    };

    /// <summary>The beam's white-hot heart: a narrow line with soft edges that wavers a little.</summary>
    public static void Core(SKCanvas c)
    {
        float h = Thickness / 2;
        using var band = Shapes.RoundRect(0, -h, Reach, h, 0f);
        using var heat = Painter.Linear(new Vector2(0, -h), new Vector2(0, h),
            Grey(1, 0), Grey(1, 0), Grey(1, 0.5f), white, Grey(1, 0.5f), Grey(1, 0), Grey(1, 0));
        Painter.Shape(c, band, heat, Ink.None);
        Current(c, new Random(3), 0, 0.02f, white, 0.05f);
    }

    /// <summary>The splash where the beam strikes (1 x 1 m around its centre): a burst of molten light, a white heart and flung droplets.</summary>
    public static void Hit(SKCanvas c)
    {
        Painter.SoftEllipse(c, Vector2.Zero, 0.34f, 0.34f, Grey(1, 0.55f), 0.08f);
        using var rim = Burst(9, 0.44f, 0.24f, 0.1f);
        Painter.Fill(c, rim, Grey(0.62f, 0.9f));
        using var body = Burst(9, 0.32f, 0.18f, 0.3f);
        Painter.Fill(c, body, Grey(0.85f, 1));
        using var heart = Shapes.Circle(Vector2.Zero, 0.12f);
        Painter.Fill(c, heart, white);
        var random = new Random(5);
        for (int i = 0; i < 8; i++)
        {
            float a = i / 8f * 2f * MathF.PI + 0.3f;
            float r = 0.3f + 0.14f * (float)random.NextDouble();
            using var drop = Shapes.Circle(new Vector2(MathF.Cos(a), MathF.Sin(a)) * r, 0.025f + 0.02f * (float)random.NextDouble());
            Painter.Fill(c, drop, Grey(0.9f, 1));
        }
    }

    /// <summary>A wandering line the length of the beam about height <paramref name="y"/>.</summary>
    private static void Current(SKCanvas c, Random random, float y, float amplitude, SKColor colour, float width)
    {
        float wave = 0.7f + 0.8f * (float)random.NextDouble();
        float phase = (float)random.NextDouble() * MathF.Tau;
        var points = new Vector2[65];
        for (int i = 0; i < points.Length; i++)
        {
            float x = -0.2f + i / (points.Length - 1f) * (Reach + 0.4f);
            float wobble = MathF.Sin(MathF.Tau * x / wave + phase) + 0.4f * MathF.Sin(MathF.Tau * x / (wave * 0.37f) + 2 * phase);
            points[i] = new Vector2(x, y + amplitude * wobble / 1.4f);
        }
        using var curve = Shapes.Curve(points);
        Painter.Stroke(c, curve, colour, width);
    }

    private static SKColor Grey(float level, float alpha)
    {
        byte v = (byte)Math.Clamp(level * 255f + 0.5f, 0f, 255f);
        return Tone.WithAlpha(new SKColor(v, v, v), alpha);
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
