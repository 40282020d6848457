using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>A group of prop spawn points on a tile and the props that may stand on them.</summary>
public sealed class BlockInfo
{
    public List<Transform> spawnPositions = new();
    public List<Template> possibleSpawnedItems = new();
}
