using System.Numerics;
using Colossaur.Game;

namespace Colossaur.Content;

/// <summary>Everything that makes one fighter play the way it does, kept in one place per fighter.</summary>
internal sealed class FighterNumbers
{
    public required float baseHp;
    public required float baseArmor;
    public required float baseDeflect;
    public required float staggerResist;
    public required float baseEnergy;
    public required float baseEnergyRegen;
    public required float baseHpRegen;
    public required float stamina;
    public required float staminaRegen;

    public required float mass;
    public required Vector2 bodySize;

    /// <summary>How far the body box sits ahead of the feet: a forward-leaning build keeps its distance in a clinch.</summary>
    public required float bodyLead;
    /// <summary>The head, where it is carried ahead of the body box; none where the body box covers it.</summary>
    public PushBox? headBox;
    public required float baseSpeed;
    public required float moveForce;
    public required float stoppingPower;
    public required float stopTime;
    public required float baseJumpPower;
    public required int baseJumpCount;
    public required float baseJumpCost;
    public required float gravityScale;

    /// <summary>Seconds a skill press made while the fighter is busy is kept and used once it can be; 0 drops it.</summary>
    public required float pressBufferTime;

    public required float maxStaggerValue;
    public required float maxStaggerDuration;
    /// <summary>Kept at the hero controller's stagger limit: a hurt clip that cuts an attack short must come with the stop of its skill, or a clip-paced skill would wait for events that never come.</summary>
    public required float hurtAnimThreshold;
    public required float minXDelta;
    public required float maxXDelta;

    /// <summary>One per slot, in slot order.</summary>
    public required SkillNumbers[] skills;

    /// <summary>The alternate action set an upgrade swaps into the skill of <see cref="alternateOf"/>.</summary>
    public required string alternateName;
    public required SkillSlot alternateOf;
    public required AttackTiming alternateTiming;
    public required StrikeNumbers[] alternateStrikes;

    /// <summary>The ranged move an upgrade swaps into the skill of its slot.</summary>
    public required RangedNumbers ranged;

    public required float aiTargetRange;
    public required float aiWanderChance;
    public required float aiJumpChance;

    public required FighterMotion motion;

    /// <summary>The defensive move an upgrade swaps into the skill of its slot.</summary>
    public required DefenceNumbers defence;

    /// <summary>The fighter's rage: its boost, its pool and the brain's patience with it.</summary>
    public required RageNumbers rage;

    public SkillNumbers this[SkillSlot slot] => skills[(int)slot];

    /// <summary>What each blow of the slot's skill deals; the shop shows it as the skill's damage.</summary>
    public float DamageOf(SkillSlot slot) => this[slot].strikes[0].damage;

    /// <summary>What each blow of the alternate action set deals.</summary>
    public float alternateDamage => alternateStrikes[0].damage;
}
