/*
 * Paints the bodies of the runner's enemies in metres, y up, with the feet near y = 0 and the face
 * to the left. Soldier and Guard are assembled from the shared Legs, Head and Arm helpers, while
 * Brute shares just the legs and builds its own helm and arms. Everything is layered from back to
 * front, so a helmet must follow its head and an arm the torso. RunnerEnemySprites hands these
 * methods to jobs that run in parallel, which works with the static fields here because they are
 * read-only colours. The guns are separate sprites, so the hands are painted empty.
 */
using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// The little people who fight the titan, facing left and standing on their bottom centre: a rifleman in olive
/// fatigues, a bazooka guard in blue body armour, and a brute, an armoured giant with spiked gauntlets.
/// </summary>
internal static class RunnerEnemyPainting
{
    private static readonly SKColor skin = Tone.Hex(0xe2a878);
    private static readonly SKColor olive = Tone.Hex(0x6f7d34);
    private static readonly SKColor oliveDark = Tone.Hex(0x4b5526);
    private static readonly SKColor boot = Tone.Hex(0x2e2622);
    private static readonly SKColor navy = Tone.Hex(0x3f5878);
    private static readonly SKColor armour = Tone.Hex(0x8fa0b4);
    private static readonly SKColor visor = Tone.Hex(0xffb23a);
    private static readonly SKColor steel = Tone.Hex(0x8e979f);
    private static readonly SKColor brick = Tone.Hex(0xb8392b);

    /// <summary>The rifleman (0.45 x 0.9 m).</summary>
    public static void Soldier(SKCanvas c)
    {
        var ink = RunnerInk.Small;
        // The legs come first so that the torso, which starts at 0.34, covers their tops at the
        // hip height of 0.36.
        Legs(c, olive, boot, 0.07f, 0.36f, ink);
        using var torso = Shapes.RoundRect(-0.12f, 0.34f, 0.11f, 0.66f, 0.06f);
        Painter.Shape(c, torso, CelFill.Of(olive, 0.32f), ink);
        using var vest = Shapes.RoundRect(-0.1f, 0.4f, 0.09f, 0.62f, 0.04f);
        Painter.Shape(c, vest, CelFill.Of(oliveDark, 0.3f), RunnerInk.Fine);
        using var belt = Shapes.RoundRect(-0.12f, 0.34f, 0.11f, 0.39f, 0.01f);
        Painter.Fill(c, belt, Tone.Hex(0x3a2e22));
        Head(c, new Vector2(-0.02f, 0.74f), 0.085f, ink);
        // Cap and brim are one path with one outline. It has to follow Head, whose crown it
        // covers, and the brim's lower edge at 0.75 sits just above the middle of the eye at about
        // 0.744.
        using var helmet = Shapes.Union(Shapes.Ellipse(new Vector2(0.0f, 0.78f), 0.11f, 0.07f), Shapes.RoundRect(-0.13f, 0.75f, 0.12f, 0.78f, 0.01f));
        Painter.Shape(c, helmet, CelFill.Glossy(olive), ink);
        Arm(c, new Vector2(0.0f, 0.62f), new Vector2(-0.12f, 0.5f), olive, ink);
    }

    /// <summary>The bazooka guard (0.55 x 1.0 m): bulkier, a helmet with an amber visor and armour plates.</summary>
    public static void Guard(SKCanvas c)
    {
        var ink = RunnerInk.Small;
        Legs(c, navy, boot, 0.085f, 0.4f, ink);
        using var torso = Shapes.RoundRect(-0.16f, 0.38f, 0.15f, 0.74f, 0.07f);
        Painter.Shape(c, torso, CelFill.Of(navy, 0.32f), ink);
        using var plate = Shapes.RoundRect(-0.14f, 0.46f, 0.12f, 0.7f, 0.05f);
        Painter.Shape(c, plate, CelFill.Glossy(armour), ink);
        Features.Rivet(c, new Vector2(-0.08f, 0.64f), 0.014f, armour);
        Features.Rivet(c, new Vector2(0.06f, 0.64f), 0.014f, armour);
        using var pad = Shapes.Ellipse(new Vector2(0.08f, 0.72f), 0.09f, 0.06f);
        Painter.Shape(c, pad, CelFill.Glossy(armour), ink);
        Head(c, new Vector2(-0.02f, 0.83f), 0.095f, ink);
        using var helmet = Shapes.Ellipse(new Vector2(0.0f, 0.87f), 0.125f, 0.1f);
        Painter.Shape(c, helmet, CelFill.Glossy(navy), ink);
        // Head paints an eye at about (-0.07, 0.83), and this glass, from 0.8 to 0.86, covers it.
        // Moving the head means moving the visor too, or the eye shows.
        using var glass = Shapes.RoundRect(-0.13f, 0.8f, -0.01f, 0.86f, 0.025f);
        Painter.Shape(c, glass, CelFill.Glossy(visor), RunnerInk.Fine);
        Arm(c, new Vector2(-0.02f, 0.7f), new Vector2(-0.1f, 0.62f), navy, ink);
    }

    /// <summary>The brute (1.1 x 1.6 m): a hulking armoured giant, hunched, with a horned helm and spiked fists.</summary>
    public static void Brute(SKCanvas c)
    {
        var ink = RunnerInk.Small with { width = 0.04f };
        Legs(c, Tone.Darken(steel, 0.25f), boot, 0.15f, 0.6f, ink);
        using var body = Shapes.Blob(new(-0.3f, 0.58f), new(-0.42f, 0.95f), new(-0.3f, 1.28f), new(0.05f, 1.36f), new(0.36f, 1.22f), new(0.4f, 0.85f), new(0.26f, 0.56f));
        Painter.Shape(c, body, CelFill.Of(brick, 0.35f).WithShift(new Vector2(-0.05f, 0.07f)), ink);
        using var chest = Shapes.Blob(new(-0.3f, 0.8f), new(-0.34f, 1.1f), new(-0.1f, 1.24f), new(0.2f, 1.16f), new(0.24f, 0.84f), new(0.0f, 0.72f));
        Features.Plate(c, chest, steel, new Vector2(-0.2f, 1.05f), new Vector2(0.12f, 1.08f), new Vector2(-0.05f, 0.82f));
        using var belt = Shapes.RoundRect(-0.3f, 0.56f, 0.28f, 0.66f, 0.03f);
        Painter.Shape(c, belt, CelFill.Of(Tone.Hex(0x3a2e22), 0.3f), ink);
        // The helm sits low between the shoulders.
        using var helm = Shapes.Blob(new(-0.24f, 1.2f), new(-0.26f, 1.38f), new(-0.1f, 1.48f), new(0.1f, 1.44f), new(0.14f, 1.26f));
        Painter.Shape(c, helm, CelFill.Glossy(steel), ink);
        Features.Claw(c, new Vector2(0.04f, 1.42f), new Vector2(0.2f, 1.54f), 0.07f, Tone.Hex(0xeadfc4), -0.02f);
        using var slit = Shapes.RoundRect(-0.26f, 1.3f, -0.08f, 1.34f, 0.015f);
        Painter.Fill(c, slit, Tone.Hex(0xff5a2a));
        // The right arm is painted first, so the left one is in front wherever they meet. Each arm
        // is completed, from sleeve to rivet, before the next begins.
        foreach (var (shoulder, fist) in new[] { (new Vector2(0.24f, 1.16f), new Vector2(0.3f, 0.62f)), (new Vector2(-0.3f, 1.14f), new Vector2(-0.34f, 0.62f)) })
        {
            using var arm = Shapes.Capsule(shoulder, 0.12f, fist + new Vector2(0f, 0.1f), 0.1f);
            Painter.Shape(c, arm, CelFill.Of(brick, 0.35f), ink);
            using var pad = Shapes.Ellipse(shoulder + new Vector2(0f, 0.05f), 0.16f, 0.1f);
            Painter.Shape(c, pad, CelFill.Glossy(steel), ink);
            // The spike starts inside the fist and its tip is 0.14 from the centre, while the
            // gauntlet painted over it has a radius of 0.13. Only the point is left showing, so a
            // larger gauntlet would swallow it.
            Features.Claw(c, fist + new Vector2(-0.05f, 0.02f), fist + new Vector2(-0.14f, 0.0f), 0.05f, Tone.Hex(0xeadfc4), 0f);
            using var gauntlet = Shapes.Circle(fist, 0.13f);
            Painter.Shape(c, gauntlet, CelFill.Glossy(steel), ink);
            Features.Rivet(c, fist + new Vector2(0.03f, 0.04f), 0.02f, steel);
        }
    }

    /// <summary>
    /// Sizes follow from two numbers: halfGap is the feet's distance from the middle and sets the
    /// widths, hip sets the heights. For the rifleman, 0.07 and 0.36 give legs that narrow from a
    /// radius of 0.0595 to 0.049 and shoes that end at 0.36 * 0.16 = 0.0576.
    /// </summary>
    private static void Legs(SKCanvas c, SKColor trousers, SKColor boots, float halfGap, float hip, Ink ink)
    {
        // The right leg comes first and is darkened below, so it reads as the far one, with the
        // left leg overlapping it.
        foreach (float x in new[] { halfGap, -halfGap })
        {
            using var leg = Shapes.Capsule(new Vector2(x * 0.7f, hip), halfGap * 0.85f, new Vector2(x, hip * 0.25f), halfGap * 0.7f);
            Painter.Shape(c, leg, CelFill.Of(x > 0 ? Tone.Darken(trousers, 0.15f) : trousers, 0.3f), ink);
            // The shoe extends 1.5 halfGap to the left of the foot but 0.7 to the right, which
            // makes the toes point the way the figure faces.
            using var shoe = Shapes.RoundRect(x - halfGap * 1.5f, 0.02f, x + halfGap * 0.7f, hip * 0.16f, halfGap * 0.4f);
            Painter.Shape(c, shoe, CelFill.Of(boots, 0.3f), ink);
        }
    }

    /// <summary>
    /// One eye, set half a radius left of the centre, turns the face to the left. Its offset and
    /// size scale with the radius, so the head can be resized by that alone.
    /// </summary>
    private static void Head(SKCanvas c, Vector2 centre, float radius, Ink ink)
    {
        using var face = Shapes.Circle(centre, radius);
        Painter.Shape(c, face, CelFill.Of(skin, 0.28f), ink);
        using var eye = Shapes.Circle(centre + new Vector2(-radius * 0.5f, radius * 0.05f), radius * 0.14f);
        Painter.Fill(c, eye, RunnerInk.colour);
    }

    /// <summary>
    /// The thicknesses are fixed and suit the two small fighters. The fist has the same radius as
    /// the sleeve's end, 0.035, and is painted over it, so the sleeve closes neatly at the wrist.
    /// </summary>
    private static void Arm(SKCanvas c, Vector2 shoulder, Vector2 hand, SKColor sleeve, Ink ink)
    {
        using var arm = Shapes.Capsule(shoulder, 0.04f, hand, 0.035f);
        Painter.Shape(c, arm, CelFill.Of(sleeve, 0.3f), ink);
        using var fist = Shapes.Circle(hand, 0.035f);
        Painter.Shape(c, fist, CelFill.Of(skin, 0.28f), RunnerInk.Fine);
    }
}
