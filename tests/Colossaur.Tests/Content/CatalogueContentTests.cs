/*
 * Pins down the fighters' item catalogue: which items each slot holds and in what order, what
 * makes an item complete, and which skills and abilities its stats may name. The tests share one
 * catalogue built without art and with the runner titan's items filtered out. Slots are named by
 * fighter prefix and region, and the prefix is what ties an item to its fighter. The last test
 * also applies the save defaults to see that campaign rewards start locked.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class CatalogueContentTests
{
    private static readonly string[] SkillNames = ["punch1", "punch2", "uppercut", "slam", "ultimate", "air_attack", "air_slam"];

    /// <summary>
    /// The order within each array is checked too, so a new item must be added here at the same
    /// position as in the catalogue.
    /// </summary>
    private static readonly Dictionary<string, string[]> ItemsBySlot = new()
    {
        ["ape_head"] = ["ape_head_basic", "ape_head_scarred", "ape_head_crowned"],
        ["ape_body"] = ["ape_body_basic", "ape_body_armored", "ape_body_spiked", "ape_body_granite"],
        ["ape_arms"] = ["ape_arms_basic", "ape_arms_banded", "ape_arms_spiked", "ape_arms_quarry"],
        ["ape_legs"] = ["ape_legs_basic", "ape_legs_plated", "ape_legs_furred"],
        ["ape_atlas"] = ["ape_classic", "ape_ash", "ape_jade"],
        ["rex_head"] = ["rex_head_basic", "rex_head_horned", "rex_head_crested", "rex_head_blazing"],
        ["rex_body"] = ["rex_body_basic", "rex_body_scaled", "rex_body_spined", "rex_body_dusty"],
        ["rex_arms"] = ["rex_arms_basic", "rex_arms_clawed", "rex_arms_banded"],
        ["rex_legs"] = ["rex_legs_basic", "rex_legs_plated", "rex_legs_taloned"],
        ["rex_atlas"] = ["rex_classic", "rex_ember", "rex_frost"],
    };

    // The fighters' items; the runner's titan has its own.
    private readonly List<UpgradeData> catalogue = Catalogue.Build(new AssetLibrary()).Where(u => !MagmaItemIcons.IsTitans(u)).ToList();

    [Fact]
    public void EverySlotHoldsTheAgreedItemsInOrder()
    {
        foreach (var (slot, names) in ItemsBySlot)
        {
            Assert.Equal(names, catalogue.Where(u => u.type == slot).Select(u => u.upgradeName));
        }
        // The loop above looks only at the slots in the table. The total also catches an item
        // whose type is not in it.
        Assert.Equal(ItemsBySlot.Values.Sum(n => n.Length), catalogue.Count);
        Assert.Equal(["ape_classic", "ape_ash", "ape_jade"], GorgoContent.fighter.atlasNames);
        Assert.Equal(["rex_classic", "rex_ember", "rex_frost"], RexContent.fighter.atlasNames);
    }

    [Fact]
    public void EveryItemIsCompleteAndItsEffectsNameRealTargets()
    {
        foreach (var item in catalogue)
        {
            // Single throws if an item's type matches no fighter's prefix or more than one.
            var fighter = Catalogue.fighters.Single(f => item.type.StartsWith(f.prefix + "_"));
            Assert.False(string.IsNullOrWhiteSpace(item.itemName), item.upgradeName);
            Assert.False(string.IsNullOrWhiteSpace(item.itemAbility), item.upgradeName);
            Assert.False(string.IsNullOrWhiteSpace(item.desc), item.upgradeName);
            Assert.Equal(item.upgradeName, item.spriteName);
            // An item needs a price list or a base price. Only the basic items and the fighter's
            // default atlas may have neither.
            Assert.True(item.upgradePrices.Count > 0 || item.upgradeBasePrice > 0 || item.upgradeName.EndsWith("_basic") || item.upgradeName == fighter.defaultAtlas, item.upgradeName);
            // Atlas items only change the look: they must be among the fighter's atlases, carry no
            // stats, and skip the stat checks below.
            if (item.type == fighter.atlasSlot)
            {
                Assert.Contains(item.upgradeName, fighter.atlasNames);
                Assert.Empty(item.stats);
                continue;
            }
            Assert.InRange(item.stats.Count, 1, 3);
            foreach (var stat in item.stats)
            {
                Assert.NotEqual(UpgradeStat.Lifesteal, stat.stat);
                switch (stat.stat)
                {
                    case UpgradeStat.BasicSkill:
                        Assert.Contains(stat.specialName, SkillNames);
                        Assert.True(stat.baseAmount > 0, item.upgradeName);
                        break;
                    case UpgradeStat.AltSkill:
                        // The alternative skills differ by fighter, so an ape item that names a
                        // rex skill fails here.
                        Assert.Contains(stat.specialName, fighter.prefix == "ape" ? new[] { "punch1_alt", "slam_boulder", "attack3_guard" } : new[] { "punch2_alt", "slam_embers", "attack3_dust" });
                        break;
                    case UpgradeStat.Special:
                        Assert.Contains(stat.specialName, new[] { "deflect", "jump_count" });
                        break;
                    default:
                        // Other stats have no named target, so a name left on one of them counts
                        // as a mistake.
                        Assert.Equal("", stat.specialName);
                        break;
                }
            }
        }
    }

    [Fact]
    public void EachRegionSetsTheSameSkillDamagesWhicheverItemIsWorn()
    {
        // Outfitting assigns melee damage rather than resetting it, so items of one region must agree on which skills they set.
        foreach (var group in catalogue.Where(u => u.stats.Count > 0).GroupBy(u => u.type))
        {
            // Reduces each item to the sorted list of skills it sets, so the order of its stats
            // does not matter. An item that sets no skill gives an empty text, which differs from
            // its neighbours if they set one.
            var skillSets = group.Select(u => string.Join(",", u.stats.Where(s => s.stat == UpgradeStat.BasicSkill).Select(s => s.specialName).Order())).Distinct();
            Assert.Single(skillSets);
        }
        Assert.Contains(catalogue, u => u.stats.Any(s => s.stat == UpgradeStat.AltSkill && s.specialName == "punch1_alt"));
        Assert.Contains(catalogue, u => u.stats.Any(s => s.stat == UpgradeStat.AltSkill && s.specialName == "punch2_alt"));
    }

    [Fact]
    public void CampaignUnlocksAreFourLockedItemsOfTheFighterWithTexts()
    {
        var runtime = new Runtime(new RuntimeOptions { Store = new MemoryKeyValueStore() });
        // The defaults are applied to the save from the same catalogue, so each item gets the
        // state a new player would find.
        var save = runtime.CreateObject("DataSave").AddComponent<DataSaveSentinel>(s => SaveDefaults.Apply(s, catalogue));
        foreach (var fighter in Catalogue.fighters)
        {
            Assert.Equal(4, fighter.campaignUnlocks.Count);
            Assert.Equal(4, fighter.campaignUnlockTexts.Count);
            // Four entries could still repeat an item; this makes sure that they are four
            // different rewards.
            Assert.Equal(4, fighter.campaignUnlocks.Distinct().Count());
            foreach (var name in fighter.campaignUnlocks)
            {
                Assert.StartsWith(fighter.prefix + "_", catalogue.Single(u => u.upgradeName == name).type);
                // The value -1 marks an item as locked, so a reward that a new player already had
                // or could buy at once would fail here.
                Assert.Equal(-1, save.upgradesD[name].data);
            }
        }
    }
}
