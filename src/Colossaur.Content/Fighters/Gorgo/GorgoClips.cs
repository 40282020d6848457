/*
 * Builds the keyframed clips for the ape's own moves, as overrides that the base class's clip set
 * picks up. Tracks are lists of time and value pairs, with times taken from the motion's attack
 * timings and beats, or from GorgoNumbers for the throw and the guard, so retuning a timing moves
 * the poses and events with it. Apart from the chest beat, the moves begin and end on the same
 * stance values, which lets one follow another without a jump. Events placed in the clips trigger
 * sounds and, for the slam, the ultimate and the throw, the ability itself.
 */
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>Gorgo's own moves: the hook, the fist uppercut, the two-fisted slam, the double-fist combo, the flurry and the chest beat.</summary>
internal sealed class GorgoClips : FighterClips
{
    public GorgoClips(string prefix, FighterMotion motion, Func<string, Vector2> restPosition)
        : base(prefix, motion, restPosition)
    {
    }

    protected override AnimationClip Victory()
    {
        // Each track ends on the value it starts with, so the clip can repeat without a visible
        // seam. The arms take turns: the front fist moves at a quarter of the length and the back
        // fist at three quarters, and the two punch sounds sit on those same moments, 0.25 and
        // 0.75 seconds.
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

    protected override AnimationClip Heavy()
    {
        var t = m.heavy;
        // Punch supplies the striking back arm, and the tracks added here swing the front arm down
        // to 5 degrees and dip the head at the moment of the strike. The back arm matches the
        // heavy skill in GorgoNumbers, which hits with the back fist; change both together.
        var c = Punch("attack2", t, RigPaths.upperArmBack, RigPaths.forearmBack, ArmBack, ForearmBack, -30, 95, 92, 42, 0.3f, -16)
            .Turn(RigPaths.upperArmFront, 0, ArmFront, t.strike, 5, t.length, ArmFront)
            .Turn(RigPaths.head, 0, 0, t.strike, -8, t.length, 0);
        return Planted(c).Build();
    }

    protected override AnimationClip Uppercut()
    {
        var t = m.uppercut;
        // End of the hit window. With the numbers in GorgoNumbers it is 0.32 + 0.16 = 0.48
        // seconds, and the upper arm goes on rising from 62 to 112 degrees between the strike and
        // this moment, so the fist travels upwards while it can hit.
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

    protected override AnimationClip Slam()
    {
        var t = m.slam;
        // The low pose is held from the strike to here: hips at -0.4 and torso at -34 degrees do
        // not change while the blow is active, and the way back to the stance starts only
        // afterwards.
        float hitEnd = t.strike + t.active;
        // Both arms go overhead at the wind-up and come down on the strike. The "slam" ability
        // event sits on the strike key as well, and the slam skill is marked pacedByClip in
        // GorgoNumbers, so moving the event away from the pose would part the blow from the fists.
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

    protected override AnimationClip Ultimate()
    {
        var t = m.ultimate;
        // The poses read beats 0, 1 and 2, so fewer than three would throw. Keys stay in rising
        // time order only while the last beat is more than 0.2 seconds after the second and before
        // 90% of the length: here 1.1 comes after 0.7, and 1.3 before 1.71.
        float[] b = m.ultimateBeats;
        float l = t.length;
        // The front fist lands on the first beat, the back fist on the second and both on the
        // third. Arms are overhead 0.2 seconds before the last beat, and the crouch is then held
        // until 90% of the length before he stands up again.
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
        // One ability event per beat, to match the three strikes of the ultimate in GorgoNumbers.
        // Beats 0.35 and 0.7 sound as "punch" and the last, 1.3, as "impact". The result of the
        // chain is dropped, so this relies on Event changing c itself.
        for (int i = 0; i < b.Length; i++)
        {
            c.Event(b[i], "AnimationNextAbility", "ultimate").Event(b[i], "PlaySfx", i == b.Length - 1 ? "impact" : "punch");
        }
        // Starts at 1.3 - 0.25 = 1.05 seconds, just before the jaw reaches its widest at 1.1.
        c.Event(b[b.Length - 1] - 0.25f, "PlaySfx", "roar");
        return c.Build();
    }

    /// <summary>Gorgo's alternate jab: a flurry, front, back and front fist in quick turns.</summary>
    protected override AnimationClip Alternate()
    {
        var t = m.alternate;
        // The strikes of the flurry in GorgoNumbers are built from these same beats, so the fists
        // and the blows stay together when a beat is moved. No ability event is raised here.
        float[] b = m.alternateBeats;
        float l = t.length;
        // Each fist is drawn back shortly before its beat and is extended on it. The first
        // pull-back falls at 0.16 - 0.08 = 0.08 seconds, so a first beat of 0.08 or less would put
        // that key at or before the opening one.
        var c = Clip("attack1_alt", l, false)
            .Shift(RigPaths.hips, 0, 0, -0.06f, b[0], 0.12f, -0.1f, b[2], 0.3f, -0.1f, l, 0, -0.06f)
            .Turn(RigPaths.torso, 0, Torso, b[0], -8, b[1], 2, b[2], -10, l, Torso)
            .Turn(RigPaths.upperArmFront, 0, ArmFront, b[0] - 0.08f, 14, b[0], 88, b[1] - 0.06f, 30, b[1], 20, b[2] - 0.06f, 14, b[2], 90, l, ArmFront)
            .Turn(RigPaths.forearmFront, 0, ForearmFront, b[0] - 0.08f, 110, b[0], 4, b[1], 100, b[2] - 0.06f, 110, b[2], 2, l, ForearmFront)
            .Turn(RigPaths.upperArmBack, 0, ArmBack, b[1] - 0.08f, 0, b[1], 90, b[2], 20, l, ArmBack)
            .Turn(RigPaths.forearmBack, 0, ForearmBack, b[1] - 0.08f, 100, b[1], 6, b[2], 80, l, ForearmBack);
        // The swing is heard 0.06 seconds ahead of each blow: at 0.1, 0.3 and 0.5 seconds.
        foreach (float beat in b)
        {
            c.Event(beat - 0.06f, "PlaySfx", "whoosh");
        }
        return Planted(c).Build();
    }

    /// <summary>Gorgo's boulder throw: he stoops and tears a rock up, heaves it over his head and hurls it forwards.</summary>
    protected override AnimationClip Ranged()
    {
        var t = m.ranged;
        // Three moments drive the throw: the rock is gripped halfway through the wind-up, is
        // overhead when the wind-up ends and leaves the hands on the strike.
        float l = t.length, pick = t.windUp * 0.5f, lift = t.windUp, release = t.strike;
        var shot = GorgoNumbers.numbers.ranged;
        string held = shot.heldPath;
        float size = shot.heldSize;
        // The held rock is shown and hidden by scale alone. It is 0 until 0.02 seconds before the
        // grip, reaches full size at the grip, keeps it until 0.01 seconds before the release and
        // is 0 again at the release, when the ability event fires. That event is named "slam"
        // because the throw occupies the slam's slot.
        var c = Clip("attack4_ranged", l, false)
            .Shift(RigPaths.hips, 0, 0, -0.06f, pick, 0.1f, -0.4f, lift, -0.1f, 0.05f, release, 0.3f, -0.15f, l, 0, -0.06f)
            .Turn(RigPaths.torso, 0, Torso, pick, -28, lift, 18, release, -24, l, Torso)
            .Turn(RigPaths.head, 0, 0, pick, -10, lift, 14, release, -6, l, 0)
            .Turn(RigPaths.jaw, 0, 0, lift, -24, release, -30, l, 0)
            .Turn(RigPaths.upperArmFront, 0, ArmFront, pick, 8, lift, 176, release, 72, l, ArmFront)
            .Turn(RigPaths.forearmFront, 0, ForearmFront, pick, 40, lift, 28, release, 6, l, ForearmFront)
            .Turn(RigPaths.upperArmBack, 0, ArmBack, pick, 4, lift, 166, release, 62, l, ArmBack)
            .Turn(RigPaths.forearmBack, 0, ForearmBack, pick, 40, lift, 28, release, 10, l, ForearmBack)
            .Turn(RigPaths.thighFront, 0, ThighFront, pick, 42, lift, ThighFront, release, 36, l, ThighFront)
            .Turn(RigPaths.shinFront, 0, ShinFront, pick, -58, lift, ShinFront, release, -48, l, ShinFront)
            .Turn(RigPaths.footFront, 0, FootFront, pick, 16, lift, FootFront, release, 12, l, FootFront)
            .Turn(RigPaths.thighBack, 0, ThighBack, pick, 8, release, 2, l, ThighBack)
            .Turn(RigPaths.shinBack, 0, ShinBack, pick, -46, release, -30, l, ShinBack)
            .Turn(RigPaths.footBack, 0, FootBack, pick, 40, release, 30, l, FootBack)
            .Scale(held, 0, 0, pick - 0.02f, 0, pick, size, release - 0.01f, size, release, 0, l, 0)
            .Event(pick, "PlaySfx", "heave")
            .Event(release - 0.05f, "PlaySfx", "whoosh")
            .Event(release, "AnimationNextAbility", "slam");
        return TailSway(c, -10).Build();
    }

    /// <summary>The guard: forearms thrown up crossed before the face, head tucked, knees bent, held while the stone stands.</summary>
    protected override AnimationClip Defence()
    {
        var d = GorgoNumbers.numbers.defence;
        var t = d.timing;
        // With the guard's timing the arms are up at 0.18 seconds, stay up until 0.18 + 1.1 = 1.28
        // and are back in the stance at 1.5. The 1.1 equals holdSeconds in GorgoNumbers, so the
        // two need changing together.
        float up = t.strike, hold = t.strike + t.active, l = t.length;
        // Between the raised and the held key the torso, head and arms drift by a degree or two
        // while hips and legs keep still, so the pose is not quite frozen.
        var c = Clip(d.name, l, false)
            .Shift(RigPaths.hips, 0, 0, -0.06f, up, -0.1f, -0.22f, hold, -0.1f, -0.22f, l, 0, -0.06f)
            .Turn(RigPaths.torso, 0, Torso, up, -10, hold, -9, l, Torso)
            .Turn(RigPaths.head, 0, 0, up, -14, hold, -12, l, 0)
            .Turn(RigPaths.upperArmFront, 0, ArmFront, up, 78, hold, 76, l, ArmFront)
            .Turn(RigPaths.forearmFront, 0, ForearmFront, up, 108, hold, 110, l, ForearmFront)
            .Turn(RigPaths.upperArmBack, 0, ArmBack, up, 66, hold, 64, l, ArmBack)
            .Turn(RigPaths.forearmBack, 0, ForearmBack, up, 118, hold, 120, l, ForearmBack)
            .Turn(RigPaths.thighFront, 0, ThighFront, up, 30, hold, 30, l, ThighFront)
            .Turn(RigPaths.shinFront, 0, ShinFront, up, -40, hold, -40, l, ShinFront)
            .Turn(RigPaths.thighBack, 0, ThighBack, up, 6, hold, 6, l, ThighBack)
            .Turn(RigPaths.shinBack, 0, ShinBack, up, -30, hold, -30, l, ShinBack)
            .Event(up * 0.4f, "PlaySfx", "whoosh");
        return Planted(c).Build();
    }
}
