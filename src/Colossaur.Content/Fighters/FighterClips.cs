/*
 * Produces a fighter's animation clips as lists of timed keys. FighterAnimation calls All once,
 * which runs the clip methods and sorts their results into a FighterClipSet. A clip method opens a
 * ClipBuilder through Clip or Punch, chains tracks and sound events onto it, may pass it through
 * Planted, TailSway or Fallen, and ends with Build. Turn and Scale take pairs of time and value,
 * Shift takes triples of time, x and y. Lengths and strengths that differ between fighters come
 * from FighterMotion, while subclasses supply the abstract moves and may override the two hooks.
 */
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Keyframes every clip of a fighter on the rig. Angles are degrees counter-clockwise from the rest pose
/// (limbs hanging straight down, tail straight back, facing right): a positive arm or thigh angle swings it
/// forward and up, a negative shin angle bends the knee. Every clip starts and ends near the guard stance so
/// that the short cross-fades between them never snap. The moves only one body makes (its heavy strike,
/// uppercut, slam, ultimate, alternate and victory) come from the fighter's own clips.
/// </summary>
internal abstract class FighterClips
{
    // Guard stance.
    protected const float ArmFront = 28, ForearmFront = 75, ArmBack = 12, ForearmBack = 65;
    /// <summary>
    /// Thigh, shin and foot cancel out in each leg: 14 - 16 + 2 = 0 in front and -12 - 8 + 20 = 0
    /// behind, so the soles stay level. Changing one angle calls for a matching change in the same
    /// leg.
    /// </summary>
    protected const float ThighFront = 14, ShinFront = -16, ThighBack = -12, ShinBack = -8;
    /// <summary>
    /// A negative torso angle leans the fighter forward, as it turns clockwise while facing right.
    /// </summary>
    protected const float FootFront = 2, FootBack = 20, Torso = -4;

    private readonly string prefix;
    /// <summary>
    /// Not called in this class; Clip hands it to each builder it opens.
    /// </summary>
    private readonly Func<string, Vector2> rest;

    /// <summary>
    /// Only stores its arguments. No clip is made before All, so a subclass can finish its own
    /// constructor before its overrides run.
    /// </summary>
    protected FighterClips(string prefix, FighterMotion motion, Func<string, Vector2> restPosition)
    {
        this.prefix = prefix;
        m = motion;
        rest = restPosition;
    }

    protected FighterMotion m { get; }

    /// <summary>Path of the stun stars; they rest at scale 0, so only the stunned clip shows them.</summary>
    public const string StunStars = RigPaths.head + "/stun_stars";

    /// <summary>
    /// The order inside both arrays is a contract: attacks is indexed by (int)slot, and
    /// FighterBuilder reads alternates[0] as the alternate strike and alternates[1] as the ranged
    /// move. Nothing is cached, so a second call would build a second set of clips.
    /// </summary>
    public FighterClipSet All() => new()
    {
        idle = Idle(),
        walk = Walk("walk", false),
        walkBack = Walk("walk_back", true),
        jump = Jump(),
        fall = Fall(),
        land = Land(),
        hurt = Hurt(),
        stunned = Stunned(),
        victory = Victory(),
        defeat = Defeat(),
        attacks = new[]
        {
            Jab(),
            Heavy(),
            Uppercut(),
            Slam(),
            Ultimate(),
            AirAttack(),
            AirSlam(),
        },
        alternates = new[] { Alternate(), Ranged() },
        defence = Defence(),
    };

    /// <summary>
    /// Counted among the grounded clips, so FighterAnimation passes it to GroundContact.Keep like
    /// the stances made here.
    /// </summary>
    protected abstract AnimationClip Victory();

    /// <summary>attack2, clip "attack2".</summary>
    protected abstract AnimationClip Heavy();

    /// <summary>
    /// Stored at index 2 of attacks. The subclass chooses the clip's name and All does not check
    /// it, though outfitting finds the clip to replace by that name.
    /// </summary>
    protected abstract AnimationClip Uppercut();

    protected abstract AnimationClip Slam();

    protected abstract AnimationClip Ultimate();

    /// <summary>The clip of the alternate action set, named after the attack it replaces with "_alt".</summary>
    protected abstract AnimationClip Alternate();

    /// <summary>The clip of the ranged move, named after the attack it replaces with "_ranged"; it signals the release.</summary>
    protected abstract AnimationClip Ranged();

    /// <summary>The defensive move's clip, named after the attack it replaces with the move's own ending.</summary>
    protected abstract AnimationClip Defence();

    /// <summary>A tail follows the body's sway; a body without one has nothing to add.</summary>
    protected virtual ClipBuilder TailSway(ClipBuilder c, float amplitude) => c;

    /// <summary>What the rest of the body does as the fighter falls, beyond the shared fall.</summary>
    protected virtual ClipBuilder Fallen(ClipBuilder c) => c;

    /// <summary>
    /// Joins the prefix and the name, so "x" and "walk_back" give "x_walk_back". AttackSlot reads
    /// such names back, which makes them more than labels.
    /// </summary>
    protected ClipBuilder Clip(string name, float length, bool loop) => new(prefix + "_" + name, length, loop, rest);

    /// <summary>
    /// Two equal keys, at the start and at the end: Hold(14, 0.9f) gives 0, 14, 0.9, 14.
    /// </summary>
    protected static float[] Hold(float value, float length) => new[] { 0, value, length, value };

    /// <summary>Legs in the guard stance for the whole clip.</summary>
    protected ClipBuilder Planted(ClipBuilder c)
    {
        // Takes the length from the builder, so the hold fits whichever clip is passed in. It sets
        // the six leg tracks and leaves the hips alone; a clip that moves its legs, such as Walk,
        // keys them itself instead.
        float l = c.length;
        return c.Turn(RigPaths.thighFront, Hold(ThighFront, l)).Turn(RigPaths.shinFront, Hold(ShinFront, l))
            .Turn(RigPaths.footFront, Hold(FootFront, l)).Turn(RigPaths.thighBack, Hold(ThighBack, l))
            .Turn(RigPaths.shinBack, Hold(ShinBack, l)).Turn(RigPaths.footBack, Hold(FootBack, l));
    }

    private AnimationClip Idle()
    {
        // Slower than a step: a stepCycle of 0.5 gives 0.9 seconds. The tracks return at l to the
        // value they had at 0, so the loop has no jump.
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
        // The legs run half a cycle apart: the front thigh goes from s to -s and back while the
        // rear one does the opposite. A knee bends to -45 as its leg swings forward, at 0.7 in
        // front and 0.2 behind. The hips are lowest with the legs spread and highest as they pass.
        float l = m.stepCycle;
        // The feet counter the stride: at 0 the front leg adds up to s - 6 + (8 - s) = 2 and the
        // rear one to -s - 8 + (s + 8) = 0, so the soles stay nearly level for any stride.
        float s = m.strideDegrees;
        // Backwards plays the same steps in reverse order.
        float T(float f) => (backwards ? 1 - f : f) * l;
        // With a length of 1, T(0.2) is 0.2 forwards and 0.8 backwards, so the backward walk
        // passes its keys in falling time order. Torso, head and forearms use plain times because
        // they read the same in both directions.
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
        // The crouch is the first key, the stretch comes at a quarter of the length and the tuck
        // at the end. The last pose is an airborne one: the arms finish at 80 and 60, closer to
        // the 95 and 70 of Fall than to the guard's 28 and 12.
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
        // A fixed length, unlike the clips that scale with stepCycle. It has no hips track, and
        // its first pose is the one AirAttack and AirSlam start from and return to, so a change
        // here belongs there too.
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
        // Starts in a deep crouch and ends in the guard constants, hips at -0.06 as in Idle. In
        // the crouch each leg still adds up to zero: 45 - 70 + 25 in front and 30 - 60 + 30
        // behind.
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
        // The blow peaks at 0.07 seconds and the arms follow at 0.09, so they trail the body. The
        // rest of the clip is the return to guard, with the legs planted throughout.
        float l = 0.42f;
        var c = Clip("hurt", l, false)
            .Shift(RigPaths.hips, 0, 0, -0.06f, 0.07f, -0.2f, -0.1f, l, 0, -0.06f)
            .Turn(RigPaths.torso, 0, Torso, 0.07f, 16, l, Torso)
            .Turn(RigPaths.head, 0, 0, 0.07f, 24, l, 2)
            .Turn(RigPaths.jaw, 0, 0, 0.07f, -22, l, 0)
            .Turn(RigPaths.upperArmFront, 0, ArmFront, 0.09f, -10, l, ArmFront)
            .Turn(RigPaths.forearmFront, 0, ForearmFront, 0.09f, 30, l, ForearmFront)
            .Turn(RigPaths.upperArmBack, 0, ArmBack, 0.09f, -25, l, ArmBack)
            .Turn(RigPaths.forearmBack, 0, ForearmBack, 0.09f, 25, l, ForearmBack);
        return TailSway(Planted(c), 18).Build();
    }

    private AnimationClip Stunned()
    {
        // Torso and head rock to both sides in quarter steps and end where they began. The stars
        // turn a whole circle, so -360 meets 0 at the loop, and their scale moves between 1 and
        // 1.15. The legs have their own sagging pose, so Planted is not used.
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

    private AnimationClip Defeat()
    {
        // Shorter than the 1.2 second GameOverDelay in FighterBuilder; a clip longer than that
        // delay would still be playing when the result is announced.
        float l = 1.1f;
        // The hips' final height, which differs between fighters; the limb angles of the last pose
        // are shared, so this number has to fit them.
        float sink = m.defeatSink;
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
            .Turn(RigPaths.footBack, 0, FootBack, l, 90);
        // The hook takes the place of TailSway here: a subclass adds its own parts to the fallen
        // pose before the clip is built.
        return Fallen(c).Build();
    }

    /// <summary>Wind-up, blow and recovery of one arm; the other keeps its guard.</summary>
    protected ClipBuilder Punch(string name, AttackTiming t, string upperArm, string forearm, float armFrom, float forearmFrom,
        float cockArm, float cockForearm, float hitArm, float hitForearm, float lunge, float torsoHit)
    {
        // The blow is held from strike to here: a strike at 0.15 with 0.1 active holds the pose
        // until 0.25. The keys stay in rising order only if windUp, strike, hitEnd and length
        // follow each other in time.
        float hitEnd = t.strike + t.active;
        // Returns an open builder with hips, torso and the striking arm keyed. Legs, head and the
        // other arm are left to the caller, which must add them and call Build. The striking arm
        // starts and ends at armFrom and forearmFrom, so those should match the guard.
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
        var j = m.jabPose;
        // The forearm folds to 110 in the wind-up and opens to 4, almost straight, at the strike,
        // while reach, lunge and lean come from the fighter's pose. The rear arm is held a little
        // above guard, at 20 and 80 instead of 12 and 65.
        var c = Punch("attack1", t, RigPaths.upperArmFront, RigPaths.forearmFront, ArmFront, ForearmFront, 14, 110, j.armDegrees, 4, j.lunge, j.leanDegrees)
            .Turn(RigPaths.upperArmBack, Hold(ArmBack + 8, t.length)).Turn(RigPaths.forearmBack, Hold(ForearmBack + 15, t.length))
            .Turn(RigPaths.head, 0, 0, t.strike, j.headDegrees, t.length, 0);
        return TailSway(Planted(c), 8).Build();
    }

    private AnimationClip AirAttack()
    {
        // The front leg kicks: the knee folds to -95 in the wind-up, then opens to -6 with the
        // thigh at 88. Torso, thigh and shin hold that pose until end; the tracks without a key at
        // end start back right after the strike.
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
        // Both arms rise almost overhead, to 175 and 168, and come down to 40 and 30 at the
        // strike. They drift on to 35 and 28 while the blow is active, so the swing follows
        // through instead of stopping dead.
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
        // The negative amplitude sways the tail the opposite way from AirAttack, which passes 20.
        return TailSway(c, -20).Build();
    }

}
