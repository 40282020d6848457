namespace Colossaur.Content;

/// <summary>How one fighter moves: the tempo of its locomotion, the pose of its jab and fall, and the timing of each attack.</summary>
internal sealed class FighterMotion
{
    /// <summary>Seconds of one walk cycle; idle, jump and hurt scale with it.</summary>
    public required float stepCycle;
    public required float strideDegrees;
    public required JabPose jabPose;

    /// <summary>How far the hips sink in the defeat: shorter legs fold to the floor sooner.</summary>
    public required float defeatSink;

    public required AttackTiming jab;
    public required AttackTiming heavy;
    public required AttackTiming uppercut;
    public required AttackTiming slam;

    /// <summary>The ultimate's first blow; <see cref="ultimateBeats"/> give every blow of it.</summary>
    public required AttackTiming ultimate;
    public required float[] ultimateBeats;
    public required AttackTiming airAttack;
    public required AttackTiming airSlam;

    /// <summary>The alternate of the jab (Gorgo: a flurry) or heavy strike (Rex: a lunging bite) that an upgrade swaps in.</summary>
    public required AttackTiming alternate;
    public required float[] alternateBeats;

    /// <summary>The ranged move: a wind-up, the release at <see cref="AttackTiming.strike"/>, and the follow-through.</summary>
    public required AttackTiming ranged;
}
