/*
 * Checks that a fighter's colour scheme is painted only when a sprite of it is requested, is kept
 * afterwards, and is replaced by the fighter's own colours when painting throws. CatalogueOf
 * installs the data services and then points the catalogue's atlasSource at a ColourSchemeSource
 * whose painter is wrapped by Counted. The list of asked names that Counted fills shows how often
 * the painter ran, and the runtime's log shows whether a failure was reported.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class ColourSchemeTests
{
    [Fact]
    public void AWornSchemeIsPaintedWhenFirstAskedForAndOnlyOnce()
    {
        using var runtime = new Runtime(new RuntimeOptions { Store = new MemoryKeyValueStore() });
        var catalogue = CatalogueOf(runtime, FighterArt.Atlas, out var asked);

        // Start-up holds each fighter's own colours and nothing else.
        Assert.Equal(["ape_classic", "rex_classic"], catalogue.atlases.Select(a => a.name).Order());
        Assert.Null(runtime.Assets.GetAtlas("rex_ember"));

        // This first request triggers the painting; the repeat two lines down must return the same
        // sprite without another entry in asked.
        var jaw = catalogue.GetSprite("rex_ember", "rex_head_basic", "jaw");
        Assert.True(catalogue.HasAtlas("rex_ember"));
        Assert.Same(jaw, catalogue.GetSprite("rex_ember", "rex_head_basic", "jaw"));

        // Reference equality works here because FighterArt.Atlas yields the same sprite object for
        // a name each time it is called.
        Assert.Same(FighterArt.Atlas("rex_ember")!.GetSprite("rex_head_basic_jaw"), jaw);
        Assert.NotSame(FighterArt.Atlas("rex_classic")!.GetSprite("rex_head_basic_jaw"), jaw);
        Assert.Equal(["rex_ember"], asked);
        Assert.Empty(runtime.Log.Lines);
    }

    [Fact]
    public void ASchemeThatCannotBePaintedLogsOnceAndShowsTheFightersOwnColours()
    {
        using var runtime = new Runtime(new RuntimeOptions { Store = new MemoryKeyValueStore() });
        var catalogue = CatalogueOf(runtime, _ => throw new InvalidOperationException("out of memory"), out var asked);

        var own = FighterArt.Atlas("ape_classic")!.GetSprite("ape_head_basic_jaw");
        Assert.Same(own, catalogue.GetSprite("ape_jade", "ape_head_basic", "jaw"));
        Assert.Same(own, catalogue.GetSprite("ape_jade", "ape_head_basic", "jaw"));
        // The failed name still counts as held, so the second request neither calls the painter
        // nor logs again.
        Assert.True(catalogue.HasAtlas("ape_jade"));

        Assert.Equal(["ape_jade"], asked);
        Assert.Equal([(LogLevel.Error, "Painting colour scheme ape_jade failed: out of memory; it is shown in ape_classic")], runtime.Log.Lines);
    }

    [Fact]
    public void AnUnknownSchemeIsNotPaintedAndTheSaveFallsBackToTheFightersOwn()
    {
        using var runtime = new Runtime(new RuntimeOptions { Store = new MemoryKeyValueStore() });
        var source = new ColourSchemeSource(runtime.Log, Counted(FighterArt.Atlas, out var asked));

        // Null comes back before the painter is reached, so an unknown name costs no painting and
        // logs nothing.
        Assert.Null(source.Resolve("ape_plaid"));
        Assert.Empty(asked);
        Assert.Empty(runtime.Log.Lines);
    }

    // The catalogue as start-up leaves it, its schemes painted by the given painter.
    private static DataStorageSentinel CatalogueOf(Runtime runtime, Func<string, SpriteAtlas?> paint, out List<string> asked)
    {
        FighterArt.Register(runtime.Assets);
        DataServices.Install(runtime);
        var catalogue = DataStorageSentinel.instance!;
        catalogue.atlasSource = new ColourSchemeSource(runtime.Log, Counted(paint, out asked)).Resolve;
        return catalogue;
    }

    private static Func<string, SpriteAtlas?> Counted(Func<string, SpriteAtlas?> paint, out List<string> asked)
    {
        // A lambda cannot capture an out parameter, so the list lives in a local that the caller
        // and the returned delegate share.
        var calls = new List<string>();
        asked = calls;
        return name =>
        {
            calls.Add(name);
            return paint(name);
        };
    }
}
