using System.Numerics;

namespace Colossaur.Content;

/// <summary>
/// The skeleton a fighter template builds its part objects from: parents before children, every part named
/// after its renderer, all under the fighter's "rig" child object.
/// </summary>
public sealed class FighterRig
{
    private readonly Dictionary<string, RigPart> byName;

    internal FighterRig(string prefix, IReadOnlyList<PartPlan> plans)
    {
        this.prefix = prefix;
        var parts = new List<RigPart>(plans.Count);
        var joints = new Dictionary<string, Vector2>();
        foreach (PartPlan plan in plans)
        {
            Vector2 parentJoint = plan.parent is null ? Vector2.Zero : joints[plan.parent];
            joints[plan.name] = plan.joint;
            Vector2 pivot = plan.region == BodyRegion.None ? Vector2.Zero : plan.frame.normalisedPivot;
            parts.Add(new RigPart(plan.name, plan.parent, plan.region, plan.joint - parentJoint, pivot, plan.sortingOrder));
        }
        this.parts = parts;
        byName = parts.ToDictionary(p => p.name, StringComparer.Ordinal);
    }

    /// <summary>The art prefix of the fighter ("ape", "rex").</summary>
    public string prefix { get; }

    /// <summary>Every node, parents before their children.</summary>
    public IReadOnlyList<RigPart> parts { get; }

    public RigPart? Find(string partName) => byName.GetValueOrDefault(partName);

    /// <summary>The object path relative to the fighter, e.g. "rig/hips/torso/head/jaw".</summary>
    public string PathOf(string partName)
    {
        var names = new Stack<string>();
        for (RigPart? part = Find(partName); part is not null; part = part.parent is null ? null : Find(part.parent))
        {
            names.Push(part.name);
        }
        return names.Count == 0 ? "" : "rig/" + string.Join('/', names);
    }

    /// <summary>Where a joint sits in fighter space at the rest pose.</summary>
    public Vector2 RestPosition(string partName)
    {
        Vector2 position = Vector2.Zero;
        for (RigPart? part = Find(partName); part is not null; part = part.parent is null ? null : Find(part.parent))
        {
            position += part.localPosition;
        }
        return position;
    }
}
