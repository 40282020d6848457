/*
 * Describes Gorgo as data, and paints him one part at a time on request. The joints feed both the
 * layout, which places the parts in a hierarchy, and PaintPart, which hands them to the static
 * painters as limb ends, so moving one joint shifts pivot and drawing together. Part names tie the
 * layout to the switch in PaintPart, and variant names tie the constructor's lists to the
 * painters. The design holds no state that changes after start-up, and one shared instance serves
 * all callers.
 */
using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// Gorgo, the giant ape: a hunched, heavy body with a high hump, short legs, long arms and big fists.
/// Joints are placed for the rest pose, facing right, feet on y = 0, about 4 m tall.
/// </summary>
internal sealed class ApeDesign : FighterDesign
{
    /// <summary>
    /// Static fields are set in the order they are written, so this constructor runs before the
    /// joints, layout and schemes have values. Neither it nor its base may read plans or palettes,
    /// which would still be null.
    /// </summary>
    public static readonly ApeDesign instance = new();

    /// <summary>
    /// Variants are chosen per body region, so one arms name reaches upper arm, forearm and fist
    /// alike. The spelling must match the painters: the head, body and arm painters ignore a name
    /// they do not know and quietly paint the plain part.
    /// </summary>
    private ApeDesign()
        : base(
            head: ["basic", "scarred", "crowned"],
            body: ["basic", "armored", "spiked", "granite"],
            arms: ["basic", "banded", "spiked", "quarry"],
            legs: ["basic", "plated", "furred"])
    {
    }

    // Rest-pose joints in fighter space, shared by the plans and the recipes.
    internal static readonly Vector2 hips = new(0f, 1.55f);
    internal static readonly Vector2 neck = new(0.55f, 3.0f);
    /// <summary>
    /// Lies at the back corner of the mouth, within both the skull and the jaw outline, so the two
    /// stay joined there as the jaw turns.
    /// </summary>
    internal static readonly Vector2 jawHinge = new(0.62f, 3.12f);
    internal static readonly Vector2 shoulderBack = new(0.12f, 2.85f);
    internal static readonly Vector2 elbowBack = new(0.34f, 2.02f);
    internal static readonly Vector2 wristBack = new(0.56f, 1.24f);
    /// <summary>
    /// The front arm repeats the back one, shifted about 0.24 forward and 0.05 down, so both show
    /// in the rest pose.
    /// </summary>
    internal static readonly Vector2 shoulderFront = new(0.36f, 2.8f);
    internal static readonly Vector2 elbowFront = new(0.58f, 1.96f);
    internal static readonly Vector2 wristFront = new(0.8f, 1.18f);
    internal static readonly Vector2 hipBack = new(-0.22f, 1.5f);
    internal static readonly Vector2 kneeBack = new(-0.1f, 0.8f);
    internal static readonly Vector2 ankleBack = new(-0.22f, 0.22f);
    internal static readonly Vector2 hipFront = new(0.2f, 1.5f);
    internal static readonly Vector2 kneeFront = new(0.34f, 0.8f);
    internal static readonly Vector2 ankleFront = new(0.24f, 0.22f);

    /// <summary>
    /// Must stay below the joints: static fields are set in written order, and a layout placed
    /// above them would be built from zero vectors. Parents are listed before their children. The
    /// frame gives left, bottom, right and top in fighter space and has to hold the largest
    /// variant: the torso's top is 3.8 for a back spike reaching 3.74, the head's 4.4 for a crown
    /// reaching 4.31.
    /// </summary>
    private static readonly PartPlan[] layout =
    [
        PartPlan.Joint("hips", null, hips),
        new("torso", "hips", BodyRegion.Body, hips, new PaintFrame(-1.1f, 1.2f, 1.05f, 3.8f), 10),
        new("head", "torso", BodyRegion.Head, neck, new PaintFrame(0.15f, 2.95f, 1.45f, 4.4f), 12),
        new("jaw", "head", BodyRegion.Head, jawHinge, new PaintFrame(0.45f, 2.6f, 1.4f, 3.45f), 11),
        new("upper_arm_back", "torso", BodyRegion.Arms, shoulderBack, new PaintFrame(-0.55f, 1.75f, 0.75f, 3.4f), 2),
        new("forearm_back", "upper_arm_back", BodyRegion.Arms, elbowBack, new PaintFrame(-0.05f, 0.95f, 0.95f, 2.35f), 1),
        new("fist_back", "forearm_back", BodyRegion.Arms, wristBack, new PaintFrame(0.05f, 0.2f, 1.3f, 1.6f), 3),
        new("upper_arm_front", "torso", BodyRegion.Arms, shoulderFront, new PaintFrame(-0.3f, 1.7f, 1.0f, 3.35f), 18),
        new("forearm_front", "upper_arm_front", BodyRegion.Arms, elbowFront, new PaintFrame(0.15f, 0.9f, 1.2f, 2.3f), 17),
        new("fist_front", "forearm_front", BodyRegion.Arms, wristFront, new PaintFrame(0.3f, 0.12f, 1.55f, 1.55f), 19),
        new("thigh_back", "hips", BodyRegion.Legs, hipBack, new PaintFrame(-0.7f, 0.55f, 0.3f, 1.95f), 6),
        new("shin_back", "thigh_back", BodyRegion.Legs, kneeBack, new PaintFrame(-0.55f, 0.0f, 0.3f, 1.1f), 5),
        new("foot_back", "shin_back", BodyRegion.Legs, ankleBack, new PaintFrame(-0.6f, -0.05f, 0.55f, 0.5f), 4),
        new("thigh_front", "hips", BodyRegion.Legs, hipFront, new PaintFrame(-0.3f, 0.55f, 0.8f, 1.95f), 15),
        new("shin_front", "thigh_front", BodyRegion.Legs, kneeFront, new PaintFrame(-0.12f, 0.0f, 0.8f, 1.1f), 14),
        new("foot_front", "shin_front", BodyRegion.Legs, ankleFront, new PaintFrame(-0.15f, -0.05f, 1.0f, 0.5f), 13),
    ];

    /// <summary>
    /// Painters pick colours by role, so a scheme must make sense for all variants: metal and
    /// accent appear on bands, plates and the crown, and marking colours the scars.
    /// </summary>
    private static readonly FighterPalette[] schemes =
    [
        new("ape_classic",
            main: Tone.Hex(0x3d2c24), mainAccent: Tone.Hex(0x6b5242), underside: Tone.Hex(0x7a6a5e), skin: Tone.Hex(0x6f625b),
            marking: Tone.Hex(0xd98c8c), eye: Tone.Hex(0xffb12e), bone: Tone.Hex(0xf1e6c8), metal: Tone.Hex(0xd39a34), accent: Tone.Hex(0xb3392b)),
        new("ape_ash",
            main: Tone.Hex(0x4b4c53), mainAccent: Tone.Hex(0xa9abb3), underside: Tone.Hex(0x3a383c), skin: Tone.Hex(0x2f2c30),
            marking: Tone.Hex(0xe3a0a0), eye: Tone.Hex(0xff4535), bone: Tone.Hex(0xe9e4da), metal: Tone.Hex(0x9aa4b2), accent: Tone.Hex(0x3e64a0)),
        new("ape_jade",
            main: Tone.Hex(0x1e4b42), mainAccent: Tone.Hex(0x3f8a6f), underside: Tone.Hex(0x56705a), skin: Tone.Hex(0x5c6b51),
            marking: Tone.Hex(0xf0c27a), eye: Tone.Hex(0xc8ff5a), bone: Tone.Hex(0xf3ecd2), metal: Tone.Hex(0xe0b443), accent: Tone.Hex(0x2fd39a)),
    ];

    public override string prefix => "ape";

    public override IReadOnlyList<PartPlan> plans => layout;

    public override IReadOnlyList<FighterPalette> palettes => schemes;

    /// <summary>
    /// Paints in fighter space, not relative to the part's own joint. Front and back limbs share a
    /// painter and differ only in the joints passed, for example shoulderBack to elbowBack against
    /// shoulderFront to elbowFront.
    /// </summary>
    public override void PaintPart(SKCanvas canvas, string part, string variant, FighterPalette palette)
    {
        switch (part)
        {
            case "head": ApeHead.Skull(canvas, variant, palette); break;
            case "jaw": ApeHead.Jaw(canvas, variant, palette); break;
            case "torso": ApeBody.Torso(canvas, variant, palette); break;
            case "upper_arm_back": ApeArms.UpperArm(canvas, variant, palette, shoulderBack, elbowBack); break;
            case "forearm_back": ApeArms.Forearm(canvas, variant, palette, elbowBack, wristBack); break;
            case "fist_back": ApeArms.Fist(canvas, variant, palette, wristBack); break;
            case "upper_arm_front": ApeArms.UpperArm(canvas, variant, palette, shoulderFront, elbowFront); break;
            case "forearm_front": ApeArms.Forearm(canvas, variant, palette, elbowFront, wristFront); break;
            case "fist_front": ApeArms.Fist(canvas, variant, palette, wristFront); break;
            case "thigh_back": ApeLegs.Thigh(canvas, variant, palette, hipBack, kneeBack); break;
            case "shin_back": ApeLegs.Shin(canvas, variant, palette, kneeBack, ankleBack); break;
            case "foot_back": ApeLegs.Foot(canvas, variant, palette, ankleBack); break;
            case "thigh_front": ApeLegs.Thigh(canvas, variant, palette, hipFront, kneeFront); break;
            case "shin_front": ApeLegs.Shin(canvas, variant, palette, kneeFront, ankleFront); break;
            case "foot_front": ApeLegs.Foot(canvas, variant, palette, ankleFront); break;
            // A part added to the layout without a case fails here instead of going missing
            // unseen. "hips" fails as well, being a bare joint with nothing to paint.
            default: throw new ArgumentException($"Gorgo has no part '{part}'.", nameof(part));
        }
    }
}
