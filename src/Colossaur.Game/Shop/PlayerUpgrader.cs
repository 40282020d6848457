using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Outfits the runner's titan from its own save slots: the four regions' part sprites from the worn atlas, with
/// the worn pattern painted over them; base statistics plus the effects of the four worn upgrades at their saved
/// levels and of the always-applied "mainhp"; and the beam's cost, damage, heal, extra launchers and colours.
/// It outfits on start, once the save and the catalogue are up; a later <see cref="Setup"/> (the shop's preview
/// after every change) starts again from the base values, the default colours and the beam without launchers.
/// </summary>
public sealed class PlayerUpgrader : Component
{
    public const string HeadSlot = "head";
    public const string BodySlot = "body";
    public const string ArmsSlot = "arms";
    public const string LegsSlot = "legs";
    public const string AtlasSlot = "atlas";
    public const string PatternSlot = "pattern";
    public const string MainUpgrade = "mainhp";
    /// <summary>Joins a region's art prefix and the worn pattern's: "magma" + "stripes" paints "magma+stripes_&lt;part&gt;".</summary>
    public const char PatternJoin = '+';
    public const string BeamColorProperty = "Color_F33DC7D6";

    public static readonly string[] Slots = [HeadSlot, BodySlot, ArmsSlot, LegsSlot, AtlasSlot, PatternSlot];

    public string userCode = "";
    public List<SpriteRenderer> headSprites = new();
    public List<SpriteRenderer> bodySprites = new();
    public List<SpriteRenderer> armsSprites = new();
    public List<SpriteRenderer> legsSprites = new();
    public AudioSource? soundPlayer;
    public Material? lazerMaterial;
    public SpriteRenderer? innerCircleSprite;
    public SpriteRenderer? outerCircleSprite;
    public SpriteRenderer? baseGlowSprite;
    public ParticleSystem? sparkParticles;
    public Color baseLazorColor = Color.white;
    public Color baseCircleCenter = Color.white;
    public Color baseCircleOuter = Color.white;
    public Color redLazorColor = Color.white;
    public Color redCircleCenter = Color.white;
    public Color redCircleOuter = Color.white;
    public Color greenLazorColor = Color.white;
    public Color greenCircleCenter = Color.white;
    public Color greenCircleOuter = Color.white;
    public Color yellowLazorColor = Color.white;
    public Color yellowCircleCenter = Color.white;
    public Color yellowCircleOuter = Color.white;
    public Color cyanLazorColor = Color.white;
    public Color cyanCircleCenter = Color.white;
    public Color cyanCircleOuter = Color.white;
    public PlayerController? playerControl;
    public Animator? playerAnim;
    public RigidBody2D? body;
    public UnitBase? player;
    public UnitEnergy? energy;
    public HealthRegen? healthRegen;
    public ResourceRegeneration? energyRegen;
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
    /// <summary>The beam's energy cost before upgrades; the reference of the "beam_cost" percentage.</summary>
    public float baseLazerCost;
    public List<ModLifesteal> lifesteals = new();
    public Movement? move;
    public Skill? lazerSkill;
    public ActionLaser? lazerBeam;
    public ConditionEnergy? lazerCost;
    public ModLifesteal? lazerHeal;
    public ActionLaunchProjectile? lazerMeteor;
    public ActionLaunchMultipleProjectile? lazerStarburst;
    public ParticleSystem? lazerChargeEffect;
    /// <summary>What "beam_damage" sets the beam's damage to, whatever the effect's amount.</summary>
    public float upgradedLazerDamage = 40;
    /// <summary>What "beam_heal" sets the beam's heal to, whatever the effect's amount.</summary>
    public float upgradedLazerHeal = 2;
    public bool setupAll = true;
    public bool setupStats = true;
    public bool setupSprites = true;

    private readonly List<UpgradeData> outfit = new();
    private float? builtLazerDamage;
    private float? builtLazerHeal;
    private Color? sceneGlowColor;
    private Color? sceneChargeColor;

    /// <summary>The four worn upgrades and "mainhp" as the last <see cref="Setup"/> applied them.</summary>
    public IReadOnlyList<UpgradeData> applied => outfit;

    protected override void OnStart() => Setup();

    public void Setup()
    {
        if (!setupAll)
        {
            return;
        }
        var save = DataSaveSentinel.instance;
        var catalogue = DataStorageSentinel.instance;
        if (save == null || catalogue == null)
        {
            Log.Warning("PlayerUpgrader needs the save data and the catalogue");
            return;
        }
        string head = SavedOutfit.WornItem(save, catalogue, HeadSlot, Log);
        string bodyItem = SavedOutfit.WornItem(save, catalogue, BodySlot, Log);
        string arms = SavedOutfit.WornItem(save, catalogue, ArmsSlot, Log);
        string legs = SavedOutfit.WornItem(save, catalogue, LegsSlot, Log);
        if (setupSprites)
        {
            string atlas = SavedOutfit.WornAtlas(save, catalogue, AtlasSlot, Log);
            string pattern = PatternPrefix(catalogue, SavedOutfit.WornItem(save, catalogue, PatternSlot, Log));
            SetSprites(catalogue, headSprites, atlas, ArtPrefix(catalogue, head, pattern));
            SetSprites(catalogue, bodySprites, atlas, ArtPrefix(catalogue, bodyItem, pattern));
            SetSprites(catalogue, armsSprites, atlas, ArtPrefix(catalogue, arms, pattern));
            SetSprites(catalogue, legsSprites, atlas, ArtPrefix(catalogue, legs, pattern));
        }
        if (setupStats)
        {
            SetStats(save, catalogue, [head, bodyItem, arms, legs, MainUpgrade]);
        }
    }

    /// <summary>A region's prefix with the worn pattern's joined on; an unknown item leaves the region bare.</summary>
    private static string ArtPrefix(DataStorageSentinel catalogue, string item, string pattern)
    {
        string prefix = catalogue.GetSpriteName(item);
        return prefix.Length == 0 || pattern.Length == 0 ? prefix : prefix + PatternJoin + pattern;
    }

    /// <summary>The worn pattern's art prefix; the plain pattern has none.</summary>
    private static string PatternPrefix(DataStorageSentinel catalogue, string pattern) =>
        pattern.Length == 0 ? "" : catalogue.FindUpgrade(pattern)?.spriteName ?? "";

    private static void SetSprites(DataStorageSentinel catalogue, List<SpriteRenderer> renderers, string atlas, string prefix)
    {
        foreach (var renderer in renderers)
        {
            renderer.sprite = catalogue.GetSprite(atlas, prefix, renderer.name);
        }
    }

    private void SetStats(DataSaveSentinel save, DataStorageSentinel catalogue, string[] worn)
    {
        if (OutfitTargets.Find(this, "PlayerUpgrader", ref player, ref energy, ref healthRegen, ref energyRegen, ref move) is not { } targets)
        {
            return;
        }
        foreach (var upgrade in outfit)
        {
            targets.TakeOff(upgrade);
            foreach (var lifesteal in lifesteals)
            {
                lifesteal.healAmountStat.RemoveSource(upgrade);
            }
        }
        outfit.Clear();
        targets.SetBase(new BaseStats(baseHp, baseHpRegen, baseArmor, baseDeflect, baseEnergy, baseEnergyRegen, baseSpeed, baseJumpPower, baseJumpCount, baseJumpCost), baseEnergy);
        SetBeamBase();
        ApplyScheme(baseLazorColor, baseCircleCenter, baseCircleOuter, false);

        foreach (var name in worn)
        {
            var upgrade = catalogue.GetUpgrade(name);
            if (upgrade == null)
            {
                continue;
            }
            outfit.Add(upgrade);
            int level = save.upgradesD.TryGetValue(name, out var saved) ? saved.data : 0;
            foreach (var stat in upgrade.stats)
            {
                Apply(upgrade, stat, stat.AmountAt(level));
            }
        }
    }

    /// <summary>The beam as built: its cost, damage and heal, and no launchers.</summary>
    private void SetBeamBase()
    {
        if (lazerCost != null)
        {
            lazerCost.requiredEnergy = baseLazerCost;
        }
        if (lazerBeam != null)
        {
            builtLazerDamage ??= lazerBeam.damage.damage;
            lazerBeam.damage.damage = builtLazerDamage.Value;
        }
        if (lazerHeal != null)
        {
            builtLazerHeal ??= lazerHeal.healAmount;
            lazerHeal.healAmount = builtLazerHeal.Value;
        }
        // The launchers join the beam only while an upgrade says so.
        if (lazerSkill != null)
        {
            RemoveAction(lazerSkill, lazerMeteor);
            RemoveAction(lazerSkill, lazerStarburst);
        }
    }

    private static void RemoveAction(Skill skill, SkillAction? action)
    {
        if (action != null)
        {
            skill.actions.Remove(action);
        }
    }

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
                    energy.maxAmountStat.Add(source, a);
                    energy.amount += a;
                }
                break;
            case UpgradeStat.HealthRegen:
                healthRegen?.regenRateStat.Add(source, a);
                break;
            case UpgradeStat.EnergyRegen:
                // A percentage of the base rate.
                energyRegen?.regenRateStat.Add(source, baseEnergyRegen * a / 100);
                break;
            case UpgradeStat.Armor:
                player!.armorStat.Add(source, a);
                break;
            case UpgradeStat.Lifesteal:
                foreach (var lifesteal in lifesteals)
                {
                    lifesteal.healAmountStat.Add(source, a);
                }
                break;
            case UpgradeStat.Speed:
                move?.maxSpdStat.Add(source, a);
                break;
            case UpgradeStat.Special:
                ApplySpecial(source, stat.specialName, a);
                break;
        }
    }

    private void ApplySpecial(UpgradeData source, string key, float a)
    {
        switch (key)
        {
            case "deflect":
                player!.deflectChanceStat.Add(source, a);
                break;
            case "beam_cost":
                if (lazerCost != null)
                {
                    lazerCost.requiredEnergy += baseLazerCost * a / -100;
                }
                break;
            case "beam_damage":
                if (lazerBeam != null)
                {
                    lazerBeam.damage.damage = upgradedLazerDamage;
                }
                break;
            case "beam_heal":
                if (lazerHeal != null)
                {
                    lazerHeal.healAmount = upgradedLazerHeal;
                }
                break;
            case "beam_meteor":
                AddAction(lazerMeteor);
                break;
            case "beam_star":
                AddAction(lazerStarburst);
                break;
            case "beam_red":
                ApplyScheme(redLazorColor, redCircleCenter, redCircleOuter, true);
                break;
            case "beam_green":
                ApplyScheme(greenLazorColor, greenCircleCenter, greenCircleOuter, true);
                break;
            case "beam_yellow":
                ApplyScheme(yellowLazorColor, yellowCircleCenter, yellowCircleOuter, true);
                break;
            case "beam_cyan":
                ApplyScheme(cyanLazorColor, cyanCircleCenter, cyanCircleOuter, true);
                break;
        }
    }

    /// <summary>
    /// Joins a launcher to the beam, ahead of the beam itself: the beam runs until released and ends the skill's
    /// run, so an action after it would never fire.
    /// </summary>
    private void AddAction(SkillAction? action)
    {
        if (lazerSkill == null || action == null || lazerSkill.actions.Contains(action))
        {
            return;
        }
        int beamAt = lazerBeam == null ? -1 : lazerSkill.actions.IndexOf(lazerBeam);
        lazerSkill.actions.Insert(beamAt < 0 ? lazerSkill.actions.Count : beamAt, action);
    }

    /// <summary>The default scheme leaves the base glow and the charge effect in their scene colours.</summary>
    private void ApplyScheme(Color beam, Color center, Color outer, bool glowAndCharge)
    {
        lazerMaterial?.SetColor(BeamColorProperty, beam);
        if (innerCircleSprite != null)
        {
            innerCircleSprite.color = center;
        }
        if (outerCircleSprite != null)
        {
            outerCircleSprite.color = outer;
        }
        if (sparkParticles != null)
        {
            sparkParticles.startColor = outer;
        }
        if (baseGlowSprite != null)
        {
            sceneGlowColor ??= baseGlowSprite.color;
            baseGlowSprite.color = glowAndCharge ? outer : sceneGlowColor.Value;
        }
        if (lazerChargeEffect != null)
        {
            sceneChargeColor ??= lazerChargeEffect.startColor;
            lazerChargeEffect.startColor = glowAndCharge ? outer : sceneChargeColor.Value;
        }
    }
}
