using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>One outcome of a drop table: an item, or none when empty, and its chance in percent.</summary>
public sealed class DropChances
{
    public Template? droppedItem;
    public float chance;
}
