/*
 * Plays the real tutorial scene from start to finish with simulated key presses and button clicks,
 * stepping the runtime frame by frame at 60 frames a second. Visit builds a runtime with the full
 * game content and a memory store, loads a scene and offers the moves a player has: wait, hold a
 * key, wait for the next prompt, click. The tests use it to walk through the lessons, check what
 * each one does to the world, pause between them, and follow the ways into and out of the
 * tutorial.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class TutorialSceneTests
{
    private const float Frame = 1f / 60;

    /// <summary>
    /// In the order the zones are met; a zone's object name is "Tutorial Zone " followed by its
    /// heading.
    /// </summary>
    private static readonly string[] Headings = ["WALK", "JUMP", "STRIKE", "BEAM", "YOUR DISPLAY", "SIZE-UP", "READY!"];

    private sealed class Visit
    {
        public readonly Runtime runtime;
        public readonly MemoryKeyValueStore store;

        public Visit(string scene = TutorialScene.Name, bool played = false)
        {
            store = new MemoryKeyValueStore();
            // Has to be in the store before the scene loads, so that the game starts up already
            // knowing the tutorial was played.
            if (played)
            {
                store.SetInt(DataSaveSentinel.TutorialKey, 1);
            }
            runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(3), Store = store });
            GameContent.Register(runtime);
            GameServices.Ensure(runtime);
            runtime.LoadScene(scene);
            runtime.Step(Frame);
        }

        public TutorialTrigger? step => TutorialMaster.instance?.shownStep;

        public SceneObject titan => runtime.FindObject(RunnerNames.Player)!;

        public void Seconds(float seconds)
        {
            // Rounded to whole frames, so that float error cannot drop one: 0.3 seconds is 18
            // frames and 3 seconds is 180.
            for (int i = 0; i < MathF.Round(seconds / Frame); i++)
            {
                runtime.Step(Frame);
            }
        }

        /// <summary>
        /// The key is down for at least one frame and then up for one, so a hold of 0 is a tap of
        /// two frames in all, and a hold of 3 seconds keeps the key down for 181.
        /// </summary>
        public void Hold(Key key, float seconds)
        {
            runtime.Input.SetKey(key, true);
            runtime.Step(Frame);
            Seconds(seconds);
            runtime.Input.SetKey(key, false);
            runtime.Step(Frame);
        }

        /// <summary>Runs until a step shows or the tutorial has gone, at most a minute.</summary>
        public TutorialTrigger? NextStep()
        {
            // Looks before it steps, so a prompt already showing is returned without time passing.
            // It gives null after 3600 frames, or as soon as another scene is active.
            for (int i = 0; i < 3600 && runtime.ActiveSceneName == TutorialScene.Name; i++)
            {
                if (step is { } shown)
                {
                    return shown;
                }
                runtime.Step(Frame);
            }
            return null;
        }

        public void Click(string button)
        {
            runtime.FindObject(button)!.GetComponent<Button>()!.Click();
            // Leaves time for a scene change set off by the click to finish before the caller
            // looks at the active scene.
            Seconds(3);
        }
    }

    [Fact]
    public void APlayerWhoDoesWhatEachPromptSaysWalksThroughEveryLessonIntoTheRun()
    {
        var visit = new Visit();
        var seen = new List<string>();

        var walk = visit.NextStep()!;
        seen.Add(walk.name);
        Assert.Equal(0, visit.runtime.TimeScale);
        Assert.Contains("D to press on", walk.displayText);
        visit.Hold(Key.Enter, 0);
        // Not taught yet: the jump key does nothing.
        visit.Hold(Key.W, 0.3f);
        Assert.InRange(visit.titan.transform.position.Y, -0.1f, 0.1f);

        // The keys for lessons two to six in order: jump, strike, beam held for 3 seconds, then
        // two that are only read and closed with Enter.
        foreach (var (key, hold) in new[] { (Key.W, 0f), (Key.P, 0f), (Key.O, 3f), (Key.Enter, 0f), (Key.Enter, 0f) })
        {
            var step = visit.NextStep()!;
            seen.Add(step.name);
            Assert.Equal(0, visit.runtime.TimeScale);
            if (key != Key.Enter)
            {
                // A prompt that says "Hold O" is turned into "Press O", so one check serves both
                // wordings.
                Assert.Contains($"Press {key}", step.displayText.Replace("Hold", "Press", StringComparison.Ordinal));
            }
            visit.Hold(key, hold);
            Assert.Null(visit.step);
        }
        // The seventh step needs no key: waiting is enough for it to load the run.
        var last = visit.NextStep()!;
        seen.Add(last.name);
        visit.Seconds(3);

        Assert.Equal(Headings.Select(h => "Tutorial Zone " + h), seen);
        Assert.Equal(EndlessScene.Name, visit.runtime.ActiveSceneName);
        Assert.Equal(1, visit.store.GetInt(DataSaveSentinel.TutorialKey));
        Assert.DoesNotContain(visit.runtime.Log.Lines, l => l.level == LogLevel.Error);
    }

    [Fact]
    public void EachLessonDoesWhatItSaysTheStumpIsClearedTheHutSmashedTheSoldiersBurntAndMagmaGrows()
    {
        var visit = new Visit();
        var master = GameMaster.instance!;
        var hut = visit.runtime.FindObject("Swamp Hut")!.GetComponent<UnitBase>()!;
        // Enter closes the first prompt and no walking key is held anywhere in this test, so the
        // titan has to cover the course by itself.
        foreach (var (key, hold) in new[] { (Key.Enter, 0f), (Key.W, 0f), (Key.P, 0f), (Key.O, 3f), (Key.Enter, 0f) })
        {
            visit.NextStep();
            visit.Hold(key, hold);
        }
        Assert.True(visit.titan.transform.position.X > TutorialScene.StumpX);
        Assert.True(hut.isDead);
        Assert.True(master.totalKills >= TutorialScene.SoldierXs.Length, $"{master.totalKills} kills");

        visit.NextStep();
        // The size is read while the prompt is up and again 2 seconds after it closes, so the
        // growth from 1 to 1.4 belongs to this lesson.
        Assert.Equal(1, visit.titan.transform.localScale.X);
        visit.Hold(Key.Enter, 2);
        Assert.Equal(1.4f, visit.titan.transform.localScale.X, 0.01f);
        Assert.True(master.score > SizeUpgrader.thresholds[0]);
    }

    [Fact]
    public void EscapePausesBetweenStepsOnlyAndResumingNeverRunsTimeUnderAPrompt()
    {
        var visit = new Visit();
        var pause = visit.runtime.FindObject("Tutorial Canvas")!.FindDeep("PausePanel")!;
        visit.NextStep();

        // A prompt has already stopped time, so Escape must neither open the panel nor remove the
        // prompt.
        visit.Hold(Key.Escape, 0);
        Assert.False(pause.activeSelf);
        Assert.Equal(0, visit.runtime.TimeScale);
        Assert.NotNull(visit.step);

        visit.Hold(Key.Enter, 0.5f);
        visit.Hold(Key.Escape, 0);
        Assert.True(pause.activeSelf);
        Assert.Equal(0, visit.runtime.TimeScale);
        visit.Hold(Key.Escape, 0);
        Assert.False(pause.activeSelf);
        Assert.Equal(1, visit.runtime.TimeScale);

        // Skip is clicked while the pause holds time at 0, so the change to the run must not
        // depend on game time.
        visit.Hold(Key.Escape, 0);
        visit.Click("Skip");
        Assert.Equal(EndlessScene.Name, visit.runtime.ActiveSceneName);
    }

    [Theory]
    [InlineData(false, TutorialScene.Name)]
    [InlineData(true, EndlessScene.Name)]
    public void AFirstRunFromTheLevelSelectGoesThroughTheTutorial(bool played, string reached)
    {
        var visit = new Visit(SceneNames.Entrance, played);
        visit.Click("Runner Button");
        visit.Click("Endless");
        Assert.Equal(reached, visit.runtime.ActiveSceneName);
    }

    [Fact]
    public void TheMenuOffersTheTutorialToAPlayerWhoHasPlayedIt()
    {
        var visit = new Visit(SceneNames.Entrance, played: true);
        visit.Click("Tutorial Button");
        Assert.Equal(TutorialScene.Name, visit.runtime.ActiveSceneName);
    }

    [Fact]
    public void AStageChosenBeforeTheTutorialIsTheOneTheRunAfterItPlays()
    {
        var visit = new Visit(SceneNames.Entrance);
        var campaign = CampaignSentinel.instance!;
        campaign.SetArea(Area.Mountain);
        campaign.SetCampaignStage(1);
        // Loaded directly, past the menu, so the stage chosen above has to survive this load and
        // the one into the run.
        visit.runtime.LoadScene(TutorialScene.Name);
        visit.Seconds(0.5f);

        TutorialMaster.instance!.EndTutorial();
        visit.Seconds(3);

        Assert.Equal(EndlessScene.Name, visit.runtime.ActiveSceneName);
        Assert.Equal(Area.Mountain, campaign.currentArea);
        Assert.True(GameMaster.instance!.campaignMode);
    }
}
