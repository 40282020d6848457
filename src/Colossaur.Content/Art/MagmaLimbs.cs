using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// Magma's column legs with their wide clawed feet, and its short, thick clawed arm. Each hangs from its joint
/// at the top of the sprite.
/// </summary>
internal static class MagmaLimbs
{
    private static readonly Vector2 heel = new(-0.3f, -1.34f);
    private static readonly Vector2 ball = new(0.1f, -1.35f);
    private static readonly Vector2 toe = new(0.3f, -1.3f);

    /// <summary>
    /// The underside of the foot from the hip, heel to toe, out to the edge of its ink: what touches the ground as
    /// the leg swings. The rig stands and walks on these points.
    /// </summary>
    public static readonly Vector2[] sole = [heel - Rim(), ball - Rim(), toe - Rim()];

    private static Vector2 Rim() => new(0, RunnerInk.Bold.width / 2);

    private static readonly Vector2 clawReach = new(0.14f, -0.05f);

    /// <summary>The tips of the three toe claws: with a leg flung back they reach lower than the sole.</summary>
    public static readonly Vector2[] clawTips = [ClawRoot(0) + clawReach, ClawRoot(1) + clawReach, ClawRoot(2) + clawReach];

    private static Vector2 ClawRoot(int i) => new(0.14f + 0.06f * i, -1.3f + 0.035f * i);

    /// <summary>A leg from the hip (0.9 x 1.6 m): a bulging thigh, a stout shin and a splayed three-toed foot at the bottom.</summary>
    public static void Leg(SKCanvas c)
    {
        var ink = RunnerInk.Bold;
        Vector2 knee = new(0.06f, -0.66f);
        Vector2 ankle = new(-0.02f, -1.12f);
        using var shin = Shapes.Capsule(knee, 0.22f, ankle, 0.17f);
        Painter.Shape(c, shin, CelFill.Of(MagmaTones.crust, 0.34f, 0.1f), ink);
        MagmaHide.Fissures(c, shin, 0.025f, [[new(-0.08f, -0.7f), new(0.02f, -0.9f), new(-0.06f, -1.1f)]]);
        for (int i = 0; i < clawTips.Length; i++)
        {
            Features.Claw(c, ClawRoot(i), clawTips[i], 0.09f, MagmaTones.claw, -0.02f);
        }
        using var foot = Shapes.Blob(heel, new(-0.28f, -1.12f), new(0.02f, -1.04f), new(0.22f, -1.14f), toe, ball);
        Painter.Shape(c, foot, CelFill.Of(MagmaTones.crust, 0.34f, 0.1f), ink);
        Painter.Inside(c, foot, () =>
        {
            using var sole = Shapes.RoundRect(-0.4f, -1.4f, 0.4f, -1.28f, 0f);
            Painter.Fill(c, sole, MagmaTones.underside);
        });
        using var thigh = Shapes.Blob(new(-0.33f, 0.02f), new(0.0f, 0.06f), new(0.32f, 0.0f), new(0.3f, -0.4f), new(0.2f, -0.72f), new(-0.1f, -0.78f), new(-0.3f, -0.45f));
        Painter.Shape(c, thigh, CelFill.Of(MagmaTones.crust, 0.34f, 0.1f).WithShift(CelFill.wideShift), ink);
        MagmaHide.Flakes(c, thigh, 43, 8, 0.06f);
        MagmaHide.Fissures(c, thigh, 0.03f, [new(-0.2f, -0.1f), new(0.0f, -0.3f), new(-0.05f, -0.55f)], [new(0.0f, -0.3f), new(0.2f, -0.35f)]);
    }

    /// <summary>The arm from the shoulder (0.7 x 1.2 m): a thick upper arm, a forearm reaching forwards and a hooked claw.</summary>
    public static void Arm(SKCanvas c)
    {
        var ink = RunnerInk.Bold;
        Vector2 shoulder = Vector2.Zero;
        Vector2 elbow = new(-0.02f, -0.5f);
        Vector2 wrist = new(0.1f, -0.8f);
        for (int i = 0; i < 3; i++)
        {
            Vector2 root = wrist + new Vector2(-0.06f + 0.07f * i, -0.06f);
            Features.Claw(c, root, root + new Vector2(0.1f + 0.02f * i, -0.17f), 0.07f, MagmaTones.claw, 0.03f);
        }
        using var forearm = Shapes.Capsule(elbow, 0.14f, wrist, 0.11f);
        Painter.Shape(c, forearm, CelFill.Of(MagmaTones.crust, 0.34f, 0.1f), ink);
        MagmaHide.Fissures(c, forearm, 0.022f, [[new(-0.04f, -0.52f), new(0.06f, -0.7f)]]);
        using var upper = Shapes.Capsule(shoulder + new Vector2(0f, -0.03f), 0.2f, elbow, 0.15f);
        Painter.Shape(c, upper, CelFill.Of(MagmaTones.crust, 0.34f, 0.1f), ink);
        MagmaHide.Flakes(c, upper, 47, 5, 0.05f);
        MagmaHide.Fissures(c, upper, 0.025f, [[new(-0.1f, -0.05f), new(0.02f, -0.25f), new(-0.04f, -0.42f)]]);
    }
}
