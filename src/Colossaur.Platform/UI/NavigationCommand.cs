namespace Colossaur.Platform;

/// <summary>What a menu device asks of the focus: move it, press the focused button, or go back.</summary>
public enum NavigationCommand
{
    Up,
    Down,
    Left,
    Right,
    Submit,
    Cancel,
}
