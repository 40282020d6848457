using System.Numerics;

namespace Colossaur.Content;

/// <summary>
/// The area a part is painted in, in world units relative to its pivot (y up). Every outfit of a part
/// shares one frame, so swapping items never moves a joint.
/// </summary>
public readonly record struct PaintFrame(float left, float bottom, float right, float top)
{
    public float width => right - left;

    public float height => top - bottom;

    /// <summary>The pivot normalised with (0, 0) at the bottom left, as sprites expect it.</summary>
    public Vector2 normalisedPivot => new(-left / width, -bottom / height);

    public static PaintFrame Around(Vector2 pivot, float halfWidth, float halfHeight) =>
        new(pivot.X - halfWidth, pivot.Y - halfHeight, pivot.X + halfWidth, pivot.Y + halfHeight);

    public PaintFrame Grow(float margin) => new(left - margin, bottom - margin, right + margin, top + margin);
}
