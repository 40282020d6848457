using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Anything that can be hit, killed or picked up: hit points, armour, deflection, stagger resistance,
/// a side and a facing, with the events other components react to. The maximum, armour and deflection are
/// stats: writing them sets the base, and outfitting or boosts add their modifiers on top.
/// </summary>
public class UnitBase : Component, LinkableStat, IPoolable
{
    public readonly Stat maxHpStat = new();
    public readonly Stat armorStat = new();
    public readonly Stat deflectChanceStat = new();
    public string unitName = "";
    public float hp;
    public float staggerResist;
    public Affinity affinity;
    public bool isFacingRight;
    public bool isInvulnerable;
    public bool isDead;
    public StatusEffectControl? statusControl;
    public DamageParamEvent OnTakeDamage = new();
    public NumberParamEvent OnTakeDamageValue = new();
    public NumberParamEvent OnStaggerValue = new();
    public SimpleEvent OnDeath = new();
    public SimpleEvent OnRemove = new();
    public SimpleEvent OnFlip = new();
    private Built built;

    public float maxHp
    {
        get => maxHpStat.value;
        set => maxHpStat.baseValue = value;
    }

    public float armor
    {
        get => armorStat.value;
        set => armorStat.baseValue = value;
    }

    /// <summary>Percent (0–100) of hits that cost no hit points.</summary>
    public float deflectChance
    {
        get => deflectChanceStat.value;
        set => deflectChanceStat.baseValue = value;
    }

    protected override void OnCreate()
    {
        statusControl ??= GetComponent<StatusEffectControl>();
        built = new Built(hp, maxHpStat.baseValue, armorStat.baseValue, deflectChanceStat.baseValue, staggerResist, affinity, isFacingRight, isInvulnerable);
    }

    public void OnSpawn()
    {
    }

    /// <summary>Back to the numbers, side and facing the template gave, alive and without modifiers.</summary>
    public void OnDespawn()
    {
        hp = built.hp;
        maxHpStat.Reset(built.maxHp);
        armorStat.Reset(built.armor);
        deflectChanceStat.Reset(built.deflectChance);
        staggerResist = built.staggerResist;
        affinity = built.affinity;
        isFacingRight = built.isFacingRight;
        isInvulnerable = built.isInvulnerable;
        isDead = false;
    }

    /// <summary>Whether <see cref="TakeDamage"/> would turn any hit away now.</summary>
    public bool refusesHits => isDead || isInvulnerable;

    /// <summary>Applies one hit: the hit-point loss (0 when deflected or absorbed), or −1 when refused.</summary>
    public float TakeDamage(Damage damage)
    {
        if (refusesHits)
        {
            return -1;
        }
        float loss;
        if (damage.ignoreArmor)
        {
            loss = damage.damage;
        }
        else
        {
            loss = damage.damage - armor;
            // A blow weaker than the armour still chips; one exactly equal to it does nothing.
            if (loss < 0)
            {
                loss = 0.5f;
            }
        }
        // A blow bigger than what is left kills whatever the armour.
        if (damage.damage > hp)
        {
            loss = hp;
        }
        if (deflectChance > 0)
        {
            int roll = Random.Range(0, 100);
            if (deflectChance >= roll)
            {
                loss = 0;
            }
        }
        float stagger = damage.staggerDamage - staggerResist;
        hp -= loss;
        OnTakeDamage.Raise(damage);
        OnTakeDamageValue.Raise(loss);
        OnStaggerValue.Raise(stagger);
        if (hp <= 0)
        {
            // Death listeners run while isDead is still false.
            OnDeath.Raise();
            isDead = true;
        }
        return loss;
    }

    /// <summary>Sets up a unit made at run time.</summary>
    public void Setup(float hp, Affinity affinity)
    {
        this.hp = hp;
        maxHp = hp;
        this.affinity = affinity;
    }

    public void Die()
    {
        if (isDead)
        {
            return;
        }
        hp = 0;
        OnDeath.Raise();
        isDead = true;
    }

    /// <summary>Raises OnRemove, then takes the unit's object away at the end of the frame (a pooled one back to its pool).</summary>
    public void Remove()
    {
        OnRemove.Raise();
        Pooling.Release(sceneObject);
    }

    public void GainHealth(float amount) => hp = MathF.Min(maxHp, hp + amount);

    public float GetStat(int statId) => statId == 0 ? hp : 0;

    public float GetMaxStat(int statId) => statId == 0 ? maxHp : 0;

    public void Flip(bool isRight)
    {
        isFacingRight = isRight;
        var scale = transform.localScale;
        scale.X = isRight ? MathF.Abs(scale.X) : -MathF.Abs(scale.X);
        transform.localScale = scale;
        OnFlip.Raise();
    }

    private readonly record struct Built(
        float hp, float maxHp, float armor, float deflectChance, float staggerResist, Affinity affinity, bool isFacingRight, bool isInvulnerable);
}
