/*
 * Checks BattleSentinel, which holds the chosen character, stage and campaign mode between scenes.
 * The constructor puts one on a kept-alive object with two ladders of ten opponents and runs a
 * step, so each test starts with a live instance. The tests cover climbing the ladder, looking up
 * the opponent, surviving a scene load next to a later copy, and being reachable from another
 * component's start.
 */
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class BattleSentinelTests
{
    private readonly Runtime runtime = new(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
    private readonly BattleSentinel battle;

    public BattleSentinelTests()
    {
        var holder = runtime.CreateObject("Services");
        // Loading a scene would otherwise remove the holder, and with it the values the survival
        // test looks for.
        runtime.KeepAlive(holder);
        battle = holder.AddComponent<BattleSentinel>(b =>
        {
            b.campaignOpponents1 = Ladder();
            b.campaignOpponents2 = Ladder();
        });
        runtime.Step(1f / 60);
    }

    /// <summary>
    /// Ten separate objects, so Assert.Same can tell which stage and which ladder an opponent came
    /// from.
    /// </summary>
    private static List<OpponentData> Ladder() => Enumerable.Range(0, 10).Select(_ => new OpponentData()).ToList();

    /// <summary>
    /// With ten opponents the last stage is 9, and the one after it is 0 again.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(8, 9)]
    [InlineData(9, 0)]
    public void NextStageClimbsAndStartsOverAfterTheLast(int stage, int next)
    {
        battle.selectedStage = stage;
        battle.NextStage();
        Assert.Equal(next, battle.selectedStage);
    }

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 4)]
    [InlineData(false, 9)]
    public void GetOpponentReadsTheChosenCharactersLadderAtTheStage(bool character1, int stage)
    {
        battle.character1Chosen = character1;
        battle.selectedStage = stage;
        var ladder = character1 ? battle.campaignOpponents1 : battle.campaignOpponents2;
        Assert.Same(ladder[stage], battle.GetOpponent());
    }

    [Fact]
    public void AStageOutsideTheLadderGivesNoOpponentAndAnError()
    {
        // Stages run from 0 to 9, so 10 is the first one outside. The lookup gives null and logs
        // an error instead of throwing.
        battle.selectedStage = 10;
        Assert.Null(battle.GetOpponent());
        Assert.Contains((LogLevel.Error, "No opponent for ladder stage 10"), runtime.Log.Lines);
    }

    [Fact]
    public void ItsValuesSurviveASceneLoadAndALaterCopyRemovesOnlyItsOwnComponent()
    {
        battle.selectedStage = 3;
        battle.campaignMode = true;
        runtime.RegisterScene("Entrance", r =>
        {
            var menu = r.CreateObject("Menu");
            menu.AddComponent<BattleSentinel>();
            // Probe shares the object with the second sentinel, so it shows whether only that
            // component is removed or the whole object.
            menu.AddComponent<Probe>();
        });
        runtime.LoadScene("Entrance");
        runtime.Step(1f / 60);
        runtime.Step(1f / 60);

        Assert.Same(battle, BattleSentinel.instance);
        // The values must be those set before the load, not the defaults of the later copy.
        Assert.Equal((3, true), (battle.selectedStage, battle.campaignMode));
        var menu = runtime.FindObject("Menu")!;
        Assert.Null(menu.GetComponent<BattleSentinel>());
        Assert.NotNull(menu.GetComponent<Probe>());
    }

    private sealed class InstanceReader : Component
    {
        public BattleSentinel? seen;

        /// <summary>
        /// Reads the instance during its own start, which is the earliest moment this test cares
        /// about.
        /// </summary>
        protected internal override void OnStart() => seen = BattleSentinel.instance;
    }

    [Fact]
    public void AComponentStartingInTheFirstSceneFindsTheInstanceWhateverTheStartOrder()
    {
        var fresh = new Runtime(new RuntimeOptions { Store = new MemoryKeyValueStore() });
        InstanceReader? reader = null;
        BattleSentinel? sentinel = null;
        fresh.RegisterScene("Entrance", r =>
        {
            // The reader is created ahead of the sentinel, the harder order: the instance must be
            // set before the reader starts.
            reader = r.CreateObject("Menu").AddComponent<InstanceReader>();
            sentinel = r.CreateObject("Services").AddComponent<BattleSentinel>();
        });
        fresh.LoadScene("Entrance");
        fresh.Step(1f / 60);
        fresh.Step(1f / 60);

        Assert.NotNull(sentinel);
        Assert.Same(sentinel, reader!.seen);
    }
}
