namespace Colossaur.Platform;

/// <summary>What a clip curve drives on the object at its path.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    Rotation,
    ScaleX,
    ScaleY,

    /// <summary>Colour channels of the sprite renderer on the object, 0 to 1.</summary>
    ColorR,
    ColorG,
    ColorB,
    ColorA,
}
