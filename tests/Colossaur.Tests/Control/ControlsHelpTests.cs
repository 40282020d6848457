/*
 * Follows the controls help through its two ways of opening: by itself in the first duel, and from
 * the pause panel. GameRig supplies the runtime and the pause step, Glyphs reads the text shown
 * for an action, and TapPad plays a full button press. What has been dismissed is kept in the
 * runtime's store, so it outlasts a scene load.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>The controls help names the device in use, shows on duels until dismissed once, and opens from the pause panel.</summary>
public class ControlsHelpTests
{
    private readonly GameRig game = new();

    private Runtime runtime => game.runtime;

    private static string Glyphs(SceneObject help, string action) => help.FindDeep(action + " Glyphs")!.GetComponentInChildren<Label>()!.text;

    private void TapPad(PadButton button)
    {
        // Press and release get a frame each, so the game can see both changes.
        runtime.Input.SetPadButton(button, true);
        runtime.Step(GameRig.Frame);
        runtime.Input.SetPadButton(button, false);
        runtime.Step(GameRig.Frame);
    }

    [Fact]
    public void TheFirstDuelShowsTheKeysThenThePadsButtonsOnceAPadIsUsedUntilDismissed()
    {
        runtime.LoadScene(SceneNames.Arena);
        game.Steps(0.3f);
        var help = runtime.FindObject(ControlsHelp.FirstDuelName)!;
        Assert.Equal("Q", Glyphs(help, "Ultimate"));
        Assert.Equal("P (hold)", Glyphs(help, "Jab"));
        Assert.Equal("Esc", Glyphs(help, "Pause"));
        var buttonHint = runtime.FindObject(ControlButtons.Jab)!.Find("Key")!.GetComponent<Label>()!;
        Assert.Equal("P", buttonHint.text);

        runtime.Input.SetPadConnected(true);
        // A tap makes the pad the device in use; the help already open and the button hint must
        // both switch their text without being rebuilt.
        TapPad(PadButton.Y);
        Assert.Equal("RT", Glyphs(help, "Ultimate"));
        Assert.Equal("X  /  LB (hold)", Glyphs(help, "Jab"));
        Assert.Equal("D-pad →  /  Stick →", Glyphs(help, "Forward"));
        Assert.Equal("Start", Glyphs(help, "Pause"));
        Assert.Equal("X", buttonHint.text);

        TapPad(PadButton.Back);
        Assert.True(help.isDestroyed);
        // The second load of the arena must not bring the help back after its dismissal.
        runtime.LoadScene(SceneNames.Arena);
        game.Steps(0.3f);
        Assert.Null(runtime.FindObject(ControlsHelp.FirstDuelName));
    }

    [Fact]
    public void ThePausePanelOpensTheHelpAndStartCannotResumeUnderIt()
    {
        // Marks the first-duel help as seen, so only the pause panel's help can be open here.
        runtime.Store.SetInt(ControlsHelp.SeenKey, 1);
        runtime.Input.SetPadConnected(true);
        game.Pause();
        var panel = runtime.FindObject("PausePanel")!;
        runtime.FindObject("Help")!.GetComponent<Button>()!.Click();
        game.Steps(0.1f);
        Assert.NotNull(runtime.FindObject(ControlsHelp.ObjectName));

        TapPad(PadButton.Start);
        Assert.True(panel.activeSelf);
        // B closes only the topmost layer: the help goes, while the panel stays and time remains
        // stopped.
        TapPad(PadButton.B);
        Assert.Null(runtime.FindObject(ControlsHelp.ObjectName));
        Assert.True(panel.activeSelf);
        Assert.Equal(0, runtime.TimeScale);
    }
}
