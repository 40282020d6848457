/*
 * Paints four separate side-scrolling panels in metres, with y up from the bottom left of each.
 * Every panel method works back to front, so the order of its calls decides what covers what.
 * Gradient backdrops go straight onto the canvas, while peaks, trees, flakes and spikes go through
 * RunnerInk.Wrapped with the panel's width, because they can cross a side edge. Scattered
 * positions come from a Random with a fixed seed, so a panel looks the same each time it is
 * painted. The methods share no changing state and can be called in any order.
 */
using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// The mountains behind the run: a far panel of snow-capped peaks in the haze, a near ridge of pines and rocks, a
/// band of blowing snow, and the icy crevasse that shows in the gaps. Panels tile sideways without a seam.
/// </summary>
internal static class MountainScenery
{
    public const float farWidth = 32f;
    /// <summary>
    /// Near's snow drifts are placed by a fixed 2 m step, which matches the ridge only while this
    /// is 24 (24 / 12 = 2).
    /// </summary>
    public const float nearWidth = 24f;
    public const float fogWidth = 24f;
    public const float dangerWidth = 16f;
    /// <summary>
    /// The tallest spike in Danger stays just under this: its base at 0.9 plus a height below 3.0
    /// gives less than 3.9.
    /// </summary>
    public const float dangerHeight = 4f;

    /// <summary>The far panel (32 x 12 m from its bottom left): sky, two ranges of snowy peaks, mist at their feet.</summary>
    public static void Far(SKCanvas c)
    {
        // The metre of overhang on each side keeps the antialiased edges of the rectangle out of
        // the panel.
        using var sky = Shapes.RoundRect(-1f, 0f, farWidth + 1f, 12.1f, 0f);
        using var skyTone = Painter.Linear(new Vector2(0, 12f), new Vector2(0, 2f), MountainTones.skyTop, MountainTones.skyMiddle, MountainTones.skyLow);
        Painter.Shape(c, sky, skyTone, Ink.None);
        // The glow is drawn before the peaks so that they can cover it, and lies far enough from
        // the side edges to need no wrapping.
        Painter.SoftEllipse(c, new Vector2(8f, 9f), 1.1f, 1.1f, Tone.WithAlpha(Tone.Hex(0xfffbe8), 0.8f), 0.6f);
        RunnerInk.Wrapped(c, farWidth, () =>
        {
            // The taller range goes first, paler and with fainter ink, so the lower and darker one
            // stands in front of it.
            Range(c, 0.5f, 4.5f, 9.5f, 5, 31, Tone.Mix(MountainTones.farRock, MountainTones.haze, 0.45f), 0.25f);
            Range(c, 0.5f, 3f, 7f, 7, 37, MountainTones.farRock, 0.45f);
        });
        // Painted last, because it has to veil the feet of both ranges at y = 0.5. The gradient
        // clamps, so below that height the mist keeps its full 0.85 alpha.
        using var mist = Shapes.RoundRect(-1f, 0f, farWidth + 1f, 4f, 0f);
        using var fade = Painter.Linear(new Vector2(0, 0.5f), new Vector2(0, 4f), Tone.WithAlpha(MountainTones.haze, 0.85f), Tone.WithAlpha(MountainTones.haze, 0f));
        Painter.Shape(c, mist, fade, Ink.None);
    }

    /// <summary>A row of <paramref name="count"/> peaks across the panel, each with a jagged snow cap.</summary>
    private static void Range(SKCanvas c, float foot, float low, float high, int count, int seed, SKColor rock, float inkAlpha)
    {
        // Seeding here, inside the method, makes every call with the same arguments give the same
        // peaks, even if the wrapping runs the callback again. Each peak takes three numbers in
        // the order x, height, half width; an extra draw would change all that follow.
        var random = new Random(seed);
        var ink = new Ink(Tone.WithAlpha(RunnerInk.colour, inkAlpha), 0.05f);
        float step = farWidth / count;
        for (int i = 0; i < count; i++)
        {
            // The centre strays at most 15% of a step from the middle of its slot. With 5 peaks a
            // step is 6.4 m, so that is 0.96 m either way.
            float x = i * step + step * 0.5f + step * 0.3f * ((float)random.NextDouble() - 0.5f);
            float height = low + (high - low) * (float)random.NextDouble();
            // At least 0.75 of a step on each side, so neighbours reach 1.5 steps together while
            // their centres are never more than 1.3 apart. Their feet therefore overlap and leave
            // no gap.
            float half = step * (0.75f + 0.3f * (float)random.NextDouble());
            Vector2 top = new(x, foot + height);
            Vector2 shoulderL = new(x - half * 0.45f, foot + height * 0.55f);
            Vector2 shoulderR = new(x + half * 0.5f, foot + height * 0.6f);
            using var peak = Shapes.Polygon(new(x - half, foot), shoulderL, top, shoulderR, new(x + half, foot));
            // The lit tone is the same shape moved 0.6 m to the right, which leaves a strip of
            // shade down the left slope.
            Painter.Shape(c, peak, new CelFill(Tone.Lighten(rock, 0.08f), Tone.Darken(rock, 0.2f), new Vector2(0.6f, 0f)), ink);
            // The snow cap, ragged along its lower edge.
            float capDrop = height * 0.32f;
            // The cap starts and ends 55% of the way down from the top to each shoulder, exactly
            // on the outline of the peak.
            var cap = new List<Vector2> { Vector2.Lerp(top, shoulderL, 0.55f) };
            for (int k = 1; k < 6; k++)
            {
                float t = k / 6f;
                Vector2 along = Vector2.Lerp(Vector2.Lerp(top, shoulderL, 0.55f), Vector2.Lerp(top, shoulderR, 0.55f), t);
                // Odd points dip and even ones rise. For a peak 5 m high capDrop is 1.6, so they
                // move 0.4 down or 0.24 up.
                cap.Add(along + new Vector2(0f, (k % 2 == 0 ? 0.15f : -0.25f) * capDrop));
            }
            cap.Add(Vector2.Lerp(top, shoulderR, 0.55f));
            cap.Add(top);
            using var snow = Shapes.Polygon(cap.ToArray());
            Painter.Shape(c, snow, new CelFill(MountainTones.snow, MountainTones.snowShade, new Vector2(0.35f, 0f)), ink);
        }
    }

    /// <summary>The near panel (24 x 8 m from its bottom left): a dark ridge of rocks with pines, snow on the rocks.</summary>
    public static void Near(SKCanvas c)
    {
        var random = new Random(41);
        var ink = new Ink(Tone.WithAlpha(RunnerInk.colour, 0.7f), 0.06f);
        var ridge = new List<Vector2> { new(-2f, 0f) };
        for (int k = 0; k <= 12; k++)
        {
            float x = k * nearWidth / 12f;
            // The waves repeat every 6 and every 3 points, so 12 steps hold whole periods and the
            // ridge has the same height, about 2.54, at both side edges. Another point count or
            // period can break the seam.
            ridge.Add(new Vector2(x, 2.2f + 0.9f * MathF.Sin(k * MathF.PI / 3f) + 0.4f * MathF.Sin(k * MathF.PI * 2f / 3f + 1f)));
        }
        ridge.Add(new Vector2(nearWidth + 2f, 0f));
        // Rolled before the wrapped drawing, so each run of the callback plants the same trees.
        var pines = new (float x, float height)[11];
        for (int i = 0; i < pines.Length; i++)
        {
            pines[i] = (nearWidth * i / pines.Length + 1.2f * (float)random.NextDouble(), 2.6f + 2.2f * (float)random.NextDouble());
        }
        RunnerInk.Wrapped(c, nearWidth, () =>
        {
            using var hill = Shapes.Polygon(ridge.ToArray());
            Painter.Shape(c, hill, CelFill.Of(MountainTones.nearRock, 0.3f, 0.1f), ink);
            Painter.Inside(c, hill, () =>
            {
                for (int k = 0; k < 12; k++)
                {
                    float x = k * 2f + 0.6f;
                    // Follows the ridge's first wave, with x / 2 standing for k. At x = 0.6 the
                    // centre is at about 2.68, right on the ridge line, and the clip cuts off the
                    // upper half.
                    using var drift = Shapes.Ellipse(new Vector2(x, 2.4f + 0.9f * MathF.Sin(x / 2f * MathF.PI / 3f * 1f)), 0.9f, 0.3f);
                    Painter.Fill(c, drift, Tone.WithAlpha(MountainTones.snowShade, 0.55f));
                }
            });
            foreach (var (x, height) in pines)
            {
                Pine(c, new Vector2(x, 1.6f), height, MountainTones.pineDark, ink);
            }
        });
    }

    /// <summary>The band of blowing snow (24 x 4 m from its bottom left): soft drifts and flakes.</summary>
    public static void Fog(SKCanvas c)
    {
        var random = new Random(43);
        using var band = Shapes.RoundRect(-1f, 0.3f, fogWidth + 1f, 3.7f, 0f);
        using var fade = Painter.Linear(new Vector2(0, 0.3f), new Vector2(0, 3.7f),
            Tone.WithAlpha(MountainTones.snow, 0f), Tone.WithAlpha(MountainTones.snow, 0.4f), Tone.WithAlpha(MountainTones.snow, 0f));
        Painter.Shape(c, band, fade, Ink.None);
        // Flakes and gusts share one Random, so changing the number of flakes also moves the
        // gusts.
        var flakes = new (Vector2 at, float r)[140];
        for (int i = 0; i < flakes.Length; i++)
        {
            flakes[i] = (new Vector2(fogWidth * (float)random.NextDouble(), 0.3f + 3.4f * (float)random.NextDouble()), 0.025f + 0.04f * (float)random.NextDouble());
        }
        var gusts = new (Vector2 at, float rx)[10];
        for (int i = 0; i < gusts.Length; i++)
        {
            gusts[i] = (new Vector2(fogWidth * i / 10f + (float)random.NextDouble(), 1.4f + 1.2f * (float)random.NextDouble()), 1.8f + 1.2f * (float)random.NextDouble());
        }
        RunnerInk.Wrapped(c, fogWidth, () =>
        {
            foreach (var (at, rx) in gusts)
            {
                Painter.SoftEllipse(c, at, rx, 0.35f, Tone.WithAlpha(MountainTones.snow, 0.6f), 0.3f);
            }
            foreach (var (at, r) in flakes)
            {
                using var flake = Shapes.Circle(at, r);
                Painter.Fill(c, flake, Tone.WithAlpha(SKColors.White, 0.85f));
            }
        });
    }

    /// <summary>The crevasse (16 x 4 m from its bottom left): blue-black depth with ice spikes standing up out of it.</summary>
    public static void Danger(SKCanvas c)
    {
        var random = new Random(47);
        using var depth = Shapes.RoundRect(-1f, 0f, dangerWidth + 1f, 3.1f, 0f);
        using var tone = Painter.Linear(new Vector2(0, 3.1f), new Vector2(0, 0f), Tone.Mix(MountainTones.iceDeep, MountainTones.ice, 0.3f), Tone.Darken(MountainTones.iceDeep, 0.5f));
        Painter.Shape(c, depth, tone, Ink.None);
        var spikes = new (float x, float height, float width)[22];
        for (int i = 0; i < spikes.Length; i++)
        {
            spikes[i] = (dangerWidth * i / spikes.Length + 0.3f * (float)random.NextDouble(), 1.4f + 1.6f * (float)random.NextDouble(), 0.35f + 0.3f * (float)random.NextDouble());
        }
        var ink = new Ink(Tone.WithAlpha(RunnerInk.colour, 0.8f), 0.04f);
        RunnerInk.Wrapped(c, dangerWidth, () =>
        {
            foreach (var (x, height, width) in spikes)
            {
                // The tip sits a tenth of the width left of the middle, which gives the spike a
                // slight lean.
                using var spike = Shapes.Polygon(new(x - width / 2, 0.9f), new(x - width * 0.1f, 0.9f + height), new(x + width / 2, 0.9f));
                Painter.Shape(c, spike, new CelFill(Tone.Lighten(MountainTones.ice, 0.3f), MountainTones.ice, new Vector2(-0.08f, 0f)), ink);
            }
        });
    }

    /// <summary>A pine: a short trunk under three tiers of drooping boughs, each tier tipped with snow.</summary>
    public static void Pine(SKCanvas c, Vector2 foot, float height, SKColor green, Ink ink)
    {
        // Nearly all sizes are fractions of the height, so a pine keeps its proportions at any
        // size.
        float width = height * 0.42f;
        using var trunk = Shapes.RoundRect(foot.X - height * 0.04f, foot.Y, foot.X + height * 0.04f, foot.Y + height * 0.3f, 0.02f);
        Painter.Shape(c, trunk, CelFill.Of(Tone.Darken(MountainTones.timber, 0.3f)), ink);
        for (int tier = 0; tier < 3; tier++)
        {
            // Tiers start at 0.18, 0.42 and 0.66 of the height and end at 0.60, 0.80 and 1.00, so
            // each overlaps the one below and the last ends exactly at the full height. A 4 m pine
            // has tier tops at 2.4, 3.2 and 4 m above its foot.
            float bottom = foot.Y + height * (0.18f + tier * 0.24f);
            float top = bottom + height * (0.42f - tier * 0.04f);
            float half = width * (1f - tier * 0.26f);
            using var boughs = Shapes.Polygon(new(foot.X - half, bottom), new(foot.X - half * 0.45f, bottom + height * 0.05f), new(foot.X, top),
                new(foot.X + half * 0.45f, bottom + height * 0.05f), new(foot.X + half, bottom));
            Painter.Shape(c, boughs, CelFill.Of(green, 0.3f, 0.1f), ink);
            // The first five points run left to right along the top of the snow and the last three
            // come back underneath, leaving a thin uneven strip on the hem.
            using var snow = Shapes.Polygon(new(foot.X - half * 0.95f, bottom + height * 0.01f), new(foot.X - half * 0.4f, bottom + height * 0.08f),
                new(foot.X, bottom + height * 0.03f), new(foot.X + half * 0.45f, bottom + height * 0.09f), new(foot.X + half * 0.95f, bottom + height * 0.01f),
                new(foot.X + half * 0.5f, bottom + height * 0.05f), new(foot.X, bottom + height * 0.0f), new(foot.X - half * 0.5f, bottom + height * 0.045f));
            Painter.Fill(c, snow, Tone.WithAlpha(MountainTones.snow, 0.92f));
        }
        using var tip = Shapes.Spike(new Vector2(foot.X, foot.Y + height * 0.88f), new Vector2(foot.X, foot.Y + height), height * 0.1f);
        Painter.Fill(c, tip, MountainTones.snow);
    }
}
