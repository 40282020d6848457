/*
 * Draws three props in metres around their bottom centre, with y pointing up. Stump and Bush both
 * lay down an outlined silhouette, add details clipped to it, then put the last marks on top, so
 * the order of calls decides what covers what. Reeds hands over to SwampScenery.ReedClump, which
 * the near backdrop also uses, so a change there alters both.
 */
using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>The swamp's ground props, standing on their bottom centre: a reed clump, a rotten stump and a round bush.</summary>
internal static class SwampProps
{
    /// <summary>Reeds (1 x 1.4 m) with cattail heads.</summary>
    public static void Reeds(SKCanvas c) => SwampScenery.ReedClump(c, new Vector2(0f, 0.02f), 1.25f, SwampTones.reed, RunnerInk.Small);

    /// <summary>A broken stump (0.9 x 0.8 m): splayed roots, a jagged top, rings in its heart and a cap of moss.</summary>
    public static void Stump(SKCanvas c)
    {
        var ink = RunnerInk.Small;
        // The points run from the left root over the jagged top to the right root; the closing
        // edge is the flat foot at y = 0.02.
        using var stump = Shapes.Polygon(
            new(-0.42f, 0.02f), new(-0.3f, 0.14f), new(-0.26f, 0.58f), new(-0.16f, 0.7f), new(-0.06f, 0.6f), new(0.04f, 0.72f),
            new(0.14f, 0.62f), new(0.24f, 0.66f), new(0.27f, 0.14f), new(0.42f, 0.02f));
        Painter.Shape(c, stump, CelFill.Of(SwampTones.bark, 0.35f, 0.12f).WithShift(new Vector2(-0.08f, 0.04f)), ink);
        Painter.Inside(c, stump, () =>
        {
            // Gives five lines, at x = -0.18 to 0.22. The limit of 0.25 lies well away from any
            // step, so float rounding can't add or drop one.
            for (float x = -0.18f; x < 0.25f; x += 0.1f)
            {
                using var grain = Shapes.Curve(new Vector2(x, 0.05f), new Vector2(x + 0.02f, 0.35f), new Vector2(x - 0.01f, 0.62f));
                Painter.Stroke(c, grain, Tone.Darken(SwampTones.bark, 0.45f), 0.02f);
            }
            // The patch reaches x = -0.35, past the trunk's left side at about -0.28; the clip
            // trims it flush with the bark.
            using var moss = Shapes.Blob(new(-0.35f, 0.35f), new(-0.2f, 0.45f), new(-0.05f, 0.3f), new(-0.15f, 0.15f), new(-0.35f, 0.12f));
            Painter.Fill(c, moss, SwampTones.moss);
        });
        using var hole = Shapes.Ellipse(new Vector2(0.04f, 0.3f), 0.06f, 0.09f);
        Painter.Fill(c, hole, Tone.Darken(SwampTones.bark, 0.7f));
    }

    /// <summary>A bush (1.4 x 0.9 m): overlapping leafy domes in two greens with a few pale berries.</summary>
    public static void Bush(SKCanvas c)
    {
        var ink = RunnerInk.Small;
        (Vector2 at, float rx, float ry, SKColor tone)[] domes =
        [
            (new(-0.4f, 0.3f), 0.28f, 0.26f, Tone.Darken(SwampTones.moss, 0.15f)),
            (new(0.4f, 0.28f), 0.26f, 0.24f, Tone.Darken(SwampTones.moss, 0.15f)),
            (new(-0.12f, 0.42f), 0.34f, 0.36f, SwampTones.moss),
            (new(0.22f, 0.38f), 0.3f, 0.3f, SwampTones.moss),
        ];
        // Array order is depth: the two darker outer domes come first, so the lighter middle ones
        // overlap them.
        foreach (var (at, rx, ry, tone) in domes)
        {
            using var dome = Shapes.Ellipse(at, rx, ry);
            Painter.Shape(c, dome, CelFill.Of(tone, 0.32f, 0.15f).WithShift(new Vector2(-0.06f, 0.08f)), ink);
            Painter.Inside(c, dome, () =>
            {
                for (int i = 0; i < 4; i++)
                {
                    // The factor i - 1.5 spreads four leaves evenly about the dome's centre: with
                    // rx = 0.34 they sit at about -0.23, -0.08, 0.08 and 0.23. Odd ones are raised
                    // a little, for a zigzag.
                    var leaf = at + new Vector2((i - 1.5f) * rx * 0.45f, ry * 0.15f * (i % 2));
                    using var vein = Shapes.Curve(leaf + new Vector2(-0.05f, 0f), leaf + new Vector2(0f, 0.04f), leaf + new Vector2(0.05f, 0f));
                    Painter.Stroke(c, vein, Tone.Darken(tone, 0.4f), 0.018f);
                }
            });
        }
        foreach (Vector2 berry in new Vector2[] { new(-0.22f, 0.5f), new(0.1f, 0.56f), new(0.3f, 0.4f) })
        {
            using var dot = Shapes.Circle(berry, 0.035f);
            Painter.Shape(c, dot, CelFill.Glossy(Tone.Hex(0xd9e27a)), RunnerInk.Fine);
        }
    }
}
