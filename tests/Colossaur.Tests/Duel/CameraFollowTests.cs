/*
 * Checks how CameraFollow moves towards its target from step to step. Rig creates a target and a
 * camera, applies the test's settings and runs a step of zero length before the target is moved.
 * Each test then moves the target or the camera, steps by a known time and compares the camera's
 * position.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class CameraFollowTests
{
    private static (Runtime runtime, CameraFollow follow, SceneObject target) Rig(Action<CameraFollow> configure)
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        var target = runtime.CreateObject("target");
        var follow = runtime.CreateObject("camera").AddComponent<CameraFollow>();
        follow.target = target.transform;
        // Comes after the target is assigned, so a test can also take the target away.
        configure(follow);
        runtime.Step(0);
        return (runtime, follow, target);
    }

    /// <summary>
    /// The share moved is smoothing times step time, at most 1. 5 * 0.02 = 0.1 moves 1 of the 10
    /// units, while 60 * 0.02 = 1.2 is capped and arrives at 10 without overshooting.
    /// </summary>
    [Theory]
    [InlineData(5, 1f)]
    [InlineData(60, 10f)]
    public void MovesTheSmoothedShareOfTheDistancePerStep(float smoothing, float expectedX)
    {
        var (runtime, follow, target) = Rig(f => f.smoothing = smoothing);
        target.transform.position = new Vector3(10, 0, 0);
        runtime.Step(0.02f);
        Assert.Equal(expectedX, follow.transform.position.X, 4);
    }

    [Fact]
    public void DontGoBackHoldsTheCameraIncludingItsHeight()
    {
        var (runtime, follow, target) = Rig(f => f.dontGoBack = true);
        target.transform.position = new Vector3(10, 0, 0);
        runtime.Step(0.02f);
        var reached = follow.transform.position;
        Assert.Equal(reached, follow.maxPosition);

        // The target goes back and also rises, so a camera that held only X would still be caught
        // by its height.
        target.transform.position = new Vector3(-5, 8, 0);
        for (int i = 0; i < 10; i++)
        {
            runtime.Step(0.02f);
        }
        Assert.Equal(reached, follow.transform.position);
    }

    /// <summary>
    /// The wanted height is 5 plus the offset of 2, so 7 without limits. An upper limit of 5 gives
    /// 5. With the limits crossed, the upper one brings 7 down to 1 and the lower one then lifts it
    /// to 3.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f, 7f)]
    [InlineData(true, 5f, 2f, 5f)]
    [InlineData(true, 1f, 3f, 3f)]
    public void HeightFollowsWithinItsLimitsAndTheLowerLimitWinsWhenTheyCross(bool limited, float upper, float lower, float expectedY)
    {
        var (runtime, follow, target) = Rig(f =>
        {
            // Enough to cover the whole distance in one 0.02 s step, so the result shows only
            // offset and limits.
            f.smoothing = 60;
            f.limitedYPos = limited;
            f.upperYLimit = upper;
            f.lowerYLimit = lower;
            f.offset = new Vector3(0, 2, -10);
        });
        target.transform.position = new Vector3(1, 5, 0);
        runtime.Step(0.02f);
        Assert.Equal(expectedY, follow.transform.position.Y, 4);
        Assert.Equal(-10, follow.transform.position.Z, 4);
    }

    [Fact]
    public void WithoutATargetTheCameraStaysStill()
    {
        var (runtime, follow, _) = Rig(f => f.target = null);
        // Moved off the origin, so a camera drawn towards zero for want of a target would be
        // noticed.
        follow.transform.position = new Vector3(3, 4, 0);
        runtime.Step(0.1f);
        Assert.Equal(new Vector3(3, 4, 0), follow.transform.position);
    }
}
