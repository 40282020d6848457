/*
 * Drives the real game process through random window sizes, moves, keys and clicks for a minute,
 * then judges a screenshot and the collected logs. Each round sends one batch of actions, then
 * checks whether the game has exited. A clean exit leads to a restart on the same data folder, and
 * any other exit fails the test. After the minute the window is brought to a known square size,
 * captured and compared pixel by pixel with the expected 16:9 area. The log of a process is
 * gathered before that process is disposed, so the final error check covers the whole run.
 */
using System.Diagnostics;
using System.Globalization;
using Colossaur.Desktop;
using SkiaSharp;
using Xunit.Abstractions;

namespace Colossaur.Tests;

/// <summary>
/// A minute of a player fighting the window: sizes from 1×1 to far past the screen, moves off every edge,
/// fullscreen on and off, keys and clicks as fast as they come. The game keeps running (a Quit the clicks find
/// is the player's choice: it is started again), logs no Error, and still draws its view 16:9 between bars.
/// </summary>
public class WindowAbuseTests(ITestOutputHelper output)
{
    private static readonly TimeSpan AbuseTime = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Extremes of ratio as well as size: 3000×400 and 400×3000 force wide side bars or tall top
    /// and bottom ones, and 7680×4320 is twice the 3840×2160 passed to the game process in each
    /// direction.
    /// </summary>
    private static readonly (int w, int h)[] Sizes =
        [(1, 1), (2, 1), (1, 300), (37, 21), (320, 240), (800, 800), (1280, 720), (1920, 1080), (3000, 400), (400, 3000), (3840, 2160), (7680, 4320)];

    /// <summary>
    /// The fullscreen toggles are left out of this list because AddAction sends them on a rarer
    /// branch of their own.
    /// </summary>
    private static readonly string[] Keys =
        ["Return", "Escape", "space", "Tab", "Up", "Down", "Left", "Right", "a", "d", "w", "s", "j", "k", "l", "u", "i", "o", "p", "1", "2", "3", "BackSpace"];

    [RealGameFact]
    public void A_minute_of_window_abuse_leaves_the_game_running_letterboxed_and_free_of_errors()
    {
        using var folder = new TempFolder();
        // The fixed seed repeats the same order of choices on each run, but how many of them fit
        // into the minute depends on the machine.
        var random = new Random(11);
        var log = new List<string>();
        int actions = 0;
        int restarts = 0;
        var game = Open(folder.path);
        try
        {
            var window = game.Window();
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < AbuseTime)
            {
                var batch = new List<string>();
                for (int i = 0; i < 8; i++)
                {
                    AddAction(batch, window, random);
                    actions++;
                }
                // The pause closes every batch and also keeps it from being empty when all eight
                // draws add nothing.
                batch.AddRange(["sleep", "0.05"]);
                try
                {
                    // A failed call is forgiven only if the game exits within ten seconds or the
                    // window id is no longer there. The second question is asked only when the
                    // first says no, and if both say no the exception goes on and fails the test.
                    game.XDoTool([.. batch]);
                }
                catch (InvalidOperationException) when (game.WaitForExit(10_000) || game.HasWindow(window) is false)
                {
                    // The window went with a Quit still closing the game, or came back under another id.
                    if (!game.hasExited)
                    {
                        // The process is still alive but its old id is gone, so later batches need
                        // the new one.
                        window = game.Window();
                    }
                }
                if (game.hasExited)
                {
                    // Only a clean exit, the title's Quit, is the player's doing; anything else is a crash.
                    Assert.True(game.Stop(), "the game did not close cleanly");
                    // Taken before the exit code is checked and before Dispose, since the next
                    // process starts with a log of its own.
                    log.AddRange(game.log);
                    Assert.True(game.exitCode == 0, $"the game died with exit code {game.exitCode}: {string.Join("\n", game.log.TakeLast(30))}");
                    game.Dispose();
                    restarts++;
                    // The same data folder is passed again, so the new process starts from
                    // whatever the last one saved there.
                    game = Open(folder.path);
                    window = game.Window();
                }
            }

            // The abuse can end at any size or in fullscreen. A 1000×1000 window must show bars:
            // 16:9 content is about 562 high, which leaves some 219 black rows above and below.
            SettleWindowed(game, window, 1000, 1000);
            var shot = Path.Combine(HostileSaveGameTests.ScreenshotFolder(), "window-abuse-1000x1000.png");
            game.Screenshot(shot, window);
            Assert.False(game.hasExited, "the game closed: " + string.Join("\n", game.log.TakeLast(30)));
            AssertLetterboxed(shot);
            // Stopping comes before the last log is read, so lines written while closing are
            // checked too.
            Assert.True(game.Stop(), "the game did not close when asked");
            log.AddRange(game.log);
        }
        finally
        {
            // The variable holds the latest process, as earlier ones were disposed at their
            // restart.
            game.Dispose();
        }
        // Warnings are only reported, each distinct line once; they do not fail the test.
        output.WriteLine($"{actions} actions over {AbuseTime.TotalSeconds:0} s, {restarts} restarts after Quit; warnings: " +
            string.Join(" | ", log.Where(l => l.StartsWith("[Warning]", StringComparison.Ordinal)).Distinct()));
        Assert.DoesNotContain(log, l => l.StartsWith("[Error]", StringComparison.Ordinal));
    }

    /// <summary>
    /// Returns only after the first frame has been logged, so neither the window lookup nor any
    /// input runs ahead of the title.
    /// </summary>
    private static GameProcess Open(string dataHome)
    {
        var game = GameProcess.Start(dataHome, "3840x2160x24");
        Assert.True(game.WaitForLine(GameProcess.FirstFrameLine), "the game did not draw its title: " + string.Join("\n", game.log));
        return game;
    }

    /// <summary>
    /// Appends the arguments of one action to the batch, which is later sent as a single command
    /// line.
    /// </summary>
    private static void AddAction(List<string> batch, string window, Random random)
    {
        // The invariant culture keeps the minus sign of a position such as -2000 plain, whatever
        // the locale of the machine.
        string N(int value) => value.ToString(CultureInfo.InvariantCulture);
        // Of ten equal draws, two resize, one moves, one may toggle fullscreen, three press a key,
        // one drags and two click.
        switch (random.Next(10))
        {
            case 0:
            case 1:
                var (w, h) = Sizes[random.Next(Sizes.Length)];
                batch.AddRange(["windowsize", window, N(w), N(h)]);
                break;
            case 2:
                batch.AddRange(["windowmove", window, N(random.Next(-2000, 4000)), N(random.Next(-2000, 3000))]);
                break;
            case 3:
                // One in four of a one in ten draw, so about one action in forty toggles
                // fullscreen. The other three add nothing, yet the caller still counts them as
                // actions.
                if (random.Next(4) == 0)
                {
                    batch.AddRange(["key", random.Next(2) == 0 ? "F11" : "alt+Return"]);
                }
                break;
            case 4:
            case 5:
            case 6:
                batch.AddRange(["key", Keys[random.Next(Keys.Length)]]);
                break;
            case 7:
                // A drag: the button goes down at one point and up at another, both within the
                // same batch.
                batch.AddRange(["mousemove", N(random.Next(0, 3840)), N(random.Next(0, 2160)), "mousedown", "1", "mousemove", N(random.Next(0, 3840)), N(random.Next(0, 2160)), "mouseup", "1"]);
                break;
            default:
                // The upper bound is exclusive, so this gives one to three clicks.
                batch.AddRange(["mousemove", N(random.Next(0, 1920)), N(random.Next(0, 1080)), "click", "--repeat", N(random.Next(1, 4)), "1"]);
                break;
        }
    }

    /// <summary>Out of fullscreen if a toggle left it there, then the given size at the screen's corner.</summary>
    private static void SettleWindowed(GameProcess game, string window, int width, int height)
    {
        // Each try asks for the size, waits a second and reads the geometry back. If the size did
        // not take, the window is assumed to be fullscreen, F11 toggles it and the next try asks
        // again. After three tries it returns without asserting, and the checks on the screenshot
        // decide.
        for (int tries = 0; tries < 3; tries++)
        {
            game.XDoTool("windowmove", window, "0", "0", "windowsize", window, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture), "sleep", "1");
            var geometry = game.XDoTool("getwindowgeometry", window);
            if (geometry.Contains($"{width}x{height}", StringComparison.Ordinal))
            {
                return;
            }
            game.XDoTool("key", "F11", "sleep", "1");
        }
    }

    /// <summary>Bars of black on the long side, the view between them: 16:9 and not empty.</summary>
    private static void AssertLetterboxed(string png)
    {
        using var bitmap = SKBitmap.Decode(png);
        // The expected area is worked out from the size of the screenshot itself, not from the
        // size that was asked for.
        var box = new Letterbox(bitmap.Width, bitmap.Height).content;
        // Cross-multiplied to allow for rounding: 1000×562 gives 9000 - 8992 = 8 and 1000×563
        // gives -8, which both pass, while 1000×561 gives 24 and fails.
        Assert.True(box.Width * 9 - box.Height * 16 is > -20 and < 20, $"content {box.Width}x{box.Height} is not 16:9");
        int barPixels = 0;
        int blackBars = 0;
        int lit = 0;
        int content = 0;
        // Every fourth pixel both ways is enough: 250 × 250 samples for a 1000×1000 shot.
        for (int y = 0; y < bitmap.Height; y += 4)
        {
            for (int x = 0; x < bitmap.Width; x += 4)
            {
                var c = bitmap.GetPixel(x, y);
                // Values up to 7 in each channel still count as black.
                bool black = c.Red < 8 && c.Green < 8 && c.Blue < 8;
                if (box.Contains(x, y))
                {
                    content++;
                    lit += black ? 0 : 1;
                }
                else if (x < box.Left - 2 || x > box.Right + 2 || y < box.Top - 2 || y > box.Bottom + 2)
                {
                    // Samples within two pixels of the content's edge count neither as bar nor as
                    // content, so a blended or rounded border cannot fail the test.
                    barPixels++;
                    blackBars += black ? 1 : 0;
                }
            }
        }
        Assert.True(barPixels > 0, "a square window has bars");
        // Every sampled bar pixel must be black, so one leftover from an earlier size is enough to
        // fail.
        Assert.Equal(barPixels, blackBars);
        Assert.True(lit > content / 2, $"only {lit} of {content} content pixels are drawn");
    }
}
