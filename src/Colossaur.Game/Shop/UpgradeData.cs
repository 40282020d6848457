using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>One upgrade of the catalogue: its slot, shop texts, art prefix, price rule and effects.</summary>
public sealed class UpgradeData
{
    public string upgradeName = "";
    public Sprite? itemIcon;
    /// <summary>Prefix of the item's part sprites: prefix + "_" + part name.</summary>
    public string spriteName = "";
    /// <summary>The equipment slot the item fits, a key of the save data's equipped items.</summary>
    public string type = "";
    public string itemName = "";
    public string itemAbility = "";
    public string desc = "";
    public int upgradeMaxLevel;
    /// <summary>Explicit prices by target level; index 0 unlocks the upgrade.</summary>
    public List<int> upgradePrices = new();
    public int upgradeBasePrice;
    public int upgradeIncrement;
    public List<UpgradeStatAmount> stats = new();

    public override string ToString() => upgradeName;
}
