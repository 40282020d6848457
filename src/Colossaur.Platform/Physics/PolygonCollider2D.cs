using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;

namespace Colossaur.Platform;

/// <summary>
/// A simple polygon (either winding) in the object's local space, offset by <see cref="Collider2D.offset"/>.
/// Concave outlines are split into convex pieces. Assign a new array to change the outline.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] pointsValue = [];

    public Vector2[] points
    {
        get => pointsValue;
        set
        {
            pointsValue = value ?? [];
            MarkShapeDirty();
        }
    }

    protected override void BuildShapes(Matrix3x2 toBody, Body body)
    {
        if (pointsValue.Length < 3)
        {
            return;
        }
        var outline = new Vertices(pointsValue.Length);
        for (int i = 0; i < pointsValue.Length; i++)
        {
            outline.Add(Apply(toBody, pointsValue[i]).ToAether());
        }
        if (MathF.Abs(outline.GetSignedArea()) < 1e-6f)
        {
            return;
        }
        // A mirror flips the winding; the library wants counter-clockwise outlines.
        outline.ForceCounterClockWise();
        if (outline.Count <= Settings.MaxPolygonVertices && outline.IsConvex())
        {
            AddFixture(body, new PolygonShape(outline, 1f));
            return;
        }
        foreach (var piece in Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Earclip))
        {
            if (piece.Count >= 3 && MathF.Abs(piece.GetSignedArea()) >= 1e-6f)
            {
                piece.ForceCounterClockWise();
                AddFixture(body, new PolygonShape(piece, 1f));
            }
        }
    }
}
