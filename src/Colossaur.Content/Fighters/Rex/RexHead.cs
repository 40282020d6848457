/*
 * Paints the skull and the lower jaw as two separate pictures, so that the jaw can turn on its own
 * hinge. Each public method enlarges the canvas around the neck and then calls its private
 * painter, which works in unscaled coordinates. Within a painter the order of calls is the depth:
 * what is drawn later covers what came before, so roots and gum lines go first and surface details
 * last. Variants add to the plain head or recolour bits of it, and a variant without a branch
 * leaves it plain.
 */
using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>Rex's head: a long, heavy skull full of teeth, a glaring eye under a bony brow, and the big lower jaw.</summary>
internal static class RexHead
{
    /// <summary>The head is drawn a size up around the neck joint, for a bigger, meaner silhouette.</summary>
    internal const float headScale = 1.12f;

    /// <summary>
    /// Coordinates in PaintSkull are before scaling: the snout point (1.7, 3.37) lands at 0.42 +
    /// 1.28 * 1.12, about 1.85, and 3.15 + 0.22 * 1.12, about 3.40. Check the result, not the raw
    /// point, against the head's paint frame in RexDesign.
    /// </summary>
    public static void Skull(SKCanvas c, string variant, FighterPalette p)
    {
        c.Save();
        c.Scale(headScale, headScale, RexDesign.neck.X, RexDesign.neck.Y);
        PaintSkull(c, variant, p);
        // Takes the enlargement off again, so whatever is painted next on this canvas keeps its
        // own size.
        c.Restore();
    }

    /// <summary>
    /// Uses the same pivot and factor as Skull. If the two differed, the teeth and lips would no
    /// longer meet, and RexDesign.jawHinge, worked out from the same factor, would miss the drawn
    /// hinge.
    /// </summary>
    public static void Jaw(SKCanvas c, string variant, FighterPalette p)
    {
        c.Save();
        c.Scale(headScale, headScale, RexDesign.neck.X, RexDesign.neck.Y);
        PaintJaw(c, variant, p);
        c.Restore();
    }

    private static void PaintSkull(SKCanvas c, string variant, FighterPalette p)
    {
        // Comes before the skull, which then covers the crest's lower edge and makes it seem to
        // grow from behind the head.
        if (variant == "crested")
        {
            Crest(c, p);
        }
        if (variant == "horned")
        {
            // The rear horn, also placed before the skull so that its root at (0.3, 3.62) is
            // hidden; the other horns are drawn at the end, over the face.
            Features.Claw(c, new Vector2(0.3f, 3.62f), new Vector2(-0.06f, 3.72f), 0.16f, p.bone, 0.03f);
        }
        using var skull = Shapes.Blob(
            new(0.12f, 3.35f), new(0.14f, 3.7f), new(0.4f, 3.92f), new(0.75f, 3.94f), new(1.1f, 3.83f), new(1.45f, 3.69f),
            new(1.67f, 3.53f), new(1.7f, 3.37f), new(1.4f, 3.3f), new(0.9f, 3.28f), new(0.45f, 3.28f));
        // Drawn ahead of the skull so that its lower edge hides the roots and only the tips hang
        // out.
        Features.Teeth(c, new Vector2(0.62f, 3.31f), new Vector2(1.62f, 3.36f), 7, 0.1f, new Vector2(0.05f, -1f), p.bone, 0.25f);
        Painter.Shape(c, skull, CelFill.Of(p.main, 0.32f), Ink.Bold);
        Painter.Inside(c, skull, () =>
        {
            using var cheek = Shapes.Blob(new(0.15f, 3.28f), new(0.9f, 3.26f), new(1.5f, 3.3f), new(1.2f, 3.45f), new(0.6f, 3.5f), new(0.2f, 3.45f));
            Painter.Fill(c, cheek, p.underside);
        });
        Features.Stripes(c, skull, p.marking, 0.09f,
            (new(0.3f, 3.95f), new(0.28f, 3.62f)), (new(0.48f, 3.98f), new(0.44f, 3.72f)), (new(0.95f, 3.92f), new(0.98f, 3.7f)), (new(1.2f, 3.85f), new(1.26f, 3.68f)));
        Features.Scales(c, skull, Tone.Darken(p.main, 0.3f), 0.035f, 71, 16);

        Features.Eye(c, new Vector2(0.7f, 3.7f), 0.078f, p.eye, 0.3f);
        // Follows the eye to cut across its top and give the glare. At x = 0.7 the brow's lower
        // edge is near 3.77, while the eye reaches 3.7 + 0.078 = 3.778, so raising the brow even
        // slightly opens the eye.
        using (var brow = Shapes.Capsule(new Vector2(0.5f, 3.84f), 0.05f, new Vector2(0.92f, 3.81f), 0.06f))
        {
            Painter.Shape(c, brow, CelFill.Of(Tone.Darken(p.main, 0.12f), 0.3f), Ink.Bold);
        }
        // The glow has to lie under the nostril, which is then filled with EmberHot instead of ink
        // to look lit from inside.
        if (variant == "blazing")
        {
            Painter.SoftEllipse(c, new Vector2(1.58f, 3.57f), 0.11f, 0.08f, Tone.WithAlpha(EmberGlow, 0.8f), 0.04f);
        }
        using (var nostril = Shapes.Ellipse(new Vector2(1.56f, 3.56f), 0.045f, 0.025f))
        {
            Painter.Fill(c, nostril, variant == "blazing" ? EmberHot : Features.ink);
        }
        using (var lip = Shapes.Curve(new(0.42f, 3.34f), new(0.9f, 3.32f), new(1.4f, 3.34f), new(1.66f, 3.38f)))
        {
            Painter.Stroke(c, lip, Features.ink, 0.03f);
        }
        if (variant == "horned")
        {
            Features.Claw(c, new Vector2(0.7f, 3.85f), new Vector2(0.55f, 4.28f), 0.17f, p.bone, 0.05f);
            Features.Claw(c, new Vector2(1.36f, 3.75f), new Vector2(1.45f, 4.05f), 0.15f, p.bone, -0.03f);
            Features.Claw(c, new Vector2(1.08f, 3.84f), new Vector2(1.12f, 4.0f), 0.1f, p.bone, -0.02f);
        }
    }

    /// <summary>
    /// Builds the jaw from back to front: mouth lining, dewlap, teeth, then the jaw itself over
    /// their lower edges. The lining reaches up to 3.58, well above the jaw, because it turns with
    /// this part and fills the gap that appears when the mouth opens.
    /// </summary>
    private static void PaintJaw(SKCanvas c, string variant, FighterPalette p)
    {
        Features.MouthInside(c, [new(0.36f, 3.3f), new(0.7f, 3.46f), new(1.0f, 3.58f), new(1.4f, 3.58f), new(1.62f, 3.42f), new(1.58f, 3.28f)],
            new Vector2(0.6f, 3.3f), new Vector2(1.1f, 3.3f));
        // The dewlap starts at 3.1, inside the jaw's outline, and hangs to 2.8, so the jaw painted
        // afterwards covers the join.
        if (variant == "crested")
        {
            using var dewlap = Shapes.Blob(new(0.35f, 3.1f), new(0.85f, 3.02f), new(0.78f, 2.82f), new(0.55f, 2.8f), new(0.38f, 2.92f));
            Painter.Shape(c, dewlap, CelFill.Of(p.accent, 0.3f), Ink.Bold);
            Features.Stripes(c, dewlap, Tone.Darken(p.accent, 0.35f), 0.05f, (new(0.5f, 2.78f), new(0.52f, 2.98f)), (new(0.66f, 2.78f), new(0.68f, 2.98f)));
        }
        Features.Teeth(c, new Vector2(0.68f, 3.3f), new Vector2(1.5f, 3.31f), 6, 0.085f, new Vector2(0f, 1f), p.bone, 0.2f);
        using var jaw = Shapes.Blob(
            new(0.3f, 3.32f), new(0.9f, 3.3f), new(1.55f, 3.33f), new(1.6f, 3.22f), new(1.32f, 3.04f), new(0.85f, 2.9f),
            new(0.4f, 2.96f), new(0.22f, 3.14f));
        Painter.Shape(c, jaw, CelFill.Of(p.main, 0.32f), Ink.Bold);
        Painter.Inside(c, jaw, () =>
        {
            using var throat = Shapes.Blob(new(0.2f, 3.1f), new(0.8f, 3.06f), new(1.5f, 3.18f), new(1.3f, 2.85f), new(0.3f, 2.85f));
            Painter.Fill(c, throat, p.underside);
            for (int i = 0; i < 4; i++)
            {
                // Four throat folds at x = 0.42, 0.60, 0.78 and 0.96, each starting 0.01 lower
                // than the one before to follow the slope of the jaw.
                float x = 0.42f + 0.18f * i;
                using var fold = Shapes.Curve(new Vector2(x, 3.16f - 0.01f * i), new Vector2(x + 0.05f, 3.04f));
                Painter.Stroke(c, fold, Tone.Darken(p.underside, 0.3f), 0.016f);
            }
        });
        if (variant == "blazing")
        {
            // Fire showing through the scales of the throat.
            foreach (var (x, y, r) in new[] { (0.62f, 3.02f, 0.07f), (0.86f, 2.98f, 0.06f), (1.1f, 3.06f, 0.05f) })
            {
                // Soft glow first, bright coal on top. Both sizes come from r: for 0.07 the glow
                // is 0.112 by 0.07 and the coal 0.056 by about 0.032, so a rim of glow stays
                // visible.
                Painter.SoftEllipse(c, new Vector2(x, y), r * 1.6f, r, Tone.WithAlpha(EmberGlow, 0.85f), 0.03f);
                using var coal = Shapes.Ellipse(new Vector2(x, y), r * 0.8f, r * 0.45f);
                Painter.Fill(c, coal, EmberHot);
            }
        }
        if (variant == "horned")
        {
            Features.Claw(c, new Vector2(0.95f, 3.03f), new Vector2(0.9f, 2.84f), 0.1f, p.bone, 0.02f);
            Features.Claw(c, new Vector2(1.22f, 3.1f), new Vector2(1.2f, 2.94f), 0.09f, p.bone, 0.02f);
        }
    }

    /// <summary>
    /// The fire colours are fixed here and not taken from the palette, so the blazing head burns
    /// the same in each colour scheme.
    /// </summary>
    private static readonly SKColor EmberGlow = Tone.Hex(0xF0571E);
    private static readonly SKColor EmberHot = Tone.Hex(0xFFD25A);

    private static void Crest(SKCanvas c, FighterPalette p)
    {
        using var crest = Shapes.Blob(
            new(0.12f, 3.75f), new(0.05f, 4.2f), new(0.3f, 4.52f), new(0.62f, 4.48f), new(0.95f, 4.22f), new(1.12f, 3.85f), new(0.6f, 3.82f));
        Painter.Shape(c, crest, CelFill.Glossy(p.accent), Ink.Bold);
        Painter.Inside(c, crest, () =>
        {
            foreach (var (x, y) in new[] { (0.12f, 4.3f), (0.36f, 4.5f), (0.62f, 4.45f), (0.9f, 4.2f) })
            {
                // Ribs fan out from one root at (0.55, 3.8). The middle point is halfway to the
                // tip and lifted by 0.03 for a slight bow: the tip (0.12, 4.3) gives (0.335,
                // 4.08).
                using var rib = Shapes.Curve(new Vector2(0.55f, 3.8f), new Vector2((0.55f + x) / 2f, (3.8f + y) / 2f + 0.03f), new Vector2(x, y));
                Painter.Stroke(c, rib, Tone.Darken(p.accent, 0.4f), 0.03f);
            }
            foreach (var (x, y) in new[] { (0.3f, 4.25f), (0.6f, 4.3f), (0.8f, 4.08f) })
            {
                using var spot = Shapes.Circle(new Vector2(x, y), 0.04f);
                Painter.Fill(c, spot, p.marking);
            }
        });
    }
}
