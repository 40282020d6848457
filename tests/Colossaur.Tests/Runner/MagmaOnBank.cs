using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>Magma walking on its own over one long bank of the given slope, grown to the given size.</summary>
internal sealed class MagmaOnBank
{
    public readonly Runtime runtime = new(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
    public readonly SceneObject titan;
    public readonly float slope;

    public MagmaOnBank(float slopeDegrees, float scale)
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
