using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// The city behind the run: a far skyline of towers with lit windows under a night sky, a near street front of
/// blocks hung with neon signs, a band of glowing smog, and the trench under the street that shows in its gaps.
/// Panels tile sideways without a seam.
/// </summary>
internal static class CityScenery
{
    public const float farWidth = 32f;
    public const float nearWidth = 24f;
    public const float fogWidth = 24f;
    public const float pitWidth = 16f;
    public const float pitHeight = 4f;

    /// <summary>The far panel (32 x 12 m from its bottom left): night sky with a moon, two rows of towers, glow at their feet.</summary>
    public static void Far(SKCanvas c)
    {
        using var sky = Shapes.RoundRect(-1f, 0f, farWidth + 1f, 12.1f, 0f);
        using var skyTone = Painter.Linear(new Vector2(0, 12f), new Vector2(0, 1f), CityTones.skyTop, CityTones.skyMiddle, CityTones.skyLow);
        Painter.Shape(c, sky, skyTone, Ink.None);
        Painter.SoftEllipse(c, new Vector2(24f, 9.5f), 0.9f, 0.9f, Tone.WithAlpha(Tone.Hex(0xfff0d8), 0.9f), 0.25f);
        var random = new Random(53);
        var back = Towers(random, 14, 3f, 8f);
        var front = Towers(random, 10, 2f, 5.5f);
        RunnerInk.Wrapped(c, farWidth, () =>
        {
            // Each tower lights its windows from its own seed, so the copies drawn for the wrap match.
            for (int i = 0; i < back.Length; i++)
            {
                Tower(c, back[i], Tone.Mix(CityTones.farBlock, CityTones.skyMiddle, 0.35f), 0.35f, 100 + i);
            }
            for (int i = 0; i < front.Length; i++)
            {
                Tower(c, front[i], CityTones.farBlock, 0.7f, 200 + i);
            }
        });
        using var glow = Shapes.RoundRect(-1f, 0f, farWidth + 1f, 3f, 0f);
        using var fade = Painter.Linear(new Vector2(0, 0f), new Vector2(0, 3f), Tone.WithAlpha(CityTones.smog, 0.55f), Tone.WithAlpha(CityTones.smog, 0f));
        Painter.Shape(c, glow, fade, Ink.None);
    }

    private static (float x, float w, float h)[] Towers(Random random, int count, float low, float high)
    {
        var towers = new (float x, float w, float h)[count];
        for (int i = 0; i < count; i++)
        {
            towers[i] = (farWidth * i / count + 0.8f * (float)random.NextDouble(), 1.4f + 1.4f * (float)random.NextDouble(), low + (high - low) * (float)random.NextDouble());
        }
        return towers;
    }

    /// <summary>A block on the skyline with a grid of windows, some lit; the tallest carry a blinking mast.</summary>
    private static void Tower(SKCanvas c, (float x, float w, float h) tower, SKColor tone, float lit, int seed)
    {
        var (x, w, h) = tower;
        var random = new Random(seed);
        using var block = Shapes.RoundRect(x, 0f, x + w, h, 0f);
        Painter.Shape(c, block, CelFill.Flat(tone), new Ink(Tone.WithAlpha(RunnerInk.colour, 0.4f), 0.04f));
        for (float wy = 0.5f; wy < h - 0.3f; wy += 0.45f)
        {
            for (float wx = x + 0.2f; wx < x + w - 0.2f; wx += 0.35f)
            {
                if (random.NextDouble() < lit * 0.5)
                {
                    using var window = Shapes.RoundRect(wx, wy, wx + 0.16f, wy + 0.2f, 0f);
                    Painter.Fill(c, window, Tone.WithAlpha(CityTones.window, 0.4f + 0.5f * lit));
                }
            }
        }
        if (h > 6.5f)
        {
            using var mast = Shapes.RoundRect(x + w / 2 - 0.03f, h, x + w / 2 + 0.03f, h + 1f, 0f);
            Painter.Fill(c, mast, tone);
            Painter.SoftEllipse(c, new Vector2(x + w / 2, h + 1f), 0.12f, 0.12f, Tone.Hex(0xff4040), 0.05f);
        }
    }

    /// <summary>The near panel (24 x 8 m from its bottom left): dark street blocks with neon signs and lit shopfronts.</summary>
    public static void Near(SKCanvas c)
    {
        var random = new Random(59);
        var ink = new Ink(Tone.WithAlpha(RunnerInk.colour, 0.8f), 0.06f);
        SKColor[] neon = [CityTones.neonPink, CityTones.neonCyan, CityTones.neonGold];
        var blocks = new (float x, float w, float h, int sign)[7];
        float at = 0f;
        for (int i = 0; i < blocks.Length; i++)
        {
            float w = nearWidth / blocks.Length;
            blocks[i] = (at, w, 3.2f + 3.2f * (float)random.NextDouble(), random.Next(neon.Length));
            at += w;
        }
        foreach (var (x, w, h, sign) in blocks)
        {
            using var block = Shapes.RoundRect(x, 0f, x + w + 0.02f, h, 0f);
            Painter.Shape(c, block, CelFill.Of(Tone.Mix(CityTones.nearBlock, CityTones.brick, 0.15f * (sign + 1)), 0.3f, 0.05f), ink);
            for (float wy = 1.6f; wy < h - 0.4f; wy += 0.8f)
            {
                for (float wx = x + 0.35f; wx < x + w - 0.4f; wx += 0.7f)
                {
                    using var window = Shapes.RoundRect(wx, wy, wx + 0.35f, wy + 0.45f, 0.02f);
                    bool on = random.NextDouble() < 0.4;
                    Painter.Shape(c, window, CelFill.Flat(on ? Tone.WithAlpha(CityTones.window, 0.85f) : Tone.Darken(CityTones.nearBlock, 0.3f)), Ink.None);
                }
            }
            using var shop = Shapes.RoundRect(x + 0.3f, 0.1f, x + w - 0.3f, 1.1f, 0.02f);
            Painter.Shape(c, shop, CelFill.Flat(Tone.WithAlpha(Tone.Mix(CityTones.window, neon[sign], 0.4f), 0.75f)), Ink.Fine);
            // The sign: a glowing bar with a halo, hung high on the block's front where the street does not hide it.
            float sy = MathF.Min(h - 0.9f, 2.7f + 1.2f * (float)random.NextDouble());
            Painter.SoftEllipse(c, new Vector2(x + w / 2, sy + 0.22f), w * 0.42f, 0.45f, Tone.WithAlpha(neon[sign], 0.35f), 0.25f);
            using var tube = Shapes.RoundRect(x + w * 0.2f, sy, x + w * 0.8f, sy + 0.44f, 0.2f);
            Painter.Shape(c, tube, CelFill.Flat(Tone.Darken(neon[sign], 0.55f)), new Ink(neon[sign], 0.07f));
            for (int k = 0; k < 3; k++)
            {
                float lx = x + w * (0.3f + 0.2f * k);
                using var letter = Shapes.RoundRect(lx - 0.08f, sy + 0.1f, lx + 0.08f, sy + 0.34f, 0.05f);
                Painter.Fill(c, letter, Tone.Lighten(neon[sign], 0.5f));
            }
        }
    }

    /// <summary>The smog band (24 x 4 m from its bottom left): soft banks of haze lit pink and violet by the signs.</summary>
    public static void Fog(SKCanvas c)
    {
        var random = new Random(61);
        using var band = Shapes.RoundRect(-1f, 0.3f, fogWidth + 1f, 3.7f, 0f);
        using var fade = Painter.Linear(new Vector2(0, 0.3f), new Vector2(0, 3.7f),
            Tone.WithAlpha(CityTones.smog, 0f), Tone.WithAlpha(CityTones.smog, 0.35f), Tone.WithAlpha(CityTones.smog, 0f));
        Painter.Shape(c, band, fade, Ink.None);
        var banks = new (Vector2 at, float rx, SKColor tint)[12];
        for (int i = 0; i < banks.Length; i++)
        {
            banks[i] = (new Vector2(fogWidth * i / 12f + (float)random.NextDouble(), 1.4f + 1.2f * (float)random.NextDouble()),
                1.5f + 1.5f * (float)random.NextDouble(), i % 3 == 0 ? CityTones.neonPink : CityTones.smog);
        }
        RunnerInk.Wrapped(c, fogWidth, () =>
        {
            foreach (var (at, rx, tint) in banks)
            {
                Painter.SoftEllipse(c, at, rx, 0.45f, Tone.WithAlpha(tint, 0.5f), 0.35f);
            }
        });
    }

    /// <summary>
    /// The trench under the street (16 x 4 m from its bottom left), shown where the road breaks off: the street's
    /// fill going dark with depth, concrete piers, a sewer main across and a neon glow pooled on the water below.
    /// </summary>
    public static void Pit(SKCanvas c)
    {
        var random = new Random(67);
        using var depth = Shapes.RoundRect(-1f, 0f, pitWidth + 1f, pitHeight + 0.1f, 0f);
        using var tone = Painter.Linear(new Vector2(0, pitHeight), new Vector2(0, 0f), CityTones.fill, CityTones.fillDeep, Tone.Darken(CityTones.fillDeep, 0.5f));
        Painter.Shape(c, depth, tone, Ink.None);
        var ink = new Ink(Tone.WithAlpha(RunnerInk.colour, 0.8f), 0.04f);
        var piers = new float[4];
        for (int i = 0; i < piers.Length; i++)
        {
            piers[i] = pitWidth * (i + 0.5f) / piers.Length + 0.6f * ((float)random.NextDouble() - 0.5f);
        }
        using var water = Shapes.RoundRect(-1f, 0f, pitWidth + 1f, 0.5f, 0f);
        Painter.Shape(c, water, CelFill.Flat(Tone.Mix(CityTones.fillDeep, CityTones.glass, 0.3f)), Ink.None);
        RunnerInk.Wrapped(c, pitWidth, () =>
        {
            foreach (float x in piers)
            {
                using var pier = Shapes.RoundRect(x - 0.35f, 0f, x + 0.35f, pitHeight + 0.1f, 0f);
                Painter.Shape(c, pier, new CelFill(Tone.Darken(CityTones.concrete, 0.45f), Tone.Darken(CityTones.concrete, 0.7f), new Vector2(0.12f, 0f)), ink);
                Painter.SoftEllipse(c, new Vector2(x + 2f, 0.3f), 1.2f, 0.12f, Tone.WithAlpha(CityTones.neonPink, 0.35f), 0.15f);
            }
        });
        using var main = Shapes.RoundRect(-1f, 2.2f, pitWidth + 1f, 2.9f, 0f);
        Painter.Shape(c, main, new CelFill(Tone.Darken(CityTones.steel, 0.25f), Tone.Darken(CityTones.steel, 0.6f), new Vector2(0f, 0.18f)), ink);
        for (float x = 1f; x < pitWidth; x += 2f)
        {
            using var flange = Shapes.RoundRect(x - 0.08f, 2.12f, x + 0.08f, 2.98f, 0f);
            Painter.Shape(c, flange, CelFill.Of(Tone.Darken(CityTones.steel, 0.45f)), new Ink(RunnerInk.colour, 0.03f));
        }
    }
}
