using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// The upgrade catalogue: every upgrade record and every body-part atlas. Read-only; the player's
/// ownership and equipment live in the save data.
/// </summary>
public sealed class DataStorageSentinel : Component
{
    /// <summary>This runtime's live copy; see <see cref="ServiceInstance"/>.</summary>
    public static DataStorageSentinel? instance => ServiceInstance.Current<DataStorageSentinel>();

    public List<UpgradeData> upgrades = new();
    public List<SpriteAtlas> atlases = new();

    /// <summary>
    /// Paints a known atlas the list does not hold yet (a colour scheme is painted when a screen first shows it);
    /// null for a name it does not know.
    /// </summary>
    public Func<string, SpriteAtlas?>? atlasSource;

    protected override void OnCreate()
    {
        if (!ServiceInstance.Claim(this))
        {
            Destroy(sceneObject);
            return;
        }
        runtime.KeepAlive(sceneObject);
    }

    protected override void OnDestroy() => ServiceInstance.Release(this);

    /// <summary>The sprite dinoName + "_" + partName of the first atlas of that name; null when either is missing.</summary>
    public Sprite? GetSprite(string atlasName, string dinoName, string partName)
    {
        if (FindAtlas(atlasName) is { } atlas)
        {
            return atlas.GetSprite(dinoName + "_" + partName);
        }
        Log.Error("Atlas " + atlasName + " not found");
        return null;
    }

    /// <summary>The price of the purchase that brings the upgrade to <paramref name="itemLevel"/>; -1 for an unknown upgrade.</summary>
    public int GetPrice(string upgradeName, int itemLevel)
    {
        var upgrade = FindUpgrade(upgradeName);
        if (upgrade == null)
        {
            Log.Error("Upgrade not found (price)");
            return -1;
        }
        if (itemLevel >= upgrade.upgradePrices.Count || itemLevel < 0)
        {
            return upgrade.upgradeBasePrice + itemLevel * upgrade.upgradeIncrement;
        }
        return upgrade.upgradePrices[itemLevel];
    }

    public string GetSpriteName(string upgradeName)
    {
        var upgrade = FindUpgrade(upgradeName);
        if (upgrade == null)
        {
            Log.Error("Upgrade not found (sprite name)");
            return "";
        }
        return upgrade.spriteName;
    }

    public UpgradeData? GetUpgrade(string upgradeName)
    {
        var upgrade = FindUpgrade(upgradeName);
        if (upgrade == null)
        {
            Log.Error("Upgrade not found (upgrade name)");
        }
        return upgrade;
    }

    /// <summary>The upgrade of that name, or null without a log line, for callers that handle a miss themselves.</summary>
    public UpgradeData? FindUpgrade(string upgradeName)
    {
        foreach (var upgrade in upgrades)
        {
            if (upgrade.upgradeName == upgradeName)
            {
                return upgrade;
            }
        }
        return null;
    }

    public bool HasAtlas(string atlasName) => FindAtlas(atlasName) != null;

    private SpriteAtlas? FindAtlas(string atlasName)
    {
        foreach (var atlas in atlases)
        {
            if (atlas.name == atlasName)
            {
                return atlas;
            }
        }
        if (atlasSource?.Invoke(atlasName) is { } painted)
        {
            atlases.Add(painted);
            return painted;
        }
        return null;
    }
}
