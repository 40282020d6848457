using Colossaur.Content;
using Colossaur.Platform;

namespace Colossaur.Benchmarks;

/// <summary>A runtime with the game's content and services, seeded, saving to memory: the start of every game frame benchmark.</summary>
internal static class GameRuntime
{
    public static Runtime Create(int seed)
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(seed), Store = new MemoryKeyValueStore() });
        GameContent.Register(runtime);
        GameServices.Ensure(runtime);
        return runtime;
    }
}
