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

    /// <summary>The blow of an attack's clip: it lands at the clip's strike and stays open as long as it says.</summary>
    public static StrikeNumbers Blow(AttackTiming t, HitArea area, float damage, float stagger, Vector2 force, float stun = 0) =>
        Beat(t.strike, t.active, area, damage, stagger, force, stun);

    /// <summary>One blow of a clip with several, at its own time.</summary>
    public static StrikeNumbers Beat(float at, float active, HitArea area, float damage, float stagger, Vector2 force, float stun = 0) =>
        new() { at = at, active = active, area = area, damage = damage, stagger = stagger, force = force, stunSeconds = stun };
}
