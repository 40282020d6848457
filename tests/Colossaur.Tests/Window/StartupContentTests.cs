/*
 * Checks how the game's art and sounds are painted and installed in stages, using a bare Runtime
 * with no window. The first tests paint and install everything at once; the later ones start from
 * TitleOnFirstPainting, where just the first screen's assets are in, and then move towards a
 * screen that needs more. A StartupPainting is handed both to the scenes and to the test, so the
 * test can see which stages have been installed. The log is read at the end because a missing
 * asset may show there and not as an exception.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class StartupContentTests
{
    [Fact]
    public void A_failing_asset_maker_is_reported_and_the_others_still_install()
    {
        // A fixed seed and an in-memory store keep the run repeatable and free of saved data.
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        // The broken maker stands in the middle, so the clip after it shows that the work goes on
        // past a failure. Painting does not throw; the failure is read from the log after
        // installing.
        var painted = GameContent.PaintAssets(new Action<AssetLibrary>[]
        {
            assets => assets.AddAtlas(new SpriteAtlas("kept")),
            BrokenMaker,
            assets => assets.AddClip(new AudioClip("thud", new float[8])),
        });

        GameContent.InstallAssets(runtime, painted);

        Assert.NotNull(runtime.Assets.GetAtlas("kept"));
        Assert.NotNull(runtime.Assets.GetClip("thud"));
        // Single demands exactly one error and returns it, so the next line can read its text.
        var error = Assert.Single(runtime.Log.Lines, l => l.level == LogLevel.Error);
        Assert.Contains("BrokenMaker failed: paint ran dry", error.text);
    }

    /// <summary>
    /// No painting is passed to RegisterScenes here, so every asset must be installed before the
    /// scene is loaded.
    /// </summary>
    [Fact]
    public void Every_scene_the_game_opens_with_finds_its_assets()
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        GameContent.RegisterScenes(runtime);
        GameContent.InstallAssets(runtime, GameContent.PaintAssets());

        runtime.LoadScene("Entrance");
        runtime.Step(1f / 60);

        // Warnings fail this as well as errors: a line at any level but Info counts.
        Assert.DoesNotContain(runtime.Log.Lines, l => l.level != LogLevel.Info);
        Assert.NotNull(runtime.FindObject("Rex"));
    }

    [Fact]
    public void The_title_opens_on_the_first_painting_and_the_arena_waits_for_the_rest()
    {
        var runtime = TitleOnFirstPainting(out var painting);
        Assert.NotNull(runtime.FindObject("Rex"));
        // These two nulls make the test meaningful: were the rest already in, the arena would have
        // nothing to wait for.
        Assert.Null(runtime.Assets.GetAtlas(ArenaBackdrop.AtlasName));
        Assert.Null(runtime.Assets.GetAtlas(FighterArt.iconAtlasName));

        // The test never installs the rest itself; loading the arena must bring it in within two
        // steps.
        runtime.LoadScene(SceneNames.Arena);
        runtime.Step(1f / 60);
        runtime.Step(1f / 60);

        Assert.True(painting.isRestInstalled);
        Assert.NotNull(runtime.Assets.GetAtlas(ArenaBackdrop.AtlasName));
        // The title's catalogue was built before the fighters' art came in, and has it now: each fighter's own
        // colours, the other schemes when first shown.
        var catalogue = ServiceInstance.Of<DataStorageSentinel>(runtime)!;
        // The sequences are compared in order: the fighters' default atlases first, then the magma
        // schemes.
        Assert.Equal(Catalogue.fighters.Select(f => f.defaultAtlas).Concat(MagmaOutfitArt.schemes.Select(s => s.atlasName)), catalogue.atlases.Select(a => a.name));
        // HasAtlas must answer for every atlas name a fighter lists, including those that are not
        // among the loaded ones checked above.
        Assert.All(Catalogue.fighters.SelectMany(f => f.atlasNames), name => Assert.True(catalogue.HasAtlas(name)));
        // The titan's pictures are painted when its shop first shows them.
        Assert.All(catalogue.upgrades.Where(u => !MagmaItemIcons.IsTitans(u)), u => Assert.NotNull(u.itemIcon));
        Assert.DoesNotContain(runtime.Log.Lines, l => l.level != LogLevel.Info);
    }

    [Fact]
    public void The_title_upgrades_button_waits_for_the_fighters_art()
    {
        var runtime = TitleOnFirstPainting(out var painting);

        // Raises the click event directly, as there is no window or pointer here.
        runtime.FindObject("Upgrades Button")!.GetComponent<Button>()!.onClick.Raise();
        runtime.Step(1f / 60);

        Assert.True(painting.isRestInstalled);
        Assert.NotNull(runtime.Assets.GetAtlas(FighterArt.iconAtlasName));
        Assert.DoesNotContain(runtime.Log.Lines, l => l.level != LogLevel.Info);
    }

    [Fact]
    public async Task The_runner_art_is_painted_only_on_the_way_to_a_runner_screen()
    {
        var runtime = TitleOnFirstPainting(out var painting);
        // Installed up front so that its steps are already counted in the number taken below; the
        // runner's art must still be missing afterwards.
        painting.InstallRest(runtime);
        Assert.Null(runtime.Assets.GetAtlas(RunnerArtNames.MagmaAtlas));
        Assert.Null(runtime.Assets.GetClip(RunnerArtNames.Stomp));
        int steps = painting.installedSteps;

        runtime.FindObject("Runner Button")!.GetComponent<Button>()!.onClick.Raise();
        // The change began the painting; the scene loads once it is done, behind the fade.
        await painting.PaintRunner();
        // Allows the fade up to 120 steps, two seconds at 60 a second, and stops once the scene is
        // active.
        for (int frame = 0; frame < 120 && runtime.ActiveSceneName != SceneNames.Upgrades; frame++)
        {
            runtime.Step(1f / 60);
        }

        Assert.Equal(SceneNames.Upgrades, runtime.ActiveSceneName);
        Assert.True(painting.isRunnerInstalled);
        // Exactly one more step: the button and the test both asked for the runner's painting, yet
        // it must be installed once.
        Assert.Equal(steps + 1, painting.installedSteps);
        Assert.NotNull(runtime.Assets.GetAtlas(RunnerArtNames.MagmaAtlas));
        Assert.NotNull(runtime.Assets.GetClip(RunnerArtNames.Stomp));
        var titanParts = runtime.FindObject(RunnerNames.Player)!.GetComponentsInChildren<SpriteRenderer>();
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(titanParts);
        Assert.All(titanParts, part => Assert.NotNull(part.sprite));
        Assert.DoesNotContain(runtime.Log.Lines, l => l.level != LogLevel.Info);
    }

    // The title as the game opens it: start-up painting under way, only the first screen's assets in.
    private static Runtime TitleOnFirstPainting(out StartupPainting painting)
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        painting = GameContent.StartPainting();
        // The scenes get the same painting object that the caller receives, which ties their
        // loading to its progress. The first screen's assets must be in before the title is
        // loaded.
        GameContent.RegisterScenes(runtime, painting);
        painting.InstallFirstScreen(runtime);
        runtime.LoadScene(SceneNames.Entrance);
        runtime.Step(1f / 60);
        return runtime;
    }

    /// <summary>
    /// A named method, not a lambda, because the expected log text contains its name; renaming it
    /// means changing that assertion too.
    /// </summary>
    private static void BrokenMaker(AssetLibrary assets) => throw new InvalidOperationException("paint ran dry");
}
