using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>Path builders in world units: the silhouettes the painter fills and outlines.</summary>
public static class Shapes
{
    private const int arcSteps = 14;

    public static SKPath Ellipse(Vector2 centre, float radiusX, float radiusY)
    {
        using var path = new SKPathBuilder();
        path.AddOval(new SKRect(centre.X - radiusX, centre.Y - radiusY, centre.X + radiusX, centre.Y + radiusY), SKPathDirection.Clockwise);
        return path.Detach();
    }

    public static SKPath Circle(Vector2 centre, float radius) => Ellipse(centre, radius, radius);

    public static SKPath RoundRect(float left, float bottom, float right, float top, float radius)
    {
        using var path = new SKPathBuilder();
        path.AddRoundRect(new SKRect(left, bottom, right, top), radius, radius, SKPathDirection.Clockwise);
        return path.Detach();
    }

    public static SKPath Polygon(params Vector2[] points)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(points[0].X, points[0].Y);
        for (int i = 1; i < points.Length; i++)
        {
            path.LineTo(points[i].X, points[i].Y);
        }
        path.Close();
        return path.Detach();
    }

    /// <summary>A smooth closed outline through every point (a closed Catmull-Rom spline).</summary>
    public static SKPath Blob(params Vector2[] points) => Spline(points, closed: true);

    /// <summary>A smooth open curve through every point, for strokes.</summary>
    public static SKPath Curve(params Vector2[] points) => Spline(points, closed: false);

    /// <summary>
    /// A limb segment: the hull of a circle of radius <paramref name="radiusA"/> at <paramref name="a"/> and one of
    /// <paramref name="radiusB"/> at <paramref name="b"/>, so it tapers from joint to joint.
    /// </summary>
    public static SKPath Capsule(Vector2 a, float radiusA, Vector2 b, float radiusB)
    {
        Vector2 d = b - a;
        float length = d.Length();
        if (length <= MathF.Abs(radiusA - radiusB) + 1e-4f)
        {
            return radiusA >= radiusB ? Circle(a, radiusA) : Circle(b, radiusB);
        }
        float axis = MathF.Atan2(d.Y, d.X);
        float spread = MathF.Acos((radiusA - radiusB) / length);
        var points = new List<Vector2>(arcSteps * 2 + 2);
        AddArc(points, b, radiusB, axis + spread, axis - spread);
        AddArc(points, a, radiusA, axis - spread, axis + spread - 2f * MathF.PI);
        return Polygon(points.ToArray());
    }

    /// <summary>The union of several paths; the inputs are disposed.</summary>
    public static SKPath Union(params SKPath[] paths)
    {
        using var builder = new SKPath.OpBuilder();
        foreach (SKPath p in paths)
        {
            builder.Add(p, SKPathOp.Union);
        }
        var result = new SKPath();
        builder.Resolve(result);
        foreach (SKPath p in paths)
        {
            p.Dispose();
        }
        return result;
    }

    /// <summary><paramref name="shape"/> without <paramref name="cut"/>; both inputs are disposed.</summary>
    public static SKPath Subtract(SKPath shape, SKPath cut)
    {
        SKPath result = shape.Op(cut, SKPathOp.Difference) ?? new SKPath(shape);
        shape.Dispose();
        cut.Dispose();
        return result;
    }

    /// <summary>A pointed spike, horn or claw from a base centred at <paramref name="root"/> to <paramref name="tip"/>, bent sideways by <paramref name="bend"/>.</summary>
    public static SKPath Spike(Vector2 root, Vector2 tip, float baseWidth, float bend = 0f)
    {
        Vector2 along = tip - root;
        Vector2 side = Vector2.Normalize(new Vector2(-along.Y, along.X));
        Vector2 left = root + side * (baseWidth * 0.5f);
        Vector2 right = root - side * (baseWidth * 0.5f);
        Vector2 bow = side * bend;
        using var path = new SKPathBuilder();
        path.MoveTo(left.X, left.Y);
        Vector2 c1 = root + along * 0.55f + side * (baseWidth * 0.3f) + bow;
        path.QuadTo(c1.X, c1.Y, tip.X, tip.Y);
        Vector2 c2 = root + along * 0.55f - side * (baseWidth * 0.3f) + bow;
        path.QuadTo(c2.X, c2.Y, right.X, right.Y);
        path.Close();
        return path.Detach();
    }

    private static void AddArc(List<Vector2> points, Vector2 centre, float radius, float from, float to)
    {
        for (int i = 0; i <= arcSteps; i++)
        {
            float a = from + (to - from) * i / arcSteps;
            points.Add(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
    }

    private static SKPath Spline(Vector2[] points, bool closed)
    {
        using var path = new SKPathBuilder();
        int n = points.Length;
        path.MoveTo(points[0].X, points[0].Y);
        int segments = closed ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            Vector2 p0 = points[Index(i - 1, n, closed)];
            Vector2 p1 = points[i];
            Vector2 p2 = points[Index(i + 1, n, closed)];
            Vector2 p3 = points[Index(i + 2, n, closed)];
            Vector2 c1 = p1 + (p2 - p0) / 6f;
            Vector2 c2 = p2 - (p3 - p1) / 6f;
            path.CubicTo(c1.X, c1.Y, c2.X, c2.Y, p2.X, p2.Y);
        }
        if (closed)
        {
            path.Close();
        }
        return path.Detach();
    }

    private static int Index(int i, int n, bool closed) => closed ? ((i % n) + n) % n : Math.Clamp(i, 0, n - 1);
}
