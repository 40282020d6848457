using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// All of the player's progress, mirrored from the runtime's key-value store. Every change writes the
/// whole state, flushes and reads it back, so nothing an operation returned from is ever lost. A key
/// the store lacks reads as the list entry's current value: the authored lists are the fresh-save defaults.
/// Every entry owns one store key: a name used twice (in one list or across lists, or a fixed key) is
/// reported and only its first user is stored, so no entry's save overwrites another's.
/// </summary>
public sealed class DataSaveSentinel : Component
{
    public const string GamesKey = "games";
    public const string RatedKey = "rated";
    public const string PlayerLevelKey = "playerLevel";
    public const string TutorialKey = "tutorial";
    /// <summary>The completed runner campaign stages, as "Area-id" names separated by commas.</summary>
    public const string RunnerStagesKey = "runnerStages";
    /// <summary>The missions service's record of the player's missions.</summary>
    public const string MissionsKey = "missions";

    /// <summary>Games after which the rating prompt is due once.</summary>
    public const int GamesBeforeRating = 5;

    /// <summary>Real seconds between attempts to save while another program holds the save file.</summary>
    public const float SaveRetrySeconds = 3;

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
    /// <summary>Every runner campaign stage completed, including ones the current campaign does not hold.</summary>
    public readonly HashSet<(Area area, int stageId)> campaignCompletions = new();
    /// <summary>The missions service's own record, kept as it wrote it.</summary>
    public string missionRecord = "";

    // Entries whose store key an earlier entry or a fixed key already owns: never read or written.
    private readonly HashSet<object> unsaved = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, string> defaultEquipped = new(StringComparer.Ordinal);
    private RoutineHandle? saveRetry;
    // The stored stage list last read, so a damaged one is reported once and not at every save.
    private string? readStages;

    private IKeyValueStore store => runtime.Store;

    protected override void OnCreate()
    {
        if (!ServiceInstance.Claim(this))
        {
            Destroy(sceneObject);
            return;
        }
        runtime.KeepAlive(sceneObject);
        ClaimStoreKeys();
        foreach (var entry in equippedItems)
        {
            defaultEquipped.TryAdd(entry.name, entry.data);
        }
        LoadData();
        DictionarySetup();
    }

    protected override void OnDestroy() => ServiceInstance.Release(this);

    public void LoadData()
    {
        ReportMisfits();
        gamesPlayed = store.GetInt(GamesKey, 0);
        rated = store.GetInt(RatedKey, 0);
        playerLevel = store.GetInt(PlayerLevelKey, 0);
        int tutorial = store.GetInt(TutorialKey, 0);
        if (tutorial is not (0 or 1))
        {
            Log.Warning($"Saved tutorial flag is {tutorial}; it reads as not played.");
        }
        tutorialPlayed = tutorial == 1;
        LoadStages(store.GetString(RunnerStagesKey, ""));
        missionRecord = store.GetString(MissionsKey, missionRecord);
        LoadInts(currencies);
        foreach (var entry in currencies)
        {
            if (entry.data < 0)
            {
                Log.Warning($"Saved balance \"{entry.name}\" is {entry.data}; it reads as 0.");
                entry.data = 0;
            }
        }
        foreach (var entry in equippedItems)
        {
            if (!unsaved.Contains(entry))
            {
                entry.data = store.GetString(entry.name, entry.data);
            }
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
        store.SetString(RunnerStagesKey, StagesText());
        store.SetString(MissionsKey, missionRecord);
        SaveInts(currencies);
        foreach (var entry in equippedItems)
        {
            if (!unsaved.Contains(entry))
            {
                store.SetString(entry.name, entry.data);
            }
        }
        SaveInts(highs);
        SaveInts(upgrades);
        store.Flush();
        if (store.condition == SaveCondition.Waiting && saveRetry == null)
        {
            saveRetry = StartRoutine(RetrySaving());
        }
        LoadData();
    }

    /// <summary>What a fresh installation wears in the slot: the list's authored value, or "" for an unknown slot.</summary>
    public string DefaultEquipped(string equipSlot) => defaultEquipped.GetValueOrDefault(equipSlot, "");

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
        entry.data = Saturated(entry.data + (long)addedHigh);
        SaveData();
    }

    public void AddCurrency(string currencyName, int amount)
    {
        var entry = Find(currencies, currencyName);
        if (entry == null)
        {
            return;
        }
        entry.data = Saturated((long)entry.data + amount);
        SaveData();
    }

    public bool UseCurrency(string currencyName, int amount)
    {
        var entry = Find(currencies, currencyName);
        if (entry == null || entry.data < amount)
        {
            return false;
        }
        entry.data = Saturated((long)entry.data - amount);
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

    public void CompleteCampaign(Area area, int missionId) => CompleteCampaign(area, missionId, 0);

    /// <summary>Records the stage as completed and pays its reward in one save.</summary>
    public void CompleteCampaign(Area area, int missionId, int reward)
    {
        campaignCompletions.Add((area, missionId));
        if (reward != 0 && Find(currencies, CampaignSentinel.CreditsName) is { } credits)
        {
            credits.data = Saturated((long)credits.data + reward);
        }
        SaveData();
    }

    public bool GetCampaignCompletion(Area area, int missionId) => campaignCompletions.Contains((area, missionId));

    /// <summary>Replaces the missions record and pays what the missions earned, in one save.</summary>
    public void StoreMissions(string record, int credits)
    {
        missionRecord = record;
        if (credits != 0 && Find(currencies, MissionSentinel.CreditsName) is { } balance)
        {
            balance.data = Saturated((long)balance.data + credits);
        }
        SaveData();
    }

    /// <summary>A stage's name in the save: its area and id, "Swamp-3".</summary>
    public static string StageKey(Area area, int stageId) => $"{area}-{stageId}";

    /// <summary>Deletes every stored key; the counters drop to zero while list entries keep their in-memory values.</summary>
    public void WipeData()
    {
        store.DeleteAll();
        LoadData();
    }

    /// <summary>Another program holds the save file: saving is retried in real time, paused or not, until it lands.</summary>
    private IEnumerator<Wait> RetrySaving()
    {
        while (store.condition == SaveCondition.Waiting)
        {
            yield return Wait.RealSeconds(SaveRetrySeconds);
            store.Flush();
        }
        saveRetry = null;
    }

    /// <summary>
    /// One line for stored values of the wrong kind (a text where a number belongs, or the reverse): they read as
    /// the entry's value, and the next save writes them over in the right kind.
    /// </summary>
    private void ReportMisfits()
    {
        var misfits = new List<string>();
        foreach (var key in (ReadOnlySpan<string>)[GamesKey, RatedKey, PlayerLevelKey, TutorialKey])
        {
            NoteMisfit(misfits, key, number: true);
        }
        foreach (var list in (ReadOnlySpan<List<IntNamedData>>)[currencies, highs, upgrades])
        {
            foreach (var entry in list)
            {
                if (!unsaved.Contains(entry))
                {
                    NoteMisfit(misfits, entry.name, number: true);
                }
            }
        }
        foreach (var entry in equippedItems)
        {
            if (!unsaved.Contains(entry))
            {
                NoteMisfit(misfits, entry.name, number: false);
            }
        }
        foreach (var key in (ReadOnlySpan<string>)[RunnerStagesKey, MissionsKey])
        {
            NoteMisfit(misfits, key, number: false);
        }
        if (misfits.Count > 0)
        {
            Log.Warning($"Saved values of {string.Join(", ", misfits)} are of the wrong kind; they read as their defaults.");
        }
    }

    private void NoteMisfit(List<string> misfits, string key, bool number)
    {
        // A key that holds no value of the asked kind reads as each default it is given.
        bool misfit = store.HasKey(key) && (number
            ? store.GetInt(key, 0) == 0 && store.GetInt(key, 1) == 1
            : store.GetString(key, "") == "" && store.GetString(key, "-") == "-");
        if (misfit && !misfits.Contains(key))
        {
            misfits.Add(key);
        }
    }

    private void LoadStages(string text)
    {
        if (text == readStages)
        {
            return;
        }
        readStages = text;
        campaignCompletions.Clear();
        foreach (var name in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (TryParseStage(name, out var stage))
            {
                campaignCompletions.Add(stage);
            }
            else
            {
                Log.Warning($"Saved runner stage \"{name}\" is damaged; it is dropped.");
            }
        }
    }

    private static bool TryParseStage(string name, out (Area area, int stageId) stage)
    {
        stage = default;
        int dash = name.LastIndexOf('-');
        if (dash <= 0 || !int.TryParse(name.AsSpan(dash + 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int id) || id <= 0)
        {
            return false;
        }
        Area? area = name[..dash] switch
        {
            nameof(Area.Swamp) => Area.Swamp,
            nameof(Area.Mountain) => Area.Mountain,
            nameof(Area.City) => Area.City,
            _ => null,
        };
        if (area == null)
        {
            return false;
        }
        stage = (area.Value, id);
        return true;
    }

    private string StagesText()
    {
        var names = new List<string>(campaignCompletions.Count);
        foreach (var (area, stageId) in campaignCompletions)
        {
            names.Add(StageKey(area, stageId));
        }
        names.Sort(StringComparer.Ordinal);
        var text = string.Join(",", names);
        readStages = text;
        return text;
    }

    private static int Saturated(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    /// <summary>Gives each store key to its first user, in the order the store is written; reports every other.</summary>
    private void ClaimStoreKeys()
    {
        var owners = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var key in (ReadOnlySpan<string>)[GamesKey, RatedKey, PlayerLevelKey, TutorialKey, RunnerStagesKey, MissionsKey])
        {
            owners[key] = $"the counter \"{key}\"";
        }
        Claim(owners, currencies, nameof(currencies), static e => e.name);
        Claim(owners, equippedItems, nameof(equippedItems), static e => e.name);
        Claim(owners, highs, nameof(highs), static e => e.name);
        Claim(owners, upgrades, nameof(upgrades), static e => e.name);
    }

    private void Claim<T>(Dictionary<string, string> owners, List<T> list, string listName, Func<T, string> nameOf) where T : class
    {
        for (int i = 0; i < list.Count; i++)
        {
            var key = nameOf(list[i]);
            var user = $"{listName} entry {i + 1}";
            if (owners.TryAdd(key, user))
            {
                continue;
            }
            unsaved.Add(list[i]);
            Log.Error($"Save data key \"{key}\" is used by {owners[key]} and by {user}; only the first is saved.");
        }
    }

    private void LoadInts(List<IntNamedData> list)
    {
        foreach (var entry in list)
        {
            if (!unsaved.Contains(entry))
            {
                entry.data = store.GetInt(entry.name, entry.data);
            }
        }
    }

    private void SaveInts(List<IntNamedData> list)
    {
        foreach (var entry in list)
        {
            if (!unsaved.Contains(entry))
            {
                store.SetInt(entry.name, entry.data);
            }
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
            // The first entry of a name is the one every operation uses; creation has reported the repeat.
            table.TryAdd(nameOf(entry), entry);
        }
    }
}
