/*
 * Paints an arm as three separate parts, upper arm, forearm and fist, between joint positions that
 * ApeDesign.PaintPart passes in, so the same code serves the back and the front arm. Within a
 * method later shapes cover earlier ones, and that order hides the roots of tufts and spikes. The
 * variant only adds to a common base, so a name that a method does not handle, such as "basic",
 * leaves the plain limb. No state is kept between calls.
 */
using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>Gorgo's long shaggy arms and huge knuckled fists. Knuckles face down the arm, the way a punch lands.</summary>
internal static class ApeArms
{
    /// <summary>
    /// Enlarges the whole fist, outlines included, so the offsets in PaintFist are written at the
    /// smaller size: 0.3 there comes out as 0.375.
    /// </summary>
    private const float fistScale = 1.25f;

    private static readonly SKColor Stone = Tone.Hex(0x8A7F72);

    public static void UpperArm(SKCanvas c, string variant, FighterPalette p, Vector2 shoulder, Vector2 elbow)
    {
        Vector2 axis = elbow - shoulder;
        // The elbow tuft goes down before the arm, so the capsule covers its roots and only the
        // tips break the outline.
        using (var tuft = Features.Tufts(elbow + new Vector2(-0.2f, 0.12f), elbow + new Vector2(0.05f, -0.05f), 3, 0.12f, new Vector2(-1f, -0.6f)))
        {
            Painter.Shape(c, tuft, CelFill.Of(p.main, 0.3f), Ink.Bold);
        }
        using var arm = Shapes.Capsule(shoulder, 0.3f, elbow, 0.22f);
        Painter.Shape(c, arm, CelFill.Of(p.main, 0.35f).WithShift(CelFill.wideShift), Ink.Bold);
        Features.FurStrokes(c, arm, Tone.Darken(p.main, 0.5f), axis, 0.14f, 31, 22);
        using (var muscle = Shapes.Curve(shoulder + new Vector2(0.18f, -0.2f), shoulder + new Vector2(0.2f, -0.45f), shoulder + new Vector2(0.12f, -0.62f)))
        {
            Painter.Stroke(c, muscle, Tone.Darken(p.main, 0.55f), 0.022f);
        }
        // "quarry" has no case here: that variant shows only on the forearm and the fist.
        switch (variant)
        {
            case "banded":
                Features.Band(c, Vector2.Lerp(shoulder, elbow, 0.58f), axis, 0.27f, 0.13f, p.metal);
                break;
            case "spiked":
                Pauldron(c, p, shoulder);
                break;
        }
    }

    public static void Forearm(SKCanvas c, string variant, FighterPalette p, Vector2 elbow, Vector2 wrist)
    {
        Vector2 axis = wrist - elbow;
        // A quarter turn of the axis, then negated, gives the unit vector pointing behind the arm.
        // For the front forearm the axis is (0.22, -0.78), which yields about (-0.96, -0.27), away
        // from the way Gorgo faces. Elbow and wrist must differ, or the normalised vectors become
        // NaN.
        Vector2 back = Vector2.Normalize(new Vector2(-axis.Y, axis.X)) * -1f;
        if (variant == "spiked")
        {
            for (int i = 0; i < 3; i++)
            {
                // Roots sit at 0.25, 0.5 and 0.75 of the forearm, 0.15 off its centre line. That
                // is less than the capsule's radius of 0.2 to 0.25, so the arm painted afterwards
                // hides them.
                Vector2 root = Vector2.Lerp(elbow, wrist, 0.25f + 0.25f * i) + back * 0.15f;
                // Subtracting half the axis tilts the spike back towards the elbow; normalising
                // before the scale keeps its length at 0.3.
                Vector2 tip = root + Vector2.Normalize(back - Vector2.Normalize(axis) * 0.5f) * 0.3f;
                using var spike = Shapes.Spike(root, tip, 0.13f, 0.02f);
                Painter.Shape(c, spike, CelFill.Of(p.bone, 0.35f), Ink.Bold);
            }
        }
        using (var hair = Features.Tufts(elbow + back * 0.2f, wrist + back * 0.18f, 4, 0.12f, back - Vector2.Normalize(axis) * 0.6f))
        {
            Painter.Shape(c, hair, CelFill.Of(p.main, 0.35f), Ink.Bold);
        }
        using var arm = Shapes.Capsule(elbow, 0.25f, wrist, 0.2f);
        Painter.Shape(c, arm, CelFill.Of(p.main, 0.35f), Ink.Bold);
        Features.FurStrokes(c, arm, Tone.Darken(p.main, 0.5f), axis, 0.13f, 41, 20);
        // Unlike the hair above, the cuff follows the arm and hangs along the axis, so it falls
        // over the wrist end.
        using (var cuff = Features.Tufts(wrist + new Vector2(-0.2f, 0.02f), wrist + new Vector2(0.2f, -0.04f), 4, 0.1f, axis))
        {
            Painter.Shape(c, cuff, CelFill.Of(p.main, 0.3f), Ink.Bold);
        }
        switch (variant)
        {
            case "banded":
                Features.Band(c, Vector2.Lerp(elbow, wrist, 0.4f), axis, 0.24f, 0.11f, p.metal);
                Features.Band(c, Vector2.Lerp(elbow, wrist, 0.72f), axis, 0.22f, 0.11f, p.metal);
                break;
            case "spiked":
                Features.Band(c, Vector2.Lerp(elbow, wrist, 0.55f), axis, 0.23f, 0.2f, Tone.Mix(p.accent, p.main, 0.35f), rivets: true);
                break;
            case "quarry":
                // Slabs of stone lashed along the forearm.
                for (int i = 0; i < 2; i++)
                {
                    Vector2 at = Vector2.Lerp(elbow, wrist, 0.35f + 0.32f * i);
                    using var slab = Shapes.Blob(at + new Vector2(-0.2f, 0.08f), at + new Vector2(0.02f, 0.16f), at + new Vector2(0.2f, 0.04f), at + new Vector2(0.14f, -0.12f), at + new Vector2(-0.16f, -0.1f));
                    Painter.Shape(c, slab, CelFill.Of(Stone, 0.4f), Ink.Bold);
                }
                break;
        }
    }

    public static void Fist(SKCanvas c, string variant, FighterPalette p, Vector2 wrist)
    {
        c.Save();
        // Scaling about the wrist leaves that joint where it is, so the enlarged fist still meets
        // the forearm. Save and Restore keep the scale from reaching whatever is painted next on
        // this canvas.
        c.Scale(fistScale, fistScale, wrist.X, wrist.Y);
        PaintFist(c, variant, p, wrist);
        c.Restore();
    }

    private static void PaintFist(SKCanvas c, string variant, FighterPalette p, Vector2 wrist)
    {
        Vector2 centre = wrist + new Vector2(0.1f, -0.3f);
        using var fist = Shapes.Blob(
            centre + new Vector2(-0.22f, 0.22f), centre + new Vector2(0.2f, 0.24f), centre + new Vector2(0.3f, 0.02f),
            centre + new Vector2(0.27f, -0.2f), centre + new Vector2(0.05f, -0.27f), centre + new Vector2(-0.2f, -0.22f),
            centre + new Vector2(-0.28f, 0f));
        Painter.Shape(c, fist, CelFill.Of(p.skin, 0.32f), Ink.Bold);
        // Some of these shapes overrun the fist: the wraps run from -0.35 to 0.35 across, while
        // its outline points span -0.28 to 0.3. Painting them through Painter.Inside holds them to
        // the outline.
        Painter.Inside(c, fist, () =>
        {
            using var backOfHand = Shapes.Ellipse(centre + new Vector2(-0.12f, 0.2f), 0.24f, 0.16f);
            Painter.Fill(c, backOfHand, p.main);
            for (int i = 0; i < 3; i++)
            {
                float x = -0.16f + 0.14f * i;
                using var knuckle = Shapes.Curve(centre + new Vector2(x, -0.05f), centre + new Vector2(x + 0.03f, -0.17f), centre + new Vector2(x + 0.08f, -0.24f));
                Painter.Stroke(c, knuckle, Tone.Darken(p.skin, 0.45f), 0.022f);
            }
            if (variant == "banded")
            {
                for (int i = 0; i < 3; i++)
                {
                    using var wrap = Shapes.Curve(centre + new Vector2(-0.35f, -0.02f - 0.09f * i), centre + new Vector2(0.35f, -0.06f - 0.09f * i));
                    // The ink stroke goes first and the narrower accent on top, leaving a dark
                    // edge of 0.0125 on both sides. Wraps are 0.09 apart, more than the 0.075
                    // stroke, so a sliver of skin shows between them.
                    Painter.Stroke(c, wrap, Features.ink, 0.075f);
                    Painter.Stroke(c, wrap, p.accent, 0.05f);
                }
            }
        });
        // Painted after the inside details, so the thumb closes over the ends of the knuckle lines
        // and wraps.
        using (var thumb = Shapes.Capsule(centre + new Vector2(0.2f, 0.1f), 0.08f, centre + new Vector2(0.2f, -0.08f), 0.07f))
        {
            Painter.Shape(c, thumb, CelFill.Of(p.skin, 0.3f), Ink.Bold);
        }
        if (variant == "quarry")
        {
            // Grit caked over the knuckles, and a chip of rock in the grip.
            foreach (var (x, y, r) in new[] { (-0.14f, -0.2f, 0.07f), (0.0f, -0.24f, 0.06f), (0.14f, -0.21f, 0.065f) })
            {
                using var grit = Shapes.Circle(centre + new Vector2(x, y), r);
                Painter.Shape(c, grit, CelFill.Of(Stone, 0.35f), Ink.Fine);
            }
        }
        if (variant == "spiked")
        {
            using var duster = Shapes.RoundRect(centre.X - 0.26f, centre.Y - 0.27f, centre.X + 0.22f, centre.Y - 0.13f, 0.05f);
            Painter.Shape(c, duster, CelFill.Glossy(p.metal), Ink.Bold);
            for (int i = 0; i < 3; i++)
            {
                // The three roots, at -0.17, -0.02 and 0.13 across, lie on the plate, whose lower
                // edge is at -0.27. The tips reach -0.42, below the knuckles.
                Vector2 root = centre + new Vector2(-0.17f + 0.15f * i, -0.25f);
                using var spike = Shapes.Spike(root, root + new Vector2(0.03f, -0.17f), 0.09f);
                Painter.Shape(c, spike, CelFill.Glossy(p.metal), Ink.Fine);
            }
        }
    }

    private static void Pauldron(SKCanvas c, FighterPalette p, Vector2 shoulder)
    {
        for (int i = 0; i < 3; i++)
        {
            // Angles of about 99, 139 and 178 degrees fan the spikes from nearly upright to
            // straight back. They start 0.22 from the shoulder, and the pad painted afterwards
            // covers their roots.
            float angle = MathF.PI * (0.55f + 0.22f * i);
            Vector2 dir = new(MathF.Cos(angle), MathF.Sin(angle));
            using var spike = Shapes.Spike(shoulder + dir * 0.22f, shoulder + dir * 0.5f, 0.12f);
            Painter.Shape(c, spike, CelFill.Glossy(p.metal), Ink.Bold);
        }
        using var pad = Shapes.Blob(
            shoulder + new Vector2(-0.32f, -0.12f), shoulder + new Vector2(-0.25f, 0.18f), shoulder + new Vector2(0.05f, 0.3f),
            shoulder + new Vector2(0.3f, 0.12f), shoulder + new Vector2(0.3f, -0.18f), shoulder + new Vector2(0f, -0.1f));
        Features.Plate(c, pad, Tone.Mix(p.metal, p.accent, 0.25f), shoulder + new Vector2(-0.15f, 0.08f), shoulder + new Vector2(0.15f, 0.08f));
    }
}
