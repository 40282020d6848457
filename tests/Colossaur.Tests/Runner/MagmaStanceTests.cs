/*
 * Measures where the Magma titan's feet are relative to the ground while it walks, stands and lies
 * dead, on slopes and at two sizes. MagmaOnBank builds the ground and reports the clearance of
 * each foot, negative when a foot is below the surface. Each test first steps the runtime so the
 * pose can settle, then checks the clearances frame by frame. Tolerances grow with the titan's
 * scale.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class MagmaStanceTests
{
    private const float Frame = 1f / 60;

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0f, 2.5f)]
    [InlineData(7.1f, 1f)]
    [InlineData(-7.1f, 1f)]
    [InlineData(7.1f, 2.5f)]
    [InlineData(-7.1f, 2.5f)]
    public void Walking_on_its_own_one_sole_is_always_on_the_ground_and_neither_sinks_into_it(float slopeDegrees, float scale)
    {
        var walk = new MagmaOnBank(slopeDegrees, scale);
        for (int i = 0; i < 90; i++)
        {
            walk.runtime.Step(Frame);
        }
        // At scale 2.5 this allows 0.15 units.
        float tolerance = 0.06f * scale;
        float highestPlanted = float.MinValue;
        float deepest = float.MaxValue;
        for (int i = 0; i < 120; i++)
        {
            walk.runtime.Step(Frame);
            var (back, front) = walk.SoleClearance();
            // The lower foot of each frame is what counts: with clearances of 0.01 and 0.3 the
            // frame scores 0.01, so a raised foot is fine while the other is planted. The maximum
            // keeps the worst frame.
            highestPlanted = MathF.Max(highestPlanted, MathF.Min(back, front));
            deepest = MathF.Min(deepest, MathF.Min(back, front));
        }

        Assert.Equal(MagmaClips.Walk, walk.titan.GetComponent<Animator>()!.currentStateName);
        // Guards against a titan that plays the walk on the spot, which could pass the sole checks
        // without going anywhere.
        Assert.True(walk.titan.transform.position.X > 5 * scale, "the titan did not walk");
        Assert.True(highestPlanted < tolerance, $"both feet off the ground by {highestPlanted:F3} m");
        Assert.True(deepest > -tolerance, $"a foot sank {-deepest:F3} m into the ground");
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0f, 2.5f)]
    public void Standing_still_it_rests_on_both_soles(float slopeDegrees, float scale)
    {
        var walk = new MagmaOnBank(slopeDegrees, scale);
        // With its own movement switched off the titan stays put and should settle into the idle
        // clip.
        walk.titan.GetComponent<ContinuousMovement>()!.enabled = false;
        float tolerance = 0.06f * scale;
        for (int i = 0; i < 240; i++)
        {
            walk.runtime.Step(Frame);
            // The first 90 frames let it settle; the remaining 150 are judged.
            if (i < 90)
            {
                continue;
            }
            var (back, front) = walk.SoleClearance();
            Assert.InRange(back, -tolerance, tolerance);
            Assert.InRange(front, -tolerance, tolerance);
        }
        Assert.Equal(MagmaClips.Idle, walk.titan.GetComponent<Animator>()!.currentStateName);
    }

    /// <summary>Slopes as the titan meets them, and the hollow and crest where two banks meet under it.</summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(7.1f, 7.1f, 1f)]
    [InlineData(7.1f, 7.1f, 2.5f)]
    [InlineData(-7.1f, -7.1f, 1f)]
    [InlineData(-7.1f, 7.1f, 1f)]
    [InlineData(-7.1f, 7.1f, 2.5f)]
    [InlineData(7.1f, -7.1f, 1f)]
    public void Dead_it_lies_where_it_fell_with_no_foot_in_the_ground(float slopeDegrees, float slopeAfterDegrees, float scale)
    {
        // The slope changes at x = 5: -7.1 then 7.1 makes a hollow, 7.1 then -7.1 a crest, and
        // equal values one straight slope.
        var walk = new MagmaOnBank(slopeDegrees, scale, bendAt: 5, slopeAfterDegrees);
        for (int i = 0; i < 80; i++)
        {
            walk.runtime.Step(Frame);
        }
        walk.titan.GetComponent<UnitBase>()!.Die();
        for (int i = 0; i < 120; i++)
        {
            walk.runtime.Step(Frame);
        }
        // Taken two seconds after death, so the fall itself may move the titan but nothing
        // afterwards may.
        float restX = walk.titan.transform.position.X;
        float tolerance = 0.04f * scale;
        for (int i = 0; i < 120; i++)
        {
            walk.runtime.Step(Frame);
            var (back, front) = walk.SoleClearance();
            // Only sinking is limited, since a dead titan's feet may point up into the air.
            Assert.True(back > -tolerance && front > -tolerance, $"a foot {MathF.Min(back, front):F3} m in the ground");
        }

        Assert.Equal(MagmaClips.Die, walk.titan.GetComponent<Animator>()!.currentStateName);
        Assert.Equal(restX, walk.titan.transform.position.X, 0.01f);
    }
}
