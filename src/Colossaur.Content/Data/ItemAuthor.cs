using Colossaur.Game;

namespace Colossaur.Content;

/// <summary>Authors one fighter's catalogue records: names and slots come from the fighter's design.</summary>
internal sealed class ItemAuthor
{
    private readonly FighterDesign design;

    public ItemAuthor(FighterDesign design) => this.design = design;

    /// <summary>A body-part item: its upgrade name is also its art prefix. Owned outright: no levels past unlocking.</summary>
    public UpgradeData Part(BodyRegion region, string variant, string itemName, string ability, string desc, Price price, params UpgradeStatAmount[] stats) =>
        Record(design.ItemName(region, variant), design.SlotOf(region), itemName, ability, desc, price, stats);

    /// <summary>A colour scheme: equipping it puts the atlas name in the fighter's atlas slot.</summary>
    public UpgradeData Scheme(string scheme, string itemName, string desc, Price price) =>
        Record($"{design.prefix}_{scheme}", design.atlasSlot, itemName, "Colour scheme", desc, price, []);

    private static UpgradeData Record(string upgradeName, string slot, string itemName, string ability, string desc, Price price, UpgradeStatAmount[] stats) =>
        Record(upgradeName, upgradeName, slot, itemName, ability, desc, 0, price, stats);

    /// <summary>A catalogue record of any character: its art prefix, slot, texts, highest level, price rule and effects.</summary>
    public static UpgradeData Record(string upgradeName, string art, string slot, string itemName, string ability, string desc, int maxLevel, Price price, UpgradeStatAmount[] stats) => new()
    {
        upgradeName = upgradeName,
        spriteName = art,
        type = slot,
        itemName = itemName,
        itemAbility = ability,
        desc = desc,
        upgradeMaxLevel = maxLevel,
        upgradePrices = [.. price.list],
        upgradeBasePrice = price.basePrice,
        upgradeIncrement = price.increment,
        stats = [.. stats],
    };
}
