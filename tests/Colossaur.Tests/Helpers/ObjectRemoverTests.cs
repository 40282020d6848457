/*
 * Checks when ObjectRemover takes its object away: after a positive lifetime, on request, or by
 * returning it to the pool it was spawned from. Time passes only through the world's steps, so
 * each test sets autoDestroy first and then looks just before or just after the moment of removal.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class ObjectRemoverTests
{
    [Theory]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    [InlineData(2f, true)]
    public void AnObjectRemovesItselfOnlyWithAPositiveLifetime(float autoDestroy, bool gone)
    {
        var world = new CombatWorld();
        var obj = world.runtime.CreateObject("Shot");
        obj.AddComponent<ObjectRemover>(r => r.autoDestroy = autoDestroy);

        world.StepSeconds(2.1f);

        Assert.Equal(gone, obj.isDestroyed);
    }

    [Fact]
    public void ALifetimeWrittenAfterSpawningButBeforeTheFirstFrameIsTheOneUsed()
    {
        var world = new CombatWorld();
        var template = new Template("Shot", r =>
        {
            var o = r.CreateObject("Shot");
            o.AddComponent<ObjectRemover>(x => x.autoDestroy = 10);
            return o;
        });
        var shot = world.runtime.Instantiate(template, Vector3.Zero);
        // Overrides the template's 10 seconds before any frame has run. The object must last 0.45
        // s and be gone by 0.55 s, which shows that the lifetime is not fixed at creation.
        shot.GetComponent<ObjectRemover>()!.autoDestroy = 0.5f;

        world.StepSeconds(0.45f);
        Assert.False(shot.isDestroyed);
        world.StepSeconds(0.1f);
        Assert.True(shot.isDestroyed);
    }

    [Fact]
    public void RemovingOnRequestTakesTheChildrenToo()
    {
        var world = new CombatWorld();
        var obj = world.runtime.CreateObject("Prop");
        var child = world.runtime.CreateObject("Piece", obj);
        var remover = obj.AddComponent<ObjectRemover>();
        world.Step();

        remover.DestroyObject();
        world.Step();

        Assert.True(child.isDestroyed);
        Assert.DoesNotContain(obj, world.runtime.Roots);
    }

    [Fact]
    public void APooledObjectGoesBackToItsPoolAndAReusedOneKeepsTheLifetimeItsSpawnerSets()
    {
        var world = new CombatWorld();
        var template = new Template("Bullet", r =>
        {
            var o = r.CreateObject("Bullet");
            o.AddComponent<ObjectRemover>(x => x.autoDestroy = 1);
            return o;
        });
        var pool = world.runtime.Pools.For(template);
        var first = pool.Spawn(Vector3.Zero);
        world.StepSeconds(1.05f);
        Assert.Equal((0, 1), (pool.CountActive, pool.CountInactive));
        // For a pooled object the end of its lifetime means deactivation, not destruction, so the
        // pool can hand it out again.
        Assert.False(first.isDestroyed);

        var again = pool.Spawn(Vector3.Zero);
        // The reused object must follow this new value rather than the template's 1 second, and
        // count from its second spawn: active at 0.4 s, put away by 0.55 s.
        again.GetComponent<ObjectRemover>()!.autoDestroy = 0.5f;
        Assert.Same(first, again);
        world.StepSeconds(0.4f);
        Assert.True(again.activeSelf);
        world.StepSeconds(0.15f);
        Assert.False(again.activeSelf);
    }
}
