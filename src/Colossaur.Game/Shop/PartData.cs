/*
 * Pairs a part name, empty until set, with a sprite that may be null.
 */
using Colossaur.Platform;

namespace Colossaur.Game;

public sealed class PartData
{
    public string partName = "";
    public Sprite? sprite;
}
