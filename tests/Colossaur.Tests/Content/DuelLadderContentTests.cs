/*
 * Checks the two campaign ladders that DataServices.Install sets up. Each must hold ten opponents
 * whose AI levels climb in a fixed sequence, dressed in catalogue parts that fit the fighter the
 * player is not using.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class DuelLadderContentTests
{
    [Fact]
    public void EachLadderIsTenOpponentsInTheOtherFightersCataloguePartsWithRisingAI()
    {
        var runtime = new Runtime(new RuntimeOptions { Store = new MemoryKeyValueStore() });
        DataServices.Install(runtime);
        runtime.Step(1f / 60);
        var battle = BattleSentinel.instance!;
        var catalogue = DataStorageSentinel.instance!.upgrades;
        Assert.Equal((TestFighters.gorgo.template, TestFighters.rex.template), (battle.playerPrefab, battle.enemyPrefab));
        AILevel[] expectedLevels = [AILevel.Easy, AILevel.Easy, AILevel.Easy, AILevel.Medium, AILevel.Medium, AILevel.Medium, AILevel.Hard, AILevel.Hard, AILevel.Hard, AILevel.Ultra];

        // The player starts as gorgo, so the first ladder is measured against Rex's slots and the
        // second against Gorgo's.
        foreach (var (ladder, wearer) in new[] { (battle.campaignOpponents1, RexContent.fighter), (battle.campaignOpponents2, GorgoContent.fighter) })
        {
            Assert.Equal(expectedLevels, ladder.Select(o => o.aiLevel));
            foreach (var opponent in ladder)
            {
                UpgradeData?[] parts = [opponent.headPart, opponent.bodyPart, opponent.armsPart, opponent.legsPart];
                // Compares in order: regionSlots must run head, body, arms, legs, as the array
                // above does.
                Assert.Equal(wearer.regionSlots, parts.Select(p => p!.type));
                Assert.All(parts, p => Assert.Contains(p!, catalogue));
            }
            // Joins the four part names into one key per opponent, so two opponents may share a
            // part but not a whole outfit.
            Assert.Equal(10, ladder.Select(o => string.Join(",", o.headPart!.upgradeName, o.bodyPart!.upgradeName, o.armsPart!.upgradeName, o.legsPart!.upgradeName)).Distinct().Count());
        }
    }
}
