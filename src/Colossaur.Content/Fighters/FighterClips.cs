using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Keyframes every clip of a fighter on the rig. Angles are degrees counter-clockwise from the rest pose
/// (limbs hanging straight down, tail straight back, facing right): a positive arm or thigh angle swings it
/// forward and up, a negative shin angle bends the knee. Every clip starts and ends near the guard stance so
/// that the short cross-fades between them never snap.
/// </summary>
internal sealed class FighterClips
{
    // Guard stance.
    private const float ArmFront = 28, ForearmFront = 75, ArmBack = 12, ForearmBack = 65;
    private const float ThighFront = 14, ShinFront = -16, ThighBack = -12, ShinBack = -8;
    private const float FootFront = 2, FootBack = 20, Torso = -4;

    private readonly string prefix;
    private readonly FighterMotion m;
    private readonly Func<string, Vector2> rest;

    private FighterClips(string prefix, FighterMotion motion, Func<string, Vector2> restPosition)
    {
        this.prefix = prefix;
        m = motion;
        rest = restPosition;
    }

    /// <summary>Path of the stun stars; they rest at scale 0, so only the stunned clip shows them.</summary>
    public const string StunStars = RigPaths.head + "/stun_stars";

    public static FighterClipSet Build(string prefix, FighterMotion motion, Func<string, Vector2> restPosition) =>
        new FighterClips(prefix, motion, restPosition).All();

    private FighterClipSet All() => new()
    {
        idle = Idle(),
        walk = Walk("walk", false),
        walkBack = Walk("walk_back", true),
        jump = Jump(),
        fall = Fall(),
        land = Land(),
        hurt = Hurt(),
        stunned = Stunned(),
        victory = isLizard ? RoarVictory() : ChestBeatVictory(),
        defeat = Defeat(),
        attacks = new[]
        {
            Jab(),
            isLizard ? Bite() : Hook(),
            isLizard ? HeadButt() : Uppercut(),
            isLizard ? Stomp() : Slam(),
            isLizard ? Roar() : DoubleFist(),
            AirAttack(),
            AirSlam(),
        },
        alternates = new[] { isLizard ? LungingBite() : Flurry() },
    };

    private bool isLizard => m.plan == BodyPlan.Lizard;

    private ClipBuilder Clip(string name, float length, bool loop) => new(prefix + "_" + name, length, loop, rest);

    private static float[] Hold(float value, float length) => new[] { 0, value, length, value };

    /// <summary>Legs in the guard stance for the whole clip.</summary>
    private ClipBuilder Planted(ClipBuilder c)
    {
        float l = c.length;
        return c.Turn(RigPaths.thighFront, Hold(ThighFront, l)).Turn(RigPaths.shinFront, Hold(ShinFront, l))
            .Turn(RigPaths.footFront, Hold(FootFront, l)).Turn(RigPaths.thighBack, Hold(ThighBack, l))
            .Turn(RigPaths.shinBack, Hold(ShinBack, l)).Turn(RigPaths.footBack, Hold(FootBack, l));
    }

    private ClipBuilder TailSway(ClipBuilder c, float amplitude)
    {
        if (!isLizard)
        {
            return c;
        }
        float l = c.length;
        return c.Turn(RigPaths.tail, 0, -4, l / 2, -4 + amplitude, l, -4)
            .Turn(RigPaths.tailTip, 0, -6, l * 0.6f, -6 + amplitude * 1.6f, l, -6);
    }

    private AnimationClip Idle()
    {
        float l = m.stepCycle * 1.8f;
        var c = Clip("idle", l, true)
            .Shift(RigPaths.hips, 0, 0, -0.06f, l / 2, 0, -0.1f, l, 0, -0.06f)
            .Turn(RigPaths.torso, 0, Torso, l / 2, Torso + 2.5f, l, Torso)
            .Turn(RigPaths.head, 0, 2, l / 2, -1, l, 2)
            .Turn(RigPaths.jaw, 0, 0, l / 2, -4, l, 0)
            .Turn(RigPaths.upperArmFront, 0, ArmFront, l / 2, ArmFront + 4, l, ArmFront)
            .Turn(RigPaths.forearmFront, 0, ForearmFront, l / 2, ForearmFront - 5, l, ForearmFront)
            .Turn(RigPaths.upperArmBack, 0, ArmBack, l / 2, ArmBack + 5, l, ArmBack)
            .Turn(RigPaths.forearmBack, 0, ForearmBack, l / 2, ForearmBack - 6, l, ForearmBack);
        return TailSway(Planted(c), 6).Build();
    }

    private AnimationClip Walk(string name, bool backwards)
    {
        float l = m.stepCycle;
        float s = m.strideDegrees;
        // Backwards plays the same steps in reverse order.
        float T(float f) => (backwards ? 1 - f : f) * l;
        var c = Clip(name, l, true)
            .Shift(RigPaths.hips, T(0), 0, -0.12f, T(0.25f), 0, 0, T(0.5f), 0, -0.12f, T(0.75f), 0, 0, T(1), 0, -0.12f)
            .Turn(RigPaths.torso, 0, Torso - 3, l / 2, Torso - 1, l, Torso - 3)
            .Turn(RigPaths.head, 0, 3, l / 2, 0, l, 3)
            .Turn(RigPaths.thighFront, T(0), s, T(0.5f), -s, T(1), s)
            .Turn(RigPaths.shinFront, T(0), -6, T(0.5f), -8, T(0.7f), -45, T(0.9f), -20, T(1), -6)
            .Turn(RigPaths.footFront, T(0), -s + 8, T(0.5f), s + 8, T(0.7f), 20, T(1), -s + 8)
            .Turn(RigPaths.thighBack, T(0), -s, T(0.5f), s, T(1), -s)
            .Turn(RigPaths.shinBack, T(0), -8, T(0.2f), -45, T(0.4f), -20, T(0.5f), -6, T(1), -8)
            .Turn(RigPaths.footBack, T(0), s + 8, T(0.2f), 20, T(0.5f), -s + 8, T(1), s + 8)
            .Turn(RigPaths.upperArmFront, T(0), ArmFront - 8, T(0.5f), ArmFront + 8, T(1), ArmFront - 8)
            .Turn(RigPaths.forearmFront, 0, ForearmFront, l, ForearmFront)
            .Turn(RigPaths.upperArmBack, T(0), ArmBack + 10, T(0.5f), ArmBack - 10, T(1), ArmBack + 10)
            .Turn(RigPaths.forearmBack, 0, ForearmBack, l, ForearmBack);
        return TailSway(c, 10).Build();
    }

    private AnimationClip Jump()
    {
        float l = m.stepCycle * 0.8f;
        var c = Clip("jump", l, false)
            .Shift(RigPaths.hips, 0, 0, -0.3f, l * 0.25f, 0, 0.05f, l, 0, 0)
            .Turn(RigPaths.torso, 0, -12, l * 0.25f, 4, l, -2)
            .Turn(RigPaths.head, 0, -6, l * 0.25f, 8, l, 4)
            .Turn(RigPaths.thighFront, 0, 35, l * 0.25f, -4, l, 45)
            .Turn(RigPaths.shinFront, 0, -60, l * 0.25f, -2, l, -70)
            .Turn(RigPaths.footFront, 0, 25, l * 0.25f, -10, l, 20)
            .Turn(RigPaths.thighBack, 0, 20, l * 0.25f, -10, l, 25)
            .Turn(RigPaths.shinBack, 0, -45, l * 0.25f, -4, l, -60)
            .Turn(RigPaths.footBack, 0, 25, l * 0.25f, -5, l, 30)
            .Turn(RigPaths.upperArmFront, 0, 0, l * 0.25f, 130, l, 80)
            .Turn(RigPaths.forearmFront, 0, 50, l * 0.25f, 20, l, 40)
            .Turn(RigPaths.upperArmBack, 0, -15, l * 0.25f, 110, l, 60)
            .Turn(RigPaths.forearmBack, 0, 40, l * 0.25f, 20, l, 40)
            .Event(0, "PlaySfx", "whoosh");
        return TailSway(c, -12).Build();
    }

    private AnimationClip Fall()
    {
        float l = 0.6f;
        var c = Clip("fall", l, true)
            .Turn(RigPaths.torso, 0, 2, l / 2, 5, l, 2)
            .Turn(RigPaths.head, 0, -4, l, -4)
            .Turn(RigPaths.thighFront, 0, 25, l / 2, 18, l, 25)
            .Turn(RigPaths.shinFront, 0, -25, l / 2, -15, l, -25)
            .Turn(RigPaths.footFront, 0, 5, l, 5)
            .Turn(RigPaths.thighBack, 0, -5, l / 2, 2, l, -5)
            .Turn(RigPaths.shinBack, 0, -30, l / 2, -20, l, -30)
            .Turn(RigPaths.footBack, 0, 20, l, 20)
            .Turn(RigPaths.upperArmFront, 0, 95, l / 2, 110, l, 95)
            .Turn(RigPaths.forearmFront, 0, 30, l, 30)
            .Turn(RigPaths.upperArmBack, 0, 70, l / 2, 55, l, 70)
            .Turn(RigPaths.forearmBack, 0, 30, l, 30);
        return TailSway(c, 14).Build();
    }

    private AnimationClip Land()
    {
        float l = 0.3f;
        var c = Clip("land", l, false)
            .Shift(RigPaths.hips, 0, 0, -0.4f, l, 0, -0.06f)
            .Turn(RigPaths.torso, 0, -16, l, Torso)
            .Turn(RigPaths.thighFront, 0, 45, l, ThighFront)
            .Turn(RigPaths.shinFront, 0, -70, l, ShinFront)
            .Turn(RigPaths.footFront, 0, 25, l, FootFront)
            .Turn(RigPaths.thighBack, 0, 30, l, ThighBack)
            .Turn(RigPaths.shinBack, 0, -60, l, ShinBack)
            .Turn(RigPaths.footBack, 0, 30, l, FootBack)
            .Turn(RigPaths.upperArmFront, 0, 50, l, ArmFront)
            .Turn(RigPaths.forearmFront, 0, 40, l, ForearmFront)
            .Turn(RigPaths.upperArmBack, 0, 40, l, ArmBack)
            .Turn(RigPaths.forearmBack, 0, 40, l, ForearmBack)
            .Event(0, "PlaySfx", "land");
        return c.Build();
    }

    private AnimationClip Hurt()
    {
        float l = 0.42f;
        var c = Clip("hurt", l, false)
            .Shift(RigPaths.hips, 0, 0, -0.06f, 0.07f, -0.2f, -0.1f, l, 0, -0.06f)
            .Turn(RigPaths.torso, 0, Torso, 0.07f, 16, l, Torso)
            .Turn(RigPaths.head, 0, 0, 0.07f, 24, l, 2)
            .Turn(RigPaths.jaw, 0, 0, 0.07f, -22, l, 0)
            .Turn(RigPaths.upperArmFront, 0, ArmFront, 0.09f, -10, l, ArmFront)
            .Turn(RigPaths.forearmFront, 0, ForearmFront, 0.09f, 30, l, ForearmFront)
            .Turn(RigPaths.upperArmBack, 0, ArmBack, 0.09f, -25, l, ArmBack)
            .Turn(RigPaths.forearmBack, 0, ForearmBack, 0.09f, 25, l, ForearmBack)
            .Event(0, "PlaySfx", "hurt");
        return TailSway(Planted(c), 18).Build();
    }

    private AnimationClip Stunned()
    {
        float l = 1.2f;
        var c = Clip("stunned", l, true)
            .Shift(RigPaths.hips, 0, 0, -0.2f, l / 2, 0, -0.25f, l, 0, -0.2f)
            .Turn(RigPaths.torso, 0, -8, l / 4, 2, l / 2, -8, l * 0.75f, -14, l, -8)
            .Turn(RigPaths.head, 0, -14, l / 4, 6, l / 2, -14, l * 0.75f, -24, l, -14)
            .Turn(RigPaths.jaw, 0, -15, l, -15)
            .Turn(RigPaths.upperArmFront, 0, 6, l / 2, 12, l, 6)
            .Turn(RigPaths.forearmFront, 0, 15, l, 15)
            .Turn(RigPaths.upperArmBack, 0, 2, l / 2, -4, l, 2)
            .Turn(RigPaths.forearmBack, 0, 12, l, 12)
            .Turn(RigPaths.thighFront, 0, 22, l, 22)
            .Turn(RigPaths.shinFront, 0, -34, l, -34)
            .Turn(RigPaths.footFront, 0, 12, l, 12)
            .Turn(RigPaths.thighBack, 0, 4, l, 4)
            .Turn(RigPaths.shinBack, 0, -30, l, -30)
            .Turn(RigPaths.footBack, 0, 26, l, 26)
            .Turn(StunStars, 0, 0, l, -360)
            .Scale(StunStars, 0, 1, l / 2, 1.15f, l, 1)
            .Event(0, "PlaySfx", "stun");
        return TailSway(c, 8).Build();
    }

    private AnimationClip ChestBeatVictory()
    {
        float l = 1.0f;
        var c = Clip("victory", l, true)
            .Shift(RigPaths.hips, 0, 0, 0, l / 2, 0, 0.06f, l, 0, 0)
            .Turn(RigPaths.torso, 0, 8, l, 8)
            .Turn(RigPaths.head, 0, 18, l / 2, 24, l, 18)
            .Turn(RigPaths.jaw, 0, -20, l / 4, -30, l / 2, -20, l * 0.75f, -30, l, -20)
            .Turn(RigPaths.upperArmFront, 0, 55, l / 4, 75, l / 2, 55, l, 55)
            .Turn(RigPaths.forearmFront, 0, 125, l / 4, 110, l / 2, 125, l, 125)
            .Turn(RigPaths.upperArmBack, 0, 55, l / 2, 55, l * 0.75f, 75, l, 55)
            .Turn(RigPaths.forearmBack, 0, 125, l / 2, 125, l * 0.75f, 110, l, 125)
            .Event(l / 4, "PlaySfx", "punch")
            .Event(l * 0.75f, "PlaySfx", "punch");
        return Planted(c).Build();
    }

    private AnimationClip RoarVictory()
    {
        float l = 1.2f;
        var c = Clip("victory", l, true)
            .Shift(RigPaths.hips, 0, 0, 0, l / 2, 0, 0.05f, l, 0, 0)
            .Turn(RigPaths.torso, 0, 10, l / 2, 14, l, 10)
            .Turn(RigPaths.head, 0, 30, l / 2, 38, l, 30)
            .Turn(RigPaths.jaw, 0, -30, l / 2, -42, l, -30)
            .Turn(RigPaths.upperArmFront, 0, 120, l / 2, 135, l, 120)
            .Turn(RigPaths.forearmFront, 0, 20, l, 20)
            .Turn(RigPaths.upperArmBack, 0, 100, l / 2, 115, l, 100)
            .Turn(RigPaths.forearmBack, 0, 20, l, 20);
        return TailSway(Planted(c), 20).Build();
    }

    private AnimationClip Defeat()
    {
        float l = 1.1f;
        // The ape's shorter legs fold to the floor sooner than the lizard's.
        float sink = isLizard ? -0.9f : -0.5f;
        var c = Clip("defeat", l, false)
            .Shift(RigPaths.hips, 0, 0, -0.06f, 0.25f, -0.2f, -0.2f, l, -0.35f, sink)
            .Turn(RigPaths.hips, 0, 0, l, -8)
            .Turn(RigPaths.torso, 0, Torso, 0.25f, 18, l, -38)
            .Turn(RigPaths.head, 0, 0, 0.25f, 25, l, -30)
            .Turn(RigPaths.jaw, 0, 0, 0.25f, -30, l, -12)
            // Arms reach forward to the floor rather than hanging through it.
            .Turn(RigPaths.upperArmFront, 0, ArmFront, 0.25f, -20, l, 40)
            .Turn(RigPaths.forearmFront, 0, ForearmFront, l, 35)
            .Turn(RigPaths.upperArmBack, 0, ArmBack, 0.25f, -30, l, 30)
            .Turn(RigPaths.forearmBack, 0, ForearmBack, l, 30)
            .Turn(RigPaths.thighFront, 0, ThighFront, l, 80)
            .Turn(RigPaths.shinFront, 0, ShinFront, l, -75)
            .Turn(RigPaths.footFront, 0, FootFront, l, 13)
            .Turn(RigPaths.thighBack, 0, ThighBack, l, 20)
            .Turn(RigPaths.shinBack, 0, ShinBack, l, -110)
            .Turn(RigPaths.footBack, 0, FootBack, l, 90)
            .Event(0, "PlaySfx", "death");
        if (isLizard)
        {
            // The tail lifts as the hips sink, so it stays above the floor.
            c.Turn(RigPaths.tail, 0, -4, l, -14).Turn(RigPaths.tailTip, 0, -6, l, -12);
        }
        return c.Build();
    }

    /// <summary>Wind-up, blow and recovery of one arm; the other keeps its guard.</summary>
    private ClipBuilder Punch(string name, AttackTiming t, string upperArm, string forearm, float armFrom, float forearmFrom,
        float cockArm, float cockForearm, float hitArm, float hitForearm, float lunge, float torsoHit)
    {
        float hitEnd = t.strike + t.active;
        return Clip(name, t.length, false)
            .Shift(RigPaths.hips, 0, 0, -0.06f, t.windUp, -0.08f, -0.1f, t.strike, lunge, -0.1f, hitEnd, lunge, -0.1f, t.length, 0, -0.06f)
            .Turn(RigPaths.torso, 0, Torso, t.windUp, 6, t.strike, torsoHit, hitEnd, torsoHit, t.length, Torso)
            .Turn(upperArm, 0, armFrom, t.windUp, cockArm, t.strike, hitArm, hitEnd, hitArm, t.length, armFrom)
            .Turn(forearm, 0, forearmFrom, t.windUp, cockForearm, t.strike, hitForearm, hitEnd, hitForearm, t.length, forearmFrom)
            .Event(t.windUp, "PlaySfx", "whoosh");
    }

    private AnimationClip Jab()
    {
        var t = m.jab;
        // Short arms reach by throwing the whole body into the jab.
        float lean = isLizard ? -22 : -9;
        var c = Punch("attack1", t, RigPaths.upperArmFront, RigPaths.forearmFront, ArmFront, ForearmFront, 14, 110, isLizard ? 80 : 75, 4, isLizard ? 0.35f : 0.18f, lean)
            .Turn(RigPaths.upperArmBack, Hold(ArmBack + 8, t.length)).Turn(RigPaths.forearmBack, Hold(ForearmBack + 15, t.length))
            .Turn(RigPaths.head, 0, 0, t.strike, isLizard ? 10 : 0, t.length, 0);
        return TailSway(Planted(c), 8).Build();
    }

    private AnimationClip Hook()
    {
        var t = m.heavy;
        var c = Punch("attack2", t, RigPaths.upperArmBack, RigPaths.forearmBack, ArmBack, ForearmBack, -30, 95, 92, 42, 0.3f, -16)
            .Turn(RigPaths.upperArmFront, 0, ArmFront, t.strike, 5, t.length, ArmFront)
            .Turn(RigPaths.head, 0, 0, t.strike, -8, t.length, 0);
        return Planted(c).Build();
    }

    private AnimationClip Bite()
    {
        var t = m.heavy;
        float hitEnd = t.strike + t.active;
        var c = Clip("attack2", t.length, false)
            .Shift(RigPaths.hips, 0, 0, -0.06f, t.windUp, -0.12f, -0.06f, t.strike, 0.35f, -0.18f, hitEnd, 0.35f, -0.18f, t.length, 0, -0.06f)
            .Turn(RigPaths.torso, 0, Torso, t.windUp, 10, t.strike, -28, hitEnd, -28, t.length, Torso)
            .Turn(RigPaths.head, 0, 0, t.windUp, 14, t.strike, -12, hitEnd, -12, t.length, 0)
            .Turn(RigPaths.jaw, 0, 0, t.windUp, -38, t.strike - 0.02f, -40, t.strike, 0, t.length, 0)
            .Turn(RigPaths.upperArmFront, 0, ArmFront, t.strike, 45, t.length, ArmFront)
            .Turn(RigPaths.upperArmBack, 0, ArmBack, t.strike, 35, t.length, ArmBack)
            .Event(t.strike, "AnimationNextAbility", "punch2")
            .Event(t.strike, "PlaySfx", "bite");
        return TailSway(Planted(c), -16).Build();
    }

    private AnimationClip Uppercut()
    {
        var t = m.uppercut;
        float hitEnd = t.strike + t.active;
        var c = Clip("attack3", t.length, false)
            .Shift(RigPaths.hips, 0, 0, -0.06f, t.windUp, 0.05f, -0.35f, t.strike, 0.2f, 0.12f, hitEnd, 0.2f, 0.1f, t.length, 0, -0.06f)
            .Turn(RigPaths.torso, 0, Torso, t.windUp, -16, t.strike, 12, hitEnd, 12, t.length, Torso)
            .Turn(RigPaths.head, 0, 0, t.windUp, -8, t.strike, 12, t.length, 0)
            .Turn(RigPaths.upperArmFront, 0, ArmFront, t.windUp, -12, t.strike, 62, hitEnd, 112, t.length, ArmFront)
            .Turn(RigPaths.forearmFront, 0, ForearmFront, t.windUp, 115, t.strike, 70, hitEnd, 35, t.length, ForearmFront)
            .Turn(RigPaths.thighFront, 0, ThighFront, t.windUp, 34, t.strike, 6, t.length, ThighFront)
            .Turn(RigPaths.shinFront, 0, ShinFront, t.windUp, -55, t.strike, -4, t.length, ShinFront)
            .Turn(RigPaths.thighBack, 0, ThighBack, t.windUp, 10, t.strike, -20, t.length, ThighBack)
            .Turn(RigPaths.shinBack, 0, ShinBack, t.windUp, -45, t.strike, -2, t.length, ShinBack)
            .Event(t.windUp, "PlaySfx", "whoosh")
            .Event(t.strike, "BodyStop");
        return TailSway(c, 10).Build();
    }

    /// <summary>Rex's uppercut: head low, then the snout drives up through the target.</summary>
    private AnimationClip HeadButt()
    {
        var t = m.uppercut;
        float hitEnd = t.strike + t.active;
        var c = Clip("attack3", t.length, false)
            .Shift(RigPaths.hips, 0, 0, -0.06f, t.windUp, 0, -0.4f, t.strike, 0.3f, 0.1f, hitEnd, 0.3f, 0.1f, t.length, 0, -0.06f)
            .Turn(RigPaths.torso, 0, Torso, t.windUp, -30, t.strike, 6, hitEnd, 12, t.length, Torso)
            .Turn(RigPaths.head, 0, 0, t.windUp, -30, t.strike, 2, hitEnd, 36, t.length, 0)
            .Turn(RigPaths.jaw, 0, 0, t.windUp, -10, t.strike, 0, t.length, 0)
            .Turn(RigPaths.upperArmFront, 0, ArmFront, t.strike, 60, t.length, ArmFront)
            .Turn(RigPaths.upperArmBack, 0, ArmBack, t.strike, 50, t.length, ArmBack)
            .Turn(RigPaths.thighFront, 0, ThighFront, t.windUp, 40, t.strike, 8, t.length, ThighFront)
            .Turn(RigPaths.shinFront, 0, ShinFront, t.windUp, -62, t.strike, -4, t.length, ShinFront)
            .Turn(RigPaths.thighBack, 0, ThighBack, t.windUp, 15, t.strike, -25, t.length, ThighBack)
            .Turn(RigPaths.shinBack, 0, ShinBack, t.windUp, -50, t.strike, -2, t.length, ShinBack)
            .Turn(RigPaths.tail, 0, -4, t.windUp, 12, t.strike, -18, t.length, -4)
            .Event(t.windUp, "PlaySfx", "whoosh")
            .Event(t.strike, "BodyStop");
        return c.Build();
    }

    /// <summary>Rex's slam: the front foot rises high and stamps the ground, paced by its clip.</summary>
    private AnimationClip Stomp()
    {
        var t = m.slam;
        float hitEnd = t.strike + t.active;
        var c = Clip("attack4", t.length, false)
            .Shift(RigPaths.hips, 0, 0, -0.06f, t.windUp, -0.1f, 0.2f, t.strike, 0.3f, -0.3f, hitEnd, 0.3f, -0.3f, t.length, 0, -0.06f)
            .Turn(RigPaths.torso, 0, Torso, t.windUp, 14, t.strike, -14, hitEnd, -14, t.length, Torso)
            .Turn(RigPaths.head, 0, 0, t.windUp, 14, t.strike, -12, t.length, 0)
            .Turn(RigPaths.jaw, 0, 0, t.windUp, -20, t.strike, -30, t.length, 0)
            .Turn(RigPaths.thighFront, 0, ThighFront, t.windUp, 85, t.strike, 30, hitEnd, 30, t.length, ThighFront)
            .Turn(RigPaths.shinFront, 0, ShinFront, t.windUp, -95, t.strike, -30, hitEnd, -30, t.length, ShinFront)
            .Turn(RigPaths.footFront, 0, FootFront, t.windUp, 10, t.strike, 0, t.length, FootFront)
            .Turn(RigPaths.thighBack, 0, ThighBack, t.windUp, -4, t.strike, -30, t.length, ThighBack)
            .Turn(RigPaths.shinBack, 0, ShinBack, t.windUp, -4, t.strike, -12, t.length, ShinBack)
            .Turn(RigPaths.footBack, 0, FootBack, t.strike, 40, t.length, FootBack)
            .Turn(RigPaths.upperArmFront, 0, ArmFront, t.windUp, 60, t.strike, 10, t.length, ArmFront)
            .Turn(RigPaths.upperArmBack, 0, ArmBack, t.windUp, 50, t.strike, 0, t.length, ArmBack)
            .Turn(RigPaths.tail, 0, -4, t.windUp, -16, t.strike, 14, t.length, -4)
            .Event(t.windUp, "PlaySfx", "whoosh")
            .Event(t.strike, "AnimationNextAbility", "slam")
            .Event(t.strike, "PlaySfx", "impact")
            .Event(t.strike, "BodyReduce");
        return c.Build();
    }

    private AnimationClip Slam()
    {
        var t = m.slam;
        float hitEnd = t.strike + t.active;
        var c = Clip("attack4", t.length, false)
            .Shift(RigPaths.hips, 0, 0, -0.06f, t.windUp, -0.05f, 0.05f, t.strike, 0.25f, -0.4f, hitEnd, 0.25f, -0.4f, t.length, 0, -0.06f)
            .Turn(RigPaths.torso, 0, Torso, t.windUp, 14, t.strike, -34, hitEnd, -34, t.length, Torso)
            .Turn(RigPaths.head, 0, 0, t.windUp, 12, t.strike, -6, t.length, 0)
            .Turn(RigPaths.upperArmFront, 0, ArmFront, t.windUp, 172, t.strike, 62, hitEnd, 60, t.length, ArmFront)
            .Turn(RigPaths.forearmFront, 0, ForearmFront, t.windUp, 15, t.strike, 0, t.length, ForearmFront)
            .Turn(RigPaths.upperArmBack, 0, ArmBack, t.windUp, 165, t.strike, 55, hitEnd, 55, t.length, ArmBack)
            .Turn(RigPaths.forearmBack, 0, ForearmBack, t.windUp, 15, t.strike, 0, t.length, ForearmBack)
            .Turn(RigPaths.thighFront, 0, ThighFront, t.strike, 40, hitEnd, 40, t.length, ThighFront)
            .Turn(RigPaths.shinFront, 0, ShinFront, t.strike, -55, hitEnd, -55, t.length, ShinFront)
            .Turn(RigPaths.footFront, 0, FootFront, t.strike, 15, t.length, FootFront)
            .Turn(RigPaths.thighBack, 0, ThighBack, t.strike, 5, t.length, ThighBack)
            .Turn(RigPaths.shinBack, 0, ShinBack, t.strike, -45, t.length, ShinBack)
            .Turn(RigPaths.footBack, 0, FootBack, t.strike, 40, t.length, FootBack)
            .Event(t.windUp, "PlaySfx", "whoosh")
            .Event(t.strike, "AnimationNextAbility", "slam")
            .Event(t.strike, "PlaySfx", "impact")
            .Event(t.strike, "BodyReduce");
        return TailSway(c, -20).Build();
    }

    private AnimationClip DoubleFist()
    {
        var t = m.ultimate;
        float[] b = m.ultimateBeats;
        float l = t.length;
        var c = Clip("attack5", l, false)
            .Shift(RigPaths.hips, 0, 0, -0.06f, b[0], 0.15f, -0.1f, b[1], 0.3f, -0.1f, b[2] - 0.2f, 0.3f, 0.1f, b[2], 0.4f, -0.45f, l, 0, -0.06f)
            .Turn(RigPaths.torso, 0, Torso, b[0], -10, b[1], -12, b[2] - 0.2f, 14, b[2], -36, l * 0.9f, -30, l, Torso)
            .Turn(RigPaths.head, 0, 0, b[2] - 0.2f, 16, b[2], -8, l, 0)
            .Turn(RigPaths.jaw, 0, 0, b[2] - 0.2f, -30, b[2], -10, l, 0)
            .Turn(RigPaths.upperArmFront, 0, ArmFront, b[0] - 0.12f, 10, b[0], 90, b[1], 40, b[2] - 0.2f, 175, b[2], 60, l * 0.9f, 60, l, ArmFront)
            .Turn(RigPaths.forearmFront, 0, ForearmFront, b[0] - 0.12f, 110, b[0], 4, b[1], 60, b[2] - 0.2f, 10, b[2], 0, l, ForearmFront)
            .Turn(RigPaths.upperArmBack, 0, ArmBack, b[0], -20, b[1], 92, b[2] - 0.2f, 170, b[2], 55, l * 0.9f, 55, l, ArmBack)
            .Turn(RigPaths.forearmBack, 0, ForearmBack, b[0], 100, b[1], 8, b[2] - 0.2f, 10, b[2], 0, l, ForearmBack)
            .Turn(RigPaths.thighFront, 0, ThighFront, b[2], 42, l * 0.9f, 42, l, ThighFront)
            .Turn(RigPaths.shinFront, 0, ShinFront, b[2], -58, l * 0.9f, -58, l, ShinFront)
            .Turn(RigPaths.footFront, 0, FootFront, b[2], 16, l, FootFront)
            .Turn(RigPaths.thighBack, 0, ThighBack, b[2], 6, l, ThighBack)
            .Turn(RigPaths.shinBack, 0, ShinBack, b[2], -48, l, ShinBack)
            .Turn(RigPaths.footBack, 0, FootBack, b[2], 42, l, FootBack);
        for (int i = 0; i < b.Length; i++)
        {
            c.Event(b[i], "AnimationNextAbility", "ultimate").Event(b[i], "PlaySfx", i == b.Length - 1 ? "impact" : "punch");
        }
        c.Event(b[b.Length - 1] - 0.25f, "PlaySfx", "roar");
        return c.Build();
    }

    private AnimationClip Roar()
    {
        var t = m.ultimate;
        float l = t.length;
        float s = m.ultimateBeats[0];
        float end = s + t.active;
        var c = Clip("attack5", l, false)
            .Shift(RigPaths.hips, 0, 0, -0.06f, t.windUp, -0.15f, -0.2f, s, 0.1f, 0, end, 0.1f, 0, l, 0, -0.06f)
            .Turn(RigPaths.torso, 0, Torso, t.windUp, -18, s, 14, end, 16, l, Torso)
            .Turn(RigPaths.head, 0, 0, t.windUp, -22, s, 34, end, 38, l, 0)
            .Turn(RigPaths.jaw, 0, 0, t.windUp, -6, s, -38, end, -40, l, 0)
            .Turn(RigPaths.upperArmFront, 0, ArmFront, t.windUp, 10, s, 105, end, 110, l, ArmFront)
            .Turn(RigPaths.forearmFront, 0, ForearmFront, t.windUp, 100, s, -15, end, -15, l, ForearmFront)
            .Turn(RigPaths.upperArmBack, 0, ArmBack, t.windUp, 0, s, 70, end, 75, l, ArmBack)
            .Turn(RigPaths.forearmBack, 0, ForearmBack, t.windUp, 90, s, -10, end, -10, l, ForearmBack)
            .Event(t.windUp, "PlaySfx", "roar")
            .Event(s, "AnimationNextAbility", "ultimate");
        if (isLizard)
        {
            c.Turn(RigPaths.tail, 0, -4, t.windUp, 10, s, -24, end, -24, l, -4).Turn(RigPaths.tailTip, 0, -6, s, -30, end, -30, l, -6);
        }
        return Planted(c).Build();
    }

    private AnimationClip AirAttack()
    {
        var t = m.airAttack;
        float end = t.strike + t.active;
        var c = Clip("attack6", t.length, false)
            .Turn(RigPaths.torso, 0, 2, t.windUp, 10, t.strike, -14, end, -14, t.length, 2)
            .Turn(RigPaths.thighFront, 0, 25, t.windUp, 70, t.strike, 88, end, 88, t.length, 25)
            .Turn(RigPaths.shinFront, 0, -25, t.windUp, -95, t.strike, -6, end, -6, t.length, -25)
            .Turn(RigPaths.footFront, 0, 5, t.strike, -20, t.length, 5)
            .Turn(RigPaths.thighBack, 0, -5, t.strike, -20, t.length, -5)
            .Turn(RigPaths.shinBack, 0, -30, t.strike, -50, t.length, -30)
            .Turn(RigPaths.upperArmFront, 0, 95, t.strike, 40, t.length, 95)
            .Turn(RigPaths.forearmFront, 0, 30, t.strike, 60, t.length, 30)
            .Turn(RigPaths.upperArmBack, 0, 70, t.strike, 120, t.length, 70)
            .Turn(RigPaths.forearmBack, 0, 30, t.length, 30)
            .Event(t.windUp, "PlaySfx", "whoosh");
        return TailSway(c, 20).Build();
    }

    private AnimationClip AirSlam()
    {
        var t = m.airSlam;
        float end = t.strike + t.active;
        var c = Clip("attack7", t.length, false)
            .Turn(RigPaths.torso, 0, 2, t.windUp, 16, t.strike, -30, end, -30, t.length, 2)
            .Turn(RigPaths.head, 0, 0, t.windUp, 10, t.strike, -10, t.length, 0)
            .Turn(RigPaths.upperArmFront, 0, 95, t.windUp, 175, t.strike, 40, end, 35, t.length, 95)
            .Turn(RigPaths.forearmFront, 0, 30, t.windUp, 10, t.strike, 0, t.length, 30)
            .Turn(RigPaths.upperArmBack, 0, 70, t.windUp, 168, t.strike, 30, end, 28, t.length, 70)
            .Turn(RigPaths.forearmBack, 0, 30, t.windUp, 10, t.strike, 0, t.length, 30)
            .Turn(RigPaths.thighFront, 0, 25, t.strike, 50, t.length, 25)
            .Turn(RigPaths.shinFront, 0, -25, t.strike, -70, t.length, -25)
            .Turn(RigPaths.thighBack, 0, -5, t.strike, 30, t.length, -5)
            .Turn(RigPaths.shinBack, 0, -30, t.strike, -70, t.length, -30)
            .Event(t.windUp, "PlaySfx", "whoosh");
        return TailSway(c, -20).Build();
    }

    /// <summary>Gorgo's alternate jab: a flurry, front, back and front fist in quick turns.</summary>
    private AnimationClip Flurry()
    {
        var t = m.alternate;
        float[] b = m.alternateBeats;
        float l = t.length;
        var c = Clip("attack1_alt", l, false)
            .Shift(RigPaths.hips, 0, 0, -0.06f, b[0], 0.12f, -0.1f, b[2], 0.3f, -0.1f, l, 0, -0.06f)
            .Turn(RigPaths.torso, 0, Torso, b[0], -8, b[1], 2, b[2], -10, l, Torso)
            .Turn(RigPaths.upperArmFront, 0, ArmFront, b[0] - 0.08f, 14, b[0], 88, b[1] - 0.06f, 30, b[1], 20, b[2] - 0.06f, 14, b[2], 90, l, ArmFront)
            .Turn(RigPaths.forearmFront, 0, ForearmFront, b[0] - 0.08f, 110, b[0], 4, b[1], 100, b[2] - 0.06f, 110, b[2], 2, l, ForearmFront)
            .Turn(RigPaths.upperArmBack, 0, ArmBack, b[1] - 0.08f, 0, b[1], 90, b[2], 20, l, ArmBack)
            .Turn(RigPaths.forearmBack, 0, ForearmBack, b[1] - 0.08f, 100, b[1], 6, b[2], 80, l, ForearmBack);
        foreach (float beat in b)
        {
            c.Event(beat - 0.06f, "PlaySfx", "whoosh");
        }
        return Planted(c).Build();
    }

    /// <summary>Rex's alternate heavy strike: a long lunge that ends in a bite, paced by its clip.</summary>
    private AnimationClip LungingBite()
    {
        var t = m.alternate with { strike = m.alternateBeats[0] };
        float hitEnd = t.strike + t.active;
        var c = Clip("attack2_alt", t.length, false)
            .Shift(RigPaths.hips, 0, 0, -0.06f, t.windUp, -0.25f, -0.2f, t.strike, 0.8f, -0.3f, hitEnd, 0.8f, -0.3f, t.length, 0, -0.06f)
            .Turn(RigPaths.torso, 0, Torso, t.windUp, 12, t.strike, -36, hitEnd, -36, t.length, Torso)
            .Turn(RigPaths.head, 0, 0, t.windUp, 16, t.strike, -8, hitEnd, -8, t.length, 0)
            .Turn(RigPaths.jaw, 0, 0, t.windUp, -42, t.strike - 0.02f, -44, t.strike, 0, t.length, 0)
            .Turn(RigPaths.upperArmFront, 0, ArmFront, t.strike, 70, t.length, ArmFront)
            .Turn(RigPaths.upperArmBack, 0, ArmBack, t.strike, 50, t.length, ArmBack)
            .Turn(RigPaths.thighFront, 0, ThighFront, t.windUp, 30, t.strike, 40, t.length, ThighFront)
            .Turn(RigPaths.shinFront, 0, ShinFront, t.windUp, -50, t.strike, -20, t.length, ShinFront)
            .Turn(RigPaths.thighBack, 0, ThighBack, t.windUp, 10, t.strike, -40, t.length, ThighBack)
            .Turn(RigPaths.shinBack, 0, ShinBack, t.windUp, -40, t.strike, -4, t.length, ShinBack)
            .Event(t.windUp, "PlaySfx", "whoosh")
            .Event(t.strike, "AnimationNextAbility", "punch2")
            .Event(t.strike, "PlaySfx", "bite");
        return TailSway(c, -24).Build();
    }
}
