using System.Numerics;
using Colossaur.Game;

namespace Colossaur.Content;

/// <summary>
/// A fighter's defensive move, the alternate action set an upgrade swaps into one slot: what it raises, for how
/// long, what it costs and when the brain reaches for it.
/// </summary>
internal sealed class DefenceNumbers
{
    /// <summary>The action set's name, by which the catalogue item swaps it in.</summary>
    public required string name;
    public required SkillSlot slot;
    public required DefenceKind kind;

    /// <summary>The move's clip; the protection goes up at <see cref="AttackTiming.strike"/>.</summary>
    public required AttackTiming timing;
    public required float cooldown;
    public required float energyCost;

    /// <summary>Seconds the guard or the shield stands.</summary>
    public required float holdSeconds;

    /// <summary>The blocker's hit points (a guard) or the shield's size (a shield, in metres across).</summary>
    public float blockerHp;
    public float shieldSize;

    /// <summary>Where the guard or shield stands, in the fighter's space facing right.</summary>
    public required Vector2 at;

    /// <summary>A shield's gust at the raise: what it deals and how hard it throws the attacker back.</summary>
    public float gustDamage;
    public float gustRadius;
    public Vector2 gustForce;
    public float gustStun;

    /// <summary>Stagger resistance added while the move lasts.</summary>
    public float staggerGuard;

    /// <summary>The sound of the raise.</summary>
    public required string sound;

    /// <summary>How close an attacking foe must be, and how often the brain answers it with this move (0 to 1).</summary>
    public required float aiRange;
    public required float aiChance;
}
