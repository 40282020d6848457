using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// All of the player's progress, mirrored from the runtime's key-value store. Every change writes the
/// whole state, flushes and reads it back, so nothing an operation returned from is ever lost. A key
/// the store lacks reads as the list entry's current value: the authored lists are the fresh-save defaults.
/// </summary>
public sealed class DataSaveSentinel : Component
{
    public const string GamesKey = "games";
    public const string RatedKey = "rated";
    public const string PlayerLevelKey = "playerLevel";
    public const string TutorialKey = "tutorial";

    /// <summary>Games after which the rating prompt is due once.</summary>
    public const int GamesBeforeRating = 5;

    /// <summary>This runtime's live copy; see <see cref="ServiceInstance"/>.</summary>
    public static DataSaveSentinel? instance => ServiceInstance.Current<DataSaveSentinel>();

    public List<IntNamedData> currencies = new();
    public List<StringNamedData> equippedItems = new();
    public List<IntNamedData> upgrades = new();
    public List<IntNamedData> highs = new();
    public int gamesPlayed;
    public int rated;
    public int playerLevel;
    public bool tutorialPlayed;
    public Dictionary<string, IntNamedData> currencyD = new(StringComparer.Ordinal);
    public Dictionary<string, StringNamedData> equippedD = new(StringComparer.Ordinal);
    public Dictionary<string, IntNamedData> upgradesD = new(StringComparer.Ordinal);
    public Dictionary<string, IntNamedData> highsD = new(StringComparer.Ordinal);

    private IKeyValueStore store => runtime.Store;

    protected override void OnCreate()
    {
        if (!ServiceInstance.Claim(this))
        {
            Destroy(sceneObject);
            return;
        }
        runtime.KeepAlive(sceneObject);
        LoadData();
        DictionarySetup();
    }

    protected override void OnDestroy() => ServiceInstance.Release(this);

    public void LoadData()
    {
        gamesPlayed = store.GetInt(GamesKey, 0);
        rated = store.GetInt(RatedKey, 0);
        playerLevel = store.GetInt(PlayerLevelKey, 0);
        tutorialPlayed = store.GetInt(TutorialKey, 0) == 1;
        LoadInts(currencies);
        foreach (var entry in equippedItems)
        {
            entry.data = store.GetString(entry.name, entry.data);
        }
        LoadInts(highs);
        LoadInts(upgrades);
    }

    public void SaveData()
    {
        store.SetInt(GamesKey, gamesPlayed);
        store.SetInt(RatedKey, rated);
        store.SetInt(PlayerLevelKey, playerLevel);
        store.SetInt(TutorialKey, tutorialPlayed ? 1 : 0);
        SaveInts(currencies);
        foreach (var entry in equippedItems)
        {
            store.SetString(entry.name, entry.data);
        }
        SaveInts(highs);
        SaveInts(upgrades);
        store.Flush();
        LoadData();
    }

    /// <summary>Fills the lookup tables with the list records themselves, so a lookup sees current values.</summary>
    public void DictionarySetup()
    {
        Fill(currencies, currencyD, static e => e.name);
        Fill(equippedItems, equippedD, static e => e.name);
        Fill(upgrades, upgradesD, static e => e.name);
        Fill(highs, highsD, static e => e.name);
    }

    public bool SetHigh(string highName, float newHigh)
    {
        var entry = Find(highs, highName);
        if (entry == null || !(newHigh > entry.data))
        {
            return false;
        }
        entry.data = (int)newHigh;
        SaveData();
        return true;
    }

    public void AddHigh(string highName, float addedHigh)
    {
        var entry = Find(highs, highName);
        if (entry == null)
        {
            return;
        }
        entry.data += (int)addedHigh;
        SaveData();
    }

    public void AddCurrency(string currencyName, int amount)
    {
        var entry = Find(currencies, currencyName);
        if (entry == null)
        {
            return;
        }
        entry.data += amount;
        SaveData();
    }

    public bool UseCurrency(string currencyName, int amount)
    {
        var entry = Find(currencies, currencyName);
        if (entry == null || entry.data < amount)
        {
            return false;
        }
        entry.data -= amount;
        SaveData();
        return true;
    }

    public void EquipItem(string equipSlot, string itemName)
    {
        var entry = Find(equippedItems, equipSlot);
        if (entry == null)
        {
            return;
        }
        entry.data = itemName;
        SaveData();
    }

    public void AddUpgrade(string upgradeName, int upgradeAmount)
    {
        var entry = Find(upgrades, upgradeName);
        if (entry == null)
        {
            return;
        }
        if (entry.data < entry.dataLimit)
        {
            entry.data += upgradeAmount;
        }
        SaveData();
    }

    public void LevelUp()
    {
        playerLevel += 1;
        SaveData();
    }

    /// <summary>Counts a game; true exactly once, when the rating prompt becomes due.</summary>
    public bool AddGame()
    {
        gamesPlayed += 1;
        if (gamesPlayed >= GamesBeforeRating && rated == 0)
        {
            rated = 1;
            SaveData();
            return true;
        }
        SaveData();
        return false;
    }

    public void PlayTutorial()
    {
        tutorialPlayed = true;
        SaveData();
    }

    /// <summary>Mission progress is kept by the missions service; this only saves.</summary>
    public void SetMission(string missionName, int missionLevel) => SaveData();

    /// <summary>Runner campaign completion is not persisted.</summary>
    public void CompleteCampaign(Area area, int missionId)
    {
    }

    public bool GetCampaignCompletion(Area area, int missionId) => false;

    /// <summary>Deletes every stored key; the counters drop to zero while list entries keep their in-memory values.</summary>
    public void WipeData()
    {
        store.DeleteAll();
        LoadData();
    }

    private void LoadInts(List<IntNamedData> list)
    {
        foreach (var entry in list)
        {
            entry.data = store.GetInt(entry.name, entry.data);
        }
    }

    private void SaveInts(List<IntNamedData> list)
    {
        foreach (var entry in list)
        {
            store.SetInt(entry.name, entry.data);
        }
    }

    private IntNamedData? Find(List<IntNamedData> list, string entryName) => Find(list, entryName, static e => e.name);

    private StringNamedData? Find(List<StringNamedData> list, string entryName) => Find(list, entryName, static e => e.name);

    private T? Find<T>(List<T> list, string entryName, Func<T, string> nameOf) where T : class
    {
        foreach (var entry in list)
        {
            if (nameOf(entry) == entryName)
            {
                return entry;
            }
        }
        Log.Warning($"Save data has no entry \"{entryName}\".");
        return null;
    }

    private void Fill<T>(List<T> list, Dictionary<string, T> table, Func<T, string> nameOf) where T : class
    {
        foreach (var entry in list)
        {
            // The first entry of a name is the one every operation uses; a repeat would share its store key.
            if (!table.TryAdd(nameOf(entry), entry))
            {
                Log.Error($"Save data lists \"{nameOf(entry)}\" twice; the first entry is used.");
            }
        }
    }
}
