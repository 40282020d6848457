/*
 * Paints the head as two parts, so the jaw can move apart from the skull. Skull layers fur, face,
 * eye and brow, then scars or a crown; Jaw layers the mouth lining, beard and chin. Both get the
 * same variant, and the details of "scarred" and "crowned" are spread over the two methods, so a
 * change to one often needs its match in the other. Scar is the shared helper for wounds, and
 * Crown serves Skull alone.
 */
using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>Gorgo's head and jaw: crested fur skull, bare face with a heavy brow, fangs and a beard.</summary>
internal static class ApeHead
{
    public static void Skull(SKCanvas c, string variant, FighterPalette p)
    {
        using var ear = Shapes.Ellipse(new Vector2(0.5f, 3.42f), 0.1f, 0.13f);
        // Both branches yield a path separate from ear, so the two using declarations dispose
        // different objects. Assigning ear itself in the plain case would dispose it twice.
        using var scarredEar = variant == "scarred" ? Shapes.Subtract(new SKPath(ear), Shapes.Circle(new Vector2(0.48f, 3.56f), 0.055f)) : new SKPath(ear);
        Painter.Shape(c, scarredEar, CelFill.Of(p.skin), Ink.Bold);
        using (var innerEar = Shapes.Ellipse(new Vector2(0.51f, 3.41f), 0.05f, 0.07f))
        {
            Painter.Fill(c, innerEar, Tone.Darken(p.skin, 0.35f));
        }

        using var cranium = Shapes.Blob(
            new(0.32f, 3.12f), new(0.27f, 3.5f), new(0.45f, 3.86f), new(0.7f, 3.98f), new(0.95f, 3.86f),
            new(1.12f, 3.66f), new(1.2f, 3.45f), new(1.0f, 3.12f), new(0.65f, 3.02f));
        Painter.Shape(c, cranium, CelFill.Of(p.main, 0.35f), Ink.Bold);
        // The strokes sweep backwards and go on before the face, which then covers those at the
        // front and stays bare.
        Features.FurStrokes(c, cranium, Tone.Darken(p.main, 0.45f), new Vector2(-1f, -0.2f), 0.12f, 11, 26);
        using (var crest = Shapes.Curve(new(0.42f, 3.78f), new(0.62f, 3.93f), new(0.85f, 3.9f)))
        {
            Painter.Stroke(c, crest, Tone.Lighten(p.main, 0.2f), 0.025f);
        }
        if (variant == "scarred")
        {
            using var scar = Shapes.Curve(new(0.45f, 3.62f), new(0.6f, 3.75f), new(0.78f, 3.8f));
            Scar(c, scar, p, 3);
        }

        using var face = Shapes.Blob(
            new(0.78f, 3.52f), new(0.98f, 3.64f), new(1.2f, 3.56f), new(1.3f, 3.38f), new(1.32f, 3.18f),
            new(1.18f, 3.07f), new(0.95f, 3.08f), new(0.8f, 3.25f));
        Painter.Shape(c, face, CelFill.Of(p.skin, 0.3f), Ink.Bold);
        // The muzzle ellipse reaches x 1.34, just past the face's foremost point at 1.32, so it is
        // painted through Painter.Inside to keep the profile clean.
        Painter.Inside(c, face, () =>
        {
            using var muzzle = Shapes.Ellipse(new Vector2(1.18f, 3.22f), 0.16f, 0.13f);
            Painter.Fill(c, muzzle, Tone.Lighten(p.skin, 0.12f));
            using var crease = Shapes.Curve(new(1.02f, 3.36f), new(1.06f, 3.26f), new(1.04f, 3.14f));
            Painter.Stroke(c, crease, Tone.Darken(p.skin, 0.4f), 0.018f);
        });

        bool blind = variant == "scarred";
        // For the scarred variant the eye colour is mixed with a pale grey, which gives a clouded,
        // blind eye that still hints at the palette.
        Features.Eye(c, new Vector2(1.07f, 3.43f), 0.062f, blind ? Tone.Mix(p.eye, new SKColor(235, 235, 225), 0.75f) : p.eye);
        // Comes after the eye on purpose: the brow's lower edge, near y 3.47, cuts off the top of
        // the eye, which reaches 3.49, and makes the scowl.
        using (var brow = Shapes.Capsule(new Vector2(0.84f, 3.56f), 0.06f, new Vector2(1.24f, 3.52f), 0.075f))
        {
            Painter.Shape(c, brow, CelFill.Of(Tone.Darken(p.skin, 0.12f), 0.3f), Ink.Bold);
        }
        using (var nostrils = Shapes.Union(
            Shapes.Ellipse(new Vector2(1.22f, 3.3f), 0.035f, 0.022f), Shapes.Ellipse(new Vector2(1.29f, 3.29f), 0.025f, 0.02f)))
        {
            Painter.Fill(c, nostrils, Features.ink);
        }
        using (var mouth = Shapes.Curve(new(0.98f, 3.13f), new(1.14f, 3.11f), new(1.3f, 3.14f)))
        {
            Painter.Stroke(c, mouth, Features.ink, 0.03f);
        }
        // These teeth point down and those in Jaw point up, over nearly the same stretch of mouth,
        // so the two rows meet when the jaw is closed.
        Features.Teeth(c, new Vector2(1.14f, 3.12f), new Vector2(1.28f, 3.13f), 2, 0.075f, new Vector2(0f, -1f), p.bone);

        if (variant == "scarred")
        {
            // Runs from above the brow across the eye to the muzzle, so it has to be painted after
            // all three.
            using var slash = Shapes.Curve(new(0.95f, 3.66f), new(1.06f, 3.46f), new(1.2f, 3.2f));
            Scar(c, slash, p, 4);
            using var nick = Shapes.Curve(new(0.86f, 3.3f), new(0.93f, 3.2f));
            Scar(c, nick, p, 1);
        }
        if (variant == "crowned")
        {
            Crown(c, p);
        }
    }

    public static void Jaw(SKCanvas c, string variant, FighterPalette p)
    {
        // The lining rises to y 3.38, well above the jaw's own top edge at 3.16, so there is mouth
        // behind the teeth when the jaw drops.
        Features.MouthInside(c, [new(0.64f, 3.12f), new(0.9f, 3.32f), new(1.2f, 3.38f), new(1.29f, 3.14f)],
            new Vector2(0.8f, 3.12f), new Vector2(1.08f, 3.1f));
        // The tufts are rooted behind the jaw, which is painted afterwards and covers their bases.
        // The crowned variant only lengthens them, from 0.11 to 0.16.
        using (var beard = Features.Tufts(new Vector2(0.64f, 2.98f), new Vector2(1.18f, 2.9f), 5, variant == "crowned" ? 0.16f : 0.11f, new Vector2(-0.25f, -1f)))
        {
            Painter.Shape(c, beard, CelFill.Of(p.main, 0.3f), Ink.Bold);
        }
        if (variant == "crowned")
        {
            // The braid starts at y 2.88, tucked behind the jaw, and its metal band sits at 2.82,
            // low enough to stay in view once the jaw is painted.
            using var braid = Shapes.Capsule(new Vector2(0.98f, 2.88f), 0.06f, new Vector2(0.93f, 2.72f), 0.04f);
            Painter.Shape(c, braid, CelFill.Of(p.main, 0.3f), Ink.Bold);
            Features.Band(c, new Vector2(0.96f, 2.82f), new Vector2(-0.05f, -1f), 0.07f, 0.06f, p.metal, rivets: false);
        }
        using var jaw = Shapes.Blob(
            new(0.62f, 3.16f), new(0.92f, 3.14f), new(1.22f, 3.13f), new(1.29f, 3.03f), new(1.16f, 2.9f),
            new(0.9f, 2.86f), new(0.68f, 2.94f));
        Painter.Shape(c, jaw, CelFill.Of(p.skin, 0.3f), Ink.Bold);
        using (var chin = Shapes.Curve(new(1.0f, 2.95f), new(1.12f, 2.97f), new(1.2f, 3.02f)))
        {
            Painter.Stroke(c, chin, Tone.Darken(p.skin, 0.35f), 0.018f);
        }
        if (variant == "scarred")
        {
            // The usual pair of fangs is split into two single ones over the same span, 1.1 to
            // 1.25, so the second can be a stump of 0.03 beside a full 0.08.
            Features.Teeth(c, new Vector2(1.1f, 3.12f), new Vector2(1.17f, 3.12f), 1, 0.08f, new Vector2(0f, 1f), p.bone);
            Features.Teeth(c, new Vector2(1.18f, 3.12f), new Vector2(1.25f, 3.12f), 1, 0.03f, new Vector2(0f, 1f), p.bone);
            using var scar = Shapes.Curve(new(0.9f, 3.08f), new(0.98f, 2.96f), new(1.04f, 2.88f));
            Scar(c, scar, p, 2);
        }
        else
        {
            Features.Teeth(c, new Vector2(1.1f, 3.12f), new Vector2(1.25f, 3.12f), 2, 0.08f, new Vector2(0f, 1f), p.bone);
        }
    }

    private static void Crown(SKCanvas c, FighterPalette p)
    {
        // Sits tilted on the crest, following the slope of the skull.
        using var crown = Shapes.Polygon(
            new(0.44f, 3.78f), new(0.4f, 4.08f), new(0.53f, 3.95f), new(0.6f, 4.25f), new(0.7f, 4.0f),
            new(0.82f, 4.28f), new(0.88f, 3.99f), new(1.02f, 4.15f), new(1.0f, 3.82f), new(0.72f, 3.86f));
        Painter.Shape(c, crown, CelFill.Glossy(p.metal), Ink.Bold);
        // The rim hides the crown's lower edge and forms the band that carries the gems, so it
        // goes between the two.
        using var rim = Shapes.Blob(new(0.42f, 3.76f), new(0.72f, 3.84f), new(1.02f, 3.8f), new(1.03f, 3.9f), new(0.72f, 3.95f), new(0.42f, 3.88f));
        Painter.Shape(c, rim, CelFill.Of(Tone.Darken(p.metal, 0.1f), 0.3f), Ink.Fine);
        foreach (var (x, y) in new[] { (0.55f, 3.85f), (0.73f, 3.9f), (0.9f, 3.87f) })
        {
            using var gem = Shapes.Ellipse(new Vector2(x, y), 0.035f, 0.03f);
            Painter.Shape(c, gem, CelFill.Glossy(p.accent), Ink.Fine);
        }
        // These are the four tips of the crown polygon, repeated by hand: move a tip and its ball
        // must move with it.
        foreach (var (x, y) in new[] { (0.4f, 4.08f), (0.6f, 4.25f), (0.82f, 4.28f), (1.02f, 4.15f) })
        {
            using var ball = Shapes.Circle(new Vector2(x, y), 0.03f);
            Painter.Shape(c, ball, CelFill.Glossy(p.metal), Ink.Fine);
        }
    }

    /// <summary>
    /// Paints a wound along the given line, which stays the caller's to dispose. The ink goes first
    /// and the narrower marking colour over it, leaving a dark edge of 0.012 on both sides.
    /// </summary>
    private static void Scar(SKCanvas c, SKPath line, FighterPalette p, int stitches)
    {
        Painter.Stroke(c, line, Features.ink, 0.05f);
        Painter.Stroke(c, line, p.marking, 0.026f);
        using var measure = new SKPathMeasure(line);
        for (int i = 1; i <= stitches; i++)
        {
            // Dividing by stitches + 1 spaces the stitches evenly and keeps them off the ends:
            // three fall at 1/4, 1/2 and 3/4 of the length, a single one in the middle.
            measure.GetPositionAndTangent(measure.Length * i / (stitches + 1), out SKPoint at, out SKPoint tangent);
            // The tangent has unit length, so a quarter turn scaled by 0.035 gives half a stitch.
            // At 0.07 overall it sticks out 0.01 beyond the ink on either side.
            var across = new Vector2(-tangent.Y, tangent.X) * 0.035f;
            using var stitch = Shapes.Curve(new Vector2(at.X, at.Y) - across, new Vector2(at.X, at.Y) + across);
            Painter.Stroke(c, stitch, Features.ink, 0.014f);
        }
    }
}
