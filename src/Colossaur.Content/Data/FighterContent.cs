using Colossaur.Game;

namespace Colossaur.Content;

/// <summary>What the catalogue, the save defaults and the ladder know about one playable fighter.</summary>
public sealed class FighterContent
{
    private readonly FighterDesign design;

    internal FighterContent(FighterDesign design, Func<List<UpgradeData>> items, LadderUnlock[] unlocks)
    {
        this.design = design;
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

    /// <summary>Builds fresh records of the fighter's items: three per region, the basic one first, then one per colour scheme.</summary>
    public Func<List<UpgradeData>> items { get; }

    /// <summary>The items announced when ladder stages 1, 3, 5 and 7 are first won.</summary>
    public IReadOnlyList<string> campaignUnlocks { get; }

    public IReadOnlyList<string> campaignUnlockTexts { get; }
}
