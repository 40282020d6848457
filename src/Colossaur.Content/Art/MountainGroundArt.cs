/*
 * Paints a ground tile in one shared routine, Tile, which the three public methods call with the
 * surface height at each end, a depth and a seed. Rock comes first, then strata, cracks, stones
 * and ice veins clipped to it, and last the snow cap, icicles, surface line and sparkles. Heights
 * are taken from the sloping surface, so the same code serves level and tilted tiles. One seeded
 * generator feeds all the random details in sequence: the same seed repeats the tile, and an added
 * or removed draw alters everything painted after it.
 */
using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// The mountain's ground tiles, 8 m wide, their surface starting at the origin: a snow cap with icicles over grey
/// rock in tilted strata, cracked, with embedded stones and veins of ice. Edges carry nothing that breaks where tiles meet.
/// </summary>
internal static class MountainGroundArt
{
    /// <summary>
    /// Several placements below, such as 0.5 + 7 * random, are written for 8 m and do not follow
    /// this constant if it changes.
    /// </summary>
    public const float width = 8f;

    public static void Flat(SKCanvas c) => Tile(c, 0f, 0f, 6f, 11);

    public static void SlopeUp(SKCanvas c) => Tile(c, 0f, 1f, 6f, 13);

    /// <summary>
    /// Depth counts from the origin, not from the surface. With the right end at -1, a depth of 7
    /// still leaves 6 m of rock there.
    /// </summary>
    public static void SlopeDown(SKCanvas c) => Tile(c, 0f, -1f, 7f, 17);

    private static void Tile(SKCanvas c, float leftTop, float rightTop, float depth, int seed)
    {
        // Not clamped to the tile: x may run past either end, and the surface line at the bottom
        // relies on that.
        float Surface(float x) => leftTop + (rightTop - leftTop) * x / width;
        using var rock = Shapes.Polygon(new(0f, leftTop), new(width, rightTop), new(width, -depth), new(0f, -depth));
        using var tone = Painter.Linear(new Vector2(0, 0), new Vector2(0, -depth), MountainTones.rock, MountainTones.rockDeep);
        Painter.Shape(c, rock, tone, Ink.None);
        var random = new Random(seed);
        Painter.Inside(c, rock, () =>
        {
            // Tilted strata, lighter and darker bands whose ends meet the tile edges at the same depth.
            for (int i = 0; i < 5; i++)
            {
                float below = 0.9f + i * 1.15f;
                var points = new Vector2[9];
                for (int k = 0; k < points.Length; k++)
                {
                    float x = k * width / (points.Length - 1);
                    // The wave is switched off at k 0 and 8, so a seam meets both sides exactly at
                    // its own depth below the surface: 0.9 m for the first, 5.5 m for the last.
                    points[k] = new Vector2(x, Surface(x) - below + 0.25f * MathF.Sin(k * MathF.PI / 4f + i) * (k % 8 == 0 ? 0f : 1f));
                }
                using var seam = Shapes.Curve(points);
                Painter.Stroke(c, seam, Tone.WithAlpha(i % 2 == 0 ? MountainTones.rockDeep : Tone.Lighten(MountainTones.rock, 0.2f), 0.6f), 0.12f);
            }
            // Cracks: short jagged lines.
            for (int i = 0; i < 9; i++)
            {
                float x = 0.5f + 7f * (float)random.NextDouble();
                float y = Surface(x) - 0.8f - (depth - 1.5f) * (float)random.NextDouble();
                var crack = new Vector2[4];
                for (int k = 0; k < crack.Length; k++)
                {
                    // Each point picks its side afresh and is offset from the starting x, not from
                    // the previous point, which makes the line jagged. The fourth may lie 0.54 m
                    // to either side and is 0.66 m down.
                    crack[k] = new Vector2(x + k * 0.18f * (random.Next(2) * 2 - 1), y - k * 0.22f);
                }
                using var open = Shapes.Curve(crack);
                Painter.Stroke(c, open, Tone.WithAlpha(RunnerInk.colour, 0.55f), 0.035f);
            }
            for (int i = 0; i < 18; i++)
            {
                // With a radius of at most 0.3, stones span 0.1 to 7.9 at the widest and are not
                // cut by the tile's sides.
                float x = 0.4f + 7.2f * (float)random.NextDouble();
                float y = Surface(x) - 0.8f - (depth - 1.3f) * (float)random.NextDouble();
                float r = 0.1f + 0.2f * (float)random.NextDouble();
                using var stone = Shapes.Blob(new(x - r, y), new(x - r * 0.3f, y + r * 0.8f), new(x + r, y + r * 0.4f), new(x + r * 0.8f, y - r * 0.6f), new(x - r * 0.2f, y - r * 0.8f));
                Painter.Shape(c, stone, CelFill.Of(Tone.Mix(MountainTones.stone, MountainTones.rock, (float)random.NextDouble()), 0.35f, 0.12f), new Ink(Tone.WithAlpha(RunnerInk.colour, 0.6f), 0.03f));
            }
            for (int i = 0; i < 2; i++)
            {
                float x = 1.5f + 4.5f * i + (float)random.NextDouble();
                float y = Surface(x) - 2f - 2.5f * (float)random.NextDouble();
                using var vein = Shapes.Curve(new Vector2(x - 0.7f, y + 0.2f), new Vector2(x - 0.2f, y - 0.05f), new Vector2(x + 0.3f, y + 0.1f), new Vector2(x + 0.8f, y - 0.2f));
                Painter.Stroke(c, vein, Tone.WithAlpha(MountainTones.ice, 0.7f), 0.09f);
                Painter.Stroke(c, vein, Tone.WithAlpha(SKColors.White, 0.5f), 0.03f);
            }
        });
        // The snow cap: a band along the surface, lumpy below, with icicles hanging from it.
        var cap = new List<Vector2>();
        for (int k = 0; k <= 32; k++)
        {
            float x = k * width / 32f;
            cap.Add(new Vector2(x, Surface(x) + 0.06f));
        }
        // The lower edge is added from right to left so the points form one closed ring with the
        // top edge.
        for (int k = 32; k >= 0; k--)
        {
            float x = k * width / 32f;
            // Both ends have a fixed 0.32 m thickness so the snow of adjoining tiles meets;
            // between them it varies within 0.14 to 0.46 m.
            float lump = k % 32 == 0 ? 0.32f : 0.3f + 0.1f * MathF.Sin(k * 1.9f) + 0.06f * MathF.Sin(k * 0.7f);
            cap.Add(new Vector2(x, Surface(x) - lump));
        }
        using var snow = Shapes.Polygon(cap.ToArray());
        Painter.Shape(c, snow, new CelFill(MountainTones.snow, MountainTones.snowShade, new Vector2(0f, 0.12f)), Ink.None);
        for (int i = 0; i < 9; i++)
        {
            float x = 0.5f + 7f * i / 8f + 0.25f * (float)random.NextDouble();
            float length = 0.15f + 0.25f * (float)random.NextDouble();
            Vector2 root = new(x, Surface(x) - 0.3f);
            using var icicle = Shapes.Spike(root, root - new Vector2(0f, length), 0.1f);
            Painter.Shape(c, icicle, CelFill.Of(MountainTones.ice, 0.25f, 0.3f), new Ink(Tone.WithAlpha(RunnerInk.colour, 0.5f), 0.015f));
        }
        // Runs 0.1 m beyond each side so that the stroke's ends fall outside the tile.
        using var edge = Shapes.Curve(new Vector2(-0.1f, Surface(-0.1f) + 0.03f), new Vector2(width + 0.1f, Surface(width + 0.1f) + 0.03f));
        Painter.Stroke(c, edge, RunnerInk.colour, 0.06f);
        // Sparkles in the snow.
        for (int i = 0; i < 16; i++)
        {
            float x = 0.3f + 7.4f * (float)random.NextDouble();
            using var glint = Shapes.Circle(new Vector2(x, Surface(x) - 0.1f - 0.12f * (float)random.NextDouble()), 0.02f);
            Painter.Fill(c, glint, Tone.WithAlpha(SKColors.White, 0.9f));
        }
    }
}
