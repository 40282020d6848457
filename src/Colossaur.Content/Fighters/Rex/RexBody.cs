/*
 * Paints Rex's torso, tail and tail tip as three pieces whose fixed coordinates share one space,
 * so that neighbouring pieces overlap at the joints. Each piece is built in layers and the order
 * matters: spines first, so the hide covers their roots, then the outlined hide, the pale
 * underside, the stripes, and last the dust or scutes that lie on top. The variant string chooses
 * the extras: "spined" and "scaled" change all three pieces, "dusty" the torso alone, and any
 * other value gives the plain coat.
 */
using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>Rex's pear-shaped torso with a pale banded belly, and the heavy striped tail in two pieces.</summary>
internal static class RexBody
{
    public static void Torso(SKCanvas c, string variant, FighterPalette p)
    {
        if (variant == "spined")
        {
            Spines(c, p, (new(0.32f, 3.3f), new(0.2f, 3.78f)), (new(0.05f, 3.05f), new(-0.2f, 3.55f)), (new(-0.22f, 2.75f), new(-0.55f, 3.25f)),
                (new(-0.45f, 2.4f), new(-0.85f, 2.82f)), (new(-0.6f, 2.05f), new(-0.95f, 2.35f)));
        }
        // The points run round the outline in order: along the underside, up the chest to the
        // neck, then down the back. A new point must go in at its place in that walk, or the
        // outline folds over itself.
        using var body = Shapes.Blob(
            new(-0.55f, 1.55f), new(-0.2f, 1.42f), new(0.3f, 1.4f), new(0.65f, 1.7f), new(0.82f, 2.2f), new(0.8f, 2.7f),
            new(0.66f, 3.1f), new(0.5f, 3.38f), new(0.2f, 3.42f), new(0.0f, 3.1f), new(-0.35f, 2.62f), new(-0.64f, 2.05f));
        Painter.Shape(c, body, CelFill.Of(p.main, 0.32f).WithShift(CelFill.wideShift), Ink.Bold);
        using var belly = Shapes.Blob(new(0.1f, 1.4f), new(0.6f, 1.6f), new(0.86f, 2.2f), new(0.82f, 2.8f), new(0.66f, 3.3f), new(0.48f, 3.1f), new(0.5f, 2.4f), new(0.3f, 1.8f));
        // The belly blob reaches x = 0.86 while the hide stops near 0.82, so it is painted inside
        // the body shape to keep the pale colour from spilling over the chest.
        Painter.Inside(c, body, () =>
        {
            Painter.Fill(c, belly, p.underside);
            for (int i = 0; i < 8; i++)
            {
                float t = i / 7f;
                // The bands climb evenly from y = 1.6 to 3.2 while the sine bulges them forwards
                // with the belly: x is 0.6 at i = 0, about 0.85 at i = 4 and about 0.68 at i = 7.
                // The 0.9 stops the sine short of zero, so the top band stays a little further out
                // than the lowest.
                Vector2 outer = new(0.6f + 0.25f * MathF.Sin(t * MathF.PI * 0.9f), 1.6f + 1.6f * t);
                using var band = Shapes.Curve(outer + new Vector2(-0.35f, 0.05f), outer + new Vector2(-0.1f, -0.03f), outer + new Vector2(0.3f, 0f));
                Painter.Stroke(c, band, Tone.Darken(p.underside, 0.25f), 0.02f);
            }
        });
        Features.Stripes(c, body, p.marking, 0.13f,
            (new(0.2f, 3.5f), new(0.4f, 3.1f)), (new(-0.05f, 3.2f), new(0.25f, 2.85f)), (new(-0.35f, 2.8f), new(0.0f, 2.5f)),
            (new(-0.6f, 2.35f), new(-0.2f, 2.15f)), (new(-0.7f, 1.9f), new(-0.3f, 1.8f)));
        Features.Scales(c, body, Tone.Darken(p.main, 0.3f), 0.04f, 81, 40);
        // Dust and scutes come after the stripes and scales because they sit on the hide and must
        // cover its pattern.
        if (variant == "dusty")
        {
            Dust(c, body);
        }
        if (variant == "scaled")
        {
            Scutes(c, p, new(0.3f, 3.36f), new(0.05f, 3.1f), new(-0.2f, 2.8f), new(-0.4f, 2.5f), new(-0.55f, 2.2f), new(-0.62f, 1.9f));
            Scutes(c, p, new(0.48f, 2.95f), new(0.25f, 2.6f), new(0.0f, 2.3f), new(-0.25f, 2.0f));
        }
    }

    public static void Tail(SKCanvas c, string variant, FighterPalette p)
    {
        if (variant == "spined")
        {
            Spines(c, p, (new(-0.45f, 2.28f), new(-0.65f, 2.68f)), (new(-0.9f, 2.08f), new(-1.15f, 2.42f)), (new(-1.35f, 1.78f), new(-1.62f, 2.05f)));
        }
        // The root reaches forward to x = 0, well inside the torso, whose back lies near x = -0.6,
        // so the tail can turn without opening a gap at the hips.
        using var tail = Shapes.Blob(
            new(0.0f, 2.2f), new(-0.3f, 2.38f), new(-0.9f, 2.16f), new(-1.4f, 1.74f), new(-1.82f, 1.44f), new(-1.86f, 1.0f),
            new(-1.3f, 1.12f), new(-0.8f, 1.42f), new(-0.3f, 1.55f));
        Painter.Shape(c, tail, CelFill.Of(p.main, 0.32f).WithShift(CelFill.wideShift), Ink.Bold);
        Painter.Inside(c, tail, () =>
        {
            using var under = Shapes.Blob(new(-0.2f, 1.5f), new(-0.8f, 1.38f), new(-1.4f, 1.05f), new(-1.9f, 0.9f), new(-1.9f, 1.1f), new(-1.3f, 1.22f), new(-0.7f, 1.55f), new(-0.2f, 1.7f));
            Painter.Fill(c, under, p.underside);
        });
        Features.Stripes(c, tail, p.marking, 0.14f,
            (new(-0.45f, 2.45f), new(-0.52f, 1.9f)), (new(-0.85f, 2.3f), new(-0.95f, 1.75f)), (new(-1.25f, 2.0f), new(-1.38f, 1.5f)), (new(-1.62f, 1.72f), new(-1.72f, 1.28f)));
        Features.Scales(c, tail, Tone.Darken(p.main, 0.3f), 0.04f, 91, 26);
        if (variant == "scaled")
        {
            Scutes(c, p, new(-0.3f, 2.34f), new(-0.65f, 2.24f), new(-1.0f, 2.02f), new(-1.32f, 1.8f), new(-1.62f, 1.58f));
        }
    }

    public static void TailTip(SKCanvas c, string variant, FighterPalette p)
    {
        if (variant == "spined")
        {
            Spines(c, p, (new(-1.8f, 1.42f), new(-2.0f, 1.7f)), (new(-2.2f, 1.14f), new(-2.42f, 1.36f)), (new(-2.55f, 0.9f), new(-2.75f, 1.05f)));
        }
        // The tip starts at x = -1.5 while the tail runs on to about -1.86. That shared stretch
        // keeps the two joined when the clips turn them by different angles, so moving either end
        // means checking the other.
        using var tip = Shapes.Blob(new(-1.5f, 1.45f), new(-1.9f, 1.38f), new(-2.4f, 1.05f), new(-2.98f, 0.58f), new(-2.35f, 0.78f), new(-1.85f, 0.96f), new(-1.5f, 1.0f));
        Painter.Shape(c, tip, CelFill.Of(p.main, 0.32f), Ink.Bold);
        Painter.Inside(c, tip, () =>
        {
            using var under = Shapes.Blob(new(-1.5f, 1.02f), new(-2.0f, 0.92f), new(-2.9f, 0.55f), new(-2.3f, 0.86f), new(-1.5f, 1.15f));
            Painter.Fill(c, under, p.underside);
        });
        Features.Stripes(c, tip, p.marking, 0.11f, (new(-1.95f, 1.45f), new(-2.0f, 1.05f)), (new(-2.3f, 1.2f), new(-2.35f, 0.86f)), (new(-2.6f, 0.95f), new(-2.65f, 0.7f)));
        if (variant == "scaled")
        {
            Scutes(c, p, new(-1.85f, 1.38f), new(-2.15f, 1.2f), new(-2.45f, 1.0f));
        }
    }

    /// <summary>Raised bony scutes along a row, the armour of the scaled coat.</summary>
    private static void Scutes(SKCanvas c, FighterPalette p, params Vector2[] row)
    {
        // The plate colour is mixed from the palette's marking and bone, so the scutes follow a
        // change of palette without a colour of their own.
        SKColor plate = Tone.Mix(p.marking, p.bone, 0.45f);
        foreach (Vector2 at in row)
        {
            using var scute = Shapes.Blob(at + new Vector2(-0.09f, -0.04f), at + new Vector2(-0.02f, 0.08f), at + new Vector2(0.09f, 0.03f), at + new Vector2(0.05f, -0.07f));
            Painter.Shape(c, scute, CelFill.Glossy(plate), Ink.Fine);
        }
    }

    /// <summary>
    /// Call this before painting the hide: the roots lie just within the outline, and painted
    /// afterwards their outlined bases would show on top of it.
    /// </summary>
    private static void Spines(SKCanvas c, FighterPalette p, params (Vector2 root, Vector2 tip)[] spines)
    {
        foreach (var (root, tip) in spines)
        {
            using var spine = Shapes.Spike(root, tip, 0.24f, 0.05f);
            Painter.Shape(c, spine, CelFill.Of(p.accent, 0.35f), Ink.Bold);
        }
    }

    /// <summary>Desert dust caked in swirls over the hide, the stuff the dust shield is whipped from.</summary>
    private static void Dust(SKCanvas c, SKPath body)
    {
        var sand = Tone.Hex(0xD9C29A);
        // Swirls and grit are both kept inside the body shape, so a stroke near the edge cannot
        // leave dust hanging in the air beside him.
        Painter.Inside(c, body, () =>
        {
            foreach (var (a, b, e) in new (Vector2, Vector2, Vector2)[]
            {
                (new(-0.5f, 1.7f), new(-0.1f, 2.0f), new(-0.3f, 2.4f)),
                (new(-0.2f, 2.6f), new(0.25f, 2.8f), new(0.05f, 3.2f)),
                (new(0.1f, 1.6f), new(0.5f, 1.9f), new(0.3f, 2.3f)),
            })
            {
                using var swirl = Shapes.Curve(a, b, e);
                Painter.Stroke(c, swirl, Tone.WithAlpha(sand, 0.8f), 0.07f);
            }
            for (int i = 0; i < 10; i++)
            {
                // The height repeats every five grains while x keeps growing, which gives two
                // slanting rows: grains 0 to 4 climb from y = 1.75 to 2.43, then grain 5 drops
                // back to 1.75 at x = 0.05.
                using var grit = Shapes.Circle(new Vector2(-0.5f + (0.11f * i), 1.75f + (0.17f * (i % 5))), 0.025f);
                Painter.Fill(c, grit, Tone.Hex(0xB9874A));
            }
        });
    }
}
