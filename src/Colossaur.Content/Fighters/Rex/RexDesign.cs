/*
 * Defines Rex's skeleton, layering and colours, and sends each request to paint a part to the
 * right painter. Joints are fixed points in one rest pose, and both the layout and PaintPart read
 * them, so a limb is drawn between the same points it turns on. A part is known by its string
 * name, which must agree between the layout and the switch in PaintPart; its variant is one of the
 * ids passed to the base constructor for its region. The head painter also reads the neck joint,
 * as the pivot for its enlargement.
 */
using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// Rex, the tyrant lizard: standing tall on drumstick legs, a big long-jawed head, small clawed arms and a
/// heavy tail sweeping behind. Rest pose facing right, feet on y = 0, about 4 m tall.
/// </summary>
internal sealed class RexDesign : FighterDesign
{
    /// <summary>
    /// Initialised before the joints, layout and schemes below it, which are still unset while the
    /// constructor runs. That works because the constructor passes literals only and the overriding
    /// properties fetch the arrays when they are read.
    /// </summary>
    public static readonly RexDesign instance = new();

    /// <summary>
    /// Lists the variants by region. The painters compare these exact strings, and an id they don't
    /// test for draws the plain shape without an error, so a new variant needs both an entry here
    /// and its own branch there.
    /// </summary>
    private RexDesign()
        : base(
            head: ["basic", "horned", "crested", "blazing"],
            body: ["basic", "scaled", "spined", "dusty"],
            arms: ["basic", "clawed", "banded"],
            legs: ["basic", "plated", "taloned"])
    {
    }

    internal static readonly Vector2 hips = new(0f, 1.75f);
    /// <summary>
    /// Has to come before jawHinge, whose initialiser reads it. The raw hinge lies (-0.04, 0.15)
    /// from the neck; times 1.12 that is about (-0.045, 0.168), which puts the joint near (0.375,
    /// 3.318).
    /// </summary>
    internal static readonly Vector2 neck = new(0.42f, 3.15f);
    // The hinge of the drawn jaw, which is painted a size up around the neck.
    internal static readonly Vector2 jawHinge = neck + (new Vector2(0.38f, 3.3f) - neck) * RexHead.headScale;
    /// <summary>
    /// The front arm is this arm moved by (0.12, -0.06), joints and paint frames alike. Moving one
    /// joint alone changes the length or angle of the drawn limb on that side.
    /// </summary>
    internal static readonly Vector2 shoulderBack = new(0.5f, 2.62f);
    internal static readonly Vector2 elbowBack = new(0.66f, 2.36f);
    internal static readonly Vector2 wristBack = new(0.9f, 2.42f);
    internal static readonly Vector2 shoulderFront = new(0.62f, 2.56f);
    internal static readonly Vector2 elbowFront = new(0.78f, 2.3f);
    internal static readonly Vector2 wristFront = new(1.02f, 2.36f);
    internal static readonly Vector2 tailRoot = new(-0.4f, 1.95f);
    internal static readonly Vector2 tailMiddle = new(-1.72f, 1.2f);
    /// <summary>
    /// The front leg repeats this one about 0.3 further forward. Both ankles stand at 0.32, which
    /// suits RexLegs.Foot, since it draws from the ground up and takes only the ankle's X.
    /// </summary>
    internal static readonly Vector2 hipBack = new(-0.12f, 1.72f);
    internal static readonly Vector2 kneeBack = new(0.12f, 1.0f);
    internal static readonly Vector2 ankleBack = new(-0.16f, 0.32f);
    internal static readonly Vector2 hipFront = new(0.16f, 1.7f);
    internal static readonly Vector2 kneeFront = new(0.42f, 0.98f);
    internal static readonly Vector2 ankleFront = new(0.14f, 0.32f);

    /// <summary>
    /// Each row gives name, parent, region, pivot, paint frame and layer, and parents come before
    /// their children. Frames run left, bottom, right, top in rest pose metres and must leave room
    /// for the largest variant: the crest peaks at 4.52, which the head's scaling lifts to 3.15 +
    /// 1.37 * 1.12, about 4.68, under the frame's 4.75. Layers rise from the back arm (1 to 3) to
    /// the front arm (17 to 19). The jaw at 11 lies behind the skull at 12, so the skull hides the
    /// upper mouth while it is shut.
    /// </summary>
    private static readonly PartPlan[] layout =
    [
        PartPlan.Joint("hips", null, hips),
        new("torso", "hips", BodyRegion.Body, hips, new PaintFrame(-1.0f, 1.3f, 1.0f, 3.9f), 10),
        new("head", "torso", BodyRegion.Head, neck, new PaintFrame(-0.15f, 2.95f, 1.95f, 4.75f), 12),
        new("jaw", "head", BodyRegion.Head, jawHinge, new PaintFrame(0.1f, 2.65f, 1.85f, 3.75f), 11),
        new("upper_arm_back", "torso", BodyRegion.Arms, shoulderBack, new PaintFrame(0.3f, 2.2f, 0.85f, 2.85f), 2),
        new("forearm_back", "upper_arm_back", BodyRegion.Arms, elbowBack, new PaintFrame(0.5f, 2.15f, 1.0f, 2.6f), 1),
        new("fist_back", "forearm_back", BodyRegion.Arms, wristBack, new PaintFrame(0.78f, 2.0f, 1.35f, 2.6f), 3),
        new("upper_arm_front", "torso", BodyRegion.Arms, shoulderFront, new PaintFrame(0.42f, 2.14f, 0.97f, 2.79f), 18),
        new("forearm_front", "upper_arm_front", BodyRegion.Arms, elbowFront, new PaintFrame(0.62f, 2.09f, 1.12f, 2.54f), 17),
        new("fist_front", "forearm_front", BodyRegion.Arms, wristFront, new PaintFrame(0.9f, 1.94f, 1.47f, 2.54f), 19),
        new("tail", "hips", BodyRegion.Body, tailRoot, new PaintFrame(-1.95f, 0.85f, 0.05f, 2.75f), 8),
        new("tail_tip", "tail", BodyRegion.Body, tailMiddle, new PaintFrame(-3.05f, 0.45f, -1.3f, 1.85f), 7),
        new("thigh_back", "hips", BodyRegion.Legs, hipBack, new PaintFrame(-0.62f, 0.75f, 0.45f, 2.2f), 6),
        new("shin_back", "thigh_back", BodyRegion.Legs, kneeBack, new PaintFrame(-0.42f, 0.15f, 0.45f, 1.3f), 5),
        new("foot_back", "shin_back", BodyRegion.Legs, ankleBack, new PaintFrame(-0.5f, -0.05f, 0.75f, 0.6f), 4),
        new("thigh_front", "hips", BodyRegion.Legs, hipFront, new PaintFrame(-0.34f, 0.73f, 0.73f, 2.18f), 15),
        new("shin_front", "thigh_front", BodyRegion.Legs, kneeFront, new PaintFrame(-0.12f, 0.15f, 0.75f, 1.28f), 14),
        new("foot_front", "shin_front", BodyRegion.Legs, ankleFront, new PaintFrame(-0.2f, -0.05f, 1.05f, 0.6f), 13),
    ];

    /// <summary>
    /// Runs in the same order as the schemes in RexContent, whose ids are these names without
    /// "rex_". Painters take tones by role, so one change spreads: accent colours the crest and
    /// dewlap, metal the leg plates, bone the teeth and horns.
    /// </summary>
    private static readonly FighterPalette[] schemes =
    [
        new("rex_classic",
            main: Tone.Hex(0x4f8c3b), mainAccent: Tone.Hex(0x3b6d2e), underside: Tone.Hex(0xe6cf88), skin: Tone.Hex(0x6aa24a),
            marking: Tone.Hex(0x234020), eye: Tone.Hex(0xffd23a), bone: Tone.Hex(0xf4ebd1), metal: Tone.Hex(0xbf8e45), accent: Tone.Hex(0xdc4a2e)),
        new("rex_ember",
            main: Tone.Hex(0xc44b22), mainAccent: Tone.Hex(0x8f2d17), underside: Tone.Hex(0xf3b24c), skin: Tone.Hex(0xd96c35),
            marking: Tone.Hex(0x2b1510), eye: Tone.Hex(0xfff27a), bone: Tone.Hex(0xf2e5c8), metal: Tone.Hex(0x5e636c), accent: Tone.Hex(0xffc43a)),
        new("rex_frost",
            main: Tone.Hex(0x6fa8d2), mainAccent: Tone.Hex(0x4f80ad), underside: Tone.Hex(0xf0f6fa), skin: Tone.Hex(0xa3cde4),
            marking: Tone.Hex(0x27456e), eye: Tone.Hex(0x8ff6ff), bone: Tone.Hex(0xfbfdff), metal: Tone.Hex(0xcdd6e0), accent: Tone.Hex(0x35c2ff)),
    ];

    public override string prefix => "rex";

    public override IReadOnlyList<PartPlan> plans => layout;

    public override IReadOnlyList<FighterPalette> palettes => schemes;

    /// <summary>
    /// Paints in rest pose coordinates, with no shift to the part's own pivot. Back and front limbs
    /// share one painter and differ only in the joints passed in.
    /// </summary>
    public override void PaintPart(SKCanvas canvas, string part, string variant, FighterPalette palette)
    {
        switch (part)
        {
            case "head": RexHead.Skull(canvas, variant, palette); break;
            case "jaw": RexHead.Jaw(canvas, variant, palette); break;
            case "torso": RexBody.Torso(canvas, variant, palette); break;
            case "tail": RexBody.Tail(canvas, variant, palette); break;
            case "tail_tip": RexBody.TailTip(canvas, variant, palette); break;
            case "upper_arm_back": RexArms.UpperArm(canvas, variant, palette, shoulderBack, elbowBack); break;
            case "forearm_back": RexArms.Forearm(canvas, variant, palette, elbowBack, wristBack); break;
            case "fist_back": RexArms.Hand(canvas, variant, palette, wristBack); break;
            case "upper_arm_front": RexArms.UpperArm(canvas, variant, palette, shoulderFront, elbowFront); break;
            case "forearm_front": RexArms.Forearm(canvas, variant, palette, elbowFront, wristFront); break;
            case "fist_front": RexArms.Hand(canvas, variant, palette, wristFront); break;
            case "thigh_back": RexLegs.Thigh(canvas, variant, palette, hipBack, kneeBack); break;
            case "shin_back": RexLegs.Shin(canvas, variant, palette, kneeBack, ankleBack); break;
            case "foot_back": RexLegs.Foot(canvas, variant, palette, ankleBack); break;
            case "thigh_front": RexLegs.Thigh(canvas, variant, palette, hipFront, kneeFront); break;
            case "shin_front": RexLegs.Shin(canvas, variant, palette, kneeFront, ankleFront); break;
            case "foot_front": RexLegs.Foot(canvas, variant, palette, ankleFront); break;
            // Reached by a name in the layout that has no case above, and also by "hips", which is
            // a joint without a picture.
            default: throw new ArgumentException($"Rex has no part '{part}'.", nameof(part));
        }
    }
}
