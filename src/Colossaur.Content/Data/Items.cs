using Colossaur.Game;

namespace Colossaur.Content;

/// <summary>Shorthand for authoring catalogue records.</summary>
internal static class Items
{
    /// <summary>A body-part item: its upgrade name is also its art prefix. Owned outright: no levels past unlocking.</summary>
    public static UpgradeData Part(string upgradeName, string slot, string itemName, string ability, string desc, Price price, params UpgradeStatAmount[] stats) => new()
    {
        upgradeName = upgradeName,
        spriteName = upgradeName,
        type = slot,
        itemName = itemName,
        itemAbility = ability,
        desc = desc,
        upgradeMaxLevel = 0,
        upgradePrices = [.. price.list],
        upgradeBasePrice = price.basePrice,
        upgradeIncrement = price.increment,
        stats = [.. stats],
    };

    /// <summary>A colour scheme: equipping it puts the atlas name in the fighter's atlas slot.</summary>
    public static UpgradeData Scheme(string atlasName, string slot, string itemName, string desc, Price price) => new()
    {
        upgradeName = atlasName,
        spriteName = atlasName,
        type = slot,
        itemName = itemName,
        itemAbility = "Colour scheme",
        desc = desc,
        upgradeMaxLevel = 0,
        upgradePrices = [.. price.list],
        upgradeBasePrice = price.basePrice,
        upgradeIncrement = price.increment,
    };
}
