/*
 * Turns the points into one open chain fixture in the body's space, and marks the shape dirty on
 * assignment.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;
using nkast.Aether.Physics2D.Dynamics;

namespace Colossaur.Platform;

/// <summary>An open chain of line segments through <see cref="points"/>, in the object's local space. Assign a new array to change it.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] pointsValue = [new(-0.5f, 0), new(0.5f, 0)];

    public Vector2[] points
    {
        get => pointsValue;
        set
        {
            // Null becomes an empty array, which builds no fixture.
            pointsValue = value ?? [];
            MarkShapeDirty();
        }
    }

    protected override void BuildShapes(Matrix3x2 toBody, Body body)
    {
        if (pointsValue.Length < 2)
        {
            return;
        }
        var chain = new Vertices(pointsValue.Length);
        for (int i = 0; i < pointsValue.Length; i++)
        {
            var p = Apply(toBody, pointsValue[i]).ToAether();
            // Compares squared lengths, so a point within 0.0001 of the last one kept is dropped;
            // the chain shape does not accept coinciding neighbours.
            if (chain.Count == 0 || (chain[^1] - p).LengthSquared() > 1e-8f)
            {
                chain.Add(p);
            }
        }
        // Points that all fell together leave no segment to build.
        if (chain.Count < 2)
        {
            return;
        }
        AddFixture(body, new ChainShape(chain, false));
    }
}
