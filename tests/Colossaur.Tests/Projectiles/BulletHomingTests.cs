/*
 * Checks how a homing projectile picks, follows and waits for a target. Ember builds the shared
 * template: launched at 3 along x, thrust 6, search radius 20, retargeting on. Each test places
 * units, steps the world, fires, and reads the projectile's target and velocity after further
 * steps. Since 3 is the launch speed and 6 the homing speed, the velocity tells which of the two
 * courses is being flown.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class BulletHomingTests
{
    private static Template Ember(ProjectileRig rig, Action<BulletHoming>? configure = null) =>
        rig.Shot<BulletHoming>(b =>
        {
            b.launchForce = new Vector2(3, 0);
            b.trackingRadius = 20;
            b.thrust = 6;
            b.retarget = true;
            b.retargetRange = 1;
            configure?.Invoke(b);
        });

    [Fact]
    public void ItTurnsToTheNearestFoeSkippingItsOwnSideAndFollowsIt()
    {
        var rig = new ProjectileRig();
        // The friend at 2 m is nearer than Near at 6 m, so picking by distance alone would fail
        // here.
        rig.Target(0, 2, Affinity.Player, "Friend");
        var near = rig.Target(0, -6, name: "Near");
        rig.Target(9, 0, name: "Far");
        rig.world.Step();

        var ember = rig.Fire<BulletHoming>(Ember(rig));
        rig.world.Step();

        Assert.Same(near, ember.target);
        Assert.Equal(0, ember.body!.velocity.X, 1);
        Assert.Equal(-6, ember.body.velocity.Y, 1);

        // Moves the target to the left after lock-on; the velocity must swing from down to left
        // within one step.
        near.transform.position = new Vector3(-6, 0, 0);
        rig.world.Step();
        Assert.True(ember.body.velocity.X < -5);
    }

    [Fact]
    public void WithNobodyInRangeItKeepsItsLaunchCourse()
    {
        var rig = new ProjectileRig();
        rig.Target(0, 2, Affinity.Player, "Friend");
        // 40 m lies beyond the tracking radius of 20, and the friend within it does not count.
        rig.Target(40, 0, name: "OutOfRange");
        rig.world.Step();

        var ember = rig.Fire<BulletHoming>(Ember(rig));
        rig.world.StepSeconds(0.5f);

        Assert.Null(ember.target);
        Assert.Equal(3, ember.body!.velocity.X, 2);
        Assert.Equal(0, ember.body.velocity.Y, 2);
    }

    [Fact]
    public void ItFliesStraightUntilItsDelayRunsOutAndAReusedOneWaitsAgain()
    {
        var rig = new ProjectileRig(l => l.projectileDecayTime = 1);
        rig.world.Step();
        var template = Ember(rig, b =>
        {
            b.initialTargetDelay = true;
            b.retargetDelay = 0.3f;
        });
        var foe = rig.Target(0, 5);

        var ember = rig.Fire<BulletHoming>(template);
        // 0.2 s is inside the delay of 0.3 s; the next 0.2 s takes the flight to 0.4 s, past it.
        rig.world.StepSeconds(0.2f);
        Assert.Null(ember.target);
        rig.world.StepSeconds(0.2f);
        Assert.Same(foe, ember.target);

        // Brings the flight to 1.4 s, beyond the decay time of 1 s, so the projectile is free for
        // reuse.
        rig.world.StepSeconds(1);
        Assert.False(ember.sceneObject.activeInHierarchy);
        var again = rig.Fire<BulletHoming>(template);
        // The same instance comes back, so a target or an elapsed delay left from its first flight
        // would show in the checks below.
        Assert.Same(ember, again);
        rig.world.StepSeconds(0.2f);
        Assert.Null(again.target);
        Assert.Equal(3, again.body!.velocity.X, 2);
    }

    [Fact]
    public void UnitsOffItsSearchLayersAreNoTargets()
    {
        var rig = new ProjectileRig();
        int fighters = rig.runtime.Layers.Define("Fighters");
        // An enemy, and nearer than Foe at 8 m, but not on the layer searched, so it must be
        // passed over.
        rig.Target(0, -3, name: "Scenery");
        var foe = rig.Target(0, 8, name: "Foe");
        foe.sceneObject.layer = fighters;
        rig.world.Step();

        var ember = rig.Fire<BulletHoming>(Ember(rig, b => b.targetLayers = LayerMask.Of(fighters)));
        rig.world.Step();

        Assert.Same(foe, ember.target);
    }
}
