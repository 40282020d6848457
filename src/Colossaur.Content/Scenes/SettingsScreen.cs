/*
 * Lays out one card of numbered rows, three sliders and then five toggles, with a footer of two
 * buttons beneath. Open builds everything on an overlay that supplies the card, the closing action
 * and the focus scope. Each control hands Change a small edit function, which is applied to the
 * settings as they stand at that moment and passed to PlayerSettingsSentinel. The screen keeps no
 * copy of the settings between clicks, so the controls cannot overwrite one another's changes.
 */
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The settings over whatever screen opened it (the title's menu, the pause panel): the three volumes,
/// the window's mode, vsync, the frame cap and the two feel switches. Every change is stored and takes
/// effect at once; back (the button, Escape, the pad's B) closes it.
/// </summary>
public static class SettingsScreen
{
    public const string ObjectName = "SettingsScreen";

    /// <summary>Above the duel's pause panel and the title's own screens.</summary>
    public const int CanvasOrder = ArenaScreens.CanvasOrder + 10;

    /// <summary>
    /// The row and footer measures below are fitted to this height by hand, so adding a row means
    /// checking them all: the eighth row starts at 116 + 7 * 56 = 508 of 690.
    /// </summary>
    private static readonly Vector2 CardSize = new(880, 690);
    private const float RowTop = 116;
    private const float RowStep = 56;
    private static readonly Vector2 ToggleSize = new(250, 50);
    // Low enough to leave a gap under the last row, high enough to stay inside the card's inner line.
    private static readonly Vector2 FooterButton = new(UiTheme.WideButton.X, 64);
    private const float FooterAboveBottom = 44;

    public static SceneObject Open(Runtime runtime)
    {
        var screen = OverlayScreen.Open(runtime, ObjectName, CanvasOrder, CardSize, "SETTINGS");
        var card = screen.card;

        // This snapshot only gives the sliders their starting values; later edits read the
        // settings afresh.
        var s = PlayerSettingsSentinel.For(runtime);
        // Each call takes the current row and then moves it on, so the order of the calls is the
        // order on screen.
        int row = 0;
        var master = Slider(runtime, card, row++, "Master volume", s.masterVolume, v => Change(runtime, c => c with { masterVolume = v }));
        Slider(runtime, card, row++, "Music volume", s.musicVolume, v => Change(runtime, c => c with { musicVolume = v }));
        Slider(runtime, card, row++, "Effects volume", s.effectsVolume, v => Change(runtime, c => c with { effectsVolume = v }));
        Toggle(runtime, card, row++, "Display", c => c.fullscreen ? "FULL SCREEN" : "WINDOW", c => c with { fullscreen = !c.fullscreen });
        Toggle(runtime, card, row++, "Vsync", c => OnOff(c.vsync), c => c with { vsync = !c.vsync });
        // A cap of 0 is shown as OFF; a click steps to whatever NextFrameCap gives for the current
        // cap.
        Toggle(runtime, card, row++, "Frame cap", c => c.frameCap == 0 ? "OFF" : $"{c.frameCap} FPS", c => c with { frameCap = PlayerSettings.NextFrameCap(c.frameCap) });
        Toggle(runtime, card, row++, "Screen shake", c => OnOff(c.screenShake), c => c with { screenShake = !c.screenShake });
        Toggle(runtime, card, row++, "Hit-stop", c => OnOff(c.hitStop), c => c with { hitStop = !c.hitStop });

        // The height is the button's centre: 44 + 64 / 2 = 76 above the card's bottom, which
        // leaves 44 under the button. The width holds two buttons and one gap.
        var buttons = Ui.List(runtime, card, "Buttons", Ui.Bottom, new Vector2(0, FooterAboveBottom + FooterButton.Y / 2), new Vector2(2 * FooterButton.X + UiTheme.ListSpacing, FooterButton.Y), vertical: false);
        // The offset above is worked out for the centre, so the pivot has to be moved there to
        // match.
        buttons.GetComponent<RectTransform>()!.pivot = Ui.Centre;
        Ui.TextButton(runtime, buttons, "Controls", "CONTROLS", () => ControlsScreen.Open(runtime), UiTheme.Go, FooterButton);
        Ui.TextButton(runtime, buttons, "Back", "BACK", screen.Close, size: FooterButton);
        // Arranged only after both buttons have been added, so that the layout covers the two of
        // them.
        buttons.GetComponent<StackLayout>()!.Arrange();
        // Keyboard and pad focus begins on the minus of the master volume, the top row.
        screen.scope.firstFocus = master.minus;
        return screen.root;
    }

    private static string OnOff(bool on) => on ? "ON" : "OFF";

    /// <summary>
    /// Edits the settings current at the time of the click, not the snapshot taken in Open; with
    /// the snapshot, turning vsync off after moving a volume would put the old volume back.
    /// </summary>
    private static void Change(Runtime runtime, Func<PlayerSettings, PlayerSettings> edit) =>
        PlayerSettingsSentinel.Change(runtime, edit(PlayerSettingsSentinel.For(runtime)));

    /// <summary>
    /// Negative because rows run downwards from the card's top: row 0 is at -116, row 2 at -228.
    /// </summary>
    private static float RowY(int row) => -(RowTop + row * RowStep);

    private static void RowLabel(Runtime runtime, SceneObject card, int row, string text)
    {
        var element = Ui.Element(runtime, card, text, Ui.TopLeft, new Vector2(UiTheme.PanelMargin + 20, RowY(row)), new Vector2(300, 50));
        Ui.Label(runtime, element, "Text", text.ToUpperInvariant(), UiTheme.Body, UiTheme.Cream, TextAlignment.MiddleLeft);
    }

    private static UiSlider Slider(Runtime runtime, SceneObject card, int row, string text, int value, Action<int> changed)
    {
        RowLabel(runtime, card, row, text);
        return UiSlider.Build(runtime, card, text + " Slider", new Vector2(-UiTheme.PanelMargin - 20, RowY(row)), value, changed);
    }

    /// <summary>
    /// Both functions take the settings as an argument: caption turns them into the button's text,
    /// and flip returns an edited copy.
    /// </summary>
    private static void Toggle(Runtime runtime, SceneObject card, int row, string text, Func<PlayerSettings, string> caption, Func<PlayerSettings, PlayerSettings> flip)
    {
        RowLabel(runtime, card, row, text);
        var holder = Ui.Element(runtime, card, text + " Toggle", Ui.TopRight, new Vector2(-UiTheme.PanelMargin - 20, RowY(row)), ToggleSize);
        // Declared before the button because the click handler captures it, while the component
        // can only be added once the button exists. It is set before this method returns, ahead of
        // any click.
        SettingCaption? shown = null;
        var button = Ui.TextButton(runtime, holder, "Button", caption(PlayerSettingsSentinel.For(runtime)), () =>
        {
            Change(runtime, flip);
            // Refreshed after the change, since the caption is worked out from the settings.
            shown!.Refresh();
        }, UiTheme.Primary, ToggleSize);
        shown = button.sceneObject.AddComponent<SettingCaption>(c =>
        {
            c.label = button.sceneObject.Find("Caption")!.GetComponent<Label>();
            c.caption = caption;
        });
    }
}
