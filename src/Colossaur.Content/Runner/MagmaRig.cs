using System.Numerics;
using static Colossaur.Content.RunnerArtNames;

namespace Colossaur.Content;

/// <summary>
/// Where Magma's parts hang in its standing pose, and the leg geometry its clips walk on. The trunk is pitched
/// forward into a stoop and the hips sit exactly one leg above the feet line (y = 0 of the titan), so the soles
/// rest on the ground at every size.
/// </summary>
internal static class MagmaRig
{
    /// <summary>Degrees the trunk leans forward in the standing pose.</summary>
    public const float Stoop = -7;

    /// <summary>Hip joints below the trunk's centre, along the world's vertical whatever the stoop.</summary>
    public const float HipDrop = 0.75f;

    public static readonly Vector2 legBack = LegUnderTrunk(-0.6f);
    public static readonly Vector2 legFront = LegUnderTrunk(0.7f);
    public static readonly Vector2 tail = new(-1.3f, 0.25f);
    public static readonly Vector2 head = new(1.3f, 0.5f);
    public static readonly Vector2 jaw = new(0.1f, -0.3f);
    public static readonly Vector2 arm = new(1.05f, -0.1f);
    public static readonly Vector2 beamPivot = new(1.1f, -0.15f);

    /// <summary>The head hangs low and forward of the stooped trunk.</summary>
    public const float HeadTilt = -6;
    public const float ArmHang = 14;
    public const float TailDroop = 4;
    public const float BeamAim = 2;

    /// <summary>Height of the hip joints with the legs straight down: the trunk stands on it.</summary>
    public static float hipHeight => -Lowest(0);

    public static Vector2 trunk => new(0, hipHeight + HipDrop);

    /// <summary>The lowest point of a foot, sole or claw, on a leg turned <paramref name="degrees"/> from straight down, below its hip.</summary>
    public static float Lowest(float degrees)
    {
        float a = degrees * MathF.PI / 180;
        return MathF.Min(LowestOf(MagmaLimbs.sole, a), LowestOf(MagmaLimbs.clawTips, a));
    }

    private static float LowestOf(Vector2[] points, float radians)
    {
        float lowest = float.MaxValue;
        foreach (var p in points)
        {
            lowest = MathF.Min(lowest, p.X * MathF.Sin(radians) + p.Y * MathF.Cos(radians));
        }
        return lowest;
    }

    /// <summary>How far the ball of the foot reaches ahead of the hip on a leg turned <paramref name="degrees"/>.</summary>
    public static float Reach(float degrees) => -MagmaLimbs.sole[1].Y * MathF.Sin(degrees * MathF.PI / 180);

    /// <summary>Height of a point of the trunk above the trunk's centre, with the trunk turned <paramref name="degrees"/>.</summary>
    public static float Rise(Vector2 local, float degrees)
    {
        float a = degrees * MathF.PI / 180;
        return local.X * MathF.Sin(a) + local.Y * MathF.Cos(a);
    }

    /// <summary>The standing pose's position of a part, by its path below the titan.</summary>
    public static Vector2 RestOf(string path) => path switch
    {
        MagmaBodyPath => trunk,
        MagmaTailPath => tail,
        MagmaLegBackPath => legBack,
        MagmaLegFrontPath => legFront,
        MagmaHeadPath => head,
        MagmaJawPath => jaw,
        MagmaArmPath => arm,
        MagmaBeamPivotPath => beamPivot,
        _ => Vector2.Zero,
    };

    // A joint that sits HipDrop below the trunk's centre once the trunk leans by its stoop.
    private static Vector2 LegUnderTrunk(float x)
    {
        float a = Stoop * MathF.PI / 180;
        return new Vector2(x, (-HipDrop - x * MathF.Sin(a)) / MathF.Cos(a));
    }
}
