using System.Numerics;

namespace Colossaur.Platform;

/// <summary>Turns a polyline into a triangle strip: two vertices per point, widths and colours blended along its length.</summary>
internal static class StripBuilder
{
    /// <summary>Appends the strip for points[0..count) to the list's vertices and returns how many were added; the texture runs over <paramref name="textureLength"/> metres, or the whole strip when 0.</summary>
    public static int Append(
        DrawList list,
        ReadOnlySpan<Vector2> points,
        float startWidth,
        float endWidth,
        Color startColor,
        Color endColor,
        float textureLength = 0)
    {
        int count = points.Length;
        if (count < 2)
        {
            return 0;
        }
        float total = 0;
        for (int i = 1; i < count; i++)
        {
            total += Vector2.Distance(points[i - 1], points[i]);
        }
        float along = 0;
        for (int i = 0; i < count; i++)
        {
            if (i > 0)
            {
                along += Vector2.Distance(points[i - 1], points[i]);
            }
            float t = total > 0 ? along / total : i / (float)(count - 1);
            var normal = Normal(points, i);
            float half = 0.5f * (startWidth + (endWidth - startWidth) * t);
            var color = Color.Lerp(startColor, endColor, t);
            float u = textureLength > 0 ? MathF.Min(1, along / textureLength) : t;
            list.AddVertex(new DrawVertex(points[i] + normal * half, new Vector2(u, 0), color));
            list.AddVertex(new DrawVertex(points[i] - normal * half, new Vector2(u, 1), color));
        }
        return count * 2;
    }

    private static Vector2 Normal(ReadOnlySpan<Vector2> points, int i)
    {
        var incoming = i > 0 ? Direction(points[i - 1], points[i]) : Vector2.Zero;
        var outgoing = i < points.Length - 1 ? Direction(points[i], points[i + 1]) : Vector2.Zero;
        var tangent = incoming + outgoing;
        if (tangent.LengthSquared() < 1e-8f)
        {
            // A point that doubles back or repeats its neighbour: use whichever segment has a direction.
            tangent = outgoing != Vector2.Zero ? outgoing : incoming;
        }
        if (tangent == Vector2.Zero)
        {
            return Vector2.UnitY;
        }
        tangent = Vector2.Normalize(tangent);
        return new Vector2(-tangent.Y, tangent.X);
    }

    private static Vector2 Direction(Vector2 from, Vector2 to)
    {
        var d = to - from;
        float length = d.Length();
        return length > 1e-6f ? d / length : Vector2.Zero;
    }
}
