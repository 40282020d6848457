using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class HeroUpgraderDataGetterTests
{
    private readonly Runtime runtime = new(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
    private readonly HeroUpgrader upgrader;
    private readonly HeroUpgraderDataGetter getter;
    private readonly DataStorageSentinel catalogue;

    public HeroUpgraderDataGetterTests()
    {
        var services = runtime.CreateObject("Services");
        var parts = new[] { "head", "body", "arms", "legs" }
            .SelectMany(region => new[] { $"rex_{region}_basic", $"rex_{region}_best" })
            .Select(name => new UpgradeData { upgradeName = name, spriteName = name + "_art", type = name[..(name.LastIndexOf('_'))] })
            .ToList();
        catalogue = services.AddComponent<DataStorageSentinel>(c => c.upgrades = parts);
        services.AddComponent<DataSaveSentinel>(s => s.equippedItems =
        [
            new("rex_head", "rex_head_best"), new("rex_body", "rex_body_basic"), new("rex_arms", "rex_arms_best"),
            new("rex_legs", "rex_legs_basic"), new("rex_atlas", "rex_frost"),
        ]);
        var fighter = runtime.CreateObject("Rex");
        upgrader = fighter.AddComponent<HeroUpgrader>(u => u.aiLevel = AILevel.Medium);
        getter = fighter.AddComponent<HeroUpgraderDataGetter>(g =>
        {
            g.headEquipCode = "rex_head";
            g.bodyEquipCode = "rex_body";
            g.armsEquipCode = "rex_arms";
            g.legsEquipCode = "rex_legs";
            g.atlasEquipCode = "rex_atlas";
        });
    }

    private UpgradeData Part(string name) => catalogue.upgrades.Single(u => u.upgradeName == name);

    [Fact]
    public void FromTheSaveItTakesTheEquippedItemsAndLeavesTheAILevel()
    {
        getter.SetFromSave();

        Assert.True(getter.getFromSave);
        Assert.Equal(("rex_head_best_art", "rex_body_basic_art", "rex_arms_best_art", "rex_legs_basic_art"),
            (upgrader.headName, upgrader.bodyName, upgrader.armsName, upgrader.legsName));
        Assert.Equal("rex_frost", upgrader.atlasName);
        Assert.Equal([Part("rex_head_best"), Part("rex_body_basic"), Part("rex_arms_best"), Part("rex_legs_basic")], upgrader.upgrades);
        Assert.Equal(AILevel.Medium, upgrader.aiLevel);
        Assert.Empty(runtime.Log.Lines);
    }

    [Fact]
    public void FromAnOpponentItWearsItsPartsInTheSavedAtlasAndTakesItsAILevel()
    {
        var opponent = new OpponentData
        {
            headPart = Part("rex_head_basic"), bodyPart = Part("rex_body_best"), armsPart = Part("rex_arms_basic"), legsPart = Part("rex_legs_best"),
            aiLevel = AILevel.Ultra,
        };

        getter.SetFromData(opponent);

        Assert.False(getter.getFromSave);
        Assert.Same(opponent, getter.opponentData);
        Assert.Equal(("rex_head_basic_art", "rex_body_best_art", "rex_arms_basic_art", "rex_legs_best_art"),
            (upgrader.headName, upgrader.bodyName, upgrader.armsName, upgrader.legsName));
        Assert.Equal("rex_frost", upgrader.atlasName);
        Assert.Equal([opponent.headPart, opponent.bodyPart, opponent.armsPart, opponent.legsPart], upgrader.upgrades);
        Assert.Equal(AILevel.Ultra, upgrader.aiLevel);
    }

    [Fact]
    public void AnEquippedNameTheCatalogueLacksLeavesAnEmptyPrefixAndNoRecord()
    {
        DataSaveSentinel.instance!.EquipItem("rex_legs", "rex_legs_gone");

        getter.SetFromSave();

        Assert.Equal("", upgrader.legsName);
        Assert.Null(upgrader.upgrades[3]);
        Assert.Contains((LogLevel.Error, "Upgrade not found (sprite name)"), runtime.Log.Lines);
        Assert.Contains((LogLevel.Error, "Upgrade not found (upgrade name)"), runtime.Log.Lines);
    }
}
