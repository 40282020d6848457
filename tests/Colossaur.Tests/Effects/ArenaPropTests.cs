/*
 * Strikes the arena's pillar twice, first with a blow it must survive and then with one that
 * shatters it, and follows the pieces until they are gone. The fragment pool's active count shows
 * when pieces are out: none after the first blow and none again at the end. Between those points
 * the fragments' number, height and spread are checked.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class ArenaPropTests
{
    private const float Frame = 1f / 60;

    [Fact]
    public void ThePillarStandsAJabButAHeavyBlowShattersItIntoPiecesThatRestOnTheFloorAndGo()
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        GameContent.Register(runtime);
        GameServices.Ensure(runtime);
        runtime.LoadScene(ArenaScene.Name);
        runtime.Step(Frame);
        var pillar = runtime.FindObject("RuinedPillar")!.GetComponent<UnitBase>()!;
        var pieces = runtime.Pools.For(SpriteExploder.fragmentTemplate);

        pillar.TakeDamage(new Damage(40));
        runtime.Step(Frame);
        Assert.False(pillar.isDead);
        Assert.Equal(0, pieces.CountActive);

        pillar.TakeDamage(new Damage(75));
        runtime.Step(Frame);
        Assert.NotNull(runtime.FindObject("Crumble"));
        // 150 frames are 2.5 s, time for the pieces to fall and settle before their positions are
        // checked.
        for (int i = 0; i < 150; i++)
        {
            runtime.Step(Frame);
        }
        var fragments = runtime.FindComponents<Fragment>();
        Assert.InRange(fragments.Count, 10, 40);
        Assert.All(fragments, f => Assert.InRange(f.transform.position.Y, -0.1f, 2.5f));
        // One piece further than 0.8 to the side is enough to show that they scatter instead of
        // dropping in a heap.
        Assert.Contains(fragments, f => MathF.Abs(f.transform.position.X - pillar.transform.position.X) > 0.8f);
        Assert.True(pillar.sceneObject.isDestroyed);

        // Another 4 s, by the end of which every piece must be back in the pool.
        for (int i = 0; i < 240; i++)
        {
            runtime.Step(Frame);
        }
        Assert.Equal(0, pieces.CountActive);
        Assert.DoesNotContain(runtime.Log.Lines, l => l.level != LogLevel.Info);
    }
}
