namespace Colossaur.Platform;

public enum BlendMode
{
    /// <summary>Premultiplied alpha over what is below.</summary>
    Normal,

    /// <summary>Adds light: glows, sparks, beams.</summary>
    Additive,
}
