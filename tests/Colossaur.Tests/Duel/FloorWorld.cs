using System.Numerics;
using Colossaur.Content;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>A runtime with the fighters' art and the game's services, a long floor and the projectiles' container, one frame in.</summary>
internal static class FloorWorld
{
    public static Runtime Start(int seed)
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(seed), Store = new MemoryKeyValueStore() });
        FighterArt.Register(runtime.Assets);
        DataServices.Install(runtime);
        var floor = runtime.CreateObject("Floor");
        floor.layer = runtime.Layers.Define(FighterLayers.Ground);
        floor.transform.position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider2D>(c => c.size = new Vector2(200, 1));
        runtime.CreateObject("Projectiles");
        runtime.Step(1f / 60);
        return runtime;
    }
}
