/*
 * Checks the timed fades and the tab switching of menus on bare runtimes, without the game's
 * content or scenes. Each test builds its few objects by hand, sets the component's timings and
 * steps the runtime with a chosen frame length, reading alphas between steps. Some tests set
 * TimeScale to 0 to show that the fade follows real time, as it must in a paused game. The frame
 * lengths are tied to the configured times, so changing one means working out the expected values
 * again.
 */
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class MenuSequenceTests
{
    private static Runtime NewRuntime() =>
        new(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });

    /// <summary>
    /// Builds a menu with a single fade. The alpha starts at 0.9, a value no fade here produces, so
    /// a test can tell that Open reset it to 0.
    /// </summary>
    private static (MenuSequenceDisplayer displayer, CanvasGroup group) Displayer(Runtime runtime, float time, float fadeStep)
    {
        var obj = runtime.CreateObject("menu");
        var group = obj.AddComponent<CanvasGroup>();
        group.alpha = 0.9f;
        var displayer = obj.AddComponent<MenuSequenceDisplayer>(d =>
        {
            d.fadeStep = fadeStep;
            d.sequences.Add(new MenuSequence { cGroups = { group }, time = time, startNext = 0.1f });
        });
        return (displayer, group);
    }

    /// <summary>
    /// Each step adds fadeStep / time = 0.25 / 1. The step that would bring the alpha to 1 is not
    /// applied, so it rests at 0.75 for the remaining frames.
    /// </summary>
    [Fact]
    public void StepAppliesItsAlphasOnRealTimeAndStopsShortOfTheEnd()
    {
        var runtime = NewRuntime();
        var (displayer, group) = Displayer(runtime, time: 1, fadeStep: 0.25f);
        runtime.TimeScale = 0;
        displayer.Open();
        var seen = new List<float> { group.alpha };
        for (int i = 0; i < 6; i++)
        {
            runtime.Step(0.25f);
            seen.Add(group.alpha);
        }
        // Exact comparison works because quarters have exact binary values.
        Assert.Equal(new[] { 0f, 0.25f, 0.5f, 0.75f, 0.75f, 0.75f, 0.75f }, seen);
    }

    /// <summary>
    /// With a time of 0 there is no fade to walk through: the group stays at the 0 that Open gave
    /// it and never jumps to visible.
    /// </summary>
    [Fact]
    public void ZeroTimeStepAppliesNothingAndOpenLeavesTheStartAlpha()
    {
        var runtime = NewRuntime();
        var (displayer, group) = Displayer(runtime, time: 0, fadeStep: 0.25f);
        displayer.Open();
        runtime.Step(0.3f);
        Assert.Equal(0, group.alpha);
        Assert.Equal(0, displayer.sequences[0].currentAlpha);
    }

    [Fact]
    public void StepsStartOneAfterAnotherAndCloseWalksTheSameOrder()
    {
        var runtime = NewRuntime();
        var obj = runtime.CreateObject("menu");
        var first = runtime.CreateObject("a", obj).AddComponent<CanvasGroup>();
        var second = runtime.CreateObject("b", obj).AddComponent<CanvasGroup>();
        var displayer = obj.AddComponent<MenuSequenceDisplayer>(d =>
        {
            d.fadeStep = 0.1f;
            d.sequences.Add(new MenuSequence { cGroups = { first }, time = 0.2f, startNext = 0.5f });
            d.sequences.Add(new MenuSequence { cGroups = { second }, time = 0.2f, startNext = 0.5f });
        });
        displayer.Open();
        // One frame of 0.1 s is inside the first sequence's 0.5 s lead, so the second has not
        // begun.
        runtime.Step(0.1f);
        Assert.True(first.alpha > 0);
        Assert.Equal(0, second.alpha);

        for (int i = 0; i < 10; i++)
        {
            runtime.Step(0.1f);
        }
        Assert.True(second.alpha > 0);

        displayer.Close();
        runtime.Step(0.1f);
        Assert.True(first.alpha < 1);
        // The second group had come to rest at 0.5, since 0.1 / 0.2 makes steps of one half and
        // the last is left out. It still stands there because closing begins with the first group
        // and the second waits its turn.
        Assert.Equal(0.5f, second.alpha, 3);
    }

    [Fact]
    public void AutoFaderWaitsThenFadesInFiftyOneStepsAndEndsAtZero()
    {
        var runtime = NewRuntime();
        var obj = runtime.CreateObject("toast");
        var group = obj.AddComponent<CanvasGroup>();
        group.alpha = 0.7f;
        obj.AddComponent<AutoFader>(f =>
        {
            f.grp = group;
            f.waitTime = 2;
            f.dissapearTime = 0.5f;
        });
        runtime.TimeScale = 0;
        var written = new List<float> { group.alpha };
        float firstChangeAt = -1;
        // 400 frames of 0.011 s make 4.4 s, well beyond the 2 s wait and the fade after it.
        for (int i = 0; i < 400; i++)
        {
            runtime.Step(0.011f);
            // Only changes are recorded, so the list's length counts the values written and not
            // the frames.
            if (written[^1] != group.alpha)
            {
                if (firstChangeAt < 0)
                {
                    firstChangeAt = runtime.Time.unscaledTime;
                }
                written.Add(group.alpha);
            }
        }
        Assert.True(firstChangeAt >= 2f);
        Assert.Equal(1f, written[1]);
        Assert.Equal(0f, written[^1]);
        // 53 values: the initial 0.7, fifty-one fading ones that begin at 1, and the closing 0.
        Assert.Equal(1 + 51 + 1, written.Count);
    }

    [Fact]
    public void SwitchTabShowsOnlyThatPanelAndMarksItsTab()
    {
        var runtime = NewRuntime();
        var switcher = runtime.CreateObject("tabs").AddComponent<TabSwitcher>();
        // The three lists are matched by index, so tab, line and panel of one page must be added
        // in the same round.
        for (int i = 0; i < 3; i++)
        {
            switcher.tabs.Add(runtime.CreateObject($"tab{i}").AddComponent<Image>());
            switcher.tabLines.Add(runtime.CreateObject($"line{i}").AddComponent<Image>());
            switcher.panels.Add(runtime.CreateObject($"panel{i}"));
        }
        switcher.SwitchTab(1);
        Assert.Equal(new[] { false, true, false }, switcher.panels.Select(p => p.activeSelf));
        Assert.Equal(new[] { false, true, false }, switcher.tabLines.Select(l => l.sceneObject.activeSelf));
        Assert.Equal(switcher.activeColor, switcher.tabs[1].color);
        Assert.Equal(switcher.inactiveColor, switcher.tabs[0].color);
    }
}
