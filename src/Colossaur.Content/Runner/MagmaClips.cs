using System.Numerics;
using Colossaur.Platform;
using static Colossaur.Content.RunnerArtNames;

namespace Colossaur.Content;

/// <summary>
/// Keyframes Magma's clips on its rig: a heavy stiff-legged walk whose planted sole keeps pace with the ground,
/// the trunk riding up and down over the stance leg; the jump, the claw strike, the held beam and the flinch, all
/// walked on the same legs, since the titan never stops; and its collapse. Angles are degrees counter-clockwise
/// (a positive leg or arm angle swings it forward), leg angles measured from straight down in the world.
/// </summary>
internal static class MagmaClips
{
    public const string Idle = "idle";
    public const string Walk = "walk";
    public const string Jump = "jump";
    public const string Strike = "strike";
    public const string Beam = "beam";
    public const string Hurt = "hurt";
    public const string Die = "die";

    /// <summary>How far each leg swings either side of straight down.</summary>
    public const float StrideDegrees = 28;

    /// <summary>How high a swinging foot clears the ground at mid-swing.</summary>
    public const float SwingLift = 0.3f;

    private const int SamplesPerSecond = 48;

    /// <summary>
    /// Seconds of a full walk cycle at the walking speed and size 1: in half a cycle a planted ball of the foot
    /// travels from a stride ahead of the hip to a stride behind it, just as far as the titan walks in that time.
    /// At other speeds and sizes the clips that walk are played faster or slower to match (<see cref="StrideRate"/>).
    /// </summary>
    public static float stepCycle => 4 * MagmaRig.Reach(StrideDegrees) / MagmaTitan.WalkSpeed;

    public static AnimationClip[] All() =>
    [
        Sampled(Idle, 2.4f, true, IdlePose, []),
        Sampled(Walk, stepCycle, true, WalkPose, [0, stepCycle / 2]),
        Sampled(Jump, 0.5f, false, JumpPose, []),
        Sampled(Strike, stepCycle, false, StrikePose, [0, stepCycle / 2]),
        Sampled(Beam, 2 * stepCycle, true, BeamPose, [0, stepCycle / 2, stepCycle, 1.5f * stepCycle]),
        Sampled(Hurt, stepCycle, false, HurtPose, [0, stepCycle / 2]),
        Sampled(Die, 1.5f, false, DiePose, []).AddEvent(0, "PlaySfx", RoarEvent),
    ];

    public const string StompEvent = "stomp";
    public const string RoarEvent = "roar";

    private struct Pose
    {
        public float bodyY;
        public float bodyTurn;
        public float tail;
        public float head;
        public float jaw;
        public float arm;
        public float beam;
        public float legBack;
        public float legFront;
        public float liftBack;
        public float liftFront;

        /// <summary>Standing still: the rig as built.</summary>
        public static Pose standing => new()
        {
            bodyY = MagmaRig.trunk.Y,
            bodyTurn = MagmaRig.Stoop,
            tail = MagmaRig.TailDroop,
            head = MagmaRig.HeadTilt,
            jaw = -2,
            arm = MagmaRig.ArmHang,
            beam = MagmaRig.BeamAim,
        };
    }

    /// <summary>Standing (held up, or on a pedestal): the trunk heaves with slow breaths, the tail and jaw stir.</summary>
    private static Pose IdlePose(float t)
    {
        float breath = MathF.Sin(MathF.Tau * t / 2.4f);
        var p = Pose.standing;
        p.bodyTurn += 1.2f * breath;
        p.head += -1.5f * breath;
        p.jaw = -3 - 3 * breath;
        p.tail += 3 * MathF.Sin(MathF.Tau * t / 2.4f + 1);
        p.arm += 2 * breath;
        // Both legs straight down; the trunk stands on whichever hip its heave lowers.
        p.bodyY = -MagmaRig.Lowest(0) - MathF.Min(MagmaRig.Rise(MagmaRig.legFront, p.bodyTurn), MagmaRig.Rise(MagmaRig.legBack, p.bodyTurn));
        return Legs(p, 0);
    }

    private static Pose WalkPose(float t) => Walking(t, 0);

    /// <summary>Rears up with the claw raised, then rakes it down and snaps at what is ahead, still walking.</summary>
    private static Pose StrikePose(float t)
    {
        float l = stepCycle;
        var p = Walking(t, Key(t, 0, 0, 0.12f * l, 5, 0.3f * l, -6, 0.6f * l, -4, l, 0));
        p.arm = MagmaRig.ArmHang + Key(t, 0, 0, 0.12f * l, 90, 0.32f * l, -55, 0.55f * l, -40, l, 0);
        p.head += Key(t, 0, 0, 0.12f * l, 12, 0.3f * l, -16, 0.6f * l, -10, l, 0);
        p.jaw = Key(t, 0, -2, 0.12f * l, -30, 0.3f * l, -6, l, -2);
        p.tail += Key(t, 0, 0, 0.12f * l, -8, 0.3f * l, 12, l, 0);
        return p;
    }

    /// <summary>Braced back with the jaws wide, the head lowered and sweeping the beam across the ground ahead.</summary>
    private static Pose BeamPose(float t)
    {
        float l = 2 * stepCycle;
        float sweep = MathF.Sin(MathF.Tau * t / l);
        var p = Walking(t, 3);
        // Head and beam together sweep from about level, the full reach, down to the ground a few metres ahead.
        p.head += -6 - 4 * sweep + 1.2f * MathF.Sin(MathF.Tau * 6 * t / l);
        p.jaw = -32;
        p.beam = MagmaRig.BeamAim - 6 * sweep;
        p.arm = MagmaRig.ArmHang - 22;
        p.tail += 6;
        return p;
    }

    /// <summary>A flinch: head and trunk thrown up, jaws open, the tail lashing, while the legs walk on.</summary>
    private static Pose HurtPose(float t)
    {
        float l = stepCycle;
        var p = Walking(t, Key(t, 0, 0, 0.1f * l, 7, l, 0));
        p.head += Key(t, 0, 0, 0.1f * l, 24, 0.5f * l, 6, l, 0);
        p.jaw = Key(t, 0, -2, 0.1f * l, -26, 0.6f * l, -6, l, -2);
        p.tail += Key(t, 0, 0, 0.12f * l, 14, l, 0);
        p.arm += Key(t, 0, 0, 0.1f * l, -25, l, 0);
        return p;
    }

    /// <summary>Pushes off the back leg and tucks both legs up under the trunk; the last pose holds until it lands.</summary>
    private static Pose JumpPose(float t)
    {
        var p = Pose.standing;
        p.bodyTurn += Key(t, 0, 0, 0.15f, 8, 0.5f, 2);
        p.head += Key(t, 0, 0, 0.15f, 10, 0.5f, 3);
        p.jaw = Key(t, 0, -2, 0.15f, -14, 0.5f, -4);
        p.tail += Key(t, 0, 0, 0.15f, -10, 0.5f, 5);
        p.arm += Key(t, 0, 0, 0.15f, 40, 0.5f, 25);
        p.legFront = Key(t, 0, 10, 0.15f, 45, 0.5f, 32);
        p.legBack = Key(t, 0, -20, 0.15f, -40, 0.5f, 8);
        p.liftFront = Key(t, 0, 0, 0.15f, 0.3f, 0.5f, 0.35f);
        p.liftBack = Key(t, 0, 0, 0.2f, 0.12f, 0.5f, 0.35f);
        return Legs(p, 0);
    }

    /// <summary>Rears with a roar, then the legs give and the trunk comes down on its belly, head to the ground.</summary>
    private static Pose DiePose(float t)
    {
        var p = Pose.standing;
        p.bodyY = Key(t, 0, MagmaRig.trunk.Y, 0.25f, MagmaRig.trunk.Y + 0.1f, 1.0f, 1.02f, 1.5f, 1.0f);
        p.bodyTurn += Key(t, 0, 0, 0.25f, 8, 0.8f, -6, 1.5f, -3);
        p.head += Key(t, 0, 0, 0.25f, 22, 0.9f, -24, 1.5f, -20);
        p.jaw = Key(t, 0, -2, 0.25f, -36, 1.5f, -10);
        p.tail += Key(t, 0, 0, 0.3f, 12, 1.2f, -10, 1.5f, -8);
        p.arm += Key(t, 0, 0, 0.3f, -30, 1.0f, 50, 1.5f, 55);
        p.legFront = Key(t, 0, 0, 1.0f, 70, 1.5f, 72);
        p.legBack = Key(t, 0, 0, 1.0f, -60, 1.5f, -62);
        return Legs(p, 0);
    }

    /// <summary>The walk at time <paramref name="t"/> with the trunk leant <paramref name="lean"/> degrees further back.</summary>
    private static Pose Walking(float t, float lean)
    {
        float l = stepCycle;
        float front = Frac(t / l);
        float back = Frac(front + 0.5f);
        var p = Pose.standing;
        // The trunk rocks forward onto each planted foot; the heavy head lags the bob, the tail sways once a cycle.
        p.bodyTurn += lean + 1.5f * MathF.Sin(2 * MathF.Tau * t / l);
        p.head += 3 * MathF.Cos(2 * MathF.Tau * t / l + 0.8f);
        p.tail += 5 * MathF.Sin(MathF.Tau * t / l + 1);
        p.jaw = -2 - 2 * MathF.Sin(MathF.Tau * t / l);
        p.legFront = StrideAngle(front);
        p.legBack = StrideAngle(back);
        // The arm swings against the front leg.
        p.arm = MagmaRig.ArmHang - 12 * p.legFront / StrideDegrees;
        bool frontPlanted = front < 0.5f;
        float planted = frontPlanted ? p.legFront : p.legBack;
        var joint = frontPlanted ? MagmaRig.legFront : MagmaRig.legBack;
        p.bodyY = -MagmaRig.Lowest(planted) - MagmaRig.Rise(joint, p.bodyTurn);
        float swing = 2 * ((frontPlanted ? back : front) - 0.5f);
        float clearance = SwingLift * MathF.Sin(MathF.PI * swing);
        if (frontPlanted)
        {
            p.liftBack = clearance;
        }
        else
        {
            p.liftFront = clearance;
        }
        return Legs(p, 0);
    }

    /// <summary>
    /// Turns the legs' world angles into angles on the leaning trunk, and draws a leg up into the trunk (its
    /// lift) where its sole would otherwise clear the ground by less than its lift or pass below it.
    /// </summary>
    private static Pose Legs(Pose p, float ground)
    {
        p.liftFront = Clear(p, MagmaRig.legFront, p.legFront, p.liftFront, ground);
        p.liftBack = Clear(p, MagmaRig.legBack, p.legBack, p.liftBack, ground);
        p.legFront -= p.bodyTurn;
        p.legBack -= p.bodyTurn;
        return p;
    }

    private static float Clear(Pose p, Vector2 joint, float worldDegrees, float clearance, float ground)
    {
        float sole = p.bodyY + MagmaRig.Rise(joint, p.bodyTurn) + MagmaRig.Lowest(worldDegrees);
        float wanted = ground + clearance;
        return MathF.Max(0, wanted - sole) / MathF.Cos(p.bodyTurn * MathF.PI / 180);
    }

    /// <summary>
    /// Leg angle at a point of its cycle: planted for the first half, its ball going back at an even pace from a
    /// stride ahead to a stride behind; then swung forward again, easing out and in.
    /// </summary>
    private static float StrideAngle(float phase)
    {
        float reach = MathF.Sin(StrideDegrees * MathF.PI / 180);
        if (phase < 0.5f)
        {
            return MathF.Asin(reach * (1 - 4 * phase)) * 180 / MathF.PI;
        }
        float s = 2 * (phase - 0.5f);
        return -StrideDegrees + 2 * StrideDegrees * s * s * (3 - 2 * s);
    }

    private static float Frac(float x) => x - MathF.Floor(x);

    /// <summary>A value eased through time, value pairs.</summary>
    private static float Key(float t, params float[] timeValuePairs) => AnimationCurve.Smooth(timeValuePairs).Evaluate(t);

    private static AnimationClip Sampled(string name, float length, bool loop, Func<float, Pose> pose, float[] stomps)
    {
        int n = Math.Max(2, (int)MathF.Ceiling(length * SamplesPerSecond));
        var keys = new float[Channels][];
        for (int c = 0; c < Channels; c++)
        {
            keys[c] = new float[2 * (n + 1)];
        }
        for (int i = 0; i <= n; i++)
        {
            float t = length * i / n;
            var p = pose(t);
            float[] values = [p.bodyY, p.bodyTurn, p.tail, p.head, p.jaw, p.arm, p.beam, p.legBack, p.legFront,
                MagmaRig.legBack.Y + p.liftBack, MagmaRig.legFront.Y + p.liftFront];
            for (int c = 0; c < Channels; c++)
            {
                keys[c][2 * i] = t;
                keys[c][2 * i + 1] = values[c];
            }
        }
        var clip = new AnimationClip(name, length, loop);
        for (int c = 0; c < Channels; c++)
        {
            clip.SetCurve(channels[c].path, channels[c].property, AnimationCurve.Linear(keys[c]));
        }
        foreach (float at in stomps)
        {
            clip.AddEvent(at, "PlaySfx", StompEvent);
        }
        return clip;
    }

    private static readonly (string path, AnimatedProperty property)[] channels =
    [
        (MagmaBodyPath, AnimatedProperty.PositionY),
        (MagmaBodyPath, AnimatedProperty.Rotation),
        (MagmaTailPath, AnimatedProperty.Rotation),
        (MagmaHeadPath, AnimatedProperty.Rotation),
        (MagmaJawPath, AnimatedProperty.Rotation),
        (MagmaArmPath, AnimatedProperty.Rotation),
        (MagmaBeamPivotPath, AnimatedProperty.Rotation),
        (MagmaLegBackPath, AnimatedProperty.Rotation),
        (MagmaLegFrontPath, AnimatedProperty.Rotation),
        (MagmaLegBackPath, AnimatedProperty.PositionY),
        (MagmaLegFrontPath, AnimatedProperty.PositionY),
    ];

    private static int Channels => channels.Length;
}
