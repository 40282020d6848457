using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;
using Xunit.Abstractions;

namespace Colossaur.Tests;

/// <summary>
/// The game started on each damaged or hostile save: it logs one clear line, keeps what could be read, sets a
/// damaged file aside rather than deleting it, and plays a duel whose result is kept as far as the file allows.
/// </summary>
public class HostileSaveTests(ITestOutputHelper output)
{
    // Past the earlier session's best, so the win is saved.
    private const int WonStage = 3;

    public static TheoryData<string> Cases() => new(HostileSaves.all.Select(c => c.name));

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_starts_on_a_damaged_or_hostile_save_keeps_what_it_can_and_plays_a_duel(string name)
    {
        var hostile = HostileSaves.Named(name);
        if (!hostile.layable)
        {
            return;
        }
        using var folder = new TempFolder();
        var file = HostileSave.SaveFile(folder.path);
        var lines = new List<(LogLevel level, string text)>();
        byte[]? laid;
        var hold = hostile.lay(folder.path);
        try
        {
            laid = File.Exists(file) ? File.ReadAllBytes(file) : null;
            hold ??= hostile.hold?.Invoke(file);
            var store = new SqliteKeyValueStore(file, lockWait: TimeSpan.Zero);
            using var runtime = new Runtime(new RuntimeOptions
            {
                Random = new SeededRandom(1),
                Store = store,
                LogSink = (level, text) => lines.Add((level, text)),
            });
            store.log = runtime.Log.Write;
            GameContent.Register(runtime);
            GameServices.Ensure(runtime);
            runtime.LoadScene(SceneNames.Entrance);
            Steps(runtime, 0.5f);

            AssertKept(hostile, DataSaveSentinel.instance!);
            hostile.AssertSetAside(folder.path, laid);

            WinStage(runtime);

            Assert.Equal(BestAfterWin(hostile), DataSaveSentinel.instance!.highsD["campaign1"].data);
            Assert.Equal(hostile.condition, store.condition);
            var problems = lines.Where(l => l.level != LogLevel.Info).ToList();
            output.WriteLine($"{name}: {string.Join(" | ", problems.Select(l => $"{l.level}: {Clip(l.text)}"))}");
            // Numbers the game can hold, however large, are played with as they are: nothing to report.
            var line = hostile.line.Length == 0 ? default : Assert.Single(problems);
            Assert.Equal(hostile.line.Length == 0 ? 0 : 1, problems.Count);
            Assert.Contains(hostile.line, line.text ?? "");
            Assert.True((line.text ?? "").Length < 400, "the line is too long to read: " + line.text?.Length);
            // Another program letting go of the file before the game closes: what waited is saved then.
            hold?.Dispose();
            hold = null;
            Steps(runtime, DataSaveSentinel.SaveRetrySeconds + 1);
            Assert.DoesNotContain(lines, l => l.level == LogLevel.Error && l != line);
        }
        finally
        {
            hold?.Dispose();
        }
        if (hostile.condition is SaveCondition.Saving or SaveCondition.Waiting)
        {
            using var reopened = new SqliteKeyValueStore(file);
            Assert.Equal(SaveCondition.Saving, reopened.condition);
            Assert.Equal(BestAfterWin(hostile), reopened.GetInt("campaign1"));
            foreach (var (key, value) in hostile.keptStrings)
            {
                Assert.Equal(value, reopened.GetString(key));
            }
        }
        else if (laid != null)
        {
            Assert.Equal(laid, File.ReadAllBytes(file));
        }
    }

    private static int BestAfterWin(HostileSave hostile) => Math.Max(WonStage, hostile.keptInts.GetValueOrDefault("campaign1", -1));

    private static void AssertKept(HostileSave hostile, DataSaveSentinel save)
    {
        var fresh = new Dictionary<string, int> { ["credits"] = SaveDefaults.StartingCredits, ["games"] = 0, ["campaign1"] = -1 };
        Assert.Equal(hostile.keptInts.GetValueOrDefault("credits", fresh["credits"]), save.currencyD["credits"].data);
        Assert.Equal(hostile.keptInts.GetValueOrDefault("games", fresh["games"]), save.gamesPlayed);
        Assert.Equal(hostile.keptInts.GetValueOrDefault("campaign1", fresh["campaign1"]), save.highsD["campaign1"].data);
        foreach (var (key, value) in hostile.keptStrings)
        {
            if (save.equippedD.TryGetValue(key, out var worn))
            {
                Assert.Equal(value, worn.data);
            }
        }
    }

    /// <summary>A ladder stage, fought from the countdown to the opponent's fall and the result screen.</summary>
    private static void WinStage(Runtime runtime)
    {
        var battle = BattleSentinel.instance!;
        battle.campaignMode = true;
        battle.selectedStage = WonStage;
        SceneChangeSentinel.Change(runtime, SceneNames.Arena);
        Steps(runtime, 5);
        Assert.Equal(SceneNames.Arena, runtime.ActiveSceneName);
        var opponent = FighterGameMaster.instance!.enemyFighter!.GetComponent<UnitBase>()!;
        opponent.Die();
        Steps(runtime, 6);
        Assert.True(runtime.FindObject("GameOver")?.activeInHierarchy, "no result screen");
    }

    private static void Steps(Runtime runtime, float seconds)
    {
        for (float t = 0; t < seconds; t += 1f / 60)
        {
            runtime.Step(1f / 60);
        }
    }

    private static string Clip(string text) => text.Length > 200 ? text[..200] + "…" : text;
}
