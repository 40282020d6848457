/*
 * Shows the binding table and lets the player change it. Open builds a row per action, and each
 * row's key and pad buttons call Listen, which lays a listening layer over the screen. A choice
 * goes through Rebind and then Take, which saves and words the message; Take and every way of
 * cancelling end in Done, which rewrites the captions and removes the layer. The captions are only
 * a view: Refresh reads them all again from the shared bindings after each change.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Every rebindable action with its key and its pad button. Choosing one listens for the next key or
/// button; one that another action had goes over to this one and that action takes the old one, as the line
/// under the list says. The table changes and is stored at once; reset brings the standard set back.
/// </summary>
public static class ControlsScreen
{
    public const string ObjectName = "ControlsScreen";

    /// <summary>
    /// Ten above the settings screen, so that this screen is drawn over it.
    /// </summary>
    public const int CanvasOrder = SettingsScreen.CanvasOrder + 10;

    private static readonly Vector2 CardSize = new(900, 700);
    private static readonly Vector2 BindingSize = new(220, 42);
    /// <summary>
    /// Rows go down from the card's top: the first at 150, then 196, 242 and so on. The headings
    /// sit one step above the first row, at 104.
    /// </summary>
    private const float RowTop = 150;
    private const float RowStep = 46;
    /// <summary>
    /// Distance of a column's centre from the card's right edge. With buttons 220 wide, keys cover
    /// 300 to 520 and pads 60 to 280, leaving 20 between them.
    /// </summary>
    private const float KeyColumn = -410;
    private const float PadColumn = -170;

    /// <summary>
    /// Ties an action to its two caption labels, which Refresh and Listen overwrite.
    /// </summary>
    private sealed class Row
    {
        public required RebindableAction action;
        public required Label key;
        public required Label pad;
    }

    public static SceneObject Open(Runtime runtime)
    {
        var screen = OverlayScreen.Open(runtime, ObjectName, CanvasOrder, CardSize, "CONTROLS");
        var (root, scope, card) = screen;
        Heading(runtime, card, "KEY", KeyColumn);
        Heading(runtime, card, "PAD", PadColumn);

        var notice = Ui.Label(runtime, Ui.Element(runtime, card, "Notice", Ui.Bottom, new Vector2(0, 136), new Vector2(820, 36)), "Text",
            "Choose an action, then press its new key or button", UiTheme.Caption, UiTheme.Cream.WithAlpha(0.85f));
        var bindings = ControlBindingSentinel.For(runtime);
        var rows = new List<Row>();
        Button? first = null;
        for (int i = 0; i < RebindableAction.all.Length; i++)
        {
            var action = RebindableAction.all[i];
            float y = -(RowTop + i * RowStep);
            var name = Ui.Element(runtime, card, action.name, Ui.TopLeft, new Vector2(UiTheme.PanelMargin + 30, y), new Vector2(280, BindingSize.Y), new Vector2(0, 0.5f));
            Ui.Label(runtime, name, "Text", action.name.ToUpperInvariant(), UiTheme.Body, UiTheme.Cream, TextAlignment.MiddleLeft);
            // The click handlers need the row and the row needs the buttons' captions, so the
            // variable is declared first and filled after. The handlers read it only when clicked,
            // by which time it is set, and since it is declared inside the loop each pair of
            // buttons keeps its own row.
            Row? row = null;
            var keyButton = Binding(runtime, card, action.name + " Key", new Vector2(KeyColumn, y), () => Listen(runtime, root, scope, notice, rows, row!, pad: false));
            var padButton = Binding(runtime, card, action.name + " Pad", new Vector2(PadColumn, y), () => Listen(runtime, root, scope, notice, rows, row!, pad: true));
            row = new Row { action = action, key = CaptionOf(keyButton), pad = CaptionOf(padButton) };
            rows.Add(row);
            // Only the first row's key button is kept, to take the focus when the screen opens.
            first ??= keyButton;
        }
        Refresh(bindings, rows);

        var buttons = Ui.List(runtime, card, "Buttons", Ui.Bottom, new Vector2(0, UiTheme.PanelMargin + UiTheme.WideButton.Y / 2), new Vector2(2 * UiTheme.WideButton.X + UiTheme.ListSpacing, UiTheme.WideButton.Y), vertical: false);
        buttons.GetComponent<RectTransform>()!.pivot = Ui.Centre;
        Ui.TextButton(runtime, buttons, "Reset", "DEFAULTS", () =>
        {
            // Reset changes the table in memory; it then has to be saved and the captions read
            // again, as neither follows by itself here.
            bindings.ResetToStandard();
            SaveBindings(runtime);
            Refresh(bindings, rows);
            notice.text = "Every action is back on its standard key and button";
        }, UiTheme.Go);
        Ui.TextButton(runtime, buttons, "Back", "BACK", screen.Close);
        buttons.GetComponent<StackLayout>()!.Arrange();
        scope.firstFocus = first;
        return root;
    }

    private static void Heading(Runtime runtime, SceneObject card, string text, float x)
    {
        var element = Ui.Element(runtime, card, text + " Heading", Ui.TopRight, new Vector2(x, -RowTop + RowStep), BindingSize, new Vector2(0.5f, 0.5f));
        Ui.Label(runtime, element, "Text", text, UiTheme.Caption, UiTheme.Gold);
    }

    private static Button Binding(Runtime runtime, SceneObject card, string name, Vector2 position, Action onClick)
    {
        var holder = Ui.Element(runtime, card, name, Ui.TopRight, position, BindingSize, new Vector2(0.5f, 0.5f));
        return Ui.TextButton(runtime, holder, "Button", " ", onClick, UiTheme.Primary, BindingSize);
    }

    /// <summary>
    /// Relies on the button having a child named "Caption" with a Label; without it the screen
    /// fails while being built.
    /// </summary>
    private static Label CaptionOf(Button button) => button.sceneObject.Find("Caption")!.GetComponent<Label>()!;

    private static void Refresh(ControlBindings bindings, List<Row> rows)
    {
        foreach (var row in rows)
        {
            row.key.text = ControlGlyphs.Of(bindings.KeyFor(row.action.command));
            row.pad.text = ControlGlyphs.Of(bindings.PadButtonFor(row.action.command));
        }
    }

    /// <summary>
    /// Without a sentinel nothing is stored, though the change still holds in the bindings in
    /// memory.
    /// </summary>
    private static void SaveBindings(Runtime runtime) => ServiceInstance.Of<ControlBindingSentinel>(runtime)?.Save();

    /// <summary>Listens over the screen, which keeps its focus out of the way until a key or button comes.</summary>
    private static void Listen(Runtime runtime, SceneObject root, FocusScope screen, Label notice, List<Row> rows, Row row, bool pad)
    {
        var bindings = ControlBindingSentinel.For(runtime);
        var shown = pad ? row.pad : row.key;
        // Taken before the layer opens and moves the focus. Done makes it the screen's first
        // focus, so the player returns to the button they chose.
        var chosen = runtime.UI.navigator.focused;
        shown.text = pad ? "PRESS A BUTTON" : "PRESS A KEY";
        notice.text = $"{(pad ? "Press a pad button" : "Press a key")} for {row.action.name.ToLowerInvariant()}  ·  Esc cancels";
        var overlay = Ui.Screen(runtime, root, "Listening", dim: false);
        var listener = overlay.sceneObject.AddComponent<RebindListener>();
        // A choice, the listener's cancel and the layer's back can each call Done, possibly for
        // the same press. Only the first call acts, so a later one cannot replace its message or
        // destroy the layer again.
        bool finished = false;

        void Done(string message)
        {
            if (finished)
            {
                return;
            }
            finished = true;
            // Needed after a cancel as well, to replace the "PRESS A KEY" prompt with the
            // unchanged binding.
            Refresh(bindings, rows);
            notice.text = message;
            screen.firstFocus = chosen;
            runtime.Destroy(overlay.sceneObject);
        }

        // Runs after Rebind has changed the table, since that call is its argument. The clash is
        // the action that had the chosen key or button, or null if none did.
        void Take(ControlCommand? clash, string glyph)
        {
            SaveBindings(runtime);
            string message = $"{row.action.name} is on {glyph}";
            if (clash is { } other)
            {
                // Read after the swap, so this is what the other action has now: if an action on F
                // takes J from another, the message says that the other one now takes F.
                string oldGlyph = pad ? ControlGlyphs.Of(bindings.PadButtonFor(other)) : ControlGlyphs.Of(bindings.KeyFor(other));
                message = $"{glyph} was {NameOf(other)}'s: {NameOf(other)} now takes {oldGlyph}";
            }
            Done(message);
        }

        // Each callback ignores input of the other kind, so a key pressed while a pad button is
        // wanted changes nothing and listening goes on.
        listener.keyChosen = key => { if (!pad) { Take(bindings.Rebind(row.action.command, key), ControlGlyphs.Of(key)); } };
        listener.padChosen = button => { if (pad) { Take(bindings.Rebind(row.action.command, button), ControlGlyphs.Of(button)); } };
        listener.cancelled = () => Done("Nothing changed");
        // Back on the listening layer cancels, except the pad's B while a pad button is wanted: that is one to bind.
        overlay.onCancel.AddListener(() =>
        {
            // Back can come from Escape or from the pad's B. While a pad button is wanted only a
            // held Escape cancels, which leaves B to the listener.
            if (!pad || runtime.Input.IsHeld(Key.Escape))
            {
                Done("Nothing changed");
            }
        });
    }

    /// <summary>
    /// Gives the name shown in the table; a command that is not rebindable falls back to its
    /// action's enum name.
    /// </summary>
    private static string NameOf(ControlCommand command)
    {
        foreach (var action in RebindableAction.all)
        {
            if (action.command == command)
            {
                return action.name;
            }
        }
        return command.action.ToString();
    }
}
