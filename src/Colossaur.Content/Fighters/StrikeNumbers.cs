using System.Numerics;

namespace Colossaur.Content;

/// <summary>One blow of a skill: when and where it hits and what it carries.</summary>
internal sealed class StrikeNumbers
{
    /// <summary>Seconds from the start of the skill's clip to the blow.</summary>
    public required float at;

    /// <summary>Seconds the hit area stays open.</summary>
    public required float active;
    public required HitArea area;
    public required float damage;
    public required float stagger;

    /// <summary>Knock-back impulse: x away from the hit area, y up.</summary>
    public required Vector2 force;
    public float stunSeconds;
}
