/*
 * Checks how a fighter's outfit is chosen, either from the save or from an opponent's data, and
 * handed to its HeroUpgrader. The constructor sets up a catalogue, a save with default equipment
 * and a fighter carrying both components. The getter looks up what each slot code holds in the
 * save, finds that item in the catalogue and writes the art names, the atlas, the upgrades and,
 * for an opponent, the AI level to the upgrader.
 */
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
        // Makes a basic and a best item for each of four regions. The type is the name up to its
        // last underscore, so "rex_head_basic" has the type "rex_head", which is also the slot's
        // code. The art name differs from the item name, so a mix-up of the two would show.
        var parts = new[] { "head", "body", "arms", "legs" }
            .SelectMany(region => new[] { $"rex_{region}_basic", $"rex_{region}_best" })
            .Select(name => new UpgradeData { upgradeName = name, spriteName = name + "_art", type = name[..(name.LastIndexOf('_'))] })
            .ToList();
        catalogue = services.AddComponent<DataStorageSentinel>(c =>
        {
            c.upgrades = parts;
            c.atlases = [new SpriteAtlas("rex_frost"), new SpriteAtlas("rex_dusk")];
        });
        // These defaults are what the empty store leaves in force, and so also what a bad slot
        // falls back to. Best and basic alternate, so that swapped slots are noticed.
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

    /// <summary>
    /// Returns the catalogue's own object. Single throws if the name is missing or listed twice, so
    /// a slip in the setup fails at once.
    /// </summary>
    private UpgradeData Part(string name) => catalogue.upgrades.Single(u => u.upgradeName == name);

    [Fact]
    public void FromTheSaveItTakesTheEquippedItemsAndLeavesTheAILevel()
    {
        getter.SetFromSave();

        Assert.True(getter.getFromSave);
        Assert.Equal(("rex_head_best_art", "rex_body_basic_art", "rex_arms_best_art", "rex_legs_basic_art"),
            (upgrader.headName, upgrader.bodyName, upgrader.armsName, upgrader.legsName));
        Assert.Equal("rex_frost", upgrader.atlasName);
        // The order is part of the check: head, body, arms, legs.
        Assert.Equal([Part("rex_head_best"), Part("rex_body_basic"), Part("rex_arms_best"), Part("rex_legs_basic")], upgrader.upgrades);
        // Medium was set when the fighter was built; the save holds no level, so it must not be
        // touched.
        Assert.Equal(AILevel.Medium, upgrader.aiLevel);
        Assert.Empty(runtime.Log.Lines);
    }

    [Fact]
    public void FromAnOpponentItWearsItsPartsInTheSavedAtlasAndTakesItsAILevel()
    {
        // In each slot this is the opposite of the saved item, so a part taken from the save by
        // mistake cannot pass.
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
        // Opponent data names no atlas here, so the colours still come from the save.
        Assert.Equal("rex_frost", upgrader.atlasName);
        Assert.Equal([opponent.headPart, opponent.bodyPart, opponent.armsPart, opponent.legsPart], upgrader.upgrades);
        Assert.Equal(AILevel.Ultra, upgrader.aiLevel);
    }

    [Theory]
    [InlineData("rex_legs", "rex_legs_gone")]       // renamed or mistyped
    [InlineData("rex_legs", "rex_head_best")]       // an item of another slot
    [InlineData("rex_legs", "")]
    [InlineData("rex_atlas", "rex_lost_colours")]
    public void ASavedValueTheCatalogueLacksForItsSlotWearsTheFreshSaveItemWithOneWarning(string slot, string saved)
    {
        var save = DataSaveSentinel.instance!;
        // Equips an atlas other than the default first. When the legs are bad, "rex_dusk" must
        // stay, which shows that only the bad slot falls back; in the atlas case the next line
        // overwrites it.
        save.EquipItem("rex_atlas", "rex_dusk");
        save.EquipItem(slot, saved);

        getter.SetFromSave();

        Assert.Equal(("rex_head_best_art", "rex_body_basic_art", "rex_arms_best_art", "rex_legs_basic_art"),
            (upgrader.headName, upgrader.bodyName, upgrader.armsName, upgrader.legsName));
        Assert.Equal(slot == "rex_atlas" ? "rex_frost" : "rex_dusk", upgrader.atlasName);
        // The upgrades list must hold the replacement item and not a null from the failed lookup.
        Assert.DoesNotContain(null, upgrader.upgrades);
        var basic = slot == "rex_atlas" ? "rex_frost" : "rex_legs_basic";
        // The whole log is compared, so a second warning, or one for a slot that is in order,
        // would fail.
        Assert.Equal([(LogLevel.Warning, $"Saved slot \"{slot}\" holds \"{saved}\", which is no item of that slot; wearing \"{basic}\" instead.")], runtime.Log.Lines);
        // The save keeps what it holds: a later version that knows the name again finds it.
        Assert.Equal(saved, save.equippedD[slot].data);
    }
}
