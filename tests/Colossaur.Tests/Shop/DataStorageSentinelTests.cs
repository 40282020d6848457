/*
 * Checks the catalogue that turns upgrade names into prices, data and sprites. The constructor
 * fills it with duplicate names on purpose, and xUnit makes a new instance of the class for each
 * test, so each starts with its own runtime and an empty log. Failed name lookups give a neutral
 * value and log an error instead of throwing.
 */
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class DataStorageSentinelTests
{
    private readonly Runtime runtime = new(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
    private readonly SpriteAtlas classic = TestSprites.Atlas("ape_classic", "ape_head_basic_jaw");
    /// <summary>
    /// Has the same atlas and sprite names as the one above, so only a comparison by reference can
    /// tell which of the two was used.
    /// </summary>
    private readonly SpriteAtlas shadowed = TestSprites.Atlas("ape_classic", "ape_head_basic_jaw");
    private readonly DataStorageSentinel catalogue;

    public DataStorageSentinelTests()
    {
        catalogue = runtime.CreateObject("DataStorage").AddComponent<DataStorageSentinel>(c =>
        {
            // The third entry repeats the name "listed" with another sprite and no price list, so
            // any lookup that reached it would give a visibly different answer.
            c.upgrades =
            [
                new UpgradeData { upgradeName = "listed", spriteName = "ape_head_basic", upgradePrices = [100, 250], upgradeBasePrice = 500, upgradeIncrement = 200 },
                new UpgradeData { upgradeName = "formula", spriteName = "ape_head_scarred", upgradeBasePrice = 300, upgradeIncrement = 50 },
                new UpgradeData { upgradeName = "listed", spriteName = "shadowed" },
            ];
            c.atlases = [classic, shadowed];
        });
    }

    [Theory]
    [InlineData("listed", 0, 100)]
    [InlineData("listed", 1, 250)]
    [InlineData("listed", 2, 900)]
    [InlineData("listed", 3, 1100)]
    [InlineData("formula", 0, 300)]
    [InlineData("formula", 4, 500)]
    public void PricesComeFromTheListThenTheFormula(string upgrade, int level, int price)
    {
        // Listed prices cover levels 0 and 1. Past them the price is base plus level times
        // increment, with the level counted from zero and not from the end of the list: level 2
        // costs 500 + 2 × 200 = 900.
        Assert.Equal(price, catalogue.GetPrice(upgrade, level));
        Assert.Empty(runtime.Log.Lines);
    }

    [Fact]
    public void LookupsTakeTheFirstMatch()
    {
        Assert.Equal("ape_head_basic", catalogue.GetSpriteName("listed"));
        Assert.Same(catalogue.upgrades[0], catalogue.GetUpgrade("listed"));
        // The sprite is looked up under the sprite name and the part joined by an underscore.
        Assert.Same(classic.GetSprite("ape_head_basic_jaw"), catalogue.GetSprite("ape_classic", "ape_head_basic", "jaw"));
    }

    [Fact]
    public void FailedLookupsLogTheirErrorAndReturnNeutralValues()
    {
        // Names must match exactly: the capital letter here and the trailing space below are both
        // enough to miss.
        Assert.Equal(-1, catalogue.GetPrice("Listed", 0));
        Assert.Equal("", catalogue.GetSpriteName("missing"));
        Assert.Null(catalogue.GetUpgrade("listed "));
        Assert.Null(catalogue.GetSprite("ape_jade", "ape_head_basic", "jaw"));

        Assert.Equal(
            [
                (LogLevel.Error, "Upgrade not found (price)"),
                (LogLevel.Error, "Upgrade not found (sprite name)"),
                (LogLevel.Error, "Upgrade not found (upgrade name)"),
                (LogLevel.Error, "Atlas ape_jade not found"),
            ],
            runtime.Log.Lines);
    }

    [Fact]
    public void AMissingSpriteInAKnownAtlasIsSilent()
    {
        // A missing sprite returns null like a missing atlas, but without a log line, so callers
        // have to check for null themselves.
        Assert.Null(catalogue.GetSprite("ape_classic", "ape_head_basic", "tail"));
        Assert.Empty(runtime.Log.Lines);
    }

    [Fact]
    public void ASecondCatalogueFromALaterSceneRemovesItself()
    {
        // The scene brings an empty catalogue of its own. The first one has to stay the instance
        // with its three upgrades and two atlases, or lookups would fail after a scene change.
        runtime.RegisterScene("Entrance", r => r.CreateObject("DataStorage").AddComponent<DataStorageSentinel>());
        runtime.LoadScene("Entrance");
        runtime.Step(1f / 60);

        Assert.Same(catalogue, DataStorageSentinel.instance);
        Assert.Single(runtime.FindComponents<DataStorageSentinel>());
        Assert.Equal(3, catalogue.upgrades.Count);
        Assert.Equal(2, catalogue.atlases.Count);
    }
}
