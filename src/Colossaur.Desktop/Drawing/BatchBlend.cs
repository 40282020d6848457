namespace Colossaur.Desktop;

/// <summary>How a batch's pixels meet what is drawn: over it (premultiplied alpha), added to it, or replacing it.</summary>
internal enum BatchBlend
{
    Alpha,
    Additive,

    /// <summary>Only for pixels that are fully opaque, where it gives what alpha blending gives: software GL then skips reading what lies under them and drops the work it hides.</summary>
    Opaque,
}
