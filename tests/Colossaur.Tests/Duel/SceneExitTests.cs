/*
 * Drives the real entrance and arena scenes with simulated clicks and key presses, and counts how
 * often each scene is built. The constructor wraps both builders in counters, so a double click or
 * a late button that loads a scene again shows up as a count of 2. xUnit creates a new instance
 * for each test case, so the runtime and the counts start fresh.
 */
using Colossaur.Content;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class SceneExitTests
{
    private const float Frame = 1f / 60;

    private readonly Runtime runtime = new(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
    private readonly Dictionary<string, int> loads = new();

    public SceneExitTests()
    {
        // Content is registered first and the counting builders after it under the scene names,
        // because the counts are only right if the runtime builds through the wrappers.
        GameContent.Register(runtime);
        Count("Entrance", EntranceScene.Build);
        Count(ArenaScene.Name, ArenaScene.Build);
    }

    private void Count(string scene, Action<Runtime> build)
    {
        // The entry must exist before the builder increments it, and a scene that is never loaded
        // then reads as 0.
        loads[scene] = 0;
        runtime.RegisterScene(scene, rt =>
        {
            loads[scene]++;
            build(rt);
        });
    }

    private void Steps(float seconds)
    {
        for (float t = 0; t < seconds; t += Frame)
        {
            runtime.Step(Frame);
        }
    }

    /// <summary>A press and release on the middle of the named object, as a mouse gives it.</summary>
    private void ClickOn(string name)
    {
        // Press and release each get a step of their own, so the runtime sees two pointer states.
        // The lookup is dereferenced, so the click fails with an exception if the object is gone.
        var centre = runtime.FindObject(name)!.GetComponent<RectTransform>()!.canvasRect.center;
        runtime.Input.SetPointer(centre, true);
        runtime.Step(Frame);
        runtime.Input.SetPointer(centre, false);
        runtime.Step(Frame);
    }

    [Fact]
    public void ADoubleClickOnFightLoadsTheArenaOnce()
    {
        runtime.LoadScene("Entrance");
        Steps(0.5f);

        ClickOn("Duel Button");
        ClickOn("Choose Gorgo");
        ClickOn("NEXT");
        ClickOn("Choose Rex");
        ClickOn("Choose Rex");
        Steps(3);

        Assert.Equal(ArenaScene.Name, runtime.ActiveSceneName);
        Assert.Equal(1, loads[ArenaScene.Name]);
    }

    [Fact]
    public void OnceTheMainMenuIsChosenNoButtonOfThePausePanelAnswers()
    {
        runtime.LoadScene(ArenaScene.Name);
        Steps(1);
        PressEscape();

        ClickOn("MainMenu");
        ClickOn("MainMenu");
        ClickOn("Restart");
        ClickOn("Resume");
        Steps(3);

        Assert.Equal("Entrance", runtime.ActiveSceneName);
        Assert.Equal(1, loads["Entrance"]);
        // The first load is the only one allowed: had Restart still answered, this would be 2.
        Assert.Equal(1, loads[ArenaScene.Name]);
        Assert.Equal(1, runtime.TimeScale);
    }

    [Theory]
    [InlineData("MainMenu")]
    [InlineData("Restart")]
    public void OnceAnExitIsChosenEscapeLeavesTheFightPaused(string exit)
    {
        runtime.LoadScene(ArenaScene.Name);
        Steps(1);
        PressEscape();
        ClickOn(exit);

        PressEscape();

        // An Escape that still resumed the fight would have set the time scale back to 1 and
        // hidden the panel.
        Assert.Equal(0, runtime.TimeScale);
        Assert.True(runtime.FindObject("PausePanel")!.activeSelf);
    }

    private void PressEscape()
    {
        runtime.Input.SetKey(Key.Escape, true);
        runtime.Step(Frame);
        runtime.Input.SetKey(Key.Escape, false);
        runtime.Step(Frame);
    }
}
