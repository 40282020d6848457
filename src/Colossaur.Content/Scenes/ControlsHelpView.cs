/*
 * Keeps the help's labels in step with the input device and the bindings. OnUpdate polls both each
 * frame and rewrites the texts only when the device or the bindings' version differs from what was
 * last written. The labels are supplied from outside, and a null device or pause label is skipped.
 */
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The lines of the controls help, written for the device the player used last and rewritten when the
/// player changes device or a binding changes, so the help always names what is in the player's hands.
/// </summary>
public sealed class ControlsHelpView : Component, IFrameUpdate
{
    public Label? device;
    public List<(RebindableAction action, Label glyphs)> lines = new();
    public Label? pauseGlyphs;

    private InputDevice? shownDevice;
    /// <summary>
    /// Together with the null device this means nothing has been written yet, so the first update
    /// fills the labels.
    /// </summary>
    private int shownVersion = -1;

    public void OnUpdate()
    {
        var bindings = ControlBindingSentinel.For(runtime);
        var now = Input.lastDevice;
        if (now == shownDevice && bindings.version == shownVersion)
        {
            return;
        }
        shownDevice = now;
        shownVersion = bindings.version;
        // Whatever is not the pad gets the keyboard texts.
        bool pad = now == InputDevice.Pad;
        if (device != null)
        {
            device.text = pad ? "GAME CONTROLLER" : "KEYBOARD";
        }
        foreach (var (action, glyphs) in lines)
        {
            glyphs.text = pad ? PadGlyphs(bindings, action.command) : KeyGlyphs(bindings, action.command);
        }
        if (pauseGlyphs != null)
        {
            // Pause is shown with fixed glyphs, not looked up in the bindings.
            pauseGlyphs.text = pad ? ControlGlyphs.Of(PadButton.Start) : ControlGlyphs.Of(Key.Escape);
        }
    }

    /// <summary>
    /// Joins every key bound to the command, in the table's order. A skill with one held and one
    /// pressed key shows both, with " (hold)" after the first only; held keys of other actions get
    /// no mark. With no key left, the glyph for Key.None stands in.
    /// </summary>
    private static string KeyGlyphs(ControlBindings bindings, ControlCommand command)
    {
        var names = new List<string>();
        foreach (var binding in bindings.keys)
        {
            if (binding.command == command && binding.key != Key.None)
            {
                names.Add(ControlGlyphs.Of(binding.key) + (binding.trigger == KeyTrigger.Held && command.action == ControlAction.Skill ? " (hold)" : ""));
            }
        }
        return names.Count == 0 ? ControlGlyphs.Of(Key.None) : string.Join("  /  ", names);
    }

    /// <summary>
    /// The same rules as for keys, applied to the pad table.
    /// </summary>
    private static string PadGlyphs(ControlBindings bindings, ControlCommand command)
    {
        var names = new List<string>();
        foreach (var binding in bindings.pads)
        {
            if (binding.command == command && binding.button != PadButton.None)
            {
                names.Add(ControlGlyphs.Of(binding.button) + (binding.trigger == KeyTrigger.Held && command.action == ControlAction.Skill ? " (hold)" : ""));
            }
        }
        return names.Count == 0 ? ControlGlyphs.Of(PadButton.None) : string.Join("  /  ", names);
    }
}
