namespace Colossaur.Platform;

/// <summary>
/// A screen or panel whose buttons the keys and the pad move among. Only the topmost open scope is
/// navigated (highest canvas order, then the one opened last), so a panel over a screen keeps the focus
/// to itself. Buttons outside every scope answer the pointer only.
/// </summary>
public sealed class FocusScope : Component
{
    internal int openedSerial;

    /// <summary>The button focused when the scope opens; the first focusable one in the tree when unset.</summary>
    public Button? firstFocus { get; set; }

    /// <summary>Raised by a back command while this scope is on top; without listeners the command is left to others.</summary>
    public EventChannel onCancel { get; } = new();

    protected internal override void OnEnable() => runtime.UI.navigator.Open(this);

    protected internal override void OnDisable() => runtime.UI.navigator.Close(this);
}
