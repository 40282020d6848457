using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;
using Xunit.Abstractions;

namespace Colossaur.Tests;

/// <summary>
/// The built game started by a player on each damaged or hostile save that touches the file system: it opens,
/// logs one clear line, keeps what it could read, leaves the damaged file set aside, and a duel can be started
/// and fought from its menu; what it saved is there after it closes.
/// </summary>
public class HostileSaveGameTests(ITestOutputHelper output)
{
    public static TheoryData<string> FileCases() => new(HostileSaves.all.Where(c => c.touchesFiles).Select(c => c.name));

    [RealGameTheory]
    [MemberData(nameof(FileCases))]
    public void The_game_opens_on_the_save_and_a_duel_is_fought_from_its_menu(string name)
    {
        var hostile = HostileSaves.Named(name);
        if (!hostile.layable)
        {
            return;
        }
        using var folder = new TempFolder();
        var file = HostileSave.SaveFile(folder.path);
        var hold = hostile.lay(folder.path);
        byte[]? laid = File.Exists(file) ? File.ReadAllBytes(file) : null;
        hold ??= hostile.hold?.Invoke(file);
        List<string> problems;
        try
        {
            using var game = GameProcess.Start(folder.path);
            Assert.True(game.WaitForLine(GameProcess.FirstFrameLine), "the game did not draw its title: " + string.Join("\n", game.log));
            var window = game.Window();
            // Duel, the first fighter, up to Next, then the first opponent: the countdown, then a few blows.
            game.XDoTool("mousemove", "--window", window, "640", "700");
            // Each screen fades in before it takes keys: a player's pace, not a script's.
            game.XDoTool("key", "--delay", "1200", "Return", "Return", "Up", "Return", "Return");
            game.XDoTool("sleep", "5", "key", "--delay", "150", "j", "k", "j", "d", "d", "j", "l", "space", "j");
            game.Screenshot(Path.Combine(ScreenshotFolder(), $"hostile-save-{string.Join('-', name.Split(' ', '\''))}.png"));
            Assert.False(game.hasExited, "the game closed: " + string.Join("\n", game.log));
            if (hold != null)
            {
                // Another program lets go while the game runs: a save that waited lands at its next retry.
                hold.Dispose();
                hold = null;
                game.XDoTool("sleep", (DataSaveSentinel.SaveRetrySeconds + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
            Assert.True(game.Stop(), "the game did not close when asked");
            problems = game.log.Where(l => l.StartsWith("[Warning]", StringComparison.Ordinal) || l.StartsWith("[Error]", StringComparison.Ordinal)).ToList();
            output.WriteLine($"{name}: {string.Join(" | ", problems)}");
        }
        finally
        {
            hold?.Dispose();
        }

        var line = Assert.Single(problems);
        Assert.Contains(hostile.line, line);
        hostile.AssertSetAside(folder.path, laid);
        if (hostile.condition is SaveCondition.Saving or SaveCondition.Waiting)
        {
            // The fighter chosen in the menu and the fighter's outfit were saved, beside everything kept from before.
            using var reopened = new SqliteKeyValueStore(file);
            Assert.Equal(hostile.fighterChosen, reopened.GetString("fighter"));
            Assert.True(reopened.HasKey(FighterRegistry.all.First(f => f.name == hostile.fighterChosen).content.headSlot), "the game saved nothing");
            foreach (var (key, value) in hostile.keptInts)
            {
                Assert.Equal(value, reopened.GetInt(key));
            }
        }
        else if (laid != null)
        {
            Assert.Equal(laid, File.ReadAllBytes(file));
        }
    }

    internal static string ScreenshotFolder()
    {
        var folder = Environment.GetEnvironmentVariable("COLOSSAUR_SCREENSHOTS") ?? Path.Combine(Path.GetTempPath(), "colossaur-screenshots");
        Directory.CreateDirectory(folder);
        return folder;
    }
}
