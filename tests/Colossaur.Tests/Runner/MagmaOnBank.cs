using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>
/// Magma walking on its own over one long bank of the given slope, grown to the given size; optionally the bank
/// bends at <c>bendAt</c> into a second slope, for a valley or a crest.
/// </summary>
internal sealed class MagmaOnBank
{
    public readonly Runtime runtime = new(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
    public readonly SceneObject titan;
    public readonly float slope;
    private readonly float bendAt;
    private readonly float slopeAfter;

    public MagmaOnBank(float slopeDegrees, float scale, float bendAt = 80, float slopeAfterDegrees = 0)
    {
        slope = MathF.Tan(slopeDegrees * MathF.PI / 180);
        this.bendAt = bendAt;
        slopeAfter = MathF.Tan(slopeAfterDegrees * MathF.PI / 180);
        runtime.Layers.Define(FighterLayers.Ground);
        runtime.Layers.Define(FighterLayers.Player);
        runtime.Layers.Define(FighterLayers.Enemy);
        Bank(-20, bendAt);
        if (bendAt < 80)
        {
            Bank(bendAt, 80);
        }
        titan = runtime.Instantiate(MagmaTitan.template, new Vector3(0, 0.5f * scale, 0));
        titan.transform.localScale = new Vector3(scale, scale, 1);
    }

    private void Bank(float from, float to)
    {
        var bank = runtime.CreateObject("Bank");
        bank.layer = runtime.Layers.NameToLayer(FighterLayers.Ground);
        bank.AddComponent<RigidBody2D>(b => b.bodyType = RigidBodyType2D.Static);
        bank.AddComponent<PolygonCollider2D>(c => c.points = [new(from, GroundAt(from)), new(to, GroundAt(to)), new(to, -40), new(from, -40)]);
    }

    public float GroundAt(float x) => x <= bendAt ? x * slope : bendAt * slope + (x - bendAt) * slopeAfter;

    /// <summary>How far the lowest point of each foot, sole or claw, is above the ground under it.</summary>
    public (float back, float front) SoleClearance() => (Clearance(RunnerArtNames.MagmaLegBackPath), Clearance(RunnerArtNames.MagmaLegFrontPath));

    private float Clearance(string path)
    {
        var leg = titan.Find(path)!.transform;
        float lowest = float.MaxValue;
        foreach (var point in MagmaLimbs.sole.Concat(MagmaLimbs.clawTips))
        {
            var at = leg.TransformPoint(point);
            lowest = MathF.Min(lowest, at.Y - GroundAt(at.X));
        }
        return lowest;
    }
}
