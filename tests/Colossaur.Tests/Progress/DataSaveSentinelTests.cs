/*
 * Tests the component that keeps player progress in memory and writes it to a key-value store. The
 * constructor opens a runtime over a save file in a temporary folder, and Reopen closes it and
 * opens another over the same file, which stands in for restarting the game. Values read after
 * Reopen therefore come from disk, or from the authored defaults where nothing was saved. The
 * runtime and save fields are shared state that Reopen replaces, so references taken before it are
 * stale. Further tests cover clashing keys, overflow, wiping and a file held by someone else.
 */
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class DataSaveSentinelTests : IDisposable
{
    /// <summary>
    /// Outlives the individual runtimes within a test, which is what lets a second one find the
    /// first one's save.
    /// </summary>
    private readonly TempFolder folder = new();
    private Runtime runtime;
    private DataSaveSentinel save;

    public DataSaveSentinelTests() => (runtime, save) = Open();

    private string file => folder.File("save.db");

    /// <summary>
    /// Read through the runtime on each use, so it follows a Reopen to the new store.
    /// </summary>
    private IKeyValueStore store => runtime.Store;

    public void Dispose()
    {
        // The runtime is closed while its save file still exists; the folder is removed after it.
        runtime.Dispose();
        folder.Dispose();
    }

    /// <summary>A fresh process: a new runtime over the same save file, with the authored defaults.</summary>
    private (Runtime, DataSaveSentinel) Open(Action<IKeyValueStore>? beforeCreation = null, Action<DataSaveSentinel>? authoring = null)
    {
        // A zero lock wait keeps tests with a held file from pausing, and the fixed seed keeps
        // random choices repeatable.
        var opened = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new SqliteKeyValueStore(file, lockWait: TimeSpan.Zero) });
        // Runs before the component exists, so values put in the store here are already present
        // when the component first reads it.
        beforeCreation?.Invoke(opened.Store);
        var sentinel = opened.CreateObject("DataSave").AddComponent<DataSaveSentinel>(s =>
        {
            s.currencies = [new("credits", 100)];
            s.equippedItems = [new("ape_head", "ape_head_basic"), new("ape_atlas", "ape_classic")];
            s.upgrades = [new("ape_head_basic", 0, 3), new("ape_head_scarred", -1, 3)];
            s.highs = [new("endless", 0), new("campaign1", -1)];
            // Runs after the defaults are set, so a test can add entries to the lists or replace
            // them.
            authoring?.Invoke(s);
        });
        return (opened, sentinel);
    }

    private void Reopen(Action<IKeyValueStore>? beforeCreation = null, Action<DataSaveSentinel>? authoring = null)
    {
        // The old runtime must let go of the file before the new one opens it.
        runtime.Dispose();
        (runtime, save) = Open(beforeCreation, authoring);
    }

    [Fact]
    public void AFreshStoreReadsTheAuthoredValuesAndZeroCounters()
    {
        Assert.Same(save, DataSaveSentinel.instance);
        Assert.Equal(100, save.currencyD["credits"].data);
        Assert.Equal("ape_head_basic", save.equippedD["ape_head"].data);
        Assert.Equal(-1, save.upgradesD["ape_head_scarred"].data);
        Assert.Equal(3, save.upgradesD["ape_head_scarred"].dataLimit);
        Assert.Equal(-1, save.highsD["campaign1"].data);
        Assert.Equal((0, 0, 0, false), (save.gamesPlayed, save.rated, save.playerLevel, save.tutorialPlayed));
        // The list and the dictionary share the same entry objects, so a change made through one
        // is visible through the other.
        Assert.Same(save.upgrades[1], save.upgradesD["ape_head_scarred"]);
    }

    /// <summary>
    /// Expected results: 100 - 30 = 70 credits, the scarred head goes from -1 to 0, and 1250.7 is
    /// cut to 1250. The atlas item is never touched and must still read its authored value.
    /// </summary>
    [Fact]
    public void EveryChangeIsWrittenThroughAndReadByTheNextProcess()
    {
        save.AddCurrency("credits", -30);
        save.EquipItem("ape_head", "ape_head_scarred");
        save.AddUpgrade("ape_head_scarred", 1);
        Assert.True(save.SetHigh("campaign1", 4));
        save.AddHigh("endless", 1250.7f);
        save.LevelUp();
        save.PlayTutorial();
        save.AddGame();

        Reopen();

        Assert.Equal(70, save.currencyD["credits"].data);
        Assert.Equal("ape_head_scarred", save.equippedD["ape_head"].data);
        Assert.Equal("ape_classic", save.equippedD["ape_atlas"].data);
        Assert.Equal(0, save.upgradesD["ape_head_scarred"].data);
        Assert.Equal(4, save.highsD["campaign1"].data);
        Assert.Equal(1250, save.highsD["endless"].data);
        Assert.Equal((1, 0, 1, true), (save.gamesPlayed, save.rated, save.playerLevel, save.tutorialPlayed));
    }

    [Theory]
    [InlineData(100, true, 0)]
    [InlineData(101, false, 100)]
    public void UseCurrencyNeedsABalanceOfAtLeastThePrice(int price, bool bought, int left)
    {
        // Set in memory without a save, the counter works as a probe: its key turns up in the
        // store only if UseCurrency saved. A refused purchase must leave the store alone.
        save.gamesPlayed = 3;   // only a save would write this

        Assert.Equal(bought, save.UseCurrency("credits", price));

        Assert.Equal(left, save.currencyD["credits"].data);
        Assert.Equal(bought, store.HasKey(DataSaveSentinel.GamesKey));
    }

    /// <summary>
    /// The comparison uses the offered float, and truncation comes afterwards. So 7.9 beats 7 and
    /// is taken although 7 is stored again, and -0.5 beats -1 and becomes 0. NaN is greater than
    /// nothing and is refused.
    /// </summary>
    [Theory]
    [InlineData(7, 7f, false, 7)]
    [InlineData(7, 7.9f, true, 7)]
    [InlineData(7, 6f, false, 7)]
    [InlineData(-1, -0.5f, true, 0)]
    [InlineData(7, float.NaN, false, 7)]
    public void SetHighTakesOnlyAStrictlyGreaterValueTruncated(int stored, float offered, bool taken, int result)
    {
        save.highsD["campaign1"].data = stored;
        // Saves first so the store holds 0 games, then raises the counter in memory. Reading 3
        // from the store later proves that SetHigh saved.
        save.SaveData();
        save.gamesPlayed = 3;

        Assert.Equal(taken, save.SetHigh("campaign1", offered));

        Assert.Equal(result, save.highsD["campaign1"].data);
        Assert.Equal(taken ? 3 : 0, store.GetInt(DataSaveSentinel.GamesKey));
    }

    /// <summary>
    /// The limit of 3 is tested before the amount is added, not after. Level 2 plus 2 therefore
    /// ends at 4, while level 3 does not move.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 0)]
    [InlineData(2, 1, 3)]
    [InlineData(3, 1, 3)]
    [InlineData(2, 2, 4)]
    public void AddUpgradeRaisesOnlyBelowTheLimitAndAlwaysSaves(int level, int amount, int expected)
    {
        var entry = save.upgradesD["ape_head_scarred"];
        entry.data = level;

        save.AddUpgrade("ape_head_scarred", amount);

        Assert.Equal(expected, entry.data);
        // The int.MinValue default makes a missing key fail the test, so the row where the level
        // does not change still proves a save.
        Assert.Equal(expected, store.GetInt("ape_head_scarred", int.MinValue));
    }

    /// <summary>
    /// The rating request is remembered in the store as rated = 1. That is why the seventh game,
    /// played after a restart, still answers false.
    /// </summary>
    [Fact]
    public void TheFifthGameAsksForARatingAndNoLaterOneDoes()
    {
        var answers = new List<bool>();
        for (int i = 0; i < 6; i++)
        {
            answers.Add(save.AddGame());
        }
        Reopen();

        Assert.Equal([false, false, false, false, true, false], answers);
        Assert.False(save.AddGame());
        Assert.Equal((7, 1), (save.gamesPlayed, save.rated));
    }

    /// <summary>
    /// Wiping clears the store and the counters, but the list entries keep their values, such as
    /// 100 + 400 = 500 credits. A save made after the wipe would write those values back.
    /// </summary>
    [Fact]
    public void WipeDataZeroesTheCountersButKeepsListValuesInMemoryUntilTheNextSave()
    {
        save.AddCurrency("credits", 400);
        save.AddUpgrade("ape_head_scarred", 1);
        save.EquipItem("ape_head", "ape_head_scarred");
        save.SetHigh("endless", 90);
        save.PlayTutorial();
        save.LevelUp();
        save.AddGame();

        save.WipeData();

        Assert.Equal((0, 0, 0, false), (save.gamesPlayed, save.rated, save.playerLevel, save.tutorialPlayed));
        Assert.Equal(500, save.currencyD["credits"].data);
        Assert.Equal(0, save.upgradesD["ape_head_scarred"].data);
        Assert.Equal("ape_head_scarred", save.equippedD["ape_head"].data);
        Assert.Equal(90, save.highsD["endless"].data);
        Assert.False(store.HasKey("credits"));

        // Nothing is saved between the wipe and this restart, so the authored 100 is read again.
        Reopen();
        Assert.Equal(100, save.currencyD["credits"].data);
        Assert.Equal(0, save.playerLevel);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void TutorialReadsPlayedOnlyForOne(int stored, bool played)
    {
        // The value is placed in the store before the component reads it, since the component
        // itself would not write a 2.
        Reopen(s => s.SetInt(DataSaveSentinel.TutorialKey, stored));
        Assert.Equal(played, save.tutorialPlayed);
    }

    /// <summary>
    /// The later scene brings its own copy with 1 credit. The balance of 100 + 5 = 105 shows that
    /// the first copy is the one kept and that the newcomer's values did not reach it.
    /// </summary>
    [Fact]
    public void ASecondCopyFromALaterSceneRemovesItsObjectAndTheFirstSurvivesTheLoad()
    {
        save.AddCurrency("credits", 5);
        runtime.RegisterScene("Entrance", r => r.CreateObject("DataSave").AddComponent<DataSaveSentinel>(s => s.currencies = [new("credits", 1)]));
        runtime.LoadScene("Entrance");
        runtime.Step(1f / 60);
        runtime.Step(1f / 60);

        Assert.Same(save, DataSaveSentinel.instance);
        Assert.False(save.sceneObject.isDestroyed);
        Assert.Single(runtime.FindComponents<DataSaveSentinel>());
        Assert.Equal(105, save.currencyD["credits"].data);
    }

    /// <summary>
    /// Entry numbers in the messages start at 1 and count the added entry: upgrades has two
    /// authored entries, so the clash is its third. The last case shows that the built-in counters
    /// claim their keys before the lists do.
    /// </summary>
    public static TheoryData<string, string> Collisions => new()
    {
        { "upgrades", "Save data key \"credits\" is used by currencies entry 1 and by upgrades entry 3; only the first is saved." },
        { "currencies", "Save data key \"credits\" is used by currencies entry 1 and by currencies entry 2; only the first is saved." },
        { "equippedItems", "Save data key \"credits\" is used by currencies entry 1 and by equippedItems entry 3; only the first is saved." },
        { "highs", "Save data key \"games\" is used by the counter \"games\" and by highs entry 3; only the first is saved." },
    };

    [Theory]
    [MemberData(nameof(Collisions))]
    public void ANameThatRepeatsAStoreKeyIsReportedAndNeverOverwritesTheFirstUsersValue(string list, string error)
    {
        void Collide(DataSaveSentinel s)
        {
            switch (list)
            {
                case "upgrades": s.upgrades.Add(new("credits", -1, 3)); break;
                case "currencies": s.currencies.Add(new("credits", 7)); break;
                case "equippedItems": s.equippedItems.Add(new("credits", "ape_head_basic")); break;
                default: s.highs.Add(new("games", 9)); break;
            }
        }
        // The clash is authored again on both openings, because a restart builds the lists from
        // scratch. The values are then changed and saved in between, which is when a second user
        // of the key could overwrite the first.
        Reopen(authoring: Collide);

        Assert.True(save.UseCurrency("credits", 30));
        save.AddGame();
        Reopen(authoring: Collide);

        Assert.Equal((70, 1), (save.currencyD["credits"].data, save.gamesPlayed));
        Assert.Same(save.currencies[0], save.currencyD["credits"]);
        // The log belongs to the runtime opened last, so this expects one error per start and none
        // from the saves.
        Assert.Equal([(LogLevel.Error, error)], runtime.Log.Lines);
    }

    /// <summary>
    /// Spending int.MinValue is adding 2147483648, which with 100 exceeds the int range and stops
    /// at int.MaxValue. Adding int.MinValue to 0 goes the other way and must read as 0.
    /// </summary>
    public static TheoryData<int, Action<DataSaveSentinel>, int> Overflows => new()
    {
        { int.MaxValue, s => s.AddCurrency("credits", 1), int.MaxValue },
        { int.MaxValue - 5, s => s.AddCurrency("credits", int.MaxValue), int.MaxValue },
        { 100, s => s.UseCurrency("credits", int.MinValue), int.MaxValue },
        { 0, s => s.AddCurrency("credits", int.MinValue), 0 },
    };

    [Theory]
    [MemberData(nameof(Overflows))]
    public void BalancesSaturateInsteadOfWrappingAndNeverReadBelowZero(int balance, Action<DataSaveSentinel> change, int expected)
    {
        save.currencyD["credits"].data = balance;
        save.SaveData();

        change(save);
        // The result is read after a restart, so the limits must hold for what was stored as well
        // as in memory.
        Reopen();

        Assert.Equal(expected, save.currencyD["credits"].data);
    }

    [Fact]
    public void ANegativeStoredBalanceReadsAsZeroWithAWarning()
    {
        Reopen(s => s.SetInt("credits", -50));

        Assert.Equal(0, save.currencyD["credits"].data);
        Assert.Equal([(LogLevel.Warning, "Saved balance \"credits\" is -50; it reads as 0.")], runtime.Log.Lines);
    }

    /// <summary>
    /// The first change lands at 101 and the second, to 151, meets the held file. It has to stay
    /// pending and be written later without another change to trigger it.
    /// </summary>
    [Fact]
    public void ASaveThatMeetsAHeldFileIsRetriedInRealTimeUntilItLands()
    {
        save.AddCurrency("credits", 1);
        using (new HeldSaveFile(file, exclusive: false))
        {
            save.AddCurrency("credits", 50);
            // Game time is stopped, so a retry timer that ran on scaled time would never come due.
            runtime.TimeScale = 0;
            runtime.Step(DataSaveSentinel.SaveRetrySeconds);
            // The retry came due while the file was still held, so the save is still waiting.
            Assert.Equal(SaveCondition.Waiting, store.condition);
        }
        runtime.Step(DataSaveSentinel.SaveRetrySeconds);

        Assert.Equal(SaveCondition.Saving, store.condition);
        // Closing the runtime lets a separate store check what is really on disk. A new runtime is
        // opened at the end so that Dispose has a live one to close.
        runtime.Dispose();
        using var reopened = new SqliteKeyValueStore(file);
        Assert.Equal(151, reopened.GetInt("credits"));
        (runtime, save) = Open();
    }
}
