namespace Colossaur.Game;

/// <summary>The ground settings of one environment, under the ground builder's own names.</summary>
public sealed class EnvironmentData
{
    public string environmentName = "";
    public List<BlockSpawnInfo> blocks = new();
    public float minGround;
    public float maxGround;
    public bool randomHeights;
    public float minGap;
    public float maxGap;
    public bool randomGaps;
}
