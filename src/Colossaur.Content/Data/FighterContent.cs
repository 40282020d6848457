using Colossaur.Game;

namespace Colossaur.Content;

/// <summary>What the catalogue, the save defaults and the ladder know about one playable fighter.</summary>
public sealed class FighterContent
{
    public FighterContent(string prefix, string[] atlasNames, Func<List<UpgradeData>> items, string[] campaignUnlocks, string[] campaignUnlockTexts)
    {
        this.prefix = prefix;
        this.atlasNames = atlasNames;
        this.items = items;
        this.campaignUnlocks = campaignUnlocks;
        this.campaignUnlockTexts = campaignUnlockTexts;
    }

    /// <summary>Art and save-key prefix ("ape", "rex").</summary>
    public string prefix { get; }

    public string headSlot => prefix + "_head";

    public string bodySlot => prefix + "_body";

    public string armsSlot => prefix + "_arms";

    public string legsSlot => prefix + "_legs";

    public string atlasSlot => prefix + "_atlas";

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
