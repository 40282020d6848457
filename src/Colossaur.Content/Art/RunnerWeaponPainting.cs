using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// The enemies' guns and what they fire, drawn pointing along +x from the grip; bullets and rockets point along
/// their flight, as the bullets' own turning expects.
/// </summary>
internal static class RunnerWeaponPainting
{
    private static readonly SKColor gunMetal = Tone.Hex(0x474d55);
    private static readonly SKColor wood = Tone.Hex(0x8a5a32);
    private static readonly SKColor tube = Tone.Hex(0x58703a);
    private static readonly SKColor brass = Tone.Hex(0xffcf4a);
    private static readonly SKColor rocketBody = Tone.Hex(0xd8dde2);
    private static readonly SKColor warhead = Tone.Hex(0xd23a2a);

    /// <summary>The rifle (0.6 x 0.15 m, gripped a fifth from the butt): wooden stock, dark receiver and barrel, a curved magazine.</summary>
    public static void Rifle(SKCanvas c)
    {
        var ink = RunnerInk.Small with { width = 0.018f };
        using var stock = Shapes.Polygon(new(-0.1f, -0.035f), new(-0.1f, 0.03f), new(0.04f, 0.02f), new(0.04f, -0.01f));
        Painter.Shape(c, stock, CelFill.Of(wood, 0.3f), ink);
        using var magazine = Shapes.Polygon(new(0.08f, -0.01f), new(0.14f, -0.01f), new(0.12f, -0.06f), new(0.07f, -0.055f));
        Painter.Shape(c, magazine, CelFill.Of(gunMetal, 0.3f), ink);
        using var body = Shapes.RoundRect(0.02f, -0.02f, 0.24f, 0.03f, 0.01f);
        Painter.Shape(c, body, CelFill.Glossy(gunMetal), ink);
        using var barrel = Shapes.RoundRect(0.22f, -0.004f, 0.46f, 0.018f, 0.005f);
        Painter.Shape(c, barrel, CelFill.Of(gunMetal, 0.3f), ink);
        using var sight = Shapes.RoundRect(0.1f, 0.03f, 0.14f, 0.045f, 0.005f);
        Painter.Fill(c, sight, RunnerInk.colour);
    }

    /// <summary>The bazooka (0.9 x 0.25 m, held a third from the back): a long olive tube with a flared rear, a grip and a sight.</summary>
    public static void Bazooka(SKCanvas c)
    {
        var ink = RunnerInk.Small;
        using var grip = Shapes.RoundRect(-0.02f, -0.1f, 0.04f, -0.02f, 0.015f);
        Painter.Shape(c, grip, CelFill.Of(wood, 0.3f), ink);
        using var flare = Shapes.Polygon(new(-0.245f, -0.085f), new(-0.245f, 0.085f), new(-0.18f, 0.05f), new(-0.18f, -0.05f));
        Painter.Shape(c, flare, CelFill.Of(Tone.Darken(tube, 0.2f), 0.3f), ink);
        using var body = Shapes.RoundRect(-0.2f, -0.05f, 0.58f, 0.05f, 0.02f);
        Painter.Shape(c, body, CelFill.Glossy(tube), ink);
        foreach (float x in new[] { -0.12f, 0.3f, 0.52f })
        {
            using var band = Shapes.RoundRect(x, -0.055f, x + 0.03f, 0.055f, 0.01f);
            Painter.Fill(c, band, Tone.Darken(tube, 0.4f));
        }
        using var sight = Shapes.RoundRect(0.12f, 0.05f, 0.18f, 0.1f, 0.01f);
        Painter.Shape(c, sight, CelFill.Of(gunMetal, 0.3f), ink);
    }

    /// <summary>A bullet (0.2 x 0.08 m): a brass slug at the front of a hot tracer streak.</summary>
    public static void Bullet(SKCanvas c)
    {
        using var streak = Shapes.Polygon(new(-0.09f, 0f), new(0.03f, 0.018f), new(0.03f, -0.018f));
        using var trail = Painter.Linear(new Vector2(-0.09f, 0f), new Vector2(0.03f, 0f), Tone.WithAlpha(Tone.Hex(0xffe08a), 0f), Tone.Hex(0xffe08a));
        Painter.Shape(c, streak, trail, Ink.None);
        using var slug = Shapes.Capsule(new Vector2(0.02f, 0f), 0.015f, new Vector2(0.065f, 0f), 0.013f);
        Painter.Shape(c, slug, CelFill.Glossy(brass), RunnerInk.Fine);
    }

    /// <summary>A rocket (0.45 x 0.16 m): a red-nosed body with tail fins and a flame out of the back.</summary>
    public static void Rocket(SKCanvas c)
    {
        var ink = RunnerInk.Small with { width = 0.02f };
        using var flame = Shapes.Polygon(new(-0.2f, 0f), new(-0.12f, 0.035f), new(-0.1f, -0.035f));
        Painter.Shape(c, flame, CelFill.Flat(Tone.Hex(0xffb02a)), Ink.None);
        using var core = Shapes.Polygon(new(-0.16f, 0f), new(-0.11f, 0.018f), new(-0.11f, -0.018f));
        Painter.Fill(c, core, Tone.Hex(0xfff2b0));
        foreach (float side in new[] { 1f, -1f })
        {
            using var fin = Shapes.Polygon(new(-0.11f, 0.02f * side), new(-0.12f, 0.065f * side), new(-0.05f, 0.02f * side));
            Painter.Shape(c, fin, CelFill.Of(warhead, 0.3f), ink);
        }
        using var body = Shapes.RoundRect(-0.11f, -0.028f, 0.1f, 0.028f, 0.01f);
        Painter.Shape(c, body, CelFill.Glossy(rocketBody), ink);
        using var nose = Shapes.Spike(new Vector2(0.09f, 0f), new Vector2(0.2f, 0f), 0.056f);
        Painter.Shape(c, nose, CelFill.Glossy(warhead), ink);
    }
}
