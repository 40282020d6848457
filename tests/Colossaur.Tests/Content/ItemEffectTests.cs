/*
 * Compares the number printed on each item with the change it makes to a live fighter. The theory
 * runs once per item name, finds the fighter that owns the item, and spawns that fighter twice
 * through Outfit, once bare and once wearing only that item. Each stat line is then checked by its
 * kind, usually as worn minus bare. A stat kind without a case fails the test, so a new kind of
 * effect needs a case here.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>Every stat line an item shows is what wearing it does to its fighter.</summary>
public class ItemEffectTests
{
    /// <summary>
    /// Gathers names from the fighters' own item lists rather than from an installed catalogue, so
    /// it needs no runtime, and a new item is tested as soon as its fighter lists it.
    /// </summary>
    public static TheoryData<string> itemNames
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (var fighter in FighterRegistry.all)
            {
                foreach (var item in fighter.content.items())
                {
                    data.Add(item.upgradeName);
                }
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(itemNames))]
    public void EveryShownStatIsWhatTheItemDoes(string itemName)
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        FighterArt.Register(runtime.Assets);
        DataServices.Install(runtime);
        runtime.Step(1f / 60);
        var item = DataStorageSentinel.instance!.GetUpgrade(itemName)!;
        // Single throws if two fighters list the same item name, so item names have to be unique
        // across fighters.
        var owner = FighterRegistry.all.Single(f => f.content.items().Any(i => i.upgradeName == itemName));
        // The bare fighter is the baseline; subtracting it removes the fighter's own starting
        // values, leaving what the item adds.
        var bare = Outfit(runtime, owner);
        var worn = Outfit(runtime, owner, item);

        foreach (var stat in item.stats)
        {
            float shown = stat.baseAmount;
            string line = $"{item.itemName}: {stat.name} {shown}";
            switch (stat.stat)
            {
                case UpgradeStat.Health:
                    // Exact float comparison, so the shown amount must equal the difference
                    // without any rounding; the line text names the item and stat on failure.
                    Assert.True(shown == worn.unit.maxHp - bare.unit.maxHp, line);
                    break;
                case UpgradeStat.Energy:
                    Assert.True(shown == worn.energy.maxAmount - bare.energy.maxAmount, line);
                    break;
                case UpgradeStat.HealthRegen:
                    Assert.True(shown == worn.fighter.GetComponent<HealthRegen>()!.regenRate - bare.fighter.GetComponent<HealthRegen>()!.regenRate, line);
                    break;
                case UpgradeStat.EnergyRegen:
                    Assert.True(shown == EnergyRegen(worn) - EnergyRegen(bare), line);
                    break;
                case UpgradeStat.Armor:
                    Assert.True(shown == worn.unit.armor - bare.unit.armor, line);
                    break;
                case UpgradeStat.Speed:
                    // Speed is shown as a percentage of the bare speed: a shown 10 means bare
                    // times 1.1. The product may round, hence the tolerance of three decimals.
                    Assert.Equal(bare.movement.maxSpd * (1 + shown / 100), worn.movement.maxSpd, 3);
                    break;
                case UpgradeStat.BasicSkill:
                    // A basic skill's line shows the full damage of each blow, not a gain over the
                    // bare fighter, so bare is not consulted.
                    var attacks = MeleeOf(worn, stat.specialName);
                    // Assert.All passes on an empty list, so this guards against a skill that has
                    // no melee blows at all.
                    Assert.NotEmpty(attacks);
                    Assert.All(attacks, a => Assert.True(shown == a.damage.damage, $"{line}, a blow deals {a.damage.damage}"));
                    break;
                case UpgradeStat.AltSkill:
                    // An alternative skill is proven by its actions: the set named on the item
                    // must be the one the base skill now runs. The shown number is not checked.
                    var skill = worn.upgrader.upgradeableSkills.Single(s => s.FindActionSet(stat.specialName) != null);
                    Assert.Equal(skill.FindActionSet(stat.specialName)!.actions, skill.baseSkill!.actions);
                    break;
                // Special covers several effects told apart by specialName; a name without its own
                // guarded case drops to the failing default.
                case UpgradeStat.Special when stat.specialName == "deflect":
                    Assert.True(shown == worn.unit.deflectChance - bare.unit.deflectChance, line);
                    break;
                case UpgradeStat.Special when stat.specialName == "jump_count":
                    Assert.True(shown == worn.movement.jumpMaxCount - bare.movement.jumpMaxCount, line);
                    break;
                default:
                    Assert.Fail($"{line}: no known effect");
                    break;
            }
        }
    }

    /// <summary>
    /// A fighter can carry several regeneration components, so the one that feeds its energy is
    /// picked by target.
    /// </summary>
    private static float EnergyRegen(Worn worn) =>
        worn.fighter.GetComponents<ResourceRegeneration>().Single(r => r.target == worn.energy).regenRate;

    /// <summary>The melee blows the named skill runs now, whichever action set that is.</summary>
    private static List<ActionMeleeAttack> MeleeOf(Worn worn, string skillName) =>
        worn.fighter.GetComponent<HeroController>()!.skills.Single(s => s.abilityName == skillName).actions.OfType<ActionMeleeAttack>().ToList();

    private static Worn Outfit(Runtime runtime, FighterDefinition fighter, params UpgradeData[] items)
    {
        var obj = TestFighters.Spawn(runtime, fighter, Vector3.Zero, Affinity.Player);
        runtime.Step(1f / 60);
        var upgrader = obj.GetComponent<HeroUpgrader>()!;
        // Whatever the spawned fighter already wears is removed first, so that Setup applies just
        // the given items.
        upgrader.upgrades.Clear();
        upgrader.upgrades.AddRange(items);
        upgrader.Setup();
        return new Worn(obj, upgrader, obj.GetComponent<UnitBase>()!, upgrader.energy!, obj.GetComponent<Movement>()!);
    }

    private sealed record Worn(SceneObject fighter, HeroUpgrader upgrader, UnitBase unit, UnitEnergy energy, Movement movement);
}
