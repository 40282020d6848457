using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The small label on an on-screen button naming what else gives its command: the key on a keyboard, the
/// pad button once the player uses a pad. Rewritten only when the device or the table changes.
/// </summary>
public sealed class BindingHint : Component, IFrameUpdate
{
    /// <summary>The on-screen button's name in the binding table.</summary>
    public string button = "";
    public Label? label;

    private InputDevice? shownDevice;
    private int shownVersion = -1;

    public void OnUpdate()
    {
        var bindings = ControlBindingSentinel.For(runtime);
        var device = Input.lastDevice;
        if (label == null || (device == shownDevice && bindings.version == shownVersion))
        {
            return;
        }
        shownDevice = device;
        shownVersion = bindings.version;
        label.text = bindings.CommandOf(button) is not { } command ? ""
            : device == InputDevice.Pad ? Shown(ControlGlyphs.Of(bindings.PadButtonFor(command)), bindings.PadButtonFor(command) == PadButton.None)
            : Shown(ControlGlyphs.Of(bindings.KeyFor(command)), bindings.KeyFor(command) == Key.None);
    }

    private static string Shown(string glyph, bool unbound) => unbound ? "" : glyph;
}
