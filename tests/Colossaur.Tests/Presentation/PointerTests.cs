/*
 * Sends pointer presses, moves and releases to overlapping buttons and checks who is clicked, who
 * blocks and how a button looks. Each test builds a Fixture, which owns the runtime and a canvas
 * and records the name of each clicked button in clicks. Pointer changes take effect when the
 * runtime steps, and a click needs both a press and a release. Buttons share one centre by
 * default, so creation order decides which lies on top.
 */
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class PointerTests
{
    private static readonly Vector2 Centre = new(300, 300);

    private sealed class Fixture : IDisposable
    {
        public readonly Runtime runtime = Scene.NewRuntime();
        public readonly Canvas canvas;
        public readonly List<string> clicks = new();

        public Fixture() => canvas = Scene.AddCanvas(runtime);

        /// <summary>
        /// Adds a button that logs its own name when clicked. This listener is registered before
        /// any the test adds, so the name is recorded even if a later listener throws.
        /// </summary>
        public Button Button(string name, SceneObject? parent = null, Vector2? centre = null)
        {
            var obj = Scene.Element(parent ?? canvas.sceneObject, name, centre ?? Centre, new Vector2(100, 50));
            obj.AddComponent<Image>();
            var button = obj.AddComponent<Button>();
            button.onClick.AddListener(() => clicks.Add(name));
            return button;
        }

        /// <summary>
        /// Press and release take one frame each, and the click is raised in the second. No frame
        /// follows it.
        /// </summary>
        public void Click(Vector2 point)
        {
            Scene.Pointer(runtime, point, true);
            Scene.Pointer(runtime, point, false);
        }

        public void Dispose() => runtime.Dispose();
    }

    [Fact]
    public void ClickGoesToTheTopmostButtonOnly()
    {
        using var f = new Fixture();
        f.Button("under");
        f.Button("over");
        f.Button("elsewhere", centre: new Vector2(900, 300));

        f.Click(Centre);
        // A button is 100 by 50, so (45, 20) from the centre is still just inside its corner at
        // (50, 25). The third click hits no button at all.
        f.Click(Centre + new Vector2(45, 20));
        f.Click(new Vector2(600, 600));

        Assert.Equal(new[] { "over", "over" }, f.clicks);
    }

    [Fact]
    public void ClickReachesItsHandlerBeforeTheFramesUpdates()
    {
        using var f = new Fixture();
        var button = f.Button("play");
        var probe = f.runtime.CreateObject("Probe").AddComponent<ClickWatcher>();
        button.onClick.AddListener(probe.Clicked);
        f.runtime.Step(1f / 60);

        f.Click(Centre);

        // Click steps no frame after the release, so the flag can only be set if the listener ran
        // before OnUpdate in that same frame.
        Assert.True(probe.sawClickInUpdate);
    }

    [Fact]
    public void NonInteractableTopButtonSwallowsTheClick()
    {
        using var f = new Fixture();
        f.Button("under");
        var over = f.Button("over");
        over.interactable = false;

        f.Click(Centre);
        // A disabled button still catches the pointer. The click is lost and does not fall through
        // to the one underneath.
        Assert.Empty(f.clicks);

        over.interactable = true;
        f.Click(Centre);
        Assert.Equal(new[] { "over" }, f.clicks);
    }

    /// <summary>
    /// With blocksRaycasts off, the pointer passes through the group and reaches the button below.
    /// With it on but interactable off, the group stops the pointer and its own button does not
    /// answer, so nobody is clicked.
    /// </summary>
    [Theory]
    [InlineData(false, true, "under")]
    [InlineData(true, false, null)]
    public void CanvasGroupsGateThePointer(bool blocksRaycasts, bool interactable, string? expected)
    {
        using var f = new Fixture();
        f.Button("under");
        var overlay = Scene.Element(f.canvas.sceneObject, "Overlay", Centre, new Vector2(400, 400));
        overlay.AddComponent<CanvasGroup>(g =>
        {
            g.blocksRaycasts = blocksRaycasts;
            g.interactable = interactable;
        });
        // Element computes positions for the whole canvas, which does not suit a parent of 400 by
        // 400. Stretch makes the button fill the overlay instead, so it covers Centre.
        f.Button("over", overlay).GetComponent<RectTransform>()!.Stretch();

        f.Click(Centre);

        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, f.clicks);
    }

    [Fact]
    public void PressAndReleaseMustBothLandOnTheButton()
    {
        using var f = new Fixture();
        var button = f.Button("a");
        f.Button("b", centre: new Vector2(600, 300));

        Scene.Pointer(f.runtime, Centre, true);
        Assert.True(button.isPressed);
        Scene.Pointer(f.runtime, new Vector2(600, 300), true);
        Assert.False(button.isPressed);
        // Released over b after a press on a: neither gets a click, as the press and the release
        // belong to different buttons.
        Scene.Pointer(f.runtime, new Vector2(600, 300), false);
        // Pressed and released within one frame still clicks.
        f.runtime.Input.SetPointer(Centre, true);
        // Both changes arrive before the next step, so the input must keep the press and not just
        // the latest state. This is the only click expected in the list.
        f.runtime.Input.SetPointer(Centre, false);
        f.runtime.Step(1f / 60);

        Assert.Equal(new[] { "a" }, f.clicks);
    }

    [Fact]
    public void ButtonShowsHoverPressedAndDisabledLooks()
    {
        using var f = new Fixture();
        var button = f.Button("look");
        var pressedSprite = Scene.Square("pressed");
        button.pressedSprite = pressedSprite;
        // Reads the look from a newly built draw list. The button's image is the only thing on the
        // canvas, so it is the first UI command.
        Color Shown(out Sprite? sprite)
        {
            var command = f.runtime.Drawing.BuildDrawList().ui[0];
            sprite = command.sprite;
            return command.color;
        }

        Scene.Pointer(f.runtime, new Vector2(900, 600), false);
        Assert.Equal(button.normalColor, Shown(out _));
        Scene.Pointer(f.runtime, Centre, false);
        Assert.Equal(button.hoverColor, Shown(out _));
        Scene.Pointer(f.runtime, Centre, true);
        Assert.Equal(button.pressedColor, Shown(out var sprite));
        Assert.Same(pressedSprite, sprite);
        button.interactable = false;
        // The pointer is still down on the button, so disabled takes priority over pressed. It
        // shows without another step because the draw list is built afresh.
        Assert.Equal(button.disabledColor, Shown(out _));
    }

    [Fact]
    public void FailingClickListenerIsLoggedAndTheFrameGoesOn()
    {
        using var f = new Fixture();
        var button = f.Button("boom");
        button.onClick.AddListener(() => throw new InvalidOperationException("broken"));

        f.Click(Centre);

        Assert.Equal(new[] { "boom" }, f.clicks);
        Assert.Contains(f.runtime.Log.Lines, l => l.level == LogLevel.Error && l.text.Contains("broken"));
        // Hit testing still gives right answers after the exception, both off and on the button.
        Assert.False(f.runtime.UI.IsOverUI(new Vector2(900, 600)));
        Assert.True(f.runtime.UI.IsOverUI(Centre));
    }

    private sealed class ClickWatcher : Component, IFrameUpdate
    {
        private bool clicked;

        public bool sawClickInUpdate { get; private set; }

        public void Clicked() => clicked = true;

        /// <summary>
        /// Once set, the flag stays set, so a later frame cannot hide what was seen.
        /// </summary>
        public void OnUpdate() => sawClickInUpdate |= clicked;
    }
}
