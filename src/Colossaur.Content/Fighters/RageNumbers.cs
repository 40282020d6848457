using System.Numerics;

namespace Colossaur.Content;

/// <summary>A fighter's rage: which boost, how the pool fills and drains, and its shock wave when the boost throws one.</summary>
internal sealed class RageNumbers
{
    /// <summary>0 tougher, 1 shock-wave punches, 2 doubled blows and speed, 3 lifesteal and lunging punches.</summary>
    public required int type;
    public required float pool;

    /// <summary>Pool units per second of rage.</summary>
    public required float drainPerSecond;

    /// <summary>Pool gained per point of damage dealt and per point taken (beyond armour).</summary>
    public required float dealtGain;
    public required float takenGain;

    /// <summary>Where the punches' shock wave leaves, in the fighter's space facing right, and its push, damage and life.</summary>
    public Vector2 waveFrom;
    public float waveSpeed;
    public float waveDamage;
    public float waveStagger;
    public float waveSeconds;

    /// <summary>Where the glowing eyes sit on the head, in the head's space.</summary>
    public required Vector2 eyesAt;

    /// <summary>How near the foe must be before the brain lets a full pool break into rage.</summary>
    public required float aiUnleashRange;
}
