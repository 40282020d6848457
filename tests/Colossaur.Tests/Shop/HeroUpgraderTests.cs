/*
 * Checks how a HeroUpgrader turns base values and a list of upgrades into a fighter's stats,
 * skills, AI tuning, animation clips and part sprites. The constructor wires one fighter with
 * three skills, and xUnit runs it again for each test, so no test sees another's changes. A test
 * fills in upgrades or another setting, calls Setup by hand and reads the components the upgrader
 * points to. Several tests then change the settings and call Setup again, because Setup has to
 * start from the base values and not from its last result.
 */
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class HeroUpgraderTests
{
    private readonly Runtime runtime = new(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
    private readonly SceneObject fighter;
    private readonly HeroUpgrader upgrader;
    private readonly Animator anim;
    private readonly AnimationClip jabClip = new("jab", 1);
    private readonly AnimationClip hookClip = new("hook", 1);
    private readonly AnimationClip heavyJab = new("heavy_jab", 1);
    private readonly AnimationClip altJab = new("alt_jab", 1);
    private readonly SkillUpgrades jab;
    private readonly SkillUpgrades hook;
    private readonly SkillUpgrades slam;
    private readonly ActionMeleeAttack altStrike;

    public HeroUpgraderTests()
    {
        fighter = runtime.CreateObject("Fighter");
        var unit = fighter.AddComponent<UnitBase>();
        var energy = fighter.AddComponent<UnitEnergy>();
        var machine = new AnimatorController("fighter");
        machine.AddState("jab", jabClip);
        machine.AddState("hook", hookClip);
        anim = fighter.AddComponent<Animator>(a => a.runtimeAnimatorController = machine);
        // Replaces the jab state's own clip before upgrades play a part, so with no alternate set
        // worn the jab slot has to show heavyJab and not jabClip.
        var baseOverride = new AnimatorOverrideController(machine) { ["jab"] = heavyJab };

        jab = SkillWith("punch1", "jab", 2);
        hook = SkillWith("punch2", "hook", 1);
        slam = SkillWith("slam", "jab", 1);
        altStrike = fighter.AddComponent<ActionMeleeAttack>();
        jab.altActions.Add(new AlternateActions { actionSetName = "combo", actions = [altStrike], altAnim = altJab });
        hook.altActions.Add(new AlternateActions { actionSetName = "combo", actions = [altStrike] });

        upgrader = fighter.AddComponent<HeroUpgrader>(u =>
        {
            u.player = unit;
            u.energy = energy;
            u.healthRegen = fighter.AddComponent<HealthRegen>();
            u.energyRegen = fighter.AddComponent<ResourceRegeneration>();
            u.move = fighter.AddComponent<Movement>();
            u.ai = fighter.AddComponent<FighterAI>();
            u.anim = anim;
            u.baseOverride = baseOverride;
            u.baseHp = 400;
            u.baseArmor = 2;
            u.baseDeflect = 5;
            u.baseEnergy = 100;
            u.baseHpRegen = 1;
            u.baseEnergyRegen = 3;
            u.baseSpeed = 5;
            u.baseJumpPower = 12;
            u.baseJumpCount = 2;
            u.baseJumpCost = 10;
            u.upgradeableSkills = [jab, hook, slam];
        });
    }

    private SkillUpgrades SkillWith(string skillName, string animSlot, int strikes)
    {
        var skill = runtime.CreateObject(skillName, fighter).AddComponent<Skill>();
        var actions = new List<SkillAction>();
        for (int i = 0; i < strikes; i++)
        {
            actions.Add(skill.sceneObject.AddComponent<ActionMeleeAttack>(a => a.damage.damage = 10));
        }
        skill.sceneObject.AddComponent<ActionMeleeAttack>();   // on the object but not a default action
        // AddRange copies the entries, so the skill's list can be swapped without touching the
        // list kept in baseActions, which tests compare against as the defaults.
        skill.actions.AddRange(actions);
        return new SkillUpgrades { skillName = skillName, baseSkill = skill, animSlot = animSlot, baseActions = actions };
    }

    private static UpgradeData Upgrade(params UpgradeStatAmount[] stats) => new() { upgradeName = "u", stats = [.. stats] };

    /// <summary>
    /// The meaning of specialName depends on stat: an effect such as jump_count for Special, a
    /// skill name for BasicSkill, an action set name for AltSkill.
    /// </summary>
    private static UpgradeStatAmount Stat(UpgradeStat stat, float amount, string specialName = "", float perLevel = 0) =>
        new() { stat = stat, baseAmount = amount, upgradeAmount = perLevel, specialName = specialName };

    private (float hp, float maxHp, float armor, float deflect, float energy, float maxEnergy, float speed, int jumps, float hpRegen, float enRegen) Stats()
    {
        var unit = upgrader.player!;
        return (unit.hp, unit.maxHp, unit.armor, unit.deflectChance, upgrader.energy!.amount, upgrader.energy.maxAmount,
            upgrader.move!.maxSpd, upgrader.move.jumpMaxCount, upgrader.healthRegen!.regenRate, upgrader.energyRegen!.regenRate);
    }

    /// <summary>
    /// Health is 400 + 60 + 60 = 520, since each effect gives 50 plus one step of 10. Speed counts
    /// as a percentage, 5 + 20 % of 5 = 6, and the fraction of jump_count is dropped, 2 + 1 = 3.
    /// The Lifesteal effect and the unknown special change none of the figures read here.
    /// </summary>
    [Fact]
    public void BaseValuesComeFirstThenEachEffectAdds()
    {
        upgrader.upgrades =
        [
            Upgrade(Stat(UpgradeStat.Health, 50, perLevel: 10), Stat(UpgradeStat.Speed, 20)),
            Upgrade(Stat(UpgradeStat.Health, 50, perLevel: 10), Stat(UpgradeStat.Special, 1.9f, "jump_count")),
            Upgrade(Stat(UpgradeStat.Energy, 25), Stat(UpgradeStat.Armor, 3), Stat(UpgradeStat.Special, 4, "deflect")),
            Upgrade(Stat(UpgradeStat.HealthRegen, 2), Stat(UpgradeStat.EnergyRegen, 1.5f), Stat(UpgradeStat.Lifesteal, 9), Stat(UpgradeStat.Special, 7, "unknown")),
        ];
        // Used-up values set beforehand show what Setup does with them: health is refilled to the
        // new maximum, while energy ends at the 25 that the upgrade gives, not at 80 or 125.
        upgrader.player!.hp = 3;
        upgrader.energy!.amount = 80;

        upgrader.Setup();

        Assert.Equal((520f, 520f, 5f, 9f, 25f, 125f, 6f, 3, 3f, 4.5f), Stats());
        Assert.Equal(12, upgrader.move!.jumpPwr);
        Assert.Equal(10, upgrader.move.jumpCost);
    }

    /// <summary>
    /// Stats keep each contribution under its source, so a second Setup renews the outfit's share
    /// and leaves the one named rage. Taking rage away must give the earlier floats back exactly,
    /// which undoing the sum or product by arithmetic would not guarantee.
    /// </summary>
    [Fact]
    public void ABoostFromAnotherSourceOutlastsSetupAndLeavesTheOutfitExactWhenTakenAway()
    {
        var armour = Upgrade(Stat(UpgradeStat.Armor, 3.3f), Stat(UpgradeStat.Speed, 20), Stat(UpgradeStat.Health, 50.7f));
        upgrader.upgrades = [armour];
        upgrader.Setup();
        var outfitted = Stats();

        var unit = upgrader.player!;
        unit.armorStat.Add("rage", 2);
        upgrader.move!.maxSpdStat.Multiply("rage", 1.3f);
        upgrader.Setup();
        Assert.Equal(2 + 3.3f + 2, unit.armor);
        // The multiplier applies to base plus outfit: (5 + 1) x 1.3 = 7.8, not 5 x 1.3 + 1 = 7.5.
        Assert.Equal((5 + 1f) * 1.3f, upgrader.move.maxSpd);

        unit.armorStat.RemoveSource("rage");
        upgrader.move.maxSpdStat.RemoveSource("rage");
        Assert.Equal(outfitted, Stats());

        upgrader.upgrades = [];
        upgrader.Setup();
        Assert.Equal((400f, 400f, 2f, 5f, 0f, 100f, 5f, 2, 1f, 3f), Stats());
        Assert.False(unit.maxHpStat.HasSource(armour));
    }

    [Theory]
    [InlineData(AILevel.Easy, 0.6f, 0.4f, 0.5f, 50f)]
    [InlineData(AILevel.Medium, 0.4f, 0.3f, 0.7f, 15f)]
    [InlineData(AILevel.Hard, 0.1f, 0.1f, 0.9f, 0f)]
    [InlineData(AILevel.Ultra, 0.1f, 0f, 1f, 0f)]
    public void TheAILevelSetsTheFourChances(AILevel level, float retreat, float move, float forward, float skip)
    {
        upgrader.aiLevel = level;
        upgrader.Setup();
        var ai = upgrader.ai!;
        Assert.Equal((retreat, move, forward, skip), (ai.retreatChance, ai.moveChance, ai.moveForwardChance, ai.skipActionChance));
    }

    /// <summary>
    /// Basic skill effects replace the damage and do not add up: 40 then 55 gives 55, not 95, so
    /// the order of the upgrades list matters.
    /// </summary>
    [Fact]
    public void TheLaterBasicSkillEffectSetsTheDamageOfEveryDefaultMeleeAction()
    {
        upgrader.upgrades = [Upgrade(Stat(UpgradeStat.BasicSkill, 40, "punch1")), Upgrade(Stat(UpgradeStat.BasicSkill, 55, "punch1"))];

        upgrader.Setup();

        Assert.All(jab.GetMeleeAttacks(), a => Assert.Equal(55, a.damage.damage));
        Assert.Equal(2, jab.GetMeleeAttacks().Count);
        Assert.All(hook.GetMeleeAttacks(), a => Assert.Equal(10, a.damage.damage));
        // The last component is the spare one that SkillWith adds outside the action list. It
        // keeps 0, so damage goes by the default actions and not by what sits on the object.
        Assert.Equal(0, jab.baseSkill!.sceneObject.GetComponents<ActionMeleeAttack>()[^1].damage.damage);
    }

    /// <summary>
    /// AltSkill names an action set, not a skill, so one effect reaches both jab and hook, which
    /// each hold a set called combo.
    /// </summary>
    [Fact]
    public void AnAltSkillEffectSwapsEverySkillWithThatSetAndItsClip()
    {
        upgrader.upgrades = [Upgrade(Stat(UpgradeStat.AltSkill, 0, "combo"))];

        upgrader.Setup();

        Assert.Equal([altStrike], jab.baseSkill!.actions);
        Assert.Equal([altStrike], hook.baseSkill!.actions);
        Assert.Equal(slam.baseActions, slam.baseSkill!.actions);
        var layer = upgrader.currentOverride!;
        Assert.Same(layer, anim.runtimeAnimatorController);
        Assert.Same(altJab, layer["jab"]);
        // Hook's set has no clip and the base override has none for the slot either, so the lookup
        // gives null.
        Assert.Null(layer["hook"]);
    }

    [Fact]
    public void SetupTwiceEqualsOnceAndTakingTheItemOffRestoresTheDefaults()
    {
        upgrader.upgrades = [Upgrade(Stat(UpgradeStat.Health, 50), Stat(UpgradeStat.AltSkill, 0, "combo"), Stat(UpgradeStat.BasicSkill, 70, "punch2"))];
        upgrader.aiLevel = AILevel.Hard;
        upgrader.Setup();
        var once = Stats();
        var firstLayer = upgrader.currentOverride;

        upgrader.Setup();
        Assert.Equal(once, Stats());
        Assert.Equal([altStrike], jab.baseSkill!.actions);
        Assert.Equal(0.1f, upgrader.ai!.retreatChance);
        Assert.Equal(70, hook.GetMeleeAttacks()[0].damage.damage);
        Assert.NotSame(firstLayer, upgrader.currentOverride);

        upgrader.upgrades = [];
        upgrader.Setup();
        Assert.Same(heavyJab, upgrader.currentOverride!["jab"]);
        Assert.Equal(jab.baseActions, jab.baseSkill.actions);
        Assert.Equal(hook.baseActions, hook.baseSkill!.actions);
        Assert.Equal(400, upgrader.player!.maxHp);
    }

    /// <summary>
    /// SkillWith records only the default actions, so the gate, the ranges and the weight to put
    /// back have to be taken from the skill and its AI block before a set overwrites them.
    /// </summary>
    [Fact]
    public void ASetsGatesAndBrainTuningGoWithIt()
    {
        var ownGate = jab.baseSkill!.sceneObject.AddComponent<ConditionCooldown>();
        jab.baseSkill.conditions.Add(ownGate);
        var block = new AISkillBlock { skill = jab.baseSkill, range = 2, minRange = 0, weight = 1 };
        upgrader.ai!.skills.Add(block);
        upgrader.ai.maxCombatRange = 3;
        var setGate = jab.baseSkill.sceneObject.AddComponent<ConditionCooldown>();
        jab.altActions.Add(new AlternateActions
        {
            actionSetName = "throw", actions = [altStrike], conditions = [setGate], skillRange = 9, skillMinRange = 4, skillWeight = 3,
        });
        // Two sets on one skill in a row: taking both off still finds the skill's own gate and range.
        upgrader.upgrades = [Upgrade(Stat(UpgradeStat.AltSkill, 0, "throw")), Upgrade(Stat(UpgradeStat.AltSkill, 0, "combo"))];
        upgrader.Setup();
        Assert.Equal([setGate], jab.baseSkill.conditions);
        // The combo set comes last but names no conditions or ranges, so those of throw stay in
        // force. The fighter's combat range rises from 3 to 9 along with the skill's range.
        Assert.Equal((9f, 4f, 3f, 9f), (block.range, block.minRange, block.weight, upgrader.ai.maxCombatRange));

        upgrader.upgrades = [];
        upgrader.Setup();

        Assert.Equal(jab.baseActions, jab.baseSkill.actions);
        Assert.Equal([ownGate], jab.baseSkill.conditions);
        Assert.Equal((2f, 0f, 1f, 3f), (block.range, block.minRange, block.weight, upgrader.ai.maxCombatRange));
    }

    /// <summary>
    /// With setupAll off, the base health of 400 and the upgrade's 50 both stay unapplied, so maxHp
    /// is 0; the clip layer is still built and given to the animator.
    /// </summary>
    [Fact]
    public void WithSetupAllOffOnlyTheClipsAreReset()
    {
        upgrader.upgrades = [Upgrade(Stat(UpgradeStat.Health, 50))];
        upgrader.setupAll = false;
        upgrader.player!.hp = 7;

        upgrader.Setup();

        Assert.Equal(7, upgrader.player.hp);
        Assert.Equal(0, upgrader.player.maxHp);
        Assert.Same(heavyJab, upgrader.currentOverride!["jab"]);
        Assert.Same(upgrader.currentOverride, anim.runtimeAnimatorController);
    }

    private SpriteRenderer Renderer(string partName) => runtime.CreateObject(partName, fighter).AddComponent<SpriteRenderer>();

    /// <summary>
    /// A sprite's name is the region's name, an underscore and the renderer's object name:
    /// ape_head_scarred and jaw give ape_head_scarred_jaw.
    /// </summary>
    [Fact]
    public void PartRenderersTakeTheirRegionsPrefixedSpriteFromTheNamedAtlas()
    {
        var atlas = TestSprites.Atlas("ape_jade", "ape_head_scarred_head", "ape_head_scarred_jaw", "ape_legs_basic_foot_front");
        runtime.CreateObject("DataStorage").AddComponent<DataStorageSentinel>(c => c.atlases = [atlas]);
        var (head, jaw, foot, shin) = (Renderer("head"), Renderer("jaw"), Renderer("foot_front"), Renderer("shin_front"));
        upgrader.headSprites = [head, jaw];
        upgrader.legsSprites = [foot, shin];
        (upgrader.headName, upgrader.legsName, upgrader.atlasName) = ("ape_head_scarred", "ape_legs_basic", "ape_jade");
        // The atlas holds no shin sprite, so the old one must be cleared to null, and without a
        // log line.
        shin.sprite = TestSprites.Make("stale");

        upgrader.Setup();

        Assert.Equal([atlas.GetSprite("ape_head_scarred_head"), atlas.GetSprite("ape_head_scarred_jaw"), atlas.GetSprite("ape_legs_basic_foot_front"), null],
            new[] { head.sprite, jaw.sprite, foot.sprite, shin.sprite });
        Assert.Empty(runtime.Log.Lines);

        upgrader.atlasName = "ape_gone";
        upgrader.Setup();

        Assert.All(new[] { head, jaw, foot, shin }, r => Assert.Null(r.sprite));
        // A missing atlas, unlike a missing sprite, is an error, logged once for each of the two
        // head and two legs renderers.
        Assert.Equal(4, runtime.Log.Lines.Count(l => l == (LogLevel.Error, "Atlas ape_gone not found")));
    }
}
