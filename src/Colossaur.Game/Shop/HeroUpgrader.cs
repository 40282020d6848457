using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Outfits a fighter from four upgrades: part sprites from the atlases, base statistics plus the upgrades'
/// effects, melee damage, alternate skill actions and clips, and the AI's chances for its level. Every
/// <see cref="Setup"/> starts again from the base values, the base override set and each skill's default
/// actions, so an item taken off leaves nothing of its set behind. Each upgrade's stat effects
/// are modifiers with the upgrade as their source, so a later Setup takes exactly those away again.
/// </summary>
public sealed class HeroUpgrader : Component
{
    public List<UpgradeData?> upgrades = new();
    public string headName = "";
    public string bodyName = "";
    public string armsName = "";
    public string legsName = "";
    public string atlasName = "";
    public List<SpriteRenderer> headSprites = new();
    public List<SpriteRenderer> bodySprites = new();
    public List<SpriteRenderer> armsSprites = new();
    public List<SpriteRenderer> legsSprites = new();
    public AudioSource? soundPlayer;
    public HeroController? heroControl;
    public AnimationControlHero? heroAnim;
    public Animator? anim;
    /// <summary>The fighter's authored source-to-replacement clip pairs.</summary>
    public AnimatorOverrideController? baseOverride;
    private AnimatorOverrideController? animatorOverride;
    private List<ClipOverride> animOverrides = new();
    public UnitBase? player;
    public UnitEnergy? energy;
    public HealthRegen? healthRegen;
    public ResourceRegeneration? energyRegen;
    public RigidBody2D? body;
    public Movement? move;
    public float baseHp;
    public float baseHpRegen;
    public float baseArmor;
    public float baseDeflect;
    public float baseEnergy;
    public float baseEnergyRegen;
    public float baseSpeed;
    public float baseJumpPower;
    public int baseJumpCount;
    public float baseJumpCost;
    public List<SkillUpgrades> upgradeableSkills = new();
    public FighterAI? ai;
    public RageMode? rage;
    /// <summary>False for an opponent that carries no rage: its rage stays off and its pool empty.</summary>
    public bool rageAllowed = true;
    public AILevel aiLevel;
    public bool setupAll = true;
    public bool setupStats = true;
    public bool setupSprites = true;
    private readonly List<UpgradeData> outfit = new();
    private readonly List<SwappedSkill> swapped = new();

    /// <summary>The override layer the last <see cref="Setup"/> installed.</summary>
    public AnimatorOverrideController? currentOverride => animatorOverride;

    public void Setup()
    {
        ResetOverrides();
        if (!setupAll)
        {
            return;
        }
        if (setupSprites)
        {
            SetSprites(headSprites, headName);
            SetSprites(bodySprites, bodyName);
            SetSprites(armsSprites, armsName);
            SetSprites(legsSprites, legsName);
        }
        if (setupStats)
        {
            SetStats();
        }
    }

    /// <summary>Puts every pair of the base override set back to its base replacement on a fresh layer.</summary>
    private void ResetOverrides()
    {
        anim ??= GetComponentInChildren<Animator>(true);
        if (anim?.runtimeAnimatorController == null)
        {
            return;
        }
        animOverrides = new List<ClipOverride>(baseOverride?.overridesCount ?? 0);
        animatorOverride = new AnimatorOverrideController(anim.runtimeAnimatorController);
        anim.runtimeAnimatorController = animatorOverride;
        baseOverride?.GetOverrides(animOverrides);
        animatorOverride.ApplyOverrides(animOverrides);
    }

    private void SetSprites(List<SpriteRenderer> renderers, string prefix)
    {
        var catalogue = DataStorageSentinel.instance;
        foreach (var renderer in renderers)
        {
            renderer.sprite = catalogue?.GetSprite(atlasName, prefix, renderer.name);
        }
    }

    private void SetStats()
    {
        if (OutfitTargets.Find(this, "HeroUpgrader", ref player, ref energy, ref healthRegen, ref energyRegen, ref move) is not { } targets)
        {
            return;
        }
        foreach (var upgrade in outfit)
        {
            targets.TakeOff(upgrade);
        }
        outfit.Clear();
        RestoreSwappedSkills();
        targets.SetBase(new BaseStats(baseHp, baseHpRegen, baseArmor, baseDeflect, baseEnergy, baseEnergyRegen, baseSpeed, baseJumpPower, baseJumpCount, baseJumpCost), 0);

        if (ai != null)
        {
            ApplyAILevel(ai, aiLevel);
        }
        if (rage != null)
        {
            rage.enabled = rageAllowed;
            if (rage.energy != null)
            {
                rage.energy.amount = 0;
            }
        }

        foreach (var upgrade in upgrades)
        {
            if (upgrade == null)
            {
                continue;
            }
            outfit.Add(upgrade);
            foreach (var stat in upgrade.stats)
            {
                // A fighter counts every upgrade at level 1, whatever the save holds.
                Apply(upgrade, stat, stat.AmountAt(1));
            }
        }
    }

    /// <summary>Current amounts (hit points, energy) rise with their maximum; the maximum takes a modifier.</summary>
    private void Apply(UpgradeData source, UpgradeStatAmount stat, float a)
    {
        switch (stat.stat)
        {
            case UpgradeStat.Health:
                player!.hp += a;
                player.maxHpStat.Add(source, a);
                break;
            case UpgradeStat.Energy:
                if (energy != null)
                {
                    energy.amount += a;
                    energy.maxAmountStat.Add(source, a);
                }
                break;
            case UpgradeStat.HealthRegen:
                healthRegen?.regenRateStat.Add(source, a);
                break;
            case UpgradeStat.EnergyRegen:
                energyRegen?.regenRateStat.Add(source, a);
                break;
            case UpgradeStat.Armor:
                player!.armorStat.Add(source, a);
                break;
            case UpgradeStat.Speed:
                // A percentage of the base speed, fixed when applied.
                move?.maxSpdStat.Add(source, baseSpeed * a / 100);
                break;
            case UpgradeStat.BasicSkill:
                SetSkillDamage(stat.specialName, a);
                break;
            case UpgradeStat.AltSkill:
                SwapActions(stat.specialName);
                break;
            case UpgradeStat.Special:
                ApplySpecial(source, stat.specialName, a);
                break;
        }
    }

    private void SetSkillDamage(string skillName, float damage)
    {
        foreach (var skill in upgradeableSkills)
        {
            if (skill.skillName == skillName)
            {
                foreach (var attack in skill.GetMeleeAttacks())
                {
                    attack.damage.damage = damage;
                }
                return;
            }
        }
        Log.Warning($"No upgradeable skill named {skillName}");
    }

    private void SwapActions(string setName)
    {
        foreach (var skill in upgradeableSkills)
        {
            var set = skill.FindActionSet(setName);
            if (set == null)
            {
                continue;
            }
            if (skill.baseSkill != null)
            {
                var record = RecordOf(skill);
                skill.baseSkill.actions.Clear();
                skill.baseSkill.actions.AddRange(set.actions);
                if (set.conditions.Count > 0)
                {
                    skill.baseSkill.conditions.Clear();
                    skill.baseSkill.conditions.AddRange(set.conditions);
                }
                RetuneBrain(skill.baseSkill, set, record);
            }
            if (set.altAnim != null && animatorOverride != null)
            {
                AnimatorOverrideController.SetReplacement(animOverrides, skill.animSlot, set.altAnim);
                animatorOverride.ApplyOverrides(animOverrides);
            }
        }
    }

    /// <summary>An item taken off gives its skills their defaults back; the latest swap is undone first.</summary>
    private void RestoreSwappedSkills()
    {
        for (int i = swapped.Count - 1; i >= 0; i--)
        {
            swapped[i].Restore();
        }
        swapped.Clear();
    }

    private SwappedSkill RecordOf(SkillUpgrades skill)
    {
        foreach (var record in swapped)
        {
            if (record.skill == skill.baseSkill)
            {
                return record;
            }
        }
        var fresh = new SwappedSkill(skill);
        swapped.Add(fresh);
        return fresh;
    }

    /// <summary>A set that says at what range it is worth using tells the brain's block for its skill.</summary>
    private void RetuneBrain(Skill skill, AlternateActions set, SwappedSkill record)
    {
        if (ai == null || set.skillRange <= 0)
        {
            return;
        }
        record.KeepBrain(ai);
        foreach (var block in ai.skills)
        {
            if (block.skill == skill)
            {
                block.range = set.skillRange;
                block.minRange = set.skillMinRange;
                block.weight = set.skillWeight;
            }
        }
        ai.maxCombatRange = MathF.Max(ai.maxCombatRange, set.skillRange);
    }

    private void ApplySpecial(UpgradeData source, string key, float a)
    {
        switch (key)
        {
            case "deflect":
                player!.deflectChanceStat.Add(source, a);
                break;
            case "jump_count":
                move?.jumpMaxCountStat.Add(source, (int)a);
                break;
        }
    }

    /// <summary>How often the AI retreats, moves, moves forward (0 to 1), skips an action (0 to 100) and reads an attack (0 to 1).</summary>
    public static void ApplyAILevel(FighterAI brain, AILevel level)
    {
        (brain.retreatChance, brain.moveChance, brain.moveForwardChance, brain.skipActionChance, brain.readChance) = level switch
        {
            AILevel.Easy => (0.6f, 0.4f, 0.5f, 50f, 0.15f),
            AILevel.Medium => (0.4f, 0.3f, 0.7f, 15f, 0.9f),
            AILevel.Hard => (0.1f, 0.1f, 0.9f, 0f, 0.85f),
            _ => (0.1f, 0f, 1f, 0f, 1f),
        };
    }
}
