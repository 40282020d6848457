/*
 * Paints one ape leg in three separate pieces: thigh, shin and foot. Each method draws the bare
 * limb first, in palette colours, then lays armour or fur over it for "plated" or "furred";
 * another variant string adds nothing, so the limb stays bare. Thigh and shin both have a radius
 * of 0.23 at the knee, so their outlines meet at one width when the caller passes the same knee
 * point to both. No state is kept between calls, and the shapes built here are disposed when their
 * scope ends.
 */
using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>Gorgo's short, thick legs and flat grasping feet.</summary>
internal static class ApeLegs
{
    public static void Thigh(SKCanvas c, string variant, FighterPalette p, Vector2 hip, Vector2 knee)
    {
        // Runs from hip to knee and is not normalised, so its length follows the distance between
        // the joints.
        Vector2 axis = knee - hip;
        using var thigh = Shapes.Capsule(hip, 0.34f, knee, 0.23f);
        Painter.Shape(c, thigh, CelFill.Of(p.main, 0.35f).WithShift(CelFill.wideShift), Ink.Bold);
        Features.FurStrokes(c, thigh, Tone.Darken(p.main, 0.5f), axis, 0.14f, 51, 22);
        switch (variant)
        {
            case "plated":
                // The plate's lower corners reach 0.1 to 0.2 above the knee, where the knee cap
                // also lies, so the cap has to be painted second to stay on top.
                using (var tasset = Shapes.Blob(hip + new Vector2(-0.2f, -0.05f), hip + new Vector2(0.3f, -0.02f), knee + new Vector2(0.28f, 0.2f), knee + new Vector2(-0.05f, 0.1f)))
                {
                    Features.Plate(c, tasset, p.metal, hip + new Vector2(0.05f, -0.12f), hip + new Vector2(0.18f, -0.4f));
                }
                using (var kneeCap = Shapes.Circle(knee + new Vector2(0.1f, 0.02f), 0.15f))
                {
                    Painter.Shape(c, kneeCap, CelFill.Glossy(p.metal), Ink.Bold);
                }
                break;
            case "furred":
                using (var shag = Features.Tufts(hip + new Vector2(-0.38f, 0f), knee + new Vector2(0.26f, 0.05f), 6, 0.17f, new Vector2(-0.2f, -1f)))
                {
                    Painter.Shape(c, shag, CelFill.Of(p.mainAccent, 0.3f), Ink.Bold);
                    Features.FurStrokes(c, shag, Tone.Darken(p.mainAccent, 0.35f), new Vector2(0f, -1f), 0.12f, 52, 14);
                }
                break;
        }
    }

    public static void Shin(SKCanvas c, string variant, FighterPalette p, Vector2 knee, Vector2 ankle)
    {
        Vector2 axis = ankle - knee;
        using var shin = Shapes.Capsule(knee, 0.23f, ankle, 0.17f);
        Painter.Shape(c, shin, CelFill.Of(p.main, 0.35f), Ink.Bold);
        Features.FurStrokes(c, shin, Tone.Darken(p.main, 0.5f), axis, 0.12f, 61, 16);
        switch (variant)
        {
            case "plated":
                using (var greave = Shapes.Blob(knee + new Vector2(0.05f, -0.12f), knee + new Vector2(0.24f, -0.15f), ankle + new Vector2(0.2f, 0.08f), ankle + new Vector2(0.02f, 0.1f)))
                {
                    Features.Plate(c, greave, p.metal, knee + new Vector2(0.15f, -0.22f), ankle + new Vector2(0.12f, 0.16f));
                }
                break;
            case "furred":
                // The band sits 45% of the way down: a knee at y = 1.2 and an ankle at y = 0.2 put
                // it at y = 0.75. It is painted before the ankle fur, which covers it wherever the
                // two overlap.
                Features.Band(c, Vector2.Lerp(knee, ankle, 0.45f), axis, 0.22f, 0.08f, p.accent, rivets: false);
                using (var shag = Features.Tufts(ankle + new Vector2(-0.24f, 0.14f), ankle + new Vector2(0.24f, 0.1f), 5, 0.13f, new Vector2(0f, -1f)))
                {
                    Painter.Shape(c, shag, CelFill.Of(p.mainAccent, 0.3f), Ink.Bold);
                }
                break;
        }
    }

    public static void Foot(SKCanvas c, string variant, FighterPalette p, Vector2 ankle)
    {
        // Only the ankle's X is used. The heights below are absolute, so the sole stays at about y
        // = 0 however high the ankle is.
        Vector2 a = ankle;
        using var foot = Shapes.Blob(
            new(a.X - 0.22f, 0.04f), new(a.X - 0.2f, 0.26f), new(a.X + 0.08f, 0.34f), new(a.X + 0.4f, 0.22f),
            new(a.X + 0.6f, 0.1f), new(a.X + 0.55f, 0.0f), new(a.X + 0.1f, -0.01f));
        Painter.Shape(c, foot, CelFill.Of(p.skin, 0.32f), Ink.Bold);
        // The fur patch and toe lines are drawn through Inside with the foot as the shape, after
        // its fill, which would otherwise cover them.
        Painter.Inside(c, foot, () =>
        {
            using var top = Shapes.Ellipse(new Vector2(a.X - 0.05f, 0.3f), 0.25f, 0.1f);
            Painter.Fill(c, top, p.main);
            // Three toe lines start at 0.3, 0.39 and 0.48 ahead of the ankle, and their tops step
            // down through 0.16, 0.14 and 0.12 to follow the slope of the foot.
            for (int i = 0; i < 3; i++)
            {
                float x = a.X + 0.3f + 0.09f * i;
                using var toe = Shapes.Curve(new Vector2(x, 0.16f - 0.02f * i), new Vector2(x + 0.03f, 0.02f));
                Painter.Stroke(c, toe, Tone.Darken(p.skin, 0.45f), 0.02f);
            }
        });
        switch (variant)
        {
            case "plated":
                using (var cap = Shapes.Blob(new(a.X + 0.22f, 0.06f), new(a.X + 0.3f, 0.22f), new(a.X + 0.5f, 0.17f), new(a.X + 0.62f, 0.06f), new(a.X + 0.5f, 0.0f)))
                {
                    Features.Plate(c, cap, p.metal, new Vector2(a.X + 0.38f, 0.12f));
                }
                break;
            case "furred":
                using (var boot = Features.Tufts(new Vector2(a.X - 0.26f, 0.3f), new Vector2(a.X + 0.26f, 0.26f), 5, 0.16f, new Vector2(0.1f, -1f)))
                {
                    Painter.Shape(c, boot, CelFill.Of(p.mainAccent, 0.3f), Ink.Bold);
                }
                // Drawn after the boot, whose fill would hide the lace if the order were swapped.
                using (var lace = Shapes.Curve(new(a.X - 0.2f, 0.2f), new(a.X + 0.05f, 0.14f), new(a.X + 0.25f, 0.18f)))
                {
                    Painter.Stroke(c, lace, p.accent, 0.035f);
                }
                break;
        }
    }
}
