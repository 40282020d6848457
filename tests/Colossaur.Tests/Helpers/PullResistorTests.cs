/*
 * Checks that PullResistor slows a unit's body towards speedBound for half a second after a hit,
 * handles each axis by itself, and lets go once the unit is dead. KnockedUnit builds the scene
 * without gravity or friction, so any loss of speed comes from the resistor.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class PullResistorTests
{
    [Fact]
    public void KnockBackSlowsTowardsTheBoundOnlyInsideTheHalfSecondAfterAHit()
    {
        var (world, unit, body, hitter) = KnockedUnit(hp: 1000);
        world.Step();

        new Damage(10, new Vector2(15, 0)) { source = hitter }.Apply(unit);
        world.Step();
        // One step after the hit the speed is already below 15 but still above 5: it is eased
        // down, not cut to the bound at once.
        Assert.InRange(body.velocity.X, 5.1f, 14.9f);
        world.StepSeconds(0.4f);
        Assert.InRange(body.velocity.X, 5, 5.05f);

        world.StepSeconds(0.2f);
        // About 0.6 s after the hit the window has closed, so speeds above both bounds must stay
        // as they are.
        body.velocity = new Vector2(15, -12);
        world.StepSeconds(0.3f);
        Assert.Equal(15, body.velocity.X, 2);
        Assert.Equal(-12, body.velocity.Y, 2);
    }

    [Fact]
    public void TheVerticalAxisIsHeldToItsOwnBoundKeepingItsSign()
    {
        var (world, unit, body, hitter) = KnockedUnit(hp: 1000);
        world.Step();

        new Damage(10) { source = hitter }.Apply(unit);
        // The hit carries no push, so the velocity is set by hand. -3 is within the bound of 5 and
        // stays, while -20 is brought to -8, not to +8.
        body.velocity = new Vector2(-3, -20);
        world.StepSeconds(0.4f);

        Assert.Equal(-3, body.velocity.X, 2);
        Assert.InRange(body.velocity.Y, -8.05f, -8);
    }

    [Fact]
    public void AfterDeathTheBodyWeighsOneAndIsNoLongerHeldBack()
    {
        var (world, unit, body, hitter) = KnockedUnit(hp: 10);
        world.Step();

        new Damage(50, new Vector2(15, 0)) { source = hitter }.Apply(unit);
        world.StepSeconds(0.3f);

        Assert.True(unit.isDead);
        Assert.Equal(1, body.mass);
        // A living unit would be close to 5 by now, still inside the half second; the dead one
        // keeps its full 15.
        Assert.Equal(15, body.velocity.X, 1);
    }

    /// <summary>A weightless, frictionless unit of mass 1 with bound (5, 8), and an object to the left to push it away from.</summary>
    private static (CombatWorld world, UnitBase unit, RigidBody2D body, SceneObject hitter) KnockedUnit(float hp)
    {
        var world = new CombatWorld();
        var unit = world.Unit("Target", hp: hp);
        var body = CombatWorld.FloatingBody(unit.sceneObject);
        unit.sceneObject.AddComponent<BoxCollider2D>(c => c.size = Vector2.One);
        unit.sceneObject.AddComponent<PullResistor>(p => p.speedBound = new Vector2(5, 8));
        var hitter = world.runtime.CreateObject("Hitter");
        hitter.transform.position = new Vector3(-2, 0, 0);
        return (world, unit, body, hitter);
    }
}
