using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// The line a ground tile is painted along, from its origin to <see cref="rise"/> higher at <see cref="length"/>.
/// Its collider leaves that line where it leads in from a lower edge, so that a step can be climbed; what is
/// laid on the ground by eye (a walking rig's feet) follows this line instead.
/// </summary>
public sealed class GroundSurface : Component
{
    public float length = 1;
    public float rise;

    /// <summary>The painted surface's height at world x, held level past either end.</summary>
    public float HeightAt(float worldX)
    {
        var local = transform.InverseTransformPoint(new Vector2(worldX, transform.position.Y));
        float x = Math.Clamp(local.X, 0, length);
        return transform.TransformPoint(new Vector2(x, length > 0 ? rise * x / length : 0)).Y;
    }
}
