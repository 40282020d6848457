using System.Numerics;

namespace Colossaur.Content;

/// <summary>
/// A part as the painter sees it: its joint and paint frame in fighter space (rest pose, feet at y = 0).
/// The rig's local positions and pivots are derived from these.
/// </summary>
internal sealed record PartPlan(string name, string? parent, BodyRegion region, Vector2 joint, PaintFrame area, int sortingOrder)
{
    private const float shadowMargin = 0.1f;

    /// <summary>The sprite frame relative to the joint, with room for the outline and the drop shadow.</summary>
    public PaintFrame frame => new PaintFrame(area.left - joint.X, area.bottom - joint.Y, area.right - joint.X, area.top - joint.Y).Grow(shadowMargin);

    public static PartPlan Joint(string name, string? parent, Vector2 joint) =>
        new(name, parent, BodyRegion.None, joint, default, 0);
}
