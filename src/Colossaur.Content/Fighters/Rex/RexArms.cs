/*
 * Paints one of Rex's arms in three parts, upper arm, forearm and hand, at joint positions the
 * caller passes in. Nothing is kept between calls, so the limb joins up only when neighbouring
 * parts are given the same elbow and wrist. The variant string picks the extras: "banded" puts a
 * metal band on each part, "clawed" adds a spur at the elbow and larger claws, and any other value
 * leaves the plain arm.
 */
using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>Rex's small but wicked arms: short scaly limbs ending in hooked claws.</summary>
internal static class RexArms
{
    public static void UpperArm(SKCanvas c, string variant, FighterPalette p, Vector2 shoulder, Vector2 elbow)
    {
        using var arm = Shapes.Capsule(shoulder, 0.13f, elbow, 0.095f);
        Painter.Shape(c, arm, CelFill.Of(p.skin, 0.32f), Ink.Bold);
        Features.Scales(c, arm, Tone.Darken(p.skin, 0.3f), 0.03f, 101, 6);
        if (variant == "banded")
        {
            Features.Band(c, Vector2.Lerp(shoulder, elbow, 0.55f), elbow - shoulder, 0.13f, 0.08f, p.metal, rivets: false);
        }
    }

    /// <summary>
    /// The elbow end uses the same 0.095 as the upper arm does there, so the two limbs match in
    /// width at the joint; change both together.
    /// </summary>
    public static void Forearm(SKCanvas c, string variant, FighterPalette p, Vector2 elbow, Vector2 wrist)
    {
        using var arm = Shapes.Capsule(elbow, 0.095f, wrist, 0.075f);
        Painter.Shape(c, arm, CelFill.Of(p.skin, 0.32f), Ink.Bold);
        if (variant == "banded")
        {
            Features.Band(c, Vector2.Lerp(elbow, wrist, 0.6f), wrist - elbow, 0.1f, 0.09f, p.metal, rivets: false);
        }
        if (variant == "clawed")
        {
            Features.Claw(c, elbow + new Vector2(-0.02f, -0.06f), elbow + new Vector2(-0.12f, -0.2f), 0.07f, p.bone, 0.02f);
        }
    }

    public static void Hand(SKCanvas c, string variant, FighterPalette p, Vector2 wrist)
    {
        bool big = variant == "clawed";
        Vector2 palm = wrist + new Vector2(0.08f, -0.02f);
        float clawLength = big ? 0.3f : 0.17f;
        // The claws go down before the palm, whose fill then covers their roots. The direction is
        // nearly of unit length, so a length of 0.3 puts this tip about 0.21 ahead and 0.21 down,
        // against 0.12 each way for 0.17.
        Features.Claw(c, palm + new Vector2(0.04f, 0.03f), palm + new Vector2(0.08f, 0.03f) + new Vector2(0.7f, -0.7f) * clawLength, big ? 0.08f : 0.06f, p.bone, -0.04f);
        Features.Claw(c, palm + new Vector2(0.06f, -0.03f), palm + new Vector2(0.04f, -0.04f) + new Vector2(0.35f, -0.93f) * clawLength, big ? 0.08f : 0.06f, p.bone, -0.04f);
        if (big)
        {
            Features.Claw(c, palm + new Vector2(0.0f, -0.05f), palm + new Vector2(-0.02f, -0.3f), 0.07f, p.bone, -0.03f);
        }
        using var hand = Shapes.Ellipse(palm, 0.09f, 0.075f);
        Painter.Shape(c, hand, CelFill.Of(p.skin, 0.32f), Ink.Bold);
        if (variant == "banded")
        {
            Features.Band(c, wrist + new Vector2(0.02f, 0f), new Vector2(1f, 0.1f), 0.085f, 0.06f, p.metal, rivets: false);
        }
    }
}
