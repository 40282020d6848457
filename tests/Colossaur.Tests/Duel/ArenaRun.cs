using Colossaur.Content;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>The real arena over the game's services, loaded and two frames in: fighters built, countdown running.</summary>
internal static class ArenaRun
{
    public const float Frame = 1f / 60;

    public static Runtime Start()
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        GameContent.Register(runtime);
        GameServices.Ensure(runtime);
        runtime.LoadScene(ArenaScene.Name);
        runtime.Step(Frame);
        runtime.Step(Frame);
        return runtime;
    }
}
