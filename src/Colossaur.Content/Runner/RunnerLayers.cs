using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>The runner's layers and which of them meet.</summary>
public static class RunnerLayers
{
    /// <summary>The bosses' layer: met by the ground and the titan's blows, beam and shots, never by its body.</summary>
    public const string Boss = "Boss";

    public static void Define(Runtime runtime)
    {
        runtime.Layers.Define(FighterLayers.Ground);
        runtime.Layers.Define(FighterLayers.Player);
        runtime.Layers.Define(FighterLayers.Enemy);
        runtime.Layers.Define(RunnerBuildings.BuildingLayer);
        // Rubble meets only the ground and the titan's blows: hundreds of pieces pushing each other and the foes apart
        // cost more than the rest of the frame together, and a heap of it would hold the titan back.
        runtime.Physics.IgnoreLayerCollision(FighterLayers.Enemy, RunnerBuildings.BuildingLayer);
        runtime.Physics.IgnoreLayerCollision(RunnerBuildings.BuildingLayer, RunnerBuildings.BuildingLayer);
        runtime.Physics.IgnoreLayerCollision(FighterLayers.Player, RunnerBuildings.BuildingLayer);
        // A boss fights the titan while it walks on: its hull never holds the titan back, the crowd at its feet never
        // pushes it about, and its wreck's rubble falls through it.
        runtime.Layers.Define(Boss);
        runtime.Physics.IgnoreLayerCollision(Boss, FighterLayers.Player);
        runtime.Physics.IgnoreLayerCollision(Boss, FighterLayers.Enemy);
        runtime.Physics.IgnoreLayerCollision(Boss, RunnerBuildings.BuildingLayer);
    }
}
