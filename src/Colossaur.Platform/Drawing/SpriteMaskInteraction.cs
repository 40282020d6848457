/*
 * Selects how sprite masks clip a renderer; None is the default value.
 */
namespace Colossaur.Platform;

public enum SpriteMaskInteraction
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}
