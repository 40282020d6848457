/*
 * Paints the swamp's backdrop panels from back to front, in metres from the bottom left corner
 * with y pointing up. To tile sideways, full-width layers run 1 m past both ends and shade only
 * vertically, while scattered items are drawn through RunnerInk.Wrapped with the panel's width.
 * Their random places are rolled before that callback, so it paints the same items however often
 * it runs. Mangrove and ReedClump are the shared plants, sized in proportion to a height; Mangrove
 * makes its own generator from a seed for the same reason.
 */
using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// The swamp behind the run: a far panel of sky with mangroves in the haze over still water, a near row of
/// bigger, darker mangroves hung with moss, a band of fog, and the bog that shows in the gaps. The panels tile sideways without a seam.
/// </summary>
internal static class SwampScenery
{
    /// <summary>
    /// The width sets the spacing of the trees, the wrap distance and the sprite's frame, and it
    /// must stay a multiple of the 2 m dash pattern on the water.
    /// </summary>
    public const float farWidth = 32f;
    public const float nearWidth = 24f;
    public const float fogWidth = 24f;
    public const float bogWidth = 16f;
    public const float bogHeight = 4f;

    /// <summary>
    /// The far panel (32 x 12 m from its bottom left): a murky sky over hazy mangroves and still water, misted at their
    /// feet. The sky's top is the colour the view is cleared to, so the panel's upper edge never shows.
    /// </summary>
    public static void Far(SKCanvas c)
    {
        // A fixed seed gives the same panel on each run. Values are taken in order, so one more
        // roll in the middle changes everything rolled after it.
        var random = new Random(17);
        // The extra metre at the sides and 0.1 m at the top keep the shape's smoothed edges
        // outside the 32 x 12 m panel.
        using var sky = Shapes.RoundRect(-1f, 0f, farWidth + 1f, 12.1f, 0f);
        using var skyTone = Painter.Linear(new Vector2(0, 12f), new Vector2(0, 1.5f), SwampTones.skyTop, SwampTones.skyMiddle, SwampTones.skyLow);
        Painter.Shape(c, sky, skyTone, Ink.None);
        // Painted before the trees and the mist, so both can veil it. At x = 21 with a radius of
        // 2.6 it is far from the panel's ends and needs no wrapping.
        Painter.SoftEllipse(c, new Vector2(21f, 5.5f), 2.6f, 2.6f, Tone.WithAlpha(Tone.Hex(0xf2f0b0), 0.35f), 1.2f);
        var fill = CelFill.Of(SwampTones.farTree, 0.18f, 0.08f);
        var ink = new Ink(Tone.WithAlpha(RunnerInk.colour, 0.3f), 0.05f);
        using var water = Shapes.RoundRect(-1f, 0f, farWidth + 1f, 1.6f, 0f);
        using var waterTone = Painter.Linear(new Vector2(0, 1.6f), new Vector2(0, 0f), Tone.Mix(SwampTones.water, SwampTones.haze, 0.45f), SwampTones.water);
        Painter.Shape(c, water, waterTone, Ink.None);
        var trees = new (float x, float height, int seed)[7];
        for (int i = 0; i < trees.Length; i++)
        {
            // One tree per seventh of the panel, shifted by less than 1.2 m, so they keep their
            // order. The last can stand at about 30.6 with a height near 9, and its canopy then
            // passes the right edge at 32, which is why the trees are wrapped.
            trees[i] = (2f + i * (farWidth / 7f) + 1.2f * (float)random.NextDouble(), 5.5f + 3.5f * (float)random.NextDouble(), random.Next());
        }
        RunnerInk.Wrapped(c, farWidth, () =>
        {
            foreach (var (x, height, seed) in trees)
            {
                Mangrove(c, new Vector2(x, 1.4f), height, fill, ink, seed, mossy: false);
            }
            // Glints on the water, a dash pattern that repeats whole across the panel.
            for (float y = 0.3f; y < 1.5f; y += 0.35f)
            {
                using var ripple = Shapes.Curve(new Vector2(0f, y), new Vector2(farWidth, y));
                // Dash and gap make 2 m, which fits 16 times into 32 m. The phase y * 3 is 0.9,
                // 1.95, 3 and 4.05 for the four rows, so neighbouring rows are offset by about
                // half a pattern.
                using var dash = SKPathEffect.CreateDash([0.9f, 1.1f], y * 3f);
                using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.05f, Color = Tone.WithAlpha(SwampTones.fog, 0.25f), PathEffect = dash };
                c.DrawPath(ripple, paint);
            }
        });
        // Laid over trees and water. The fade reaches zero at y = 5, the top of the rectangle, so
        // no edge shows there.
        using var mist = Shapes.RoundRect(-1f, 0f, farWidth + 1f, 5f, 0f);
        using var fade = Painter.Linear(new Vector2(0, 1.2f), new Vector2(0, 5f), Tone.WithAlpha(SwampTones.haze, 0.6f), Tone.WithAlpha(SwampTones.haze, 0f));
        Painter.Shape(c, mist, fade, Ink.None);
    }

    /// <summary>The near panel (24 x 8 m from its bottom left): big mangroves with hanging moss, reeds at the water's edge.</summary>
    public static void Near(SKCanvas c)
    {
        var random = new Random(23);
        var fill = CelFill.Of(SwampTones.nearTree, 0.3f, 0.1f).WithShift(new Vector2(-0.2f, 0.25f));
        var ink = new Ink(Tone.WithAlpha(RunnerInk.colour, 0.75f), 0.06f);
        using var bank = Shapes.RoundRect(-1f, 0f, nearWidth + 1f, 0.9f, 0f);
        Painter.Shape(c, bank, CelFill.Flat(Tone.Darken(SwampTones.water, 0.25f)), Ink.None);
        var trees = new (float x, float height, int seed)[4];
        for (int i = 0; i < trees.Length; i++)
        {
            // Heights stay below 7 and the feet stand at 0.6, so the crowns end under 7.6 and fit
            // the 8 m panel.
            trees[i] = (2.5f + i * (nearWidth / 4f) + 1.5f * (float)random.NextDouble(), 5.2f + 1.8f * (float)random.NextDouble(), random.Next());
        }
        var reeds = new (float x, float height)[9];
        for (int i = 0; i < reeds.Length; i++)
        {
            reeds[i] = (nearWidth * i / 9f + 0.8f * (float)random.NextDouble(), 0.9f + 0.6f * (float)random.NextDouble());
        }
        RunnerInk.Wrapped(c, nearWidth, () =>
        {
            foreach (var (x, height, seed) in trees)
            {
                Mangrove(c, new Vector2(x, 0.6f), height, fill, ink, seed, mossy: true);
            }
            // Reeds come after the trees and are rooted 0.2 m lower, so they stand in front.
            foreach (var (x, height) in reeds)
            {
                ReedClump(c, new Vector2(x, 0.4f), height, Tone.Darken(SwampTones.reed, 0.25f), ink);
            }
        });
    }

    /// <summary>The fog band (24 x 4 m from its bottom left): soft banks of mist, thickest along the middle.</summary>
    public static void Fog(SKCanvas c)
    {
        var random = new Random(29);
        using var band = Shapes.RoundRect(-1f, 0.4f, fogWidth + 1f, 3.6f, 0f);
        // The fade is clear at 0.4 and 3.6, exactly the band's lower and upper edges, so neither
        // shows as a line.
        using var fade = Painter.Linear(new Vector2(0, 0.4f), new Vector2(0, 3.6f),
            Tone.WithAlpha(SwampTones.fog, 0f), Tone.WithAlpha(SwampTones.fog, 0.35f), Tone.WithAlpha(SwampTones.fog, 0f));
        Painter.Shape(c, band, fade, Ink.None);
        var banks = new (Vector2 at, float rx, float ry, float alpha)[14];
        for (int i = 0; i < banks.Length; i++)
        {
            // Neighbouring centres are less than 24 / 14 + 1 = 2.71 m apart, while the narrowest
            // bank is 3.2 m wide. The banks therefore overlap, also across the seam.
            banks[i] = (new Vector2(fogWidth * i / 14f + (float)random.NextDouble(), 1.5f + 1.0f * (float)random.NextDouble()),
                1.6f + 1.4f * (float)random.NextDouble(), 0.35f + 0.25f * (float)random.NextDouble(), 0.22f + 0.15f * (float)random.NextDouble());
        }
        RunnerInk.Wrapped(c, fogWidth, () =>
        {
            foreach (var (at, rx, ry, alpha) in banks)
            {
                Painter.SoftEllipse(c, at, rx, ry, Tone.WithAlpha(SwampTones.fog, alpha), 0.3f);
            }
        });
    }

    /// <summary>The bog in the gaps (16 x 4 m from its bottom left): black-green water with a scum of weed, bubbles and a dead snag.</summary>
    public static void Bog(SKCanvas c)
    {
        var random = new Random(31);
        // The surface lies at 3.2 of the panel's 4 m, leaving room above it for the snag, which
        // rises to 3.9.
        using var water = Shapes.RoundRect(-1f, 0f, bogWidth + 1f, 3.2f, 0f);
        using var tone = Painter.Linear(new Vector2(0, 3.2f), new Vector2(0, 0f), Tone.Mix(SwampTones.water, SwampTones.moss, 0.35f), Tone.Darken(SwampTones.water, 0.7f));
        Painter.Shape(c, water, tone, Ink.None);
        var scum = new (Vector2 at, float rx)[12];
        for (int i = 0; i < scum.Length; i++)
        {
            // Centred at 3.1 with a half height of 0.09, the weed floats just below the water's
            // top edge.
            scum[i] = (new Vector2(bogWidth * i / scum.Length + (float)random.NextDouble(), 3.1f), 0.4f + 0.5f * (float)random.NextDouble());
        }
        var bubbles = new (Vector2 at, float r)[18];
        for (int i = 0; i < bubbles.Length; i++)
        {
            // Bubbles may fall anywhere across the width, so some cross an end and rely on the
            // wrapping. Their centres stay below 2.9, under the weed.
            bubbles[i] = (new Vector2(bogWidth * (float)random.NextDouble(), 0.5f + 2.4f * (float)random.NextDouble()), 0.04f + 0.07f * (float)random.NextDouble());
        }
        var ink = new Ink(Tone.WithAlpha(RunnerInk.colour, 0.6f), 0.03f);
        RunnerInk.Wrapped(c, bogWidth, () =>
        {
            foreach (var (at, rx) in scum)
            {
                using var weed = Shapes.Ellipse(at, rx, 0.09f);
                Painter.Shape(c, weed, CelFill.Of(SwampTones.moss, 0.3f, 0.1f), ink);
            }
            foreach (var (at, r) in bubbles)
            {
                using var bubble = Shapes.Circle(at, r);
                Painter.Shape(c, bubble, CelFill.Flat(Tone.WithAlpha(SwampTones.haze, 0.3f)), new Ink(Tone.WithAlpha(SwampTones.fog, 0.6f), 0.015f));
            }
            using var snag = Shapes.Polygon(new(7.9f, 1.6f), new(8.05f, 3.8f), new(8.2f, 3.4f), new(8.35f, 3.9f), new(8.3f, 1.6f));
            Painter.Shape(c, snag, CelFill.Of(Tone.Darken(SwampTones.bark, 0.3f)), ink);
        });
    }

    /// <summary>A mangrove: a crooked trunk on arching stilt roots, a wide lumpy canopy, and moss hanging from it.</summary>
    public static void Mangrove(SKCanvas c, Vector2 foot, float height, CelFill fill, Ink ink, int seed, bool mossy)
    {
        // The same seed gives the same tree, which the panels need because they call this from
        // inside the wrapped callback.
        var random = new Random(seed);
        float trunkTop = height * 0.62f;
        for (int i = -2; i <= 2; i++)
        {
            // The outer roots end 2 * 0.09 * 1.6 = 0.288 heights to each side, about 1.7 m for a 6
            // m tree. All five meet at 0.3 of the height, above the trunk's lower end at 0.25, so
            // the trunk covers the joint.
            float spread = i * height * 0.09f;
            using var root = Shapes.Curve(foot + new Vector2(spread * 1.6f, -0.3f), foot + new Vector2(spread * 1.2f, height * 0.12f),
                foot + new Vector2(spread * 0.4f, height * 0.24f), foot + new Vector2(0f, height * 0.3f));
            // The wider ink stroke goes first; the bark over it leaves half the ink's width
            // showing on each side as an outline.
            Painter.Stroke(c, root, ink.color, height * 0.035f + ink.width);
            Painter.Stroke(c, root, Tone.Darken(fill.lit, 0.1f), height * 0.035f);
        }
        float lean = ((float)random.NextDouble() - 0.5f) * height * 0.12f;
        // Trunk and branch are merged so that one outline runs around both, with no line where the
        // branch leaves.
        using var trunk = Shapes.Union(
            Shapes.Capsule(foot + new Vector2(0f, height * 0.25f), height * 0.05f, foot + new Vector2(lean, trunkTop), height * 0.035f),
            Shapes.Capsule(foot + new Vector2(lean, trunkTop * 0.8f), height * 0.025f, foot + new Vector2(lean + height * 0.14f, trunkTop * 1.12f), height * 0.018f));
        Painter.Shape(c, trunk, fill with { lit = Tone.Darken(fill.lit, 0.08f) }, ink);
        Vector2 crown = foot + new Vector2(lean, height * 0.78f);
        var lumps = new List<SKPath>();
        for (int i = 0; i < 6; i++)
        {
            // Six lumps run from 9 to 171 degrees along a flat arch. Even the highest stays below
            // the given height: 0.78 + 0.12 - 0.03 + 0.13 = 1.0 at the limit.
            float a = MathF.PI * (0.05f + 0.9f * i / 5f);
            Vector2 at = crown + new Vector2(MathF.Cos(a) * height * 0.3f, MathF.Sin(a) * height * 0.12f - height * 0.03f);
            lumps.Add(Shapes.Ellipse(at, height * (0.12f + 0.05f * (float)random.NextDouble()), height * (0.09f + 0.04f * (float)random.NextDouble())));
        }
        // The wide middle ellipse ties the lumps into one mass and reaches down to 0.65 of the
        // height, just far enough to cover the trunk's rounded top at 0.655.
        lumps.Add(Shapes.Ellipse(crown, height * 0.3f, height * 0.13f));
        using var canopy = Shapes.Union([.. lumps]);
        Painter.Shape(c, canopy, fill with { lit = Tone.Lighten(fill.lit, 0.12f) }, ink);
        Painter.Inside(c, canopy, () =>
        {
            for (int i = 0; i < 8; i++)
            {
                var at = crown + new Vector2(((float)random.NextDouble() - 0.5f) * height * 0.55f, ((float)random.NextDouble() - 0.2f) * height * 0.2f);
                using var leafCluster = Shapes.Curve(at + new Vector2(-height * 0.05f, 0f), at + new Vector2(0f, height * 0.03f), at + new Vector2(height * 0.05f, 0f));
                Painter.Stroke(c, leafCluster, Tone.WithAlpha(Tone.Darken(fill.shade, 0.3f), 0.6f), height * 0.01f);
            }
        });
        // The moss rolls its numbers after this point, so the flag changes nothing else about a
        // tree with the same seed.
        if (!mossy)
        {
            return;
        }
        SKColor moss = Tone.Mix(SwampTones.mossLight, SwampTones.haze, 0.35f);
        for (int i = 0; i < 7; i++)
        {
            float x = crown.X + (i / 6f - 0.5f) * height * 0.5f;
            // Strands start inside the canopy, whose middle reaches 0.13 heights below the crown's
            // centre, so they seem to hang out of the leaves. The longest ends at about 0.44 of
            // the height.
            float top = crown.Y - height * 0.08f;
            float length = height * (0.12f + 0.14f * (float)random.NextDouble());
            using var strand = Shapes.Curve(new Vector2(x, top), new Vector2(x + 0.05f, top - length * 0.5f), new Vector2(x - 0.03f, top - length));
            Painter.Stroke(c, strand, Tone.Darken(moss, 0.3f), height * 0.018f);
            Painter.Stroke(c, strand, moss, height * 0.01f);
        }
    }

    /// <summary>A clump of reeds with cattail heads, fanning out from <paramref name="root"/>.</summary>
    public static void ReedClump(SKCanvas c, Vector2 root, float height, SKColor reed, Ink ink)
    {
        for (int i = -3; i <= 3; i++)
        {
            // Only the middle blade has the full height; each step outwards loses 8 percent. With
            // a height of 1.25 the outermost tips are 0.375 to the side and 0.95 up.
            Vector2 tip = root + new Vector2(i * height * 0.1f, height * (1f - MathF.Abs(i) * 0.08f));
            using var blade = Shapes.Spike(root + new Vector2(i * height * 0.02f, 0f), tip, height * 0.06f, i * height * 0.02f);
            Painter.Shape(c, blade, CelFill.Of(reed, 0.3f, 0.1f), ink with { width = ink.width * 0.5f });
            // True for -3, 0 and 3, so the two outer blades and the middle one carry heads, each
            // from 0.3 to 0.12 heights below the tip.
            if (i % 3 == 0)
            {
                using var head = Shapes.Capsule(tip - new Vector2(0f, height * 0.3f), height * 0.035f, tip - new Vector2(0f, height * 0.12f), height * 0.035f);
                Painter.Shape(c, head, CelFill.Of(SwampTones.cattail, 0.3f, 0.1f), ink with { width = ink.width * 0.5f });
            }
        }
    }
}
