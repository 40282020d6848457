/*
 * Moves the circle's centre into the body's local frame, where the shape's vertices lie, then
 * picks a test by shape type. Circles compare centre distance with summed radii; the others
 * measure to the nearest point on a segment, and polygons also test containment. Distances stay
 * squared to avoid square roots, and touching counts as overlap.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Colossaur.Platform;

/// <summary>
/// Exact circle-against-shape tests on the shapes as authored (without the solver's skin). Done here
/// rather than through the library's general distance routine, which allocates on every call.
/// </summary>
internal static class ShapeOverlap
{
    public static bool CircleOverlaps(Fixture fixture, Vector2 centre, float radius)
    {
        fixture.Body.GetTransform(out var xf);
        var local = ToLocal(ref xf, centre);
        float radiusSquared = radius * radius;
        switch (fixture.Shape)
        {
            case CircleShape circle:
                float reach = radius + circle.Radius;
                return Vector2.DistanceSquared(local, circle.Position.ToNumerics()) <= reach * reach;
            case PolygonShape polygon:
                // A centre deep inside can be farther than radius from every edge, so distance
                // alone would miss it.
                return Contains(polygon.Vertices, local) || DistanceSquaredToOutline(polygon.Vertices, local, closed: true) <= radiusSquared;
            case ChainShape chain:
                // A chain has no interior: a circle it surrounds without contact does not overlap.
                return DistanceSquaredToOutline(chain.Vertices, local, closed: false) <= radiusSquared;
            case EdgeShape edge:
                return DistanceSquaredToSegment(local, edge.Vertex1.ToNumerics(), edge.Vertex2.ToNumerics()) <= radiusSquared;
            default:
                return false;
        }
    }

    private static Vector2 ToLocal(ref AetherTransform xf, Vector2 world)
    {
        var d = world - xf.p.ToNumerics();
        // Rotate by the inverse of the body's rotation (R, i are cosine and sine).
        return new Vector2(xf.q.R * d.X + xf.q.i * d.Y, -xf.q.i * d.X + xf.q.R * d.Y);
    }

    /// <summary>Inside a counter-clockwise convex outline.</summary>
    private static bool Contains(Vertices outline, Vector2 p)
    {
        int n = outline.Count;
        for (int i = 0; i < n; i++)
        {
            var a = outline[i].ToNumerics();
            var b = outline[(i + 1) % n].ToNumerics();
            var edge = b - a;
            var toPoint = p - a;
            // A negative cross product puts p right of the edge, so outside: edge (1,0) with
            // toPoint (0,-1) gives -1. Zero, on the edge's line, passes.
            if (edge.X * toPoint.Y - edge.Y * toPoint.X < 0)
            {
                return false;
            }
        }
        return true;
    }

    private static float DistanceSquaredToOutline(Vertices outline, Vector2 p, bool closed)
    {
        int n = outline.Count;
        // An open outline omits the segment from last vertex back to first.
        int segments = closed ? n : n - 1;
        float best = float.MaxValue;
        for (int i = 0; i < segments; i++)
        {
            best = MathF.Min(best, DistanceSquaredToSegment(p, outline[i].ToNumerics(), outline[(i + 1) % n].ToNumerics()));
        }
        return best;
    }

    private static float DistanceSquaredToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment: a=(0,0), b=(4,0), p=(6,3) gives
        // 24/16=1.5, held to 1, so the result is 13. A zero-length segment measures to a instead
        // of dividing by zero.
        float t = lengthSquared > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + ab * t);
    }
}
