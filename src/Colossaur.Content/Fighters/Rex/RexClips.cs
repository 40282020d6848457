/*
 * Builds Rex's animation clips by overriding the moves of the shared fighter set. Each move reads
 * its timing, lays keys for hips, body and limbs as time and value pairs on a clip builder, adds
 * events for sounds and abilities, and builds the clip. Tracks start and end on the same pose, so
 * moves blend back into the stance. Moves that turn the legs themselves are built as they are,
 * while those without leg tracks pass through Planted first. The beats must stay in order,
 * wind-up, strike, end of the active time, clip length, or the keys run backwards.
 */
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>Rex's own moves: the bite, the head-butt, the stomp, the roar, the lunging bite and the roaring victory; his tail sways with every clip.</summary>
internal sealed class RexClips : FighterClips
{
    public RexClips(string prefix, FighterMotion motion, Func<string, Vector2> restPosition)
        : base(prefix, motion, restPosition)
    {
    }

    /// <summary>
    /// Adds the sway to a builder that is still open; the caller builds it. Both tracks return to
    /// their starting angles, so the sway also fits a looping clip. The tip swings 1.6 times as far
    /// and peaks at 60% of the clip rather than half, which makes it trail like a whip. A negative
    /// amplitude swings the other way: -16 takes the tail from -4 to -20.
    /// </summary>
    protected override ClipBuilder TailSway(ClipBuilder c, float amplitude)
    {
        float l = c.length;
        return c.Turn(RigPaths.tail, 0, -4, l / 2, -4 + amplitude, l, -4)
            .Turn(RigPaths.tailTip, 0, -6, l * 0.6f, -6 + amplitude * 1.6f, l, -6);
    }

    // The tail lifts as the hips sink, so it stays above the floor.
    protected override ClipBuilder Fallen(ClipBuilder c) =>
        c.Turn(RigPaths.tail, 0, -4, c.length, -14).Turn(RigPaths.tailTip, 0, -6, c.length, -12);

    /// <summary>
    /// This clip repeats, so every track has to end on the value it starts with, or the pose would
    /// jump at each wrap.
    /// </summary>
    protected override AnimationClip Victory()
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
        // With an amplitude of 20 the tail peaks at 16 degrees after 0.6 s and the tip at 26
        // degrees after 0.72 s.
        return TailSway(Planted(c), 20).Build();
    }

    protected override AnimationClip Heavy()
    {
        var t = m.heavy;
        // The blow lasts from the strike to this moment. The hips, torso and head hold their
        // strike pose until then, so the body stays where the blow lands.
        float hitEnd = t.strike + t.active;
        // The jaw gapes to -40 until 0.02 s before the strike and is shut at the strike itself, so
        // the snap falls on the same moment as the bite sound and the first ability event. The
        // wind-up must therefore end more than 0.02 s before the strike.
        var c = Clip("attack2", t.length, false)
            .Shift(RigPaths.hips, 0, 0, -0.06f, t.windUp, -0.12f, -0.06f, t.strike, 0.35f, -0.18f, hitEnd, 0.35f, -0.18f, t.length, 0, -0.06f)
            .Turn(RigPaths.torso, 0, Torso, t.windUp, 10, t.strike, -28, hitEnd, -28, t.length, Torso)
            .Turn(RigPaths.head, 0, 0, t.windUp, 14, t.strike, -12, hitEnd, -12, t.length, 0)
            .Turn(RigPaths.jaw, 0, 0, t.windUp, -38, t.strike - 0.02f, -40, t.strike, 0, t.length, 0)
            .Turn(RigPaths.upperArmFront, 0, ArmFront, t.strike, 45, t.length, ArmFront)
            .Turn(RigPaths.upperArmBack, 0, ArmBack, t.strike, 35, t.length, ArmBack)
            .Event(t.strike, "AnimationNextAbility", "punch2")
            // A rage appends its shock wave to the bite: the clip paces that action too, or the bite never ends.
            .Event(hitEnd, "AnimationNextAbility", "punch2")
            .Event(t.strike, "PlaySfx", "bite");
        return TailSway(Planted(c), -16).Build();
    }

    /// <summary>Rex's uppercut: head low, then the snout drives up through the target.</summary>
    protected override AnimationClip Uppercut()
    {
        // The hips sink to -0.4 in the wind-up and rise to 0.1 at the strike, and that half unit
        // of lift carries the blow. The head is still at 2 degrees on the strike and swings on to
        // 36 during the active time, so the snout keeps driving upwards.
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
        // The thighs and shins have their own keys for the crouch and the spring, so the clip is
        // built without Planted.
        return c.Build();
    }

    /// <summary>Rex's slam: the front foot rises high and stamps the ground, paced by its clip.</summary>
    protected override AnimationClip Slam()
    {
        var t = m.slam;
        float hitEnd = t.strike + t.active;
        // The front leg's angles cancel out, which keeps the sole level: thigh 85, shin -95 and
        // foot 10 add up to 0 in the wind-up, and 30, -30 and 0 do so at the strike. Change one of
        // the three and another has to make up for it. The ability, the impact sound and
        // BodyReduce all fire at the strike, when the foot comes down.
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

    /// <summary>
    /// A roar thrown from a crouch: he curls up with his forearms folded in, then opens out, head
    /// back and jaws wide, and holds that until the active time is over.
    /// </summary>
    protected override AnimationClip Ultimate()
    {
        var t = m.ultimate;
        float l = t.length;
        // The blow comes from the first of the ultimate's beats and not from the timing's strike,
        // so the list needs at least one entry, and that beat must fall after the wind-up.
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
        // The result is dropped here because the tracks are added to the builder c itself. The tip
        // has no wind-up key, so it moves steadily from -6 to -30 while the tail first swings the
        // other way.
        c.Turn(RigPaths.tail, 0, -4, t.windUp, 10, s, -24, end, -24, l, -4).Turn(RigPaths.tailTip, 0, -6, s, -30, end, -30, l, -6);
        return Planted(c).Build();
    }

    /// <summary>Rex's alternate heavy strike: a long lunge that ends in a bite, paced by its clip.</summary>
    protected override AnimationClip Alternate()
    {
        // Works on a copy whose strike is the first alternate beat, so every later use of
        // t.strike, hitEnd included, follows that beat while the shared timing stays as it was.
        // With a beat of 0.4 and an active time of 0.1, the bite holds from 0.4 to 0.5. The list
        // must not be empty.
        var t = m.alternate with { strike = m.alternateBeats[0] };
        float hitEnd = t.strike + t.active;
        // The hips travel from -0.25 to 0.8 between wind-up and strike, about three times the
        // reach of the standing bite's step in that phase less its own draw back. The "punch2"
        // ability is called at the strike and again at hitEnd, as in the heavy bite.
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
            .Event(hitEnd, "AnimationNextAbility", "punch2")
            .Event(t.strike, "PlaySfx", "bite");
        // The legs are keyed above for the lunge, so only the tail sway is added, without Planted.
        return TailSway(c, -24).Build();
    }

    /// <summary>Rex's ember spit: he rears back with fire swelling in his throat, snaps forwards and spits three embers, jaws wide.</summary>
    protected override AnimationClip Ranged()
    {
        var t = m.ranged;
        // The jaws stay open for 0.4 s after the release, so that the later embers of the burst
        // also leave an open mouth. The clip has to last longer than the strike plus 0.4, or the
        // closing keys come before this one.
        float l = t.length, rear = t.windUp, release = t.strike, open = t.strike + 0.4f;
        var shot = RexNumbers.numbers.ranged;
        string held = shot.heldPath;
        float size = shot.heldSize;
        // The held shot stays at scale 0 for the first 30% of the wind-up, swells to its full
        // size, reaches 1.2 times that at the release and is gone 0.02 s later, when the thrown
        // embers take its place. The ability event is "slam", the same one the stomp uses, since
        // this move stands in for it.
        var c = Clip("attack4_ranged", l, false)
            .Shift(RigPaths.hips, 0, 0, -0.06f, rear, -0.15f, 0.05f, release, 0.2f, -0.08f, open, 0.2f, -0.08f, l, 0, -0.06f)
            .Turn(RigPaths.torso, 0, Torso, rear, 12, release, -10, open, -8, l, Torso)
            .Turn(RigPaths.head, 0, 0, rear, 26, release, -14, open, -10, l, 0)
            .Turn(RigPaths.jaw, 0, 0, rear, -8, release, -34, open, -30, l, 0)
            .Turn(RigPaths.upperArmFront, 0, ArmFront, rear, 50, release, 14, l, ArmFront)
            .Turn(RigPaths.upperArmBack, 0, ArmBack, rear, 40, release, 4, l, ArmBack)
            .Turn(RigPaths.tail, 0, -4, rear, 14, release, -12, open, -8, l, -4)
            .Scale(held, 0, 0, rear * 0.3f, 0, rear, size, release, size * 1.2f, release + 0.02f, 0, l, 0)
            .Event(rear * 0.3f, "PlaySfx", "whoosh")
            .Event(release, "PlaySfx", "spit")
            .Event(release, "AnimationNextAbility", "slam");
        return Planted(c).Build();
    }

    /// <summary>The dust shield: arms flung wide and the tail sweeping back and forth under the whirl, head low.</summary>
    protected override AnimationClip Defence()
    {
        var d = RexNumbers.numbers.defence;
        var t = d.timing;
        float up = t.strike, hold = t.strike + t.active, l = t.length;
        // Splits the held time into four equal swings, so a longer shield sweeps more slowly
        // instead of more often. An active time of 2 s gives keys 0.5 s apart.
        float beat = (hold - up) / 4;
        // The clip takes its name from the defence numbers, so the two cannot drift apart. On each
        // beat the front arm drops as the back arm rises, 70 against 140, and the tail tip turns
        // against the tail, which makes the whirl. The strike marks the moment the guard is up,
        // and there is no ability event here.
        var c = Clip(d.name, l, false)
            .Shift(RigPaths.hips, 0, 0, -0.06f, up, -0.05f, -0.12f, hold, -0.05f, -0.12f, l, 0, -0.06f)
            .Turn(RigPaths.torso, 0, Torso, up, 8, up + (2 * beat), -6, hold, 6, l, Torso)
            .Turn(RigPaths.head, 0, 0, up, -16, hold, -14, l, 0)
            .Turn(RigPaths.jaw, 0, 0, up, -20, hold, -16, l, 0)
            .Turn(RigPaths.upperArmFront, 0, ArmFront, up, 120, up + beat, 70, up + (2 * beat), 125, up + (3 * beat), 70, hold, 110, l, ArmFront)
            .Turn(RigPaths.upperArmBack, 0, ArmBack, up, 95, up + beat, 140, up + (2 * beat), 90, up + (3 * beat), 140, hold, 100, l, ArmBack)
            .Turn(RigPaths.tail, 0, -4, up, 32, up + beat, -26, up + (2 * beat), 30, up + (3 * beat), -24, hold, 20, l, -4)
            .Turn(RigPaths.tailTip, 0, 0, up, -20, up + beat, 24, up + (2 * beat), -22, up + (3 * beat), 20, hold, -10, l, 0)
            .Event(up * 0.5f, "PlaySfx", "whoosh");
        return Planted(c).Build();
    }
}
