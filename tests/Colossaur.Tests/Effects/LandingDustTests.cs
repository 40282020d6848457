/*
 * Drops a boxed fighter onto a floor from various heights and counts the dust puffs it raises.
 * FighterOnTheFloor builds the world and supplies a dust template that records each object it
 * creates, so a test reads the number, place and scale of the puffs from a list. Later falls are
 * made by moving the body up and letting it drop.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class LandingDustTests
{
    [Fact]
    public void EachRealLandingPuffsOnceAndAHigherFallPuffsBigger()
    {
        var (world, body, puffs) = FighterOnTheFloor();
        // Standing on the floor from the start must not count as a landing, so the list has to be
        // empty before the first drop.
        world.StepSeconds(1);
        Assert.Empty(puffs);

        body.position = new Vector2(0, 2);
        world.StepSeconds(1.5f);
        Assert.Single(puffs);
        Assert.Equal(0, puffs[0].transform.position.Y, 1);

        body.position = new Vector2(0, 6);
        world.StepSeconds(2);
        Assert.Equal(2, puffs.Count);
        // The list keeps landing order, so this compares the fall from 6 with the earlier one from
        // 2.
        Assert.True(puffs[1].transform.localScale.X > puffs[0].transform.localScale.X);
    }

    [Fact]
    public void AHopTooShortToCountRaisesNoDust()
    {
        var (world, body, puffs) = FighterOnTheFloor();
        world.StepSeconds(1);

        // Lifts the body by only 0.08, a gap that must not be treated as a fall even though the
        // fighter comes down again.
        body.position = new Vector2(0, 0.08f);
        world.StepSeconds(1);

        Assert.Empty(puffs);
    }

    [Fact]
    public void AFighterDroppedIntoTheSceneLandsInAPuff()
    {
        // Starts in the air with no earlier contact, so the first touch of the floor must itself
        // count as a landing.
        var (world, _, puffs) = FighterOnTheFloor(startHeight: 3);

        world.StepSeconds(1.5f);

        Assert.Single(puffs);
    }

    /// <summary>A falling box with a sensor at its feet over a floor whose top is at y = 0; puffs are recorded, not drawn.</summary>
    private static (CombatWorld world, RigidBody2D body, List<SceneObject> puffs) FighterOnTheFloor(float startHeight = 0)
    {
        var world = new CombatWorld();
        world.Floor(-10, 10, world.groundLayer);
        var puffs = new List<SceneObject>();
        var puff = new Template("Puff", r =>
        {
            var obj = r.CreateObject("Puff");
            // Recorded at creation and left in place by this template, so earlier puffs can still
            // be inspected after later landings.
            puffs.Add(obj);
            return obj;
        });
        var fighter = world.runtime.CreateObject("Fighter");
        fighter.transform.position = new Vector3(0, startHeight, 0);
        var body = fighter.AddComponent<RigidBody2D>(b => b.fixedRotation = true);
        fighter.AddComponent<BoxCollider2D>(c =>
        {
            c.size = new Vector2(1, 2);
            // Half the height, so the bottom of the box is at the fighter's position and a fighter
            // at y = 0 stands on the floor.
            c.offset = new Vector2(0, 1);
        });
        var sensor = world.runtime.CreateObject("ground_sensor", fighter);
        sensor.transform.localPosition = new Vector3(0, 0.05f, 0);
        sensor.AddComponent<GroundChecker>(g => g.groundLayers = world.groundMask);
        fighter.AddComponent<LandingDust>(d => d.dustEffect = puff);
        return (world, body, puffs);
    }
}
