/*
 * Checks the covered change from one scene to another: the overlay fades in, the scene is swapped
 * behind it, and the overlay fades out. Rig supplies two tiny scenes and an overlay with a
 * SceneChangeSentinel, and the tests step the runtime frame by frame while watching the active
 * scene and the overlay's alpha. The overlay has to outlive the scenes it covers, so the same
 * changer is read before and after a load.
 */
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class SceneChangeTests
{
    /// <summary>
    /// Scene A is loaded and stepped before the overlay is made, so every test starts from a
    /// settled scene with the changer idle.
    /// </summary>
    private static (Runtime runtime, SceneChangeSentinel changer) Rig(float shiftTime)
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        runtime.RegisterScene("A", rt => rt.CreateObject("inA"));
        runtime.RegisterScene("B", rt => rt.CreateObject("inB"));
        runtime.LoadScene("A");
        runtime.Step(0.011f);
        var overlay = runtime.CreateObject("Overlay");
        var changer = overlay.AddComponent<SceneChangeSentinel>(c =>
        {
            c.grp = overlay.AddComponent<CanvasGroup>();
            c.shiftScreen = overlay.AddComponent<Image>();
            c.shiftTime = shiftTime;
        });
        return (runtime, changer);
    }

    /// <summary>
    /// The counts are 0.5 / 0.01 + 1 and 1 / 0.01 + 1. Frames of 0.011 s would cover 0.5 s in 46,
    /// so the 51 shows that the fade advances by steps and not by elapsed time.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 51)]
    [InlineData(1f, 101)]
    public void EachHalfTakesItsStepsInSinglePrecision(float shiftTime, int steps)
    {
        var (runtime, changer) = Rig(shiftTime);
        changer.LoadScene("B");
        int frames = 0;
        // The limit of 1000 turns a change that never finishes into a failed count instead of an
        // endless loop.
        while (runtime.ActiveSceneName != "B" && frames < 1000)
        {
            runtime.Step(0.011f);
            frames++;
        }
        Assert.Equal(steps, frames);

        frames = 0;
        while (changer.grp!.alpha > 0 && frames < 1000)
        {
            runtime.Step(0.011f);
            frames++;
        }
        Assert.Equal(steps, frames);
    }

    [Fact]
    public void ThePreparationBeginsAsTheChangeStartsAndTheSceneLoadsOnlyOnceItIsDone()
    {
        var (runtime, changer) = Rig(0.1f);
        var prepared = new List<string>();
        // A task completed by hand plays a slow preparation, which lets the test choose the moment
        // it ends.
        var painting = new TaskCompletionSource();
        runtime.RegisterScenePreparation("B", _ =>
        {
            prepared.Add("B");
            return painting.Task;
        });
        // Registered only to show that the scene being left is not prepared: its name must stay
        // out of the list.
        runtime.RegisterScenePreparation("A", _ =>
        {
            prepared.Add("A");
            return Task.CompletedTask;
        });

        changer.LoadScene("B");
        Assert.Equal(["B"], prepared);
        // 30 frames are about 0.33 s, far more than the 0.1 s fade, so the overlay is fully opaque
        // and only the unfinished task holds back the load.
        for (int i = 0; i < 30; i++)
        {
            runtime.Step(0.011f);
        }
        Assert.Equal("A", runtime.ActiveSceneName);
        Assert.Equal(1, changer.grp!.alpha);

        painting.SetResult();
        runtime.Step(0.011f);
        runtime.Step(0.011f);
        Assert.Equal("B", runtime.ActiveSceneName);
    }

    [Fact]
    public void FadeRunsWhilePausedAndTheNewSceneRunsAtNormalSpeed()
    {
        var (runtime, changer) = Rig(0.1f);
        runtime.TimeScale = 0;
        changer.LoadScene("B");
        for (int i = 0; i < 30; i++)
        {
            runtime.Step(0.011f);
        }
        Assert.Equal("B", runtime.ActiveSceneName);
        Assert.Equal(1, runtime.TimeScale);
        Assert.Equal(0, changer.grp!.alpha);
        Assert.Same(changer, SceneChangeSentinel.instance);
    }

    [Fact]
    public void OverlayColourRunsFromStartToEndColourAndBack()
    {
        var (runtime, changer) = Rig(0.5f);
        changer.LoadScene("B");
        Assert.Equal(new Color(0, 0, 0, 1), changer.shiftScreen!.color);
        for (int i = 0; i < 25; i++)
        {
            runtime.Step(0.011f);
        }
        // After 25 of 51 steps both values are near one half, moving in opposite directions: the
        // colour's alpha falls from 1 while the group's rises from 0.
        Assert.InRange(changer.shiftScreen.color.a, 0.45f, 0.55f);
        Assert.InRange(changer.grp!.alpha, 0.45f, 0.55f);
    }

    /// <summary>
    /// The first changer stays the instance. The newcomer must take its whole object with it, or a
    /// second overlay would remain in the scene.
    /// </summary>
    [Fact]
    public void SecondCopyFromALaterLoadRemovesItsObject()
    {
        var (runtime, changer) = Rig(1f);
        runtime.RegisterScene("C", rt => rt.CreateObject("Overlay2").AddComponent<SceneChangeSentinel>());
        runtime.LoadScene("C");
        runtime.Step(0.011f);
        runtime.Step(0.011f);
        Assert.Same(changer, SceneChangeSentinel.instance);
        Assert.Null(runtime.FindObject("Overlay2"));
        Assert.NotNull(runtime.FindObject("Overlay"));
    }
}
