/*
 * Drives the settings screen by clicks and keys and checks what reaches the store, the audio and
 * the next start. Start boots a runtime on a given store as far as the title scene, so two calls
 * with one store stand for quitting and starting again. PlayerSettingsSentinel.For gives the
 * settings a runtime has loaded, and PlayerSettings holds the keys, the defaults and the order of
 * the frame caps.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>The settings screen stores each choice, the next start reads it back and applies it, and bad values fall back.</summary>
public class SettingsScreenTests
{
    private static Runtime Start(IKeyValueStore store)
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = store });
        GameContent.Register(runtime);
        runtime.LoadScene(SceneNames.Entrance);
        runtime.Step(GameRig.Frame);
        return runtime;
    }

    /// <summary>
    /// Takes the first button at or below the named object, so the path may name a button or the
    /// row that holds it. A missing name throws and fails the test.
    /// </summary>
    private static void Click(SceneObject screen, string path) => screen.FindDeep(path)!.GetComponentInChildren<Button>()!.Click();

    [Fact]
    public void EveryChoiceIsStoredReadBackAtTheNextStartAndApplied()
    {
        var store = new MemoryKeyValueStore();
        // The first runtime is disposed before the second starts, so the store is the only thing
        // the two share.
        using (var runtime = Start(store))
        {
            var screen = SettingsScreen.Open(runtime);
            runtime.Step(GameRig.Frame);
            // The sliders' buttons have the same names, so the search starts from the slider's own
            // row and not from the screen.
            Click(screen.FindDeep("Master volume Slider")!, "Minus");
            Click(screen.FindDeep("Music volume Slider")!, "Minus");
            Click(screen.FindDeep("Music volume Slider")!, "Minus");
            Click(screen.FindDeep("Effects volume Slider")!, "Plus");
            // Each row is clicked once, which flips the on/off settings and moves the frame cap
            // one choice on, from 60 to 120.
            foreach (var toggle in new[] { "Display", "Vsync", "Frame cap", "Screen shake", "Hit-stop" })
            {
                Click(screen, toggle + " Toggle");
            }
            // Heard at once, without a restart.
            Assert.Equal(0.9f, runtime.Audio.masterVolume, 3);
            Assert.Equal(0.6f, runtime.Audio.musicVolume, 3);
            Assert.Equal("OFF", screen.FindDeep("Hit-stop Toggle")!.FindDeep("Caption")!.GetComponent<Label>()!.text);
        }

        using var next = Start(store);
        var loaded = PlayerSettingsSentinel.For(next);
        // Starting from the defaults means that a setting not listed here must have stayed as it
        // was. Volumes are stored as whole percents and heard as fractions: 90 here is 0.9 in the
        // audio.
        Assert.Equal(PlayerSettings.Default with
        {
            masterVolume = 90,
            musicVolume = 60,
            effectsVolume = 100,
            fullscreen = true,
            vsync = false,
            frameCap = 120,
            screenShake = false,
            hitStop = false,
        }, loaded);
        Assert.Equal(0.9f, next.Audio.masterVolume, 3);
        Assert.Equal(0.6f, next.Audio.musicVolume, 3);
        Assert.Equal(new DisplaySettings { vsync = false, frameRateCap = 120 }, loaded.display);
        // The fight's feel reads the same keys.
        Assert.False(FeelSettings.IsOn(next.Store, FeelSettings.ScreenShakeKey));
        Assert.False(FeelSettings.IsOn(next.Store, FeelSettings.HitStopKey));
        // Every value the screen writes must be one the loader accepts, or the start would warn.
        Assert.DoesNotContain(next.Log.Lines, l => l.level == LogLevel.Warning);
    }

    [Fact]
    public void TheFrameCapCyclesThroughItsChoicesBackToTheStart()
    {
        var seen = new List<int>();
        int cap = PlayerSettings.Default.frameCap;
        // Four steps from the default of 60 pass 120, 0 and 30 and come back to 60, so each choice
        // can be reached by clicking on.
        for (int i = 0; i < 4; i++)
        {
            cap = PlayerSettings.NextFrameCap(cap);
            seen.Add(cap);
        }
        Assert.Equal([120, 0, 30, 60], seen);
    }

    [Fact]
    public void DamagedOrUnknownValuesFallBackToTheirDefaultsWithOneLineEach()
    {
        var store = new MemoryKeyValueStore();
        // Four kinds of bad value: a number out of range, text in place of a number, a cap that is
        // not among the choices and a flag that is neither on nor off. The effects volume of 40 is
        // valid and must survive beside them.
        store.SetInt(PlayerSettings.MasterVolumeKey, 250);
        store.SetString(PlayerSettings.MusicVolumeKey, "loud");
        store.SetInt(PlayerSettings.FrameCapKey, 77);
        store.SetInt(PlayerSettings.VsyncKey, -3);
        store.SetInt(PlayerSettings.EffectsVolumeKey, 40);

        using var runtime = Start(store);
        var loaded = PlayerSettingsSentinel.For(runtime);

        // The volume of 250 becomes the default and is not cut down to the nearest limit.
        Assert.Equal(PlayerSettings.Default with { effectsVolume = 40 }, loaded);
        var warnings = runtime.Log.Lines.Where(l => l.level == LogLevel.Warning).Select(l => l.text).ToList();
        Assert.Equal(4, warnings.Count);
        Assert.Contains("Setting 'frame_cap' has a damaged or unknown value; using the default 60.", warnings);
        Assert.Contains(warnings, w => w.Contains("'music_volume'", StringComparison.Ordinal));
    }

    [Fact]
    public void BackClosesTheScreenAndTheTitleKeepsItsFocus()
    {
        using var runtime = Start(new MemoryKeyValueStore());
        runtime.Step(GameRig.Frame);
        // The focus is noted before the screen opens, since closing it has to hand the focus back
        // to this same element.
        var before = runtime.UI.navigator.focused;
        Assert.NotNull(before);
        SettingsScreen.Open(runtime);
        runtime.Step(GameRig.Frame);
        Assert.Equal("Minus", runtime.UI.navigator.focused!.name);
        // The key is down for one frame and up for the next, so it counts as a single press.
        runtime.Input.SetKey(Key.Escape, true);
        runtime.Step(GameRig.Frame);
        runtime.Input.SetKey(Key.Escape, false);
        runtime.Step(GameRig.Frame);
        Assert.Null(runtime.FindObject(SettingsScreen.ObjectName));
        Assert.Equal(before, runtime.UI.navigator.focused);
    }
}
