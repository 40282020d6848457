/*
 * Checks who can rage in a campaign duel and how the HUD's rage bars follow the energy pool. Arena
 * loads the scene for a given stage, and the helpers find HUD parts by name. One test compares
 * stages on both sides of the first raging one; the other fills the player's pool and follows the
 * rage until it ends.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class RageBarTests
{
    private const float Frame = 1f / 60;

    private static Runtime Arena(int stage)
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        GameContent.Register(runtime);
        GameServices.Ensure(runtime);
        var battle = BattleSentinel.instance!;
        // Mode and stage are set before the scene loads, because they decide whether the opponent
        // can rage.
        battle.campaignMode = true;
        battle.selectedStage = stage;
        runtime.LoadScene(ArenaScene.Name);
        runtime.Step(Frame);
        runtime.Step(Frame);
        return runtime;
    }

    private static SceneObject Hud(Runtime runtime, string name) => runtime.FindObject("HUD")!.Find(name)!;

    private static RageBarGlow Bar(Runtime runtime, string name) => Hud(runtime, name).GetComponent<RageBarGlow>()!;

    [Theory]
    [InlineData(0, false)]
    [InlineData(DuelLadders.FirstRagingStage - 1, false)]
    [InlineData(DuelLadders.FirstRagingStage, true)]
    public void ThePlayerAlwaysRagesAndALadderOpponentFromTheFourthStageOn(int stage, bool opponentRages)
    {
        var runtime = Arena(stage);
        var master = FighterGameMaster.instance!;

        Assert.True(master.playerFighter!.GetComponent<RageMode>()!.enabled);
        Assert.Equal(opponentRages, master.enemyFighter!.GetComponent<RageMode>()!.enabled);
        Assert.True(Hud(runtime, "RageBarLeft").activeSelf);
        Assert.Equal(opponentRages, Hud(runtime, "RageBarRight").activeSelf);
    }

    [Fact]
    public void TheBarShowsThePoolAndGlowsWhileItIsFullOrRaging()
    {
        var runtime = Arena(DuelLadders.FirstRagingStage);
        var master = FighterGameMaster.instance!;
        var rage = master.playerFighter!.GetComponent<RageMode>()!;
        var pool = rage.energy!;
        var bar = Bar(runtime, "RageGlowLeft");
        runtime.Step(Frame);

        Assert.Same(pool, bar.bar!.linkTarget);
        Assert.Equal(4, bar.bar.blocks.Count);
        Assert.False(bar.lit);

        // Filling the pool is all it takes: rage starts on the next frame without a key press.
        pool.amount = pool.maxAmount;
        runtime.Step(Frame);
        Assert.True(rage.rageActive);
        Assert.True(bar.lit);
        // The head's eyes blaze and both fists trail light while it lasts.
        Assert.NotNull(master.playerFighter.Find(RigPaths.head + "/rage_eyes")!.GetComponent<SpriteRenderer>()!.sprite);
        Assert.All(rage.rageTrails, t => Assert.True(t.sceneObject.activeInHierarchy));

        // The loop stops as soon as the rage ends. The cap of 600 frames, ten seconds, turns a
        // rage that never ends into a failed assertion instead of a hang.
        for (int i = 0; i < 60 * 10 && rage.rageActive; i++)
        {
            runtime.Step(Frame);
        }
        // One more frame lets the bar and the eyes catch up, whichever order the components update
        // in.
        runtime.Step(Frame);
        Assert.False(rage.rageActive);
        Assert.False(bar.lit);
        Assert.Null(master.playerFighter.Find(RigPaths.head + "/rage_eyes")!.GetComponent<SpriteRenderer>()!.sprite);
    }
}
