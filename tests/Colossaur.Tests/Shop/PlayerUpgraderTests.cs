/*
 * Checks how a PlayerUpgrader outfits the titan from the save and the item catalogue: stats, beam,
 * colours and sprites. The constructor builds the catalogue, a save with six filled slots and the
 * titan, then steps one frame, in which the upgrader outfits the titan for the first time. A test
 * can then change a slot in the save, run Setup again and read the components. Several end by
 * putting the helm back on, since Setup must also undo what the former item did.
 */
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class PlayerUpgraderTests
{
    /// <summary>
    /// Matches neither the base nor the green palette, so a test can tell a renderer that was left
    /// alone from one that was recoloured.
    /// </summary>
    private static readonly Color sceneGlow = new(0.1f, 0.2f, 0.3f, 1);

    private readonly Runtime runtime = new(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
    private readonly DataSaveSentinel save;
    private readonly DataStorageSentinel catalogue;
    private readonly PlayerUpgrader upgrader;
    private readonly SpriteRenderer head;
    private readonly Skill beam;

    public PlayerUpgraderTests()
    {
        var services = runtime.CreateObject("Services");
        catalogue = services.AddComponent<DataStorageSentinel>(c =>
        {
            c.upgrades =
            [
                Item("helm", "head", "helm", Stat(UpgradeStat.Health, 50, perLevel: 25)),
                Item("crest", "head", "crest", Stat(UpgradeStat.Special, 0, "beam_green"), Stat(UpgradeStat.Special, 20, "beam_cost")),
                Item("plate", "body", "plate", Stat(UpgradeStat.EnergyRegen, 50), Stat(UpgradeStat.Special, 3, "deflect")),
                Item("claws", "arms", "claws", Stat(UpgradeStat.Special, 1, "beam_meteor"), Stat(UpgradeStat.Lifesteal, 2)),
                Item("fists", "arms", "fists"),
                Item("scorcher", "head", "helm", Stat(UpgradeStat.Special, 99, "beam_damage")),
                Item("leech", "head", "helm", Stat(UpgradeStat.Special, 99, "beam_heal")),
                Item("stompers", "legs", "stompers", Stat(UpgradeStat.Speed, 0.5f), Stat(UpgradeStat.Armor, 4)),
                Item("mainhp", "titan", "", Stat(UpgradeStat.Health, 0, perLevel: 40)),
                Item("plain", "pattern", ""),
                Item("stripes", "pattern", "stripes"),
            ];
            // Only lava has the striped helm; ash lacks it, so the same outfit finds no sprite
            // there.
            c.atlases = [TestSprites.Atlas("lava", "helm_head", "helm+stripes_head", "crest_head"), TestSprites.Atlas("ash", "helm_head")];
        });
        save = services.AddComponent<DataSaveSentinel>(s =>
        {
            // The atlas slot holds an atlas name, while the others hold catalogue items. The
            // heart, mainhp, is in no slot and still counts.
            s.equippedItems = [new("head", "helm"), new("body", "plate"), new("arms", "claws"), new("legs", "stompers"), new("atlas", "lava"), new("pattern", "plain")];
            s.upgrades = [new("helm", 3, 5), new("crest", 0, 5), new("plate", 0, 5), new("claws", 0, 5), new("fists", 0, 5), new("scorcher", 0, 5), new("leech", 0, 5), new("stompers", 0, 5), new("mainhp", 2, 5), new("plain", 0, 0), new("stripes", 0, 0)];
        });

        var titan = runtime.CreateObject("Titan");
        var unit = titan.AddComponent<UnitBase>();
        var energy = titan.AddComponent<UnitEnergy>();
        var beamObject = runtime.CreateObject("Beam", titan);
        beam = beamObject.AddComponent<Skill>();
        var laser = beamObject.AddComponent<ActionLaser>(l => l.damage = new Damage(4));
        var cost = beamObject.AddComponent<ConditionEnergy>(c => c.energyPool = energy);
        beam.actions.Add(laser);
        beam.conditions.Add(cost);
        head = runtime.CreateObject("head", titan).AddComponent<SpriteRenderer>();
        upgrader = titan.AddComponent<PlayerUpgrader>(p =>
        {
            p.player = unit;
            p.energy = energy;
            p.energyRegen = titan.AddComponent<ResourceRegeneration>();
            p.move = titan.AddComponent<Movement>();
            p.lifesteals = [titan.AddComponent<ModLifesteal>()];
            p.headSprites = [head];
            p.lazerSkill = beam;
            p.lazerBeam = laser;
            p.lazerCost = cost;
            p.lazerHeal = beamObject.AddComponent<ModLifesteal>();
            p.lazerMeteor = beamObject.AddComponent<ActionLaunchProjectile>();
            p.lazerStarburst = beamObject.AddComponent<ActionLaunchMultipleProjectile>();
            p.lazerMaterial = new Material("beam");
            p.innerCircleSprite = Renderer(titan, "inner");
            p.outerCircleSprite = Renderer(titan, "outer");
            p.baseGlowSprite = Renderer(titan, "glow");
            p.baseGlowSprite.color = sceneGlow;
            p.sparkParticles = titan.AddComponent<ParticleSystem>();
            p.lazerChargeEffect = runtime.CreateObject("charge", titan).AddComponent<ParticleSystem>(c => c.startColor = sceneGlow);
            p.baseHp = 800;
            p.baseEnergy = 100;
            p.baseEnergyRegen = 4;
            p.baseSpeed = 4;
            p.baseLazerCost = 30;
            p.baseLazorColor = new Color(1, 0.5f, 0, 1);
            p.baseCircleCenter = new Color(1, 1, 0.5f, 1);
            p.baseCircleOuter = new Color(1, 0.4f, 0, 1);
            p.greenLazorColor = new Color(0, 1, 0, 1);
            p.greenCircleCenter = new Color(0.5f, 1, 0.5f, 1);
            p.greenCircleOuter = new Color(0, 0.8f, 0, 1);
        });
        // The first outfitting happens in this frame; the start test relies on it and makes no
        // Setup call of its own.
        runtime.Step(1f / 60);
    }

    private static SpriteRenderer Renderer(SceneObject parent, string name) =>
        parent.runtime.CreateObject(name, parent).AddComponent<SpriteRenderer>();

    private static UpgradeData Item(string name, string slot, string art, params UpgradeStatAmount[] stats) =>
        new() { upgradeName = name, type = slot, spriteName = art, stats = [.. stats] };

    private static UpgradeStatAmount Stat(UpgradeStat stat, float amount, string specialName = "", float perLevel = 0) =>
        new() { stat = stat, baseAmount = amount, upgradeAmount = perLevel, specialName = specialName };

    private void Wear(string slot, string item)
    {
        save.EquipItem(slot, item);
        upgrader.Setup();
    }

    /// <summary>
    /// Health is 800 base + 125 from the helm + 80 from the heart = 1005, and both health and
    /// energy start full.
    /// </summary>
    [Fact]
    public void It_outfits_on_start_from_the_worn_items_at_their_saved_levels_and_the_heart()
    {
        var unit = upgrader.player!;
        // Helm 50 + 25 x 3, heart 40 x 2.
        Assert.Equal((1005f, 1005f), (unit.hp, unit.maxHp));
        Assert.Equal((4f, 3f), (unit.armor, unit.deflectChance));
        // Energy regeneration is a percentage of the base here, 4 + 50 % of 4 = 6, whereas speed
        // is a flat 4 + 0.5. HeroUpgrader treats the two the other way round.
        Assert.Equal(4 + 4 * 50 / 100f, upgrader.energyRegen!.regenRate);
        Assert.Equal(4.5f, upgrader.move!.maxSpd);
        Assert.Equal(2, upgrader.lifesteals[0].healAmount);
        Assert.Equal((100f, 100f), (upgrader.energy!.amount, upgrader.energy.maxAmount));
        // The beam_meteor effect puts its launcher ahead of the beam in the action list, and the
        // order is part of the check.
        Assert.Equal([upgrader.lazerMeteor!, upgrader.lazerBeam!], beam.actions);
        Assert.Equal("helm_head", head.sprite?.name);
    }

    /// <summary>
    /// Repeating Setup must not stack: health stays 1005 and the meteor launcher is not added
    /// again. Taking the claws off removes the launcher and the lifesteal, while the plate, still
    /// worn, keeps regeneration at 6.
    /// </summary>
    [Fact]
    public void A_second_setup_starts_again_and_drops_a_launcher_no_longer_worn()
    {
        upgrader.Setup();
        Assert.Equal(1005f, upgrader.player!.maxHp);
        Assert.Equal(2, beam.actions.Count);

        Wear("arms", "fists");
        Assert.Equal([upgrader.lazerBeam!], beam.actions);
        Assert.Equal(0, upgrader.lifesteals[0].healAmount);
        Assert.Equal(6, upgrader.energyRegen!.regenRate);
    }

    /// <summary>
    /// The outer circle's colour also goes to the sparks, but to glow and charge only when an item
    /// sets a beam colour; otherwise those two keep what the scene gave them. The beam_green effect
    /// has amount 0, so its presence alone picks the palette.
    /// </summary>
    [Fact]
    public void A_beam_colour_recolours_all_six_targets_and_without_one_the_glow_and_charge_keep_theirs()
    {
        Assert.Equal(new Color(1, 0.5f, 0, 1), upgrader.lazerMaterial!.GetColor(PlayerUpgrader.BeamColorProperty));
        Assert.Equal(new Color(1, 1, 0.5f, 1), upgrader.innerCircleSprite!.color);
        Assert.Equal(new Color(1, 0.4f, 0, 1), upgrader.outerCircleSprite!.color);
        Assert.Equal(new Color(1, 0.4f, 0, 1), upgrader.sparkParticles!.startColor);
        Assert.Equal(sceneGlow, upgrader.baseGlowSprite!.color);
        Assert.Equal(sceneGlow, upgrader.lazerChargeEffect!.startColor);

        Wear("head", "crest");
        var green = new Color(0, 0.8f, 0, 1);
        Assert.Equal(new Color(0, 1, 0, 1), upgrader.lazerMaterial.GetColor(PlayerUpgrader.BeamColorProperty));
        Assert.Equal(new Color(0.5f, 1, 0.5f, 1), upgrader.innerCircleSprite.color);
        Assert.Equal([green, green, green, green], [upgrader.outerCircleSprite.color, upgrader.baseGlowSprite.color, upgrader.sparkParticles.startColor, upgrader.lazerChargeEffect.startColor]);
        // 20 % off a base cost of 30.
        Assert.Equal(24, upgrader.lazerCost!.requiredEnergy, 4);

        // The scene's glow colour has to be remembered before green overwrites it, or there would
        // be nothing to put back.
        Wear("head", "helm");
        Assert.Equal(sceneGlow, upgrader.baseGlowSprite.color);
        Assert.Equal(30, upgrader.lazerCost.requiredEnergy);
    }

    /// <summary>
    /// Both items carry 99 in the catalogue, yet damage becomes 40 and heal 2: the effect acts as a
    /// switch. Removing it brings back the beam's own 4 damage and no healing.
    /// </summary>
    [Theory]
    [InlineData("scorcher", 40f, 0f)]
    [InlineData("leech", 4f, 2f)]
    public void Beam_damage_and_heal_take_their_fixed_values_whatever_the_amount(string maw, float damage, float heal)
    {
        Wear("head", maw);
        Assert.Equal((damage, heal), (upgrader.lazerBeam!.damage.damage, upgrader.lazerHeal!.healAmount));

        Wear("head", "helm");
        Assert.Equal((4f, 0f), (upgrader.lazerBeam.damage.damage, upgrader.lazerHeal.healAmount));
    }

    /// <summary>
    /// Sprite names join the item's art, a plus sign, the pattern's art, an underscore and the
    /// part, as in helm+stripes_head.
    /// </summary>
    [Fact]
    public void The_worn_atlas_and_pattern_choose_the_sprites()
    {
        Wear("pattern", "stripes");
        Assert.Equal("helm+stripes_head", head.sprite?.name);
        Wear("atlas", "ash");
        // Ash does hold helm_head, but the upgrader does not fall back to the unpatterned sprite.
        Assert.Null(head.sprite);
    }

    /// <summary>
    /// The rows cover an unknown item, items whose type belongs to another slot, and an unknown
    /// atlas. Each slot falls back to what it held at the start here, so the sprite and the 1005
    /// health stay unchanged.
    /// </summary>
    [Theory]
    [InlineData("head", "no_such_item", "helm_head")]
    [InlineData("head", "plate", "helm_head")]
    [InlineData("atlas", "gone", "helm_head")]
    [InlineData("pattern", "claws", "helm_head")]
    public void A_damaged_slot_is_worn_as_its_fresh_save_item_with_a_warning(string slot, string saved, string sprite)
    {
        save.EquipItem(slot, saved);
        // Counted after the save changes and before Setup, so only lines logged during Setup are
        // checked: one warning and no errors.
        int before = runtime.Log.Lines.Count;
        upgrader.Setup();

        Assert.Equal(sprite, head.sprite?.name);
        Assert.Equal(1005f, upgrader.player!.maxHp);
        var warning = Assert.Single(runtime.Log.Lines.Skip(before), l => l.level == LogLevel.Warning);
        Assert.Contains($"\"{slot}\" holds \"{saved}\"", warning.text);
        Assert.DoesNotContain(runtime.Log.Lines.Skip(before), l => l.level == LogLevel.Error);
    }
}
