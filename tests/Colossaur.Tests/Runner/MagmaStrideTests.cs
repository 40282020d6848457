using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;
using Xunit.Abstractions;

namespace Colossaur.Tests;

public class MagmaStrideTests(ITestOutputHelper output)
{
    /// <summary>
    /// Each size stage at its top speed, and the largest held back to a crawl by foes in the way; at one physics
    /// step a frame and at the window's 60 frames a second, where some frames have no physics step.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(1, 50)]
    [InlineData(2, 50)]
    [InlineData(3, 50)]
    [InlineData(-1, 50)]
    [InlineData(0, 60)]
    [InlineData(3, 60)]
    public void A_planted_sole_stays_put_on_the_ground_at_every_size_and_speed(int stage, int framesPerSecond)
    {
        float frame = 1f / framesPerSecond;
        float scale = stage < 0 ? TitanSizes.Scales[^1] : TitanSizes.Scales[stage];
        float speed = stage < 0 ? 2 : TitanSizes.TopSpeeds[stage];
        var walk = new MagmaOnBank(0, scale);
        walk.titan.GetComponent<Movement>()!.maxSpd = speed;
        for (int i = 0; i < 90; i++)
        {
            walk.runtime.Step(frame);
        }
        // While a sole touches, the ball of the foot keeps its place on the ground; it rocks a centimetre or two as
        // the foot rolls from heel to toe and the trunk sways, but it must not slide.
        string[] legs = [RunnerArtNames.MagmaLegBackPath, RunnerArtNames.MagmaLegFrontPath];
        var last = new Vector2?[2];
        float slid = 0, planted = 0;
        float startX = walk.titan.transform.position.X;
        int frames = 3 * framesPerSecond;
        for (int i = 0; i < frames; i++)
        {
            walk.runtime.Step(frame);
            var (back, front) = walk.SoleClearance();
            for (int leg = 0; leg < 2; leg++)
            {
                var ball = walk.titan.Find(legs[leg])!.transform.TransformPoint(MagmaLimbs.sole[1]);
                bool down = (leg == 0 ? back : front) < 0.02f * scale;
                if (down && last[leg] is { } before)
                {
                    slid += MathF.Abs(ball.X - before.X);
                    planted += frame;
                }
                last[leg] = down ? ball : null;
            }
        }
        float groundSpeed = (walk.titan.transform.position.X - startX) / (frames * frame);
        float slide = slid / planted;
        output.WriteLine($"size {scale} at {framesPerSecond} fps: ground {groundSpeed:F2} m/s, planted sole slides {slide:F3} m/s over {planted:F2} s");
        Assert.InRange(groundSpeed, 0.9f * speed, 1.05f * speed);
        Assert.True(planted > 1, $"the soles were planted only {planted:F2} s");
        Assert.True(slide < 0.1f * speed, $"the planted sole slides {slide:F2} m/s at {groundSpeed:F2} m/s");
    }
}
