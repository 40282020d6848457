using Colossaur.Game;

namespace Colossaur.Content;

/// <summary>One of a fighter's seven skills: its blows, gates and how the fighter AI values it.</summary>
internal sealed class SkillNumbers
{
    public required SkillSlot slot;

    /// <summary>The skill's ability name, by which clip events and the catalogue find it.</summary>
    public string name => SkillNames.Of(slot);

    /// <summary>The skill's clip: the skill lasts as long as it.</summary>
    public required AttackTiming timing;
    public required StrikeNumbers[] strikes;
    public required float cooldown;

    /// <summary>True: usable only on the ground; false: only in the air.</summary>
    public required bool grounded;

    /// <summary>True: each blow waits for its clip event; false: the blows follow each other by their timing.</summary>
    public bool pacedByClip;
    public float energyCost;
    public required float aiRange;
    public required float aiWeight;
}
