/*
 * Walks through the settings, controls and help screens in one long test over a loaded arena,
 * partly by key taps and partly by clicking buttons through their components. The steps depend on
 * each other: each screen is opened from the state the last one left, and the controls and
 * settings screens are destroyed before help is opened. The help is captured for the keyboard and
 * again for the pad, and the two pictures are compared.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>The settings, controls and help screens as the window draws them over a paused duel.</summary>
[Collection(WindowCollection.Name)]
public class SettingsScreenWindowTests
{
    private static void Frames(WindowHarness harness, int count)
    {
        for (int i = 0; i < count; i++)
        {
            harness.Frame();
        }
    }

    /// <summary>
    /// Takes two frames, one with the key down and one with it up, so that the press and the
    /// release are each seen and the same key can be tapped again.
    /// </summary>
    private static void Tap(WindowHarness harness, Key key)
    {
        harness.runtime.Input.SetKey(key, true);
        harness.Frame();
        harness.runtime.Input.SetKey(key, false);
        harness.Frame();
    }

    private static int LitInCard(WindowHarness harness) => harness.CountBright(new Vector2(240, 60), new Vector2(800, 600), 200);

    [WindowFact]
    public void The_screens_draw_over_the_paused_duel_and_the_help_names_the_device_in_use()
    {
        using var harness = new WindowHarness();
        GameContent.Register(harness.runtime);
        GameServices.Ensure(harness.runtime);
        harness.runtime.LoadScene(ArenaScene.Name);
        Frames(harness, 40);
        var keyboardCard = harness.SaveScreenshot("help-keyboard-first-duel");

        Tap(harness, Key.Escape);
        // The lookup has no fallback, so the Settings button must exist once Escape has been
        // handled.
        harness.runtime.FindObject("Settings")!.GetComponent<Button>()!.Click();
        Frames(harness, 3);
        harness.SaveScreenshot("settings");
        Assert.True(LitInCard(harness) > 2000, "the settings card draws its rows");

        var controls = ControlsScreen.Open(harness.runtime);
        Frames(harness, 2);
        // Focus is put on the row's button directly, so Enter presses that one and the row starts
        // waiting for a key.
        harness.runtime.UI.navigator.Focus(controls.FindDeep("Slam Key")!.GetComponentInChildren<Button>()!);
        Tap(harness, Key.Enter);
        Frames(harness, 2);
        harness.SaveScreenshot("controls-mid-rebind");
        Assert.Equal("PRESS A KEY", controls.FindDeep("Slam Key")!.FindDeep("Caption")!.GetComponent<Label>()!.text);
        // Sent while the row is still waiting for a key, before both screens are removed by hand.
        Tap(harness, Key.Escape);
        harness.runtime.Destroy(controls);
        harness.runtime.Destroy(harness.runtime.FindObject(SettingsScreen.ObjectName)!);
        Frames(harness, 2);

        harness.runtime.FindObject("Help")!.GetComponent<Button>()!.Click();
        Frames(harness, 2);
        var keyboard = harness.SaveScreenshot("help-keyboard");
        // No pad here: the device last used is set as a pad's press would set it.
        harness.runtime.Input.lastDevice = InputDevice.Pad;
        Frames(harness, 2);
        var pad = harness.SaveScreenshot("help-pad");
        // Both captures come from the same window, so equal indexes are the same pixel. More than
        // 500 must differ for the help to count as redrawn for the pad.
        int differing = 0;
        for (int i = 0; i < pad.Length; i++)
        {
            differing += pad[i] != keyboard[i] ? 1 : 0;
        }
        Assert.True(differing > 500, $"the pad's help looks like the keyboard's ({differing} pixels differ)");
        Assert.NotEmpty(keyboardCard);
    }
}
