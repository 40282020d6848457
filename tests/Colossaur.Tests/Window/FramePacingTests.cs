/*
 * Covers how the host paces its frames and reacts to focus, at three levels. The first test reads
 * the rates that a real window takes from its settings, the second follows a loss of focus into
 * the paused fight, and the last runs FramePacer alone on a clock held in local variables. That
 * clock moves just when the test adds work or the pacer sleeps, so the waits can be worked out
 * exactly.
 */
using System.Diagnostics;
using Colossaur.Content;
using Colossaur.Desktop;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

[Collection(WindowCollection.Name)]
public class FramePacingTests
{
    /// <summary>
    /// Each row holds the settings, then the expected vsync, focused rate and unfocused rate.
    /// </summary>
    public static TheoryData<DisplaySettings, bool, int, int> Settings => new()
    {
        { DisplaySettings.Default, true, 60, 5 },
        { new DisplaySettings { vsync = false, frameRateCap = 144, unfocusedFrameRate = 10 }, false, 144, 10 },
        // No unfocused rate: the focused pace holds.
        { new DisplaySettings { frameRateCap = 30, unfocusedFrameRate = 0 }, true, 30, 30 },
    };

    [WindowTheory]
    [MemberData(nameof(Settings))]
    public void The_window_takes_vsync_and_frame_rates_from_its_display_settings(DisplaySettings display, bool vsync, int focused, int unfocused)
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        using var game = new ColossaurGame(runtime, new HostOptions { display = display });
        game.RunOneFrame();

        Assert.Equal(vsync, game.vsync);
        Assert.Equal(focused, game.frameRate);
        game.SetFocused(false);
        Assert.Equal(unfocused, game.frameRate);
        Assert.False(runtime.Input.hasFocus);
        game.SetFocused(true);
        Assert.Equal(focused, game.frameRate);
    }

    [WindowFact]
    public void Leaving_the_window_mid_fight_pauses_it_behind_the_pause_panel_until_the_player_resumes()
    {
        using var harness = new WindowHarness();
        GameContent.Register(harness.runtime);
        GameServices.Ensure(harness.runtime);
        harness.runtime.LoadScene(ArenaScene.Name);
        for (int i = 0; i < 10; i++)
        {
            harness.Frame();
        }
        // The panel is looked up once and kept, so its state can be read both hidden and shown.
        var panel = harness.runtime.FindComponents<GamePauseServant>()[0].pausePanel!;
        Assert.False(panel.activeSelf);

        harness.game.SetFocused(false);
        harness.Frame();
        Assert.True(panel.activeSelf);
        Assert.Equal(0, harness.runtime.TimeScale);

        // Getting the focus back must not resume the fight by itself; that takes the Escape press
        // below.
        harness.game.SetFocused(true);
        harness.Frame();
        Assert.True(panel.activeSelf);
        harness.runtime.Input.SetKey(Key.Escape, true);
        harness.Frame();
        Assert.False(panel.activeSelf);
        Assert.Equal(1, harness.runtime.TimeScale);
    }

    [Fact]
    public void Paced_frames_keep_their_deadlines_and_an_overrun_starts_the_count_afresh()
    {
        long frame = Stopwatch.Frequency / 60;
        long now = 0;
        long overshoot = 0;
        var sleeps = new List<long>();
        // Stands in for sleeping: the clock jumps by the wait asked for plus the overshoot, as if
        // the system had woken the thread late.
        var pacer = new FramePacer(DisplaySettings.Default, () => now, wait =>
        {
            long ticks = (long)(wait.TotalSeconds * Stopwatch.Frequency);
            sleeps.Add(ticks);
            now += ticks + overshoot;
        });

        pacer.WaitForNextFrame();
        now += frame / 4;
        overshoot = frame / 10;
        pacer.WaitForNextFrame();
        // A quarter of the frame went on work, so three quarters are slept: 12.5 of 16.7 ms. The
        // tolerance of a hundredth of a frame takes up the rounding between ticks and seconds.
        Assert.Equal(frame - frame / 4, sleeps[^1], frame / 100);

        // That sleep woke late: the next one is shorter by as much.
        overshoot = 0;
        now += frame / 4;
        pacer.WaitForNextFrame();
        Assert.Equal(frame - frame / 4 - frame / 10, sleeps[^1], frame / 100);

        // Three frames' worth of stall: the next frame starts at once and the pace resumes from there.
        int before = sleeps.Count;
        now += 3 * frame;
        pacer.WaitForNextFrame();
        Assert.Equal(before, sleeps.Count);
        pacer.WaitForNextFrame();
        Assert.Equal(frame, sleeps[^1], frame / 100);

        pacer.isFocused = false;
        pacer.WaitForNextFrame();
        // Out of focus the default rate is 5 frames a second, so with no work done the wait is a
        // fifth of a second.
        Assert.Equal(Stopwatch.Frequency / 5, sleeps[^1], frame / 100);
    }
}
