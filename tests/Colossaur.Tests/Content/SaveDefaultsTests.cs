/*
 * Checks what a new save contains and that the services holding it outlive scene changes. The
 * first test applies SaveDefaults to a bare save object, while the others go through
 * DataServices.Install and read the shared instances. Every test gets its own runtime with an
 * in-memory store, so nothing carries over between them.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class SaveDefaultsTests
{
    private readonly Runtime runtime = new(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });

    [Fact]
    public void NoTwoEntriesShareAStoreKey()
    {
        var save = new DataSaveSentinel();
        SaveDefaults.Apply(save, Catalogue.Build(runtime.Assets));
        // Names from the four lists and the fixed keys are pooled, because a name used in two
        // lists would make two entries share one stored value.
        var keys = save.currencies.Select(e => e.name)
            .Concat(save.equippedItems.Select(e => e.name))
            .Concat(save.highs.Select(e => e.name))
            .Concat(save.upgrades.Select(e => e.name))
            .Concat([DataSaveSentinel.GamesKey, DataSaveSentinel.RatedKey, DataSaveSentinel.PlayerLevelKey, DataSaveSentinel.TutorialKey])
            .ToList();
        Assert.Equal(keys.Count, keys.Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void AFreshSaveOwnsAndWearsTheBasicItemsOnly()
    {
        DataServices.Install(runtime);
        var save = DataSaveSentinel.instance!;
        var catalogue = DataStorageSentinel.instance!.upgrades;

        Assert.Equal(SaveDefaults.StartingCredits, save.currencyD["credits"].data);
        // The endless high score starts at 0 but both campaigns start at -1, so a campaign with no
        // result differs from one holding a 0.
        Assert.Equal((0, -1, -1), (save.highsD["endless"].data, save.highsD["campaign1"].data, save.highsD["campaign2"].data));
        foreach (var fighter in Catalogue.fighters)
        {
            var slots = fighter.regionSlots.Append(fighter.atlasSlot).ToList();
            foreach (var slot in slots)
            {
                var worn = save.equippedD[slot].data;
                // The basic item is the first catalogue entry of its slot type, so reordering the
                // catalogue can change what a fresh save wears.
                Assert.Equal(catalogue.First(u => u.type == slot).upgradeName, worn);
                Assert.Equal(0, save.upgradesD[worn].data);
            }
            Assert.Equal(fighter.defaultAtlas, save.equippedD[fighter.atlasSlot].data);
        }
        // Titan items are left out here, so this loop says nothing about their starting level.
        foreach (var upgrade in catalogue.Where(u => !MagmaItemIcons.IsTitans(u)))
        {
            bool worn = save.equippedItems.Any(e => e.data == upgrade.upgradeName);
            // Level 0 means owned but not upgraded, and -1 means not owned.
            Assert.Equal(worn ? 0 : -1, save.upgradesD[upgrade.upgradeName].data);
            Assert.Equal(0, save.upgradesD[upgrade.upgradeName].dataLimit);
        }
    }

    [Fact]
    public void ServicesSurviveLaterScenesWhoseCopiesRemoveThemselves()
    {
        runtime.RegisterScene("Entrance", r => DataServices.Install(r));
        runtime.LoadScene("Entrance");
        runtime.Step(1f / 60);
        runtime.Step(1f / 60);
        var first = (DataSaveSentinel.instance, DataStorageSentinel.instance, BattleSentinel.instance);
        // These changes mark the first set of services: a fresh copy taking over would lose the
        // stage and the 25 credits.
        BattleSentinel.instance!.selectedStage = 6;
        DataSaveSentinel.instance!.AddCurrency("credits", 25);

        runtime.LoadScene("Entrance");
        runtime.Step(1f / 60);
        runtime.Step(1f / 60);

        Assert.Equal(first, (DataSaveSentinel.instance, DataStorageSentinel.instance, BattleSentinel.instance));
        // The second load installs another services object, and only one may remain among the
        // roots once the steps have run.
        Assert.Single(runtime.Roots, o => o.name == DataServices.ObjectName);
        Assert.Equal(6, BattleSentinel.instance!.selectedStage);
        Assert.Equal(SaveDefaults.StartingCredits + 25, DataSaveSentinel.instance!.currencyD["credits"].data);
    }
}
