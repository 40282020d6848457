/*
 * Drives keyboard focus through a real canvas and checks which button the navigator holds.
 * AddButton places pressable elements, a FocusScope marks the group the focus may move in, and
 * Press feeds a key through the input and two frames. Focus is settled during a step, so a test
 * steps once after building its screen before it reads navigator.focused.
 */
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class FocusNavigatorTests
{
    private static Button AddButton(SceneObject parent, string name, Vector2 centre)
    {
        var element = Scene.Element(parent, name, centre, new Vector2(100, 60));
        element.AddComponent<Image>();
        return element.AddComponent<Button>();
    }

    /// <summary>
    /// Holds the key for one frame and releases it in the next. Without the release frame, a second
    /// Press of the same key would not be a new key-down.
    /// </summary>
    private static void Press(Runtime runtime, Key key)
    {
        runtime.Input.SetKey(key, true);
        runtime.Step(1f / 60);
        runtime.Input.SetKey(key, false);
        runtime.Step(1f / 60);
    }

    [Fact]
    public void ArrowsPreferTheButtonInLineAndSkipOnesThatCannotBePressed()
    {
        using var runtime = Scene.NewRuntime();
        var canvas = Scene.AddCanvas(runtime);
        var screen = Scene.Element(canvas.sceneObject, "Screen", new Vector2(640, 360), new Vector2(1280, 720));
        screen.AddComponent<FocusScope>();
        var start = AddButton(screen, "Start", new Vector2(200, 300));
        // Nearer but well off the line to the right.
        AddButton(screen, "Diagonal", new Vector2(330, 450));
        var inLine = AddButton(screen, "InLine", new Vector2(500, 300));
        var disabled = AddButton(screen, "Disabled", new Vector2(500, 450));
        disabled.interactable = false;
        var below = AddButton(screen, "Below", new Vector2(500, 600));
        runtime.Step(1f / 60);
        Assert.Same(start, runtime.UI.navigator.focused);

        Press(runtime, Key.Right);
        // Diagonal is about 198 units from Start and InLine is 300, so choosing by distance alone
        // would pick the wrong one.
        Assert.Same(inLine, runtime.UI.navigator.focused);
        Press(runtime, Key.Down);
        // Disabled lies straight below at 150 units but is passed over. Below, at 300, also wins
        // over Diagonal, which is nearer but off the line.
        Assert.Same(below, runtime.UI.navigator.focused);

        // The pointer moving onto a button takes the focus there.
        Scene.Pointer(runtime, new Vector2(200, 300), false);
        Assert.Same(start, runtime.UI.navigator.focused);
    }

    [Fact]
    public void APanelOpenedOverAScreenKeepsTheFocusUntilItCloses()
    {
        using var runtime = Scene.NewRuntime();
        var canvas = Scene.AddCanvas(runtime);
        var screen = Scene.Element(canvas.sceneObject, "Screen", new Vector2(640, 360), new Vector2(1280, 720));
        screen.AddComponent<FocusScope>();
        int played = 0;
        AddButton(screen, "Play", new Vector2(640, 600)).onClick.AddListener(() => played++);
        var panel = Scene.Element(canvas.sceneObject, "Panel", new Vector2(640, 360), new Vector2(600, 400));
        var panelScope = panel.AddComponent<FocusScope>();
        int backs = 0;
        panelScope.onCancel.AddListener(() => backs++);
        var ok = AddButton(panel, "Ok", new Vector2(640, 360));
        ok.onClick.AddListener(() => panel.SetActive(false));
        runtime.Step(1f / 60);

        Assert.Same(ok, runtime.UI.navigator.focused);
        // Play lies lower on the canvas than Ok, so only the panel's scope keeps Down from
        // reaching it.
        Press(runtime, Key.Down);
        Assert.Same(ok, runtime.UI.navigator.focused);
        Press(runtime, Key.Escape);
        Assert.Equal(1, backs);

        Press(runtime, Key.Enter);
        Assert.False(panel.activeSelf);
        // The Enter that closes the panel also hands the focus back to Play. The same key press
        // must not go on to click it.
        Assert.Equal(0, played);
        Assert.Equal("Play", runtime.UI.navigator.focused!.name);
    }
}
