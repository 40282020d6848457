using System.Numerics;

namespace Colossaur.Platform;

/// <summary>An axis-aligned rectangle: x, y of its minimum corner, width and height.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public Vector2 min => new(x, y);

    public Vector2 max => new(x + width, y + height);

    public Vector2 size => new(width, height);

    public Vector2 center => new(x + width / 2, y + height / 2);

    public bool Contains(Vector2 point) => point.X >= x && point.X <= x + width && point.Y >= y && point.Y <= y + height;
}
