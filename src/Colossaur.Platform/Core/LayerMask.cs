/*
 * Packs a set of layers into an int, one bit per index: layer 5 is 32.
 */
namespace Colossaur.Platform;

public readonly record struct LayerMask(int value)
{
    public static readonly LayerMask Everything = new(-1);
    public static readonly LayerMask Nothing = new(0);

    /// <summary>
    /// Shift counts wrap at 32, so without the range check layer 32 would test layer 0.
    /// </summary>
    public bool Contains(int layer) => layer is >= 0 and < LayerTable.Count && (value & (1 << layer)) != 0;

    public static LayerMask Of(int layer) => new(1 << layer);

    public static implicit operator int(LayerMask mask) => mask.value;
}
