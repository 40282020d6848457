namespace Colossaur.Game;

/// <summary>When a bound key gives its command: on the frame it goes down, or every frame it is held.</summary>
public enum KeyTrigger
{
    Pressed,
    Held,
}
