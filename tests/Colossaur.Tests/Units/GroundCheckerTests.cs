/*
 * Moves a ground sensor by hand over two adjoining floors and checks its flags and events. Rig
 * builds the world, the sensor and a journal of raised events; the tests then set a position, step
 * the world so that the sensor looks again, and read the result.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class GroundCheckerTests
{
    private static (CombatWorld world, GroundChecker sensor, List<string> journal) Rig(float startY)
    {
        var world = new CombatWorld();
        // Both top faces are at y = 0 and meet at x = 0, so a change of x alone swaps platform for
        // ground.
        world.Floor(-10, 0, world.platformLayer, "Platform");
        world.Floor(0, 10, world.groundLayer, "Ground");
        var feet = world.runtime.CreateObject("Feet");
        feet.transform.position = new Vector3(-5, startY, 0);
        var mask = world.groundMask;
        var sensor = feet.AddComponent<GroundChecker>(g =>
        {
            g.groundLayers = mask;
            g.platformLayer = "Platform";
        });
        var journal = new List<string>();
        // Each entry records the flag as it is during the event: "grounded:False" means that
        // listeners run before onGround changes.
        sensor.OnGrounded.AddListener(() => journal.Add($"grounded:{sensor.onGround}"));
        sensor.OnLaunched.AddListener(() => journal.Add($"launched:{sensor.onGround}"));
        return (world, sensor, journal);
    }

    [Fact]
    public void OnAPlatformThenOntoOtherGroundStaysOnPlatformUntilTheUnitLeavesTheGround()
    {
        var (world, sensor, journal) = Rig(0.05f);
        world.Step();
        Assert.True(sensor.onGround);
        Assert.True(sensor.onPlatform);

        sensor.transform.position = new Vector3(5, 0.05f, 0);
        world.Step();
        // Plain ground does not clear onPlatform; the flag falls when contact with the ground is
        // lost.
        Assert.True(sensor.onPlatform);

        sensor.transform.position = new Vector3(5, 3, 0);
        world.Step();
        Assert.False(sensor.onGround);
        Assert.False(sensor.onPlatform);

        sensor.transform.position = new Vector3(5, 0.05f, 0);
        world.Step();
        Assert.True(sensor.onGround);
        Assert.False(sensor.onPlatform);

        Assert.Equal(new[] { "grounded:False", "launched:True", "grounded:False" }, journal);
    }

    [Fact]
    public void StartingInTheAirRaisesNothingUntilLanding()
    {
        var (world, sensor, journal) = Rig(3);
        world.Step(3);

        Assert.False(sensor.onGround);
        Assert.Empty(journal);
    }
}
