/*
 * Builds one four-cornered polygon fixture from the size whenever the base class asks for shapes,
 * and marks the shape dirty when the size changes.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;
using nkast.Aether.Physics2D.Dynamics;

namespace Colossaur.Platform;

/// <summary>A rectangle of <see cref="size"/> centred on the offset, in the object's local space.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 sizeValue = Vector2.One;

    public Vector2 size
    {
        get => sizeValue;
        set
        {
            if (sizeValue != value)
            {
                sizeValue = value;
                MarkShapeDirty();
            }
        }
    }

    protected override void BuildShapes(Matrix3x2 toBody, Body body)
    {
        // A negative size builds the same box as a positive one: (-2, 4) gives half extents (1,
        // 2). A zero side builds no fixture at all.
        var half = new Vector2(MathF.Abs(sizeValue.X), MathF.Abs(sizeValue.Y)) * 0.5f;
        if (half.X <= 0 || half.Y <= 0)
        {
            return;
        }
        var corners = new Vertices(4)
        {
            Apply(toBody, new Vector2(-half.X, -half.Y)).ToAether(),
            Apply(toBody, new Vector2(half.X, -half.Y)).ToAether(),
            Apply(toBody, new Vector2(half.X, half.Y)).ToAether(),
            Apply(toBody, new Vector2(-half.X, half.Y)).ToAether(),
        };
        // The corners run counter-clockwise, as the polygon shape expects; a mirroring pose turns
        // them clockwise, so the order is reversed.
        if (IsMirrored(toBody))
        {
            corners.Reverse();
        }
        AddFixture(body, new PolygonShape(corners, 1f));
    }
}
