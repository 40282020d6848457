/*
 * Builds the run's on-screen display once, then leaves components to keep it current. Build links
 * the bars to the titan and its energy, gives the number labels to a UIDisplayUpdater, and sets up
 * the touch controls around one shared PlayerControllerProxy. SizeUpMoment adds a separate overlay
 * to the canvas, driven by the component of the same name. Line and ControlButton are the helpers
 * for the repeated pieces.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The run's display: the titan's hit points and beam energy top left, score, best, distance and credits top
/// right, the pause button, and the jump, strike and beam buttons bottom right (the beam fires while held).
/// </summary>
internal static class RunnerHud
{
    private const float HitPointsPerBlock = 80;
    private const float EnergyPerBlock = 10;

    public static void Build(Runtime runtime, SceneObject canvas, GameMaster master, UnitBase titan, UnitEnergy? energy, PlayerController control, Action pause)
    {
        var ui = Ui.Art(runtime);
        var hud = Ui.Stretched(runtime, canvas, "Hud");
        var hp = Ui.BlockBar(runtime, hud, "HitPoints", Ui.TopLeft, new Vector2(24, -22), new Vector2(420, 34), 5, false, Ui.BarBlock("HitPointBlock", UiTheme.HitPoints), HitPointsPerBlock);
        hp.linkTarget = titan;
        var beam = Ui.BlockBar(runtime, hud, "BeamEnergy", Ui.TopLeft, new Vector2(24, -64), new Vector2(300, 22), 4, false, Ui.BarBlock("BeamBlock", Color.FromHex("#FF8A2A")), EnergyPerBlock);
        // The energy may be null, in which case the bar is still built but has nothing linked to
        // it.
        beam.linkTarget = energy;

        var numbers = Ui.Element(runtime, hud, "Score", Ui.TopRight, new Vector2(-24, -18), new Vector2(420, 150));
        var score = Line(runtime, numbers, "ScoreText", 0, UiTheme.Heading, UiTheme.Gold);
        var high = Line(runtime, numbers, "HighText", -38, UiTheme.Caption, UiTheme.Cream);
        var distance = Line(runtime, numbers, "DistanceText", -70, UiTheme.Body, UiTheme.Cream);
        var credits = Line(runtime, numbers, "CreditsText", -104, UiTheme.Body, Color.FromHex("#7FE8F0"));
        // The four labels start with empty text, so the numbers appear only once this component
        // writes them.
        hud.AddComponent<UIDisplayUpdater>(d =>
        {
            d.score = numbers;
            d.scoreText = score;
            d.highScoreText = high;
            d.distanceText = distance;
            d.creditsText = credits;
            d.player = titan;
        });

        var pauseButton = Ui.Element(runtime, hud, "PauseButton", Ui.Top, new Vector2(0, -14), new Vector2(76, 76));
        Ui.Button(runtime, pauseButton, ui?.GetSprite(ArenaUiArt.PauseIcon), Color.white, "", 0, UiTheme.Cream, pause);

        var controls = Ui.Stretched(runtime, hud, "Controls");
        // The group's alpha covers all three buttons together, so the fight stays partly visible
        // behind them without changing each tint.
        controls.AddComponent<CanvasGroup>(g => g.alpha = 0.8f);
        var proxy = controls.AddComponent<PlayerControllerProxy>(p => p.control = control);
        var bindings = ControlBindingSentinel.For(runtime);
        // Offsets run from the bottom right corner to each button's centre, so negative X moves
        // left and positive Y moves up. The last argument chooses between acting on a press and
        // acting while held.
        ControlButton(runtime, ui, controls, proxy, bindings, ControlButtons.Jump, "JUMP", new Vector2(-270, 80), 96, Color.FromHex("#9BE07A"), false);
        ControlButton(runtime, ui, controls, proxy, bindings, ControlButtons.Jab, "STRIKE", new Vector2(-160, 150), 104, Color.FromHex("#FFB25A"), false);
        ControlButton(runtime, ui, controls, proxy, bindings, ControlButtons.Heavy, "BEAM", new Vector2(-80, 60), 112, Color.FromHex("#FF6A2A"), true);
    }

    /// <summary>A size-up's flash over the whole view and its banner across the middle.</summary>
    public static void SizeUpMoment(Runtime runtime, SceneObject canvas, SizeUpgrader sizes)
    {
        var flash = Ui.Stretched(runtime, canvas, "SizeUpFlash");
        // The image itself is opaque; its group starts at alpha 0, which is what keeps it unseen
        // until a size-up.
        Ui.Image(flash, null, new Color(1f, 0.93f, 0.8f, 1));
        var flashGroup = Ui.Group(flash, 0);
        // The flash covers the whole canvas even while invisible, so without this it could catch
        // the presses meant for the buttons beneath.
        flashGroup.blocksRaycasts = false;
        var banner = Ui.Element(runtime, canvas, "SizeUpBanner", Ui.Centre, new Vector2(0, 120), new Vector2(900, 110));
        var bannerGroup = Ui.Group(banner, 0);
        bannerGroup.blocksRaycasts = false;
        var text = Ui.ShadowedLabel(runtime, banner, "", UiTheme.Heading * 1.6f, UiTheme.Gold, TextAlignment.MiddleCenter, new Vector2(3, -3));
        canvas.AddComponent<SizeUpMoment>(m =>
        {
            m.sizes = sizes;
            m.flash = flashGroup;
            m.banner = bannerGroup;
            m.bannerText = text;
        });
    }

    private static Label Line(Runtime runtime, SceneObject parent, string name, float y, float size, Color colour)
    {
        var line = Ui.Element(runtime, parent, name, Ui.TopRight, new Vector2(0, y), new Vector2(420, size + 8));
        return Ui.ShadowedLabel(runtime, line, "", size, colour, TextAlignment.MiddleRight, new Vector2(2, -2));
    }

    /// <summary>
    /// Makes one round control whose caption, key hint and hint position all scale with its size.
    /// The 112 wide beam button, for instance, gets a key box 56 wide, raised by about 15.7.
    /// </summary>
    private static void ControlButton(Runtime runtime, SpriteAtlas? ui, SceneObject parent, PlayerControllerProxy proxy, ControlBindings bindings, string name, string caption, Vector2 at, float size, Color tint, bool held)
    {
        var element = Ui.Element(runtime, parent, name, Ui.BottomRight, at, new Vector2(size, size), Ui.Centre);
        var command = bindings.CommandOf(name);
        var button = Ui.Button(runtime, element, ui?.GetSprite(ArenaUiArt.RoundButton), tint, caption, size * 0.18f, UiTheme.Ink, () =>
        {
            // Held buttons ignore the click, since HoldToPerform below handles them and a click
            // would perform the command a second time. Other buttons look their command up again
            // on each press and do nothing if the name has none.
            if (!held && bindings.CommandOf(name) is { } pressed)
            {
                proxy.Perform(pressed);
            }
        });
        if (held && command is { } kept)
        {
            // Takes the button made above and the command found when the control was built; with
            // no command, the component is left off.
            element.AddComponent<HoldToPerform>(h =>
            {
                h.button = button;
                h.proxy = proxy;
                h.command = kept;
            });
        }
        // The hint is worked out once, while building. A control with no command, or a command
        // with no key, ends as Key.None and shows a blank label rather than the word "None".
        var key = command is { } shown ? bindings.KeyFor(shown) : Key.None;
        var keyBox = Ui.Element(runtime, element, "Key", Ui.Bottom, new Vector2(0, size * 0.14f), new Vector2(size * 0.5f, size * 0.18f));
        keyBox.AddComponent<Label>(l =>
        {
            l.text = key == Key.None ? "" : key.ToString();
            l.fontSize = size * 0.14f;
            l.color = UiTheme.Ink;
        });
    }
}
