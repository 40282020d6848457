using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;
using Xunit.Abstractions;

namespace Colossaur.Tests;

public class MagmaStrideTests(ITestOutputHelper output)
{
    // One physics step a frame: at 60 frames a second the body's steps would jolt the measured soles back and forth.
    private const float Frame = GameTime.PhysicsStep;

    /// <summary>Each size stage at its top speed, and the largest held back to a crawl by foes in the way.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(-1)]
    public void A_planted_sole_stays_put_on_the_ground_at_every_size_and_speed(int stage)
    {
        float scale = stage < 0 ? TitanSizes.Scales[^1] : TitanSizes.Scales[stage];
        float speed = stage < 0 ? 2 : TitanSizes.TopSpeeds[stage];
        var walk = new MagmaOnBank(0, scale);
        walk.titan.GetComponent<Movement>()!.maxSpd = speed;
        for (int i = 0; i < 90; i++)
        {
            walk.runtime.Step(Frame);
        }
        // A stance lasts while the sole touches, rolling from heel to toe; how far the ball of the foot moves over
        // the whole of it is the slide.
        string[] legs = [RunnerArtNames.MagmaLegBackPath, RunnerArtNames.MagmaLegFrontPath];
        var stanceStart = new Vector2?[2];
        var stanceLast = new Vector2[2];
        var stanceFrames = new int[2];
        float slid = 0, planted = 0;
        float startX = walk.titan.transform.position.X;
        for (int i = 0; i < 180; i++)
        {
            walk.runtime.Step(Frame);
            var (back, front) = walk.SoleClearance();
            for (int leg = 0; leg < 2; leg++)
            {
                var ball = walk.titan.Find(legs[leg])!.transform.TransformPoint(MagmaLimbs.sole[1]);
                bool down = (leg == 0 ? back : front) < 0.02f * scale;
                if (down)
                {
                    stanceStart[leg] ??= ball;
                    stanceLast[leg] = ball;
                    stanceFrames[leg]++;
                }
                else if (stanceStart[leg] is { } start)
                {
                    // Stances cut off by the start of the window are too short to judge.
                    if (stanceFrames[leg] > 6)
                    {
                        slid += MathF.Abs(stanceLast[leg].X - start.X);
                        planted += (stanceFrames[leg] - 1) * Frame;
                    }
                    stanceStart[leg] = null;
                    stanceFrames[leg] = 0;
                }
            }
        }
        float groundSpeed = (walk.titan.transform.position.X - startX) / (180 * Frame);
        float slide = slid / planted;
        output.WriteLine($"size {scale}: ground {groundSpeed:F2} m/s, planted sole slides {slide:F3} m/s over {planted:F2} s");
        Assert.InRange(groundSpeed, 0.9f * speed, 1.05f * speed);
        Assert.True(planted > 0.5f, $"a sole was planted only {planted:F2} s");
        Assert.True(slide < 0.08f * speed, $"the planted sole slides {slide:F2} m/s at {groundSpeed:F2} m/s");
    }
}
