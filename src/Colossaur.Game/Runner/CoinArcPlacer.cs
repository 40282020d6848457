using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Hangs an arc of coins over each gap as the ground builder lays the tile before it.</summary>
public sealed class CoinArcPlacer : Component, IFrameUpdate
{
    public EnvironmentBuilderServant? builder;
    private float placedUpTo;

    protected override void OnStart()
    {
        if (builder == null)
        {
            Log.Warning("CoinArcPlacer has no ground builder!");
            enabled = false;
            return;
        }
        // Tiles laid before the run starts keep their gaps bare.
        placedUpTo = builder.lastSpawnX;
    }

    public void OnUpdate()
    {
        if (builder == null || builder.lastSpawnX == placedUpTo)
        {
            return;
        }
        placedUpTo = builder.lastSpawnX;
        // Level with the tile it leaves: the tile beyond the gap is not laid yet.
        builder.SpawnCoinCurve(new Vector2(placedUpTo, builder.lastSpawnY + builder.yModifier));
    }
}
