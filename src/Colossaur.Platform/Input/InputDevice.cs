namespace Colossaur.Platform;

/// <summary>The kind of device the player used last, so hints can show its keys or its buttons.</summary>
public enum InputDevice
{
    Keyboard,
    Pad,
}
