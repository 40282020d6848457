using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>Everything the game brings to a runtime at start-up: its scenes and its assets.</summary>
public static class GameContent
{
    public static void Register(Runtime runtime)
    {
        TitleScene.RegisterAssets(runtime);
        runtime.RegisterScene("Entrance", TitleScene.Build);
    }
}
