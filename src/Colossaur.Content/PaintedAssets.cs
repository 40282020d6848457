using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>What start-up painting and synthesis made, and what went wrong on the way (reported when installed).</summary>
public sealed class PaintedAssets
{
    public AssetLibrary library { get; } = new();

    public List<string> failures { get; } = new();
}
