using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// One purchasable upgrade of a shop screen: binds a catalogue record and derives from the save data its
/// level and limit, whether it is locked, equipped or at its limit, the next level's price and its stat lines.
/// An item may also wait for a ladder stage to be won before it is on sale.
/// </summary>
public sealed class ShopItem : Component, LinkableStat
{
    public UpgradeData? itemData;
    public string itemType = "";
    public string upgradeName = "";
    public List<ItemStat> stats = new();
    public bool itemLocked;
    /// <summary>The next level's price; at the limit it keeps its last value.</summary>
    public int itemPrice;
    public float itemLevel;
    public float itemMaxLevel;
    public bool isEquipped;
    public bool isMaxLevel;
    /// <summary>False for an upgrade that no save slot holds (one that is always applied): it is never put on.</summary>
    public bool hasSlot = true;
    public Image? itemPlate;
    public Color equippedColor = Color.white;
    public Color unlockedColor = Color.white;
    public Color lockedColor = Color.white;
    /// <summary>The high whose ladder stage lifts this item's lock; empty for an item always on sale.</summary>
    public string unlockHigh = "";
    /// <summary>The ladder stage (from 0) that must be won before the item is on sale.</summary>
    public int unlockStage = -1;
    /// <summary>True while the ladder stage that lifts the item's lock is not won yet.</summary>
    public bool stageLocked;
    /// <summary>Raised after every <see cref="Setup"/>, so views of the item redraw.</summary>
    public SimpleEvent OnSetup = new();

    public void Setup()
    {
        var save = DataSaveSentinel.instance;
        var catalogue = DataStorageSentinel.instance;
        if (itemData == null || save == null || catalogue == null)
        {
            Log.Warning($"Shop item '{name}' needs its record, the save data and the catalogue");
            return;
        }
        string key = itemData.upgradeName;
        int level = -1, limit = -1;
        if (save.upgradesD.TryGetValue(key, out var saved))
        {
            level = saved.data;
            limit = saved.dataLimit;
        }
        else
        {
            Log.Warning($"Save data has no level for upgrade \"{key}\"");
        }

        stats.Clear();
        foreach (var s in itemData.stats)
        {
            bool grows = s.upgradeAmount > 0;
            stats.Add(new ItemStat(s.name, grows ? key : "", s.icon, grows ? level : s.level, s.maxLevel,
                s.baseAmount, s.upgradeAmount, s.statUnit, s.showStat));
        }

        itemLocked = level == -1;
        if (level < limit)
        {
            itemPrice = catalogue.GetPrice(key, level + 1);
        }
        isMaxLevel = level >= limit;
        itemLevel = level;
        itemMaxLevel = limit;
        hasSlot = save.equippedD.TryGetValue(itemData.type, out var worn);
        isEquipped = hasSlot && worn!.data == key;
        itemType = itemData.type;
        upgradeName = key;
        stageLocked = unlockHigh.Length > 0 && unlockStage >= 0
            && (!save.highsD.TryGetValue(unlockHigh, out var high) || high.data < unlockStage);
        OnSetup.Raise();
    }

    public float GetStat(int statId) => itemLevel;

    public float GetMaxStat(int statId) => itemMaxLevel;
}
