using Colossaur.Game;

namespace Colossaur.Content;

/// <summary>
/// The save data's lists, which are also a fresh installation's values: a starting balance, each
/// fighter's and the titan's basic items owned and worn, everything else locked, no ladder stage won.
/// </summary>
public static class SaveDefaults
{
    public const int StartingCredits = 1000;

    public static void Apply(DataSaveSentinel save, IReadOnlyList<UpgradeData> catalogue)
    {
        save.currencies = [new("credits", StartingCredits)];
        save.highs = [new("endless", 0), new("campaign1", -1), new("campaign2", -1)];
        // The menu remembers the fighter last chosen, the registry's first until then.
        save.equippedItems = [new(MainMenuMaster.ChosenFighterSlot, FighterRegistry.all[0].name)];
        var owned = new HashSet<string>(StringComparer.Ordinal);
        void Wear(string slot, string item)
        {
            save.equippedItems.Add(new(slot, item));
            owned.Add(item);
        }
        foreach (var fighter in Catalogue.fighters)
        {
            foreach (var slot in fighter.regionSlots)
            {
                Wear(slot, BasicItemOf(catalogue, slot));
            }
            Wear(fighter.atlasSlot, fighter.defaultAtlas);
        }
        // The runner's titan keeps its own slots; its heart is owned but worn in none.
        foreach (var slot in MagmaItems.itemSlots)
        {
            Wear(slot, BasicItemOf(catalogue, slot));
        }
        Wear(PlayerUpgrader.AtlasSlot, MagmaItems.defaultAtlas);
        owned.Add(PlayerUpgrader.MainUpgrade);
        save.upgrades = new();
        foreach (var upgrade in catalogue)
        {
            save.upgrades.Add(new(upgrade.upgradeName, owned.Contains(upgrade.upgradeName) ? 0 : -1, upgrade.upgradeMaxLevel));
        }
    }

    /// <summary>The first item authored for a slot: what a fresh save owns and wears there.</summary>
    private static string BasicItemOf(IReadOnlyList<UpgradeData> catalogue, string slot)
    {
        foreach (var item in catalogue)
        {
            if (item.type == slot)
            {
                return item.upgradeName;
            }
        }
        return "";
    }
}
