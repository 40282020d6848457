namespace Colossaur.Platform;

/// <summary>What a clip curve drives on the object at its path.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    Rotation,
    ScaleX,
    ScaleY,
}
