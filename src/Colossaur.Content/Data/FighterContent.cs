using Colossaur.Game;

namespace Colossaur.Content;

/// <summary>What the catalogue, the save defaults and the ladder know about one playable fighter.</summary>
public sealed class FighterContent
{
    private readonly FighterDesign design;

    internal FighterContent(FighterDesign design, Func<List<UpgradeData>> items, LadderUnlock[] unlocks, BodyRegion rangedRegion, string rangedVariant)
    {
        this.design = design;
        rangedSlot = design.SlotOf(rangedRegion);
        rangedItem = design.ItemName(rangedRegion, rangedVariant);
        this.items = items;
        campaignUnlocks = unlocks.Select(u => design.ItemName(u.region, u.variant)).ToArray();
        campaignUnlockTexts = unlocks.Select(u => u.text).ToArray();
        atlasNames = design.palettes.Select(p => p.atlasName).ToArray();
    }

    /// <summary>Art and save-key prefix ("ape", "rex").</summary>
    public string prefix => design.prefix;

    public string headSlot => design.SlotOf(BodyRegion.Head);

    public string bodySlot => design.SlotOf(BodyRegion.Body);

    public string armsSlot => design.SlotOf(BodyRegion.Arms);

    public string legsSlot => design.SlotOf(BodyRegion.Legs);

    public string atlasSlot => design.atlasSlot;

    public IReadOnlyList<string> regionSlots => [headSlot, bodySlot, armsSlot, legsSlot];

    /// <summary>The fighter's colour schemes; the first is the one a fresh save wears.</summary>
    public IReadOnlyList<string> atlasNames { get; }

    public string defaultAtlas => atlasNames[0];

    /// <summary>The item that brings the fighter's ranged move, and the slot it is worn in.</summary>
    public string rangedItem { get; }

    public string rangedSlot { get; }

    /// <summary>Builds fresh records of the fighter's items: three or four per region, the basic one first, then one per colour scheme.</summary>
    public Func<List<UpgradeData>> items { get; }

    /// <summary>The items announced when ladder stages 1, 3, 5 and 7 are first won.</summary>
    public IReadOnlyList<string> campaignUnlocks { get; }

    public IReadOnlyList<string> campaignUnlockTexts { get; }
}
