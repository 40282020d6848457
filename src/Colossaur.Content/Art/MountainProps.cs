using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>The mountain's ground props, standing on their bottom centre: a snowy pine, a boulder and a cairn of stones.</summary>
internal static class MountainProps
{
    public const float pineWidth = 1.3f;
    public const float pineHeight = 2.6f;

    public static void Pine(SKCanvas c) => MountainScenery.Pine(c, new Vector2(0f, 0.02f), 2.55f, MountainTones.pine, RunnerInk.Small);

    /// <summary>A boulder (1.1 x 0.8 m): a faceted grey lump with a cap of snow.</summary>
    public static void Boulder(SKCanvas c)
    {
        var ink = RunnerInk.Small;
        using var rock = Shapes.Polygon(new(-0.5f, 0.02f), new(-0.46f, 0.35f), new(-0.22f, 0.62f), new(0.12f, 0.7f), new(0.38f, 0.5f), new(0.5f, 0.2f), new(0.45f, 0.02f));
        Painter.Shape(c, rock, CelFill.Of(MountainTones.rock, 0.35f, 0.12f).WithShift(new Vector2(-0.1f, 0.06f)), ink);
        using var facet = Shapes.Curve(new Vector2(-0.22f, 0.62f), new Vector2(-0.05f, 0.3f), new Vector2(0.1f, 0.04f));
        Painter.Stroke(c, facet, Tone.Darken(MountainTones.rock, 0.4f), 0.025f);
        using var snow = Shapes.Blob(new(-0.4f, 0.42f), new(-0.2f, 0.66f), new(0.14f, 0.74f), new(0.36f, 0.54f), new(0.1f, 0.52f), new(-0.15f, 0.48f));
        Painter.Shape(c, snow, new CelFill(MountainTones.snow, MountainTones.snowShade, new Vector2(0f, 0.04f)), ink);
    }

    /// <summary>A cairn (0.7 x 0.9 m): flat stones piled smaller to the top, snow on the upper ones.</summary>
    public static void Cairn(SKCanvas c)
    {
        var ink = RunnerInk.Small;
        (float y, float rx, float ry)[] stones = [(0.1f, 0.32f, 0.1f), (0.28f, 0.26f, 0.09f), (0.45f, 0.2f, 0.08f), (0.6f, 0.15f, 0.07f), (0.74f, 0.1f, 0.06f)];
        for (int i = 0; i < stones.Length; i++)
        {
            var (y, rx, ry) = stones[i];
            using var stone = Shapes.Ellipse(new Vector2((i % 2 == 0 ? 0.02f : -0.03f), y), rx, ry);
            Painter.Shape(c, stone, CelFill.Of(Tone.Mix(MountainTones.stone, MountainTones.rock, i * 0.2f), 0.35f, 0.12f), ink);
        }
        using var cap = Shapes.Ellipse(new Vector2(-0.01f, 0.79f), 0.09f, 0.035f);
        Painter.Fill(c, cap, MountainTones.snow);
    }
}
