using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>Everything the game brings to a runtime at start-up: its scenes and its assets.</summary>
public static class GameContent
{
    public static void Register(Runtime runtime)
    {
        TitleScene.RegisterAssets(runtime);
        FighterArt.Register(runtime.Assets);
        GameSounds.Register(runtime.Assets);
        ArenaScene.RegisterAssets(runtime);
        runtime.RegisterScene("Entrance", TitleScene.Build);
        runtime.RegisterScene(ArenaScene.Name, ArenaScene.Build);
    }
}
