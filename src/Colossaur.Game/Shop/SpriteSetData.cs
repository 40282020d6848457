using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>A named set of part sprites; <see cref="InitializeDictionary"/> indexes them by part name.</summary>
public sealed class SpriteSetData
{
    public string setName = "";
    public List<PartData> parts = new();
    public Dictionary<string, Sprite?> partsD = new(StringComparer.Ordinal);

    /// <summary>Throws <see cref="ArgumentException"/> on a repeated part name.</summary>
    public void InitializeDictionary()
    {
        foreach (var part in parts)
        {
            partsD.Add(part.partName, part.sprite);
        }
    }
}
