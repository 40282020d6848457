using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class MagmaStanceTests
{
    private const float Frame = 1f / 60;

    /// <summary>Magma walking on its own over one long bank of the given slope, grown to the given size.</summary>
    private sealed class Walk
    {
        public readonly Runtime runtime = new(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        public readonly SceneObject titan;
        public readonly float slope;

        public Walk(float slopeDegrees, float scale)
        {
            slope = MathF.Tan(slopeDegrees * MathF.PI / 180);
            runtime.Layers.Define(FighterLayers.Ground);
            runtime.Layers.Define(FighterLayers.Player);
            runtime.Layers.Define(FighterLayers.Enemy);
            var bank = runtime.CreateObject("Bank");
            bank.layer = runtime.Layers.NameToLayer(FighterLayers.Ground);
            bank.AddComponent<RigidBody2D>(b => b.bodyType = RigidBodyType2D.Static);
            bank.AddComponent<PolygonCollider2D>(c => c.points = [new(-20, -20 * slope), new(80, 80 * slope), new(80, -40), new(-20, -40)]);
            titan = runtime.Instantiate(MagmaTitan.template, new Vector3(0, 0.5f * scale, 0));
            titan.transform.localScale = new Vector3(scale, scale, 1);
        }

        public float GroundAt(float x) => x * slope;

        /// <summary>How far the lowest point of each sole is above the ground under it.</summary>
        public (float back, float front) SoleClearance() => (Clearance(RunnerArtNames.MagmaLegBackPath), Clearance(RunnerArtNames.MagmaLegFrontPath));

        private float Clearance(string path)
        {
            var leg = titan.Find(path)!.transform;
            float lowest = float.MaxValue;
            foreach (var point in MagmaLimbs.sole)
            {
                var at = leg.TransformPoint(point);
                lowest = MathF.Min(lowest, at.Y - GroundAt(at.X));
            }
            return lowest;
        }
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0f, 2.5f)]
    [InlineData(7.1f, 1f)]
    [InlineData(-7.1f, 1f)]
    [InlineData(7.1f, 2.5f)]
    [InlineData(-7.1f, 2.5f)]
    public void Walking_on_its_own_one_sole_is_always_on_the_ground_and_neither_sinks_into_it(float slopeDegrees, float scale)
    {
        var walk = new Walk(slopeDegrees, scale);
        for (int i = 0; i < 90; i++)
        {
            walk.runtime.Step(Frame);
        }
        float tolerance = 0.06f * scale;
        float highestPlanted = float.MinValue;
        float deepest = float.MaxValue;
        for (int i = 0; i < 120; i++)
        {
            walk.runtime.Step(Frame);
            var (back, front) = walk.SoleClearance();
            highestPlanted = MathF.Max(highestPlanted, MathF.Min(back, front));
            deepest = MathF.Min(deepest, MathF.Min(back, front));
        }

        Assert.Equal(MagmaClips.Walk, walk.titan.GetComponent<Animator>()!.currentStateName);
        Assert.True(walk.titan.transform.position.X > 5 * scale, "the titan did not walk");
        Assert.True(highestPlanted < tolerance, $"both feet off the ground by {highestPlanted:F3} m");
        Assert.True(deepest > -tolerance, $"a foot sank {-deepest:F3} m into the ground");
    }
}
