/*
 * Builds one circle fixture from the radius and the pose's scale whenever the base class asks for
 * shapes.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Colossaur.Platform;

/// <summary>A circle centred on the offset; a non-uniform scale takes the larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        set
        {
            if (radiusValue != value)
            {
                radiusValue = value;
                MarkShapeDirty();
            }
        }
    }

    protected override void BuildShapes(Matrix3x2 toBody, Body body)
    {
        // A circle cannot be stretched, so radius 0.5 under a scale of (2, 3) becomes 1.5. A zero
        // radius or scale builds nothing.
        float r = MathF.Abs(radiusValue) * MaxScale(toBody);
        if (r <= 0)
        {
            return;
        }
        var shape = new CircleShape(r, 1f) { Position = Apply(toBody, Vector2.Zero).ToAether() };
        AddFixture(body, shape);
    }
}
