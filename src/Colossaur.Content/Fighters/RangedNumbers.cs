using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// A fighter's ranged move, the alternate action set an upgrade swaps into one slot: what it throws, how many
/// and where, what it costs and at what distance the brain reaches for it.
/// </summary>
internal sealed class RangedNumbers
{
    private readonly Lazy<Template> template;

    public RangedNumbers(ShotNumbers shot, Func<ShotNumbers, Template> build)
    {
        this.shot = shot;
        template = new(() => build(shot));
    }

    /// <summary>The action set's name, by which the catalogue item swaps it in.</summary>
    public required string name;
    public required SkillSlot slot;

    /// <summary>The move's clip: the shot leaves at <see cref="AttackTiming.strike"/>.</summary>
    public required AttackTiming timing;
    public required float cooldown;
    public required float energyCost;

    /// <summary>Where the shots leave, in the fighter's space facing right: the hand or mouth at the release pose.</summary>
    public required Vector2 launchAt;

    /// <summary>The rig part that holds the shot during the wind-up, where on it, the sprite shown and its size.</summary>
    public required string heldOn;
    public required Vector2 heldAt;
    public required string heldSprite;
    public required float heldSize;

    /// <summary>The held shot's path, which the move's clip shows and hides.</summary>
    public string heldPath => heldOn + "/" + HeldName;

    public const string HeldName = "held_shot";

    /// <summary>One aim per shot of a burst, facing right; a single throw uses the first.</summary>
    public required Vector2[] aims;
    public required float launchForce;
    public float shotInterval;
    public required float decaySeconds;

    public required float aiRange;
    public required float aiMinRange;
    public required float aiWeight;

    public ShotNumbers shot { get; }

    /// <summary>The projectile, built once and shared by every copy of the fighter.</summary>
    public Template projectile => template.Value;

    public int shots => aims.Length;
}
