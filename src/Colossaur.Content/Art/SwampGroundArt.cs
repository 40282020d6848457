using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// The swamp's ground tiles, 8 m wide, their surface starting at the origin: a mossy lip with grass over layers of
/// mud with roots, stones and pools of murky water. The left and right edges carry nothing that would break when
/// tiles meet, and the surface is a straight line, where the ground's collider lies.
/// </summary>
internal static class SwampGroundArt
{
    public const float width = 8f;

    /// <summary>Flat ground, 6 m deep.</summary>
    public static void Flat(SKCanvas c) => Tile(c, 0f, 0f, 6f, 3);

    /// <summary>Ground rising 1 m from left to right.</summary>
    public static void SlopeUp(SKCanvas c) => Tile(c, 0f, 1f, 6f, 5);

    /// <summary>Ground falling 1 m from left to right.</summary>
    public static void SlopeDown(SKCanvas c) => Tile(c, 0f, -1f, 7f, 7);

    private static void Tile(SKCanvas c, float leftTop, float rightTop, float depth, int seed)
    {
        float Surface(float x) => leftTop + (rightTop - leftTop) * x / width;
        using var earth = Shapes.Polygon(new(0f, leftTop), new(width, rightTop), new(width, -depth), new(0f, -depth));
        using var soil = Painter.Linear(new Vector2(0, 0), new Vector2(0, -depth), SwampTones.mud, SwampTones.mudDeep);
        Painter.Shape(c, earth, soil, Ink.None);
        var random = new Random(seed);
        Painter.Inside(c, earth, () =>
        {
            // Strata: wavy darker seams that meet the tile edges at the same depth below the surface.
            for (int i = 0; i < 4; i++)
            {
                float below = 1.0f + i * 1.2f;
                var points = new Vector2[9];
                for (int k = 0; k < points.Length; k++)
                {
                    float x = k * width / (points.Length - 1);
                    points[k] = new Vector2(x, Surface(x) - below + 0.12f * MathF.Sin(k * 1.7f + i) * (k % 8 == 0 ? 0f : 1f));
                }
                using var seam = Shapes.Curve(points);
                Painter.Stroke(c, seam, Tone.WithAlpha(SwampTones.mudDeep, 0.55f), 0.09f);
            }
            for (int i = 0; i < 26; i++)
            {
                float x = 0.4f + 7.2f * (float)random.NextDouble();
                float y = Surface(x) - 0.7f - (depth - 1.2f) * (float)random.NextDouble();
                float r = 0.08f + 0.16f * (float)random.NextDouble();
                using var stone = Shapes.Ellipse(new Vector2(x, y), r * 1.4f, r);
                Painter.Shape(c, stone, CelFill.Of(Tone.Mix(SwampTones.mud, SKColors.Gray, 0.3f), 0.35f, 0.1f), new Ink(Tone.WithAlpha(RunnerInk.colour, 0.6f), 0.03f));
            }
            for (int i = 0; i < 5; i++)
            {
                float x = 0.8f + 6.4f * (float)random.NextDouble();
                Vector2 top = new(x, Surface(x) - 0.3f);
                float lean = ((float)random.NextDouble() - 0.5f) * 0.8f;
                using var root = Shapes.Curve(top, top + new Vector2(lean * 0.5f, -0.6f), top + new Vector2(lean, -1.2f), top + new Vector2(lean * 1.6f, -1.7f));
                Painter.Stroke(c, root, Tone.Darken(SwampTones.bark, 0.35f), 0.09f);
                Painter.Stroke(c, root, SwampTones.bark, 0.04f);
            }
            for (int i = 0; i < 2; i++)
            {
                float x = 1.8f + 4.4f * i + 0.6f * (float)random.NextDouble();
                float y = Surface(x) - 1.6f - 2.2f * (float)random.NextDouble();
                using var pool = Shapes.Ellipse(new Vector2(x, y), 0.55f, 0.2f);
                Painter.Shape(c, pool, CelFill.Of(SwampTones.water, 0.3f, 0.3f), new Ink(Tone.WithAlpha(RunnerInk.colour, 0.5f), 0.035f));
                using var glint = Shapes.Curve(new Vector2(x - 0.3f, y + 0.08f), new Vector2(x + 0.1f, y + 0.1f));
                Painter.Stroke(c, glint, Tone.WithAlpha(SKColors.White, 0.4f), 0.03f);
            }
        });
        // The mossy lip: a band under the surface with dripping tufts, outlined along the top only.
        var lip = new List<Vector2>();
        for (int k = 0; k <= 32; k++)
        {
            float x = k * width / 32f;
            lip.Add(new Vector2(x, Surface(x)));
        }
        for (int k = 32; k >= 0; k--)
        {
            float x = k * width / 32f;
            float drip = k % 2 == 0 ? 0.28f : 0.42f + 0.12f * MathF.Sin(k * 2.3f) * (k % 32 == 0 ? 0f : 1f);
            lip.Add(new Vector2(x, Surface(x) - drip));
        }
        using var moss = Shapes.Polygon(lip.ToArray());
        Painter.Shape(c, moss, new CelFill(SwampTones.mossLight, SwampTones.moss, new Vector2(0f, 0.1f)), Ink.None);
        using var edge = Shapes.Curve(new Vector2(-0.1f, Surface(-0.1f) - 0.03f), new Vector2(width + 0.1f, Surface(width + 0.1f) - 0.03f));
        Painter.Stroke(c, edge, RunnerInk.colour, 0.06f);
        for (int i = 0; i < 40; i++)
        {
            float x = 0.1f + 7.8f * i / 40f + 0.1f * (float)random.NextDouble();
            using var blade = Shapes.Curve(new Vector2(x, Surface(x) - 0.06f), new Vector2(x + 0.05f, Surface(x) - 0.2f));
            Painter.Stroke(c, blade, Tone.WithAlpha(Tone.Darken(SwampTones.moss, 0.3f), 0.8f), 0.025f);
        }
        // Tufts of grass standing on the surface, clear of the tile's ends.
        for (int i = 0; i < 14; i++)
        {
            float x = 0.4f + 7.2f * (float)random.NextDouble();
            Vector2 foot = new(x, Surface(x) - 0.04f);
            for (int k = -1; k <= 1; k++)
            {
                using var grass = Shapes.Spike(foot + new Vector2(k * 0.04f, 0f), foot + new Vector2(k * 0.07f + 0.02f, 0.12f + 0.04f * (1 - Math.Abs(k))), 0.05f, k * 0.02f);
                Painter.Shape(c, grass, CelFill.Of(SwampTones.mossLight, 0.3f, 0.1f), new Ink(RunnerInk.colour, 0.015f));
            }
        }
    }
}
