using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>The city's ground props, standing on their bottom centre: a street lamp, a fire hydrant and a litter bin.</summary>
internal static class CityProps
{
    public const float lampWidth = 1.2f;
    public const float lampHeight = 2.8f;

    /// <summary>A street lamp (1.2 x 2.8 m): a steel post curving over into a lamp that glows.</summary>
    public static void Lamp(SKCanvas c)
    {
        var ink = RunnerInk.Small;
        Painter.SoftEllipse(c, new Vector2(0.35f, 2.35f), 0.32f, 0.3f, Tone.WithAlpha(CityTones.window, 0.45f), 0.12f);
        using var foot = Shapes.RoundRect(-0.14f, 0.02f, 0.14f, 0.2f, 0.03f);
        Painter.Shape(c, foot, CelFill.Of(CityTones.steel), ink);
        using var post = Shapes.Curve(new Vector2(0f, 0.15f), new Vector2(0f, 2.3f), new Vector2(0.12f, 2.6f), new Vector2(0.4f, 2.62f));
        Painter.Stroke(c, post, RunnerInk.colour, 0.13f);
        Painter.Stroke(c, post, CityTones.steel, 0.08f);
        using var hood = Shapes.Polygon(new(0.2f, 2.66f), new(0.55f, 2.66f), new(0.5f, 2.5f), new(0.25f, 2.5f));
        Painter.Shape(c, hood, CelFill.Of(Tone.Darken(CityTones.steel, 0.2f)), ink);
        using var bulb = Shapes.Ellipse(new Vector2(0.375f, 2.47f), 0.11f, 0.05f);
        Painter.Fill(c, bulb, Tone.Lighten(CityTones.window, 0.5f));
    }

    /// <summary>A fire hydrant (0.45 x 0.7 m): a red barrel with a domed cap and side nozzles.</summary>
    public static void Hydrant(SKCanvas c)
    {
        var ink = RunnerInk.Small;
        SKColor red = Tone.Hex(0xd23a2e);
        using var nozzles = Shapes.RoundRect(-0.21f, 0.33f, 0.21f, 0.45f, 0.04f);
        Painter.Shape(c, nozzles, CelFill.Of(Tone.Darken(red, 0.15f)), ink);
        using var barrel = Shapes.RoundRect(-0.13f, 0.02f, 0.13f, 0.55f, 0.04f);
        Painter.Shape(c, barrel, CelFill.Glossy(red), ink);
        using var cap = Shapes.Ellipse(new Vector2(0f, 0.57f), 0.15f, 0.1f);
        Painter.Shape(c, cap, CelFill.Glossy(red), ink);
        using var bolt = Shapes.RoundRect(-0.03f, 0.63f, 0.03f, 0.69f, 0.01f);
        Painter.Shape(c, bolt, CelFill.Of(CityTones.steel), RunnerInk.Fine);
        using var rim = Shapes.RoundRect(-0.17f, 0.02f, 0.17f, 0.08f, 0.02f);
        Painter.Shape(c, rim, CelFill.Of(Tone.Darken(red, 0.25f)), ink);
    }

    /// <summary>A litter bin (0.6 x 0.8 m): a green slatted drum with a lid and a crumpled sheet of paper on top.</summary>
    public static void Bin(SKCanvas c)
    {
        var ink = RunnerInk.Small;
        SKColor green = Tone.Hex(0x3f7a52);
        using var drum = Shapes.Polygon(new(-0.24f, 0.02f), new(-0.27f, 0.66f), new(0.27f, 0.66f), new(0.24f, 0.02f));
        Painter.Shape(c, drum, CelFill.Of(green, 0.32f, 0.15f), ink);
        Painter.Inside(c, drum, () =>
        {
            for (float x = -0.18f; x < 0.2f; x += 0.09f)
            {
                using var slat = Shapes.Curve(new Vector2(x, 0.05f), new Vector2(x * 1.1f, 0.63f));
                Painter.Stroke(c, slat, Tone.Darken(green, 0.4f), 0.02f);
            }
        });
        using var paper = Shapes.Blob(new(-0.1f, 0.68f), new(0f, 0.8f), new(0.12f, 0.74f), new(0.08f, 0.66f));
        Painter.Shape(c, paper, CelFill.Of(Tone.Hex(0xe8e2d0)), RunnerInk.Fine);
        using var lid = Shapes.RoundRect(-0.3f, 0.63f, 0.3f, 0.7f, 0.03f);
        Painter.Shape(c, lid, CelFill.Of(Tone.Darken(green, 0.15f)), ink);
    }
}
