/*
 * Exercises the lock that switches a brain component off while at least one named reason is held.
 * Each test finds the lock through ControlLock.For, which ties it to a component and not to its
 * object, then watches the component's enabled flag. The last test reaches the lock indirectly,
 * through a stun on a pooled unit.
 */
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class ControlLockTests
{
    [Fact]
    public void ControlReturnsOnlyWhenEveryReasonIsGone()
    {
        var runtime = new Runtime(new RuntimeOptions { Store = new MemoryKeyValueStore() });
        var brain = runtime.CreateObject("Brain").AddComponent<Probe>();
        var controlLock = ControlLock.For(brain);
        Assert.Same(controlLock, ControlLock.For(brain));

        controlLock.Lock(ControlLock.Countdown);
        controlLock.Lock(ControlLock.Paused);
        // Paused is taken twice but released once below, so reasons act as a set and not as a
        // counter.
        controlLock.Lock(ControlLock.Paused);
        controlLock.Release(ControlLock.Countdown);
        Assert.False(brain.enabled);
        Assert.Equal([ControlLock.Paused], controlLock.heldReasons);

        // Releasing a reason that is not held leaves the others in force.
        controlLock.Release(ControlLock.Stunned);
        Assert.False(brain.enabled);
        controlLock.Release(ControlLock.Paused);
        Assert.True(brain.enabled);
        Assert.False(controlLock.isLocked);
    }

    [Fact]
    public void TwoBrainsOnOneObjectHaveALockEach()
    {
        var runtime = new Runtime(new RuntimeOptions { Store = new MemoryKeyValueStore() });
        var fighter = runtime.CreateObject("Fighter");
        var first = fighter.AddComponent<Probe>();
        var second = fighter.AddComponent<Probe>();

        ControlLock.For(first).Lock(ControlLock.Stunned);

        Assert.NotSame(ControlLock.For(first), ControlLock.For(second));
        Assert.False(first.enabled);
        Assert.True(second.enabled);
        // Only the two probes are counted, so the locks do not appear among the object's
        // components.
        Assert.Equal(2, fighter.GetComponents<Component>().Count);
    }

    [Fact]
    public void AUnitParkedWhileStunnedComesBackWithItsBrainFree()
    {
        var runtime = new Runtime(new RuntimeOptions { Store = new MemoryKeyValueStore() });
        var pool = runtime.Pools.For(new Template("Grunt", rt =>
        {
            var root = rt.CreateObject("Grunt");
            root.AddComponent<UnitBase>(u => u.hp = u.maxHp = 10);
            var brain = root.AddComponent<Probe>();
            root.AddComponent<StatusEffectControl>(s => s.brain = brain);
            return root;
        }));
        var grunt = pool.Spawn(System.Numerics.Vector3.Zero);
        runtime.Step(1f / 60);
        var stun = new Damage(0);
        // The stun lasts 5 seconds but only a few frames run in this test, so it cannot simply
        // expire; parking and respawning must free the brain.
        stun.effects.Add(new StatusEffect(StatusType.Stun, 5));
        grunt.GetComponent<StatusEffectControl>()!.AddStatus(stun);
        runtime.Step(1f / 60);
        Assert.False(grunt.GetComponent<Probe>()!.enabled);

        pool.Despawn(grunt);
        runtime.Step(1f / 60);
        var again = pool.Spawn(System.Numerics.Vector3.Zero);
        runtime.Step(1f / 60);

        // Getting the same object back proves the state was reset on reuse and not merely absent
        // from a new copy.
        Assert.Same(grunt, again);
        var brainAgain = again.GetComponent<Probe>()!;
        Assert.True(brainAgain.enabled);
        Assert.False(ControlLock.For(brainAgain).isLocked);
    }
}
