using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>The run's pickups around their centres: a gold coin, a cut credit gem, a swamp fruit that heals and an orb of beam energy.</summary>
internal static class RunnerPickupPainting
{
    private static readonly SKColor gold = Tone.Hex(0xffc72e);
    private static readonly SKColor gem = Tone.Hex(0x3ad6e8);
    private static readonly SKColor fruit = Tone.Hex(0xe8423a);
    private static readonly SKColor leaf = Tone.Hex(0x5fb03a);

    /// <summary>The coin (0.5 m): a thick gold rim round a claw-mark stamp.</summary>
    public static void Coin(SKCanvas c)
    {
        var ink = RunnerInk.Small;
        using var rim = Shapes.Circle(Vector2.Zero, 0.2f);
        Painter.Shape(c, rim, CelFill.Glossy(gold), ink);
        using var face = Shapes.Circle(new Vector2(-0.005f, 0.005f), 0.14f);
        Painter.Shape(c, face, CelFill.Of(Tone.Darken(gold, 0.08f), 0.25f), new Ink(Tone.Darken(gold, 0.45f), 0.02f));
        for (int i = -1; i <= 1; i++)
        {
            using var slash = Shapes.Spike(new Vector2(i * 0.05f - 0.03f, 0.08f), new Vector2(i * 0.05f + 0.03f, -0.09f), 0.035f);
            Painter.Fill(c, slash, Tone.Darken(gold, 0.45f));
        }
    }

    /// <summary>The credit gem (0.6 m): a cut crystal with a bright crown and darker lower facets.</summary>
    public static void CreditGem(SKCanvas c)
    {
        var ink = RunnerInk.Small;
        using var stone = Shapes.Polygon(new(-0.24f, 0.06f), new(-0.12f, 0.2f), new(0.12f, 0.2f), new(0.24f, 0.06f), new(0f, -0.24f));
        Painter.Shape(c, stone, CelFill.Flat(Tone.Darken(gem, 0.25f)), ink);
        using var crown = Shapes.Polygon(new(-0.24f, 0.06f), new(-0.12f, 0.2f), new(0.12f, 0.2f), new(0.24f, 0.06f));
        Painter.Fill(c, crown, gem);
        using var table = Shapes.Polygon(new(-0.1f, 0.06f), new(-0.06f, 0.2f), new(0.06f, 0.2f), new(0.1f, 0.06f));
        Painter.Fill(c, table, Tone.Lighten(gem, 0.45f));
        using var facet = Shapes.Polygon(new(-0.1f, 0.06f), new(0.1f, 0.06f), new(0f, -0.24f));
        Painter.Fill(c, facet, Tone.Lighten(gem, 0.15f));
        Painter.Outline(c, stone, ink);
        using var spark = Shapes.Spike(new Vector2(-0.12f, 0.14f), new Vector2(-0.12f, 0.26f), 0.03f);
        Painter.Fill(c, spark, SKColors.White);
    }

    /// <summary>The health fruit (0.7 m): a round red fruit with a glossy cheek, a stalk and a leaf.</summary>
    public static void HealthFruit(SKCanvas c)
    {
        var ink = RunnerInk.Small;
        using var stalk = Shapes.Capsule(new Vector2(0f, 0.14f), 0.02f, new Vector2(0.03f, 0.26f), 0.015f);
        Painter.Shape(c, stalk, CelFill.Of(Tone.Hex(0x6b4a2a), 0.3f), ink);
        using var leafShape = Shapes.Blob(new(0.03f, 0.22f), new(0.14f, 0.3f), new(0.26f, 0.27f), new(0.16f, 0.2f));
        Painter.Shape(c, leafShape, CelFill.Of(leaf, 0.3f), ink);
        using var body = Shapes.Blob(new(0f, 0.16f), new(-0.2f, 0.2f), new(-0.27f, 0f), new(-0.16f, -0.22f), new(0f, -0.26f), new(0.16f, -0.22f), new(0.27f, 0f), new(0.2f, 0.2f));
        Painter.Shape(c, body, CelFill.Glossy(fruit), ink);
        using var cross = Shapes.Union(Shapes.RoundRect(-0.03f, -0.12f, 0.03f, 0.06f, 0.01f), Shapes.RoundRect(-0.09f, -0.06f, 0.09f, 0f, 0.01f));
        Painter.Shape(c, cross, CelFill.Flat(Tone.Hex(0xfff2e0)), RunnerInk.Fine);
    }

    /// <summary>The energy orb (0.6 m): molten light in a glassy shell, glowing.</summary>
    public static void EnergyOrb(SKCanvas c)
    {
        Painter.SoftEllipse(c, Vector2.Zero, 0.24f, 0.24f, Tone.WithAlpha(MagmaTones.lava, 0.55f), 0.05f);
        using var shell = Shapes.Circle(Vector2.Zero, 0.19f);
        using var light = Painter.Radial(new Vector2(-0.04f, 0.04f), 0.22f, MagmaTones.lavaWhite, MagmaTones.lavaHot, MagmaTones.lava);
        Painter.Shape(c, shell, light, RunnerInk.Small);
        using var bolt = Shapes.Polygon(new(0.02f, 0.13f), new(-0.07f, -0.01f), new(0f, -0.01f), new(-0.03f, -0.13f), new(0.07f, 0.02f), new(0f, 0.02f));
        Painter.Shape(c, bolt, CelFill.Flat(SKColors.White), new Ink(Tone.Darken(MagmaTones.lava, 0.3f), 0.015f));
        using var glint = Shapes.Ellipse(new Vector2(-0.09f, 0.1f), 0.04f, 0.025f);
        Painter.Fill(c, glint, Tone.WithAlpha(SKColors.White, 0.8f));
    }
}
