using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>Everything the game brings to a runtime at start-up: its scenes and its assets.</summary>
public static class GameContent
{
    // Each paints or synthesises into the library it is handed, touching nothing else, so they run
    // side by side: painting is most of the start-up time. What the title shows comes first (its sky, the UI
    // kit and Rex in his own colours), so the first frame waits only for that; the rest, with every other
    // fighter's art, is painted once the first frame is up.
    private static readonly Action<AssetLibrary>[] FirstScreenMakers =
    [
        EntranceScene.RegisterAssets,
        RegisterUiKit,
        CampaignUiArt.Register,
    ];

    // In the order they go to the GPU behind the title: what the first fight draws first.
    private static readonly Action<AssetLibrary>[] LaterMakers =
    [
        ArenaScene.RegisterAssets,
        EffectArt.Register,
        ProjectileArt.Register,
        MoveArt.Register,
        TutorialScene.RegisterAssets,
        FighterArt.Register,
        GameSounds.Register,
    ];

    // Painted only on the way to a runner screen: most sessions never run.
    private static readonly Action<AssetLibrary>[] RunnerMakers = [EndlessScene.RegisterAssets];

    /// <summary>Scenes and assets at once, on the calling thread's time.</summary>
    public static void Register(Runtime runtime)
    {
        RegisterScenes(runtime);
        InstallAssets(runtime, PaintAssets());
    }

    public static void RegisterScenes(Runtime runtime) => RegisterScenes(runtime, null);

    /// <summary>
    /// The game's scenes; with start-up painting under way, a scene or screen other than the title first waits
    /// for the rest of the assets (a player who starts a fight or opens the upgrades at once), and the screens of
    /// the titan and the run for the runner's art, begun as the change to them starts.
    /// </summary>
    public static void RegisterScenes(Runtime runtime, StartupPainting? painting)
    {
        painting?.Attach(runtime);
        runtime.RegisterScene(SceneNames.Entrance, EntranceScene.Build);
        runtime.RegisterScene(SceneNames.Arena, r =>
        {
            StartupPainting.InstallRestFor(r);
            ArenaScene.Build(r);
        });
        RegisterRunnerScene(runtime, SceneNames.Endless, EndlessScene.Build);
        RegisterRunnerScene(runtime, SceneNames.Upgrades, UpgradesScene.Build);
        RegisterRunnerScene(runtime, SceneNames.Tutorial, TutorialScene.Build);
    }

    private static void RegisterRunnerScene(Runtime runtime, string name, Action<Runtime> build)
    {
        runtime.RegisterScenePreparation(name, StartupPainting.PaintRunnerFor);
        runtime.RegisterScene(name, r =>
        {
            StartupPainting.InstallRestFor(r);
            StartupPainting.InstallRunnerFor(r);
            build(r);
        });
    }

    /// <summary>Starts painting the title's assets; <see cref="StartupPainting.PaintRest"/> starts the rest.</summary>
    public static StartupPainting StartPainting() => new(FirstScreenMakers, LaterMakers, RunnerMakers);

    /// <summary>
    /// Paints and synthesises every asset into a fresh library; safe to run off the game's thread. A maker
    /// that fails leaves its assets out and its failure on the list, and the others still run.
    /// </summary>
    public static PaintedAssets PaintAssets() => PaintAssets([.. FirstScreenMakers, .. LaterMakers, .. RunnerMakers]);

    internal static PaintedAssets PaintAssets(IReadOnlyList<Action<AssetLibrary>> makers)
    {
        var parts = new AssetLibrary[makers.Count];
        var errors = new Exception?[makers.Count];
        Parallel.For(0, makers.Count, i =>
        {
            parts[i] = new AssetLibrary();
            try
            {
                makers[i](parts[i]);
            }
            catch (Exception ex)
            {
                errors[i] = ex;
            }
        });
        var painted = new PaintedAssets();
        for (int i = 0; i < parts.Length; i++)
        {
            if (errors[i] is { } error)
            {
                painted.failures.Add($"Painting assets in {makers[i].Method.DeclaringType?.Name}.{makers[i].Method.Name} failed: {error.Message}");
                continue;
            }
            foreach (var atlas in parts[i].allAtlases)
            {
                painted.library.AddAtlas(atlas);
            }
            foreach (var clip in parts[i].allClips)
            {
                painted.library.AddClip(clip);
            }
        }
        return painted;
    }

    /// <summary>
    /// Builds what a fighter's first spawn would otherwise build in the middle of a frame: its clips, state
    /// machine and ground contact. Once per process, safe off the game's thread.
    /// </summary>
    public static void PrepareFighters()
    {
        foreach (var fighter in FighterRegistry.all)
        {
            _ = fighter.animation;
        }
    }

    /// <summary>The first fight's largest text, the countdown, and its size on the canvas: its glyphs can be rasterised ahead.</summary>
    public static string countdownText => "321" + FighterGameMaster.FightText;

    public const float CountdownFontSize = UiTheme.Giant;

    // Every screen's buttons, panels and bars.
    private static void RegisterUiKit(AssetLibrary assets) => assets.AddAtlas(ArenaUiArt.Paint());

    /// <summary>Hands painted assets to the runtime and reports what failed; on the game's thread, before a scene needs them.</summary>
    public static void InstallAssets(Runtime runtime, PaintedAssets painted)
    {
        foreach (var failure in painted.failures)
        {
            runtime.Log.Error(failure);
        }
        foreach (var atlas in painted.library.allAtlases)
        {
            runtime.Assets.AddAtlas(atlas);
        }
        foreach (var clip in painted.library.allClips)
        {
            runtime.Assets.AddClip(clip);
        }
    }
}
