using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Rage: when its pool is full the character glows and takes one of four boosts, the pool stops filling and
/// drains, and when it can no longer pay for a frame every boost is undone exactly. Stat boosts are modifiers
/// with the rage as their source; extra punch actions are added to and taken from the punches' lists, which
/// a punch already running does not see. Death, the end of the match or the component going away end a rage.
/// </summary>
public sealed class RageMode : Component, IFrameUpdate
{
    public int rageType;
    public UnitEnergy? energy;
    /// <summary>Pool units drained per second of rage; 0 makes a rage that never ends.</summary>
    public float energyUseRate;
    public bool rageActive;
    /// <summary>While set, a full pool waits: a brain saves its rage for when the foe is close.</summary>
    public bool holdRage;
    public List<TrailRenderer> rageTrails = new();
    public SimpleEvent onActivate = new();
    /// <summary>Raised when a rage ends, however it ends.</summary>
    public SimpleEvent onDeactivate = new();
    public AddResourceOnDealDamage? dmgGain;
    public AddResourceOnTakeDamage? hitGain;
    public HealthRegen? regenerator;
    public UnitBase? user;
    public Skill? punch1;
    public Skill? punch2;
    public ActionLaunchProjectile? punchWave;
    public Movement? speed;
    public ActionMeleeAttack? punchAttack1;
    public ActionMeleeAttack? punchAttack2;
    public ActionMeleeAttack? uppercut;
    public ActionMeleeAttack? slam;
    public List<ModLifesteal> lifesteals = new();
    public ActionRocketBoost? booster;
    private float tempDmgGain;
    private float tempHitGain;
    private bool over;

    protected override void OnStart()
    {
        user ??= GetComponentInParent<UnitBase>();
        user?.OnDeath.AddListener(StandDown);
        FighterGameMaster.instance?.OnGameOver.AddListener(StandDown);
    }

    public void OnUpdate()
    {
        if (energy == null || over)
        {
            return;
        }
        // A pool with no room is no rage pool: it would be "full" at nothing.
        if (!rageActive && !holdRage && energy.maxAmount > 0 && energy.amount >= energy.maxAmount)
        {
            rageActive = true;
            ActivateRage();
        }
        if (rageActive && !energy.UseResource(energyUseRate * Time.deltaTime))
        {
            rageActive = false;
            DeactivateRage();
        }
    }

    /// <summary>Ends a running rage now, boosts undone; the pool keeps what it holds.</summary>
    public void Calm()
    {
        if (rageActive)
        {
            rageActive = false;
            DeactivateRage();
        }
    }

    protected override void OnDisable() => Calm();

    protected override void OnDestroy() => Calm();

    /// <summary>The fighter is down or the match is over: no rage now and none again.</summary>
    private void StandDown()
    {
        Calm();
        over = true;
    }

    private void ActivateRage()
    {
        if (dmgGain != null)
        {
            tempDmgGain = dmgGain.resourceAmp;
            dmgGain.resourceAmp = 0;
        }
        if (hitGain != null)
        {
            tempHitGain = hitGain.resourceAmp;
            hitGain.resourceAmp = 0;
        }
        onActivate.Raise();
        foreach (var trail in rageTrails)
        {
            trail.sceneObject.SetActive(true);
        }
        switch (rageType)
        {
            case 0:
                regenerator?.regenRateStat.Add(this, 1);
                user?.armorStat.Add(this, 2);
                Colour(new Color(1, 1, 1, 1), new Color(1, 1, 1, 0));
                break;
            case 1:
                AddToPunches(punchWave);
                Colour(new Color(1, 1, 0, 1), new Color(1, 1, 1, 0));
                break;
            case 2:
                speed?.maxSpdStat.Add(this, 2);
                Double(punchAttack1);
                Double(punchAttack2);
                Double(uppercut);
                Double(slam);
                regenerator?.regenRateStat.Add(this, 0.5f);
                Colour(new Color(1, 0.6f, 0, 1), new Color(1, 0, 0, 0));
                break;
            case 3:
                foreach (var lifesteal in lifesteals)
                {
                    lifesteal.healAmountStat.Add(this, 15);
                }
                AddToPunches(booster);
                Colour(new Color(1, 0, 0, 1), new Color(0, 0, 0, 0));
                break;
        }
    }

    private void DeactivateRage()
    {
        if (dmgGain != null)
        {
            dmgGain.resourceAmp = tempDmgGain;
        }
        if (hitGain != null)
        {
            hitGain.resourceAmp = tempHitGain;
        }
        foreach (var trail in rageTrails)
        {
            trail.sceneObject.SetActive(false);
        }
        // Every stat this rage touched loses this rage's modifiers, whatever the type was.
        regenerator?.regenRateStat.RemoveSource(this);
        user?.armorStat.RemoveSource(this);
        speed?.maxSpdStat.RemoveSource(this);
        Undouble(punchAttack1);
        Undouble(punchAttack2);
        Undouble(uppercut);
        Undouble(slam);
        foreach (var lifesteal in lifesteals)
        {
            lifesteal.healAmountStat.RemoveSource(this);
        }
        TakeFromPunches(punchWave);
        TakeFromPunches(booster);
        onDeactivate.Raise();
    }

    private void Colour(Color start, Color end)
    {
        foreach (var trail in rageTrails)
        {
            trail.startColor = start;
            trail.endColor = end;
        }
    }

    // The same blow wired in twice doubles once.
    private void Double(ActionMeleeAttack? attack)
    {
        if (attack != null && !attack.damage.damageStat.HasSource(this))
        {
            attack.damage.damageStat.Multiply(this, 2);
        }
    }

    private void Undouble(ActionMeleeAttack? attack) => attack?.damage.damageStat.RemoveSource(this);

    private void AddToPunches(SkillAction? extra)
    {
        if (extra == null)
        {
            return;
        }
        AddTo(punch1, extra);
        if (punch2 != punch1)
        {
            AddTo(punch2, extra);
        }
    }

    private static void AddTo(Skill? punch, SkillAction extra)
    {
        if (punch != null && !punch.actions.Contains(extra))
        {
            punch.actions.Add(extra);
        }
    }

    private void TakeFromPunches(SkillAction? extra)
    {
        if (extra == null)
        {
            return;
        }
        punch1?.actions.Remove(extra);
        punch2?.actions.Remove(extra);
    }
}
