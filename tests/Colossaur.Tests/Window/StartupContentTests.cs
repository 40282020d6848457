using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class StartupContentTests
{
    [Fact]
    public void A_failing_asset_maker_is_reported_and_the_others_still_install()
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        var painted = GameContent.PaintAssets(new Action<AssetLibrary>[]
        {
            assets => assets.AddAtlas(new SpriteAtlas("kept")),
            BrokenMaker,
            assets => assets.AddClip(new AudioClip("thud", new float[8])),
        });

        GameContent.InstallAssets(runtime, painted);

        Assert.NotNull(runtime.Assets.GetAtlas("kept"));
        Assert.NotNull(runtime.Assets.GetClip("thud"));
        var error = Assert.Single(runtime.Log.Lines, l => l.level == LogLevel.Error);
        Assert.Contains("BrokenMaker failed: paint ran dry", error.text);
    }

    [Fact]
    public void Every_scene_the_game_opens_with_finds_its_assets()
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        GameContent.RegisterScenes(runtime);
        GameContent.InstallAssets(runtime, GameContent.PaintAssets());

        runtime.LoadScene("Entrance");
        runtime.Step(1f / 60);

        Assert.DoesNotContain(runtime.Log.Lines, l => l.level != LogLevel.Info);
        Assert.NotNull(runtime.FindObject("Rex"));
    }

    [Fact]
    public void The_title_opens_on_the_first_painting_its_fighters_stand_up_once_ready_and_the_arena_waits_for_the_rest()
    {
        using var fighters = new ManualResetEventSlim();
        var runtime = TitleOnFirstPainting(out var painting, fighters: fighters);
        runtime.Step(1f / 60);
        Assert.NotNull(runtime.FindObject("Duel Button"));
        Assert.Null(runtime.FindObject("Rex"));

        fighters.Set();
        Assert.True(SpinWait.SpinUntil(() => painting.areTitleFightersReady, Patience));
        runtime.Step(1f / 60);
        var rex = runtime.FindObject("Rex");
        Assert.NotNull(rex);
        Assert.NotNull(runtime.FindObject("Gorgo"));
        Assert.NotNull(rex!.GetComponent<TitleRoar>()!.roarClip);
        Assert.Null(runtime.Assets.GetAtlas(ArenaBackdrop.AtlasName));
        Assert.Null(runtime.Assets.GetAtlas(FighterArt.iconAtlasName));

        runtime.LoadScene(SceneNames.Arena);
        runtime.Step(1f / 60);
        runtime.Step(1f / 60);

        Assert.True(painting.isRestInstalled);
        Assert.NotNull(runtime.Assets.GetAtlas(ArenaBackdrop.AtlasName));
        // The title's catalogue was built before the fighters' art came in, and has it now: each fighter's own
        // colours, the other schemes when first shown.
        var catalogue = ServiceInstance.Of<DataStorageSentinel>(runtime)!;
        Assert.Equal(Catalogue.fighters.Select(f => f.defaultAtlas).Concat(MagmaOutfitArt.schemes.Select(s => s.atlasName)), catalogue.atlases.Select(a => a.name));
        Assert.All(Catalogue.fighters.SelectMany(f => f.atlasNames), name => Assert.True(catalogue.HasAtlas(name)));
        // The titan's pictures are painted when its shop first shows them.
        Assert.All(catalogue.upgrades.Where(u => !MagmaItemIcons.IsTitans(u)), u => Assert.NotNull(u.itemIcon));
        Assert.DoesNotContain(runtime.Log.Lines, l => l.level != LogLevel.Info);
    }

    [Theory]
    [InlineData("Duel Button", "Select Screen")]
    [InlineData("Upgrades Button", "UpgradeScreen Gorgo")]
    public void A_title_press_before_the_art_is_in_is_carried_out_once_it_is_without_a_frame_waiting(string button, string opened)
    {
        using var rest = new ManualResetEventSlim();
        var runtime = TitleOnFirstPainting(out var painting, rest: rest);
        painting.PaintRest();
        var readiness = runtime.FindObject("MainMenu")!.GetComponent<TitleReadiness>()!;
        Assert.True(SpinWait.SpinUntil(() => painting.areTitleFightersReady, Patience));
        runtime.Step(1f / 60);

        bool quit = false;
        runtime.quitter = () => quit = true;

        // A frame that waited for the held painting would not come back before it is let go.
        runtime.FindObject(button)!.GetComponent<Button>()!.onClick.Raise();
        runtime.Step(1f / 60);
        // The title is busy with the first press: a second one, elsewhere, is let go.
        runtime.FindObject("Quit Button")!.GetComponent<Button>()!.onClick.Raise();
        runtime.Step(1f / 60);
        Assert.True(readiness.isHolding);
        Assert.False(quit);
        Assert.False(painting.isRestInstalled);
        Assert.False(runtime.FindObject(opened)?.activeInHierarchy ?? false);

        rest.Set();
        Assert.True(SpinWait.SpinUntil(() => painting.InstallRestIfPainted(runtime), Patience));
        runtime.Step(1f / 60);

        Assert.False(readiness.isHolding);
        Assert.True(runtime.FindObject(opened)!.activeInHierarchy);
        Assert.NotNull(runtime.Assets.GetAtlas(FighterArt.iconAtlasName));
        Assert.DoesNotContain(runtime.Log.Lines, l => l.level != LogLevel.Info);
    }

    [Fact]
    public async Task The_runner_art_is_painted_only_on_the_way_to_a_runner_screen()
    {
        var runtime = TitleOnFirstPainting(out var painting);
        painting.InstallRest(runtime);
        Assert.Null(runtime.Assets.GetAtlas(RunnerArtNames.MagmaAtlas));
        Assert.Null(runtime.Assets.GetClip(RunnerArtNames.Stomp));
        int steps = painting.installedSteps;

        runtime.FindObject("Runner Button")!.GetComponent<Button>()!.onClick.Raise();
        // The change began the painting; the scene loads once it is done, behind the fade.
        await painting.PaintRunner();
        for (int frame = 0; frame < 120 && runtime.ActiveSceneName != SceneNames.Upgrades; frame++)
        {
            runtime.Step(1f / 60);
        }

        Assert.Equal(SceneNames.Upgrades, runtime.ActiveSceneName);
        Assert.True(painting.isRunnerInstalled);
        Assert.Equal(steps + 1, painting.installedSteps);
        Assert.NotNull(runtime.Assets.GetAtlas(RunnerArtNames.MagmaAtlas));
        Assert.NotNull(runtime.Assets.GetClip(RunnerArtNames.Stomp));
        var titanParts = runtime.FindObject(RunnerNames.Player)!.GetComponentsInChildren<SpriteRenderer>();
        Assert.NotEmpty(titanParts);
        Assert.All(titanParts, part => Assert.NotNull(part.sprite));
        Assert.DoesNotContain(runtime.Log.Lines, l => l.level != LogLevel.Info);
    }

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // The title as the game opens it: start-up painting under way, only the first screen's assets in. A held
    // step paints nothing until it is let go.
    private static Runtime TitleOnFirstPainting(out StartupPainting painting, ManualResetEventSlim? fighters = null, ManualResetEventSlim? rest = null)
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        painting = new StartupPainting(GameContent.FirstScreenMakers,
            [.. GameContent.TitleFighterMakers, Held(fighters)],
            [.. GameContent.LaterMakers, Held(rest)],
            GameContent.RunnerMakers);
        GameContent.RegisterScenes(runtime, painting);
        painting.InstallFirstScreen(runtime);
        runtime.LoadScene(SceneNames.Entrance);
        runtime.Step(1f / 60);
        return runtime;
    }

    private static Action<AssetLibrary> Held(ManualResetEventSlim? gate) => _ => gate?.Wait(Patience);

    private static void BrokenMaker(AssetLibrary assets) => throw new InvalidOperationException("paint ran dry");
}
