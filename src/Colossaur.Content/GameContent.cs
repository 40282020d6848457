using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>Everything the game brings to a runtime at start-up: its scenes and its assets.</summary>
public static class GameContent
{
    // Each paints or synthesises into the library it is handed, touching nothing else, so they run
    // side by side: painting is most of the start-up time.
    private static readonly Action<AssetLibrary>[] AssetMakers =
    [
        TitleScene.RegisterAssets,
        FighterArt.Register,
        GameSounds.Register,
        ArenaScene.RegisterAssets,
        EffectArt.Register,
    ];

    /// <summary>Scenes and assets at once, on the calling thread's time.</summary>
    public static void Register(Runtime runtime)
    {
        RegisterScenes(runtime);
        InstallAssets(runtime, PaintAssets());
    }

    public static void RegisterScenes(Runtime runtime)
    {
        runtime.RegisterScene("Entrance", TitleScene.Build);
        runtime.RegisterScene(ArenaScene.Name, ArenaScene.Build);
    }

    /// <summary>Paints and synthesises every asset into a fresh library; safe to run off the game's thread.</summary>
    public static AssetLibrary PaintAssets()
    {
        var parts = new AssetLibrary[AssetMakers.Length];
        Parallel.For(0, AssetMakers.Length, i =>
        {
            parts[i] = new AssetLibrary();
            AssetMakers[i](parts[i]);
        });
        var all = new AssetLibrary();
        foreach (var part in parts)
        {
            foreach (var atlas in part.allAtlases)
            {
                all.AddAtlas(atlas);
            }
            foreach (var clip in part.allClips)
            {
                all.AddClip(clip);
            }
        }
        return all;
    }

    /// <summary>Hands painted assets to the runtime; on the game's thread, before a scene needs them.</summary>
    public static void InstallAssets(Runtime runtime, AssetLibrary painted)
    {
        foreach (var atlas in painted.allAtlases)
        {
            runtime.Assets.AddAtlas(atlas);
        }
        foreach (var clip in painted.allClips)
        {
            runtime.Assets.AddClip(clip);
        }
    }
}
