/*
 * Derives the world pose from local values and the parent chain, on demand. Local setters call
 * MarkDirty, which raises version and marks the whole subtree; world getters call Refresh, which
 * reads the parent's world values and so first refreshes any dirty ancestors. World setters only
 * convert to local values and store those. X and y go through the 2D matrix, while z is a plain
 * sum. Code that changes the parent link must call MarkDirty itself, as SceneObject.SetParent
 * does.
 */
using System.Numerics;

namespace Colossaur.Platform;

/// <summary>Local pose of a scene object with its world pose cached behind a dirty flag.</summary>
public sealed class Transform
{
    private Vector3 localPositionValue;
    private float localRotationValue;
    private Vector3 localScaleValue = Vector3.One;
    private Matrix3x2 worldMatrix = Matrix3x2.Identity;
    private float worldRotation;
    private Vector2 worldScale = Vector2.One;
    private float worldZ;
    private bool dirty = true;

    internal Transform(SceneObject owner) => sceneObject = owner;

    public SceneObject sceneObject { get; }

    public Transform? parent => sceneObject.parent?.transform;

    /// <summary>Rises whenever this pose or an ancestor's changes, so followers (bodies, colliders) can tell cheaply.</summary>
    public int version { get; private set; }

    public Vector3 localPosition
    {
        get => localPositionValue;
        set
        {
            // Writing an equal value leaves version alone, so followers see no change.
            if (localPositionValue == value)
            {
                return;
            }
            localPositionValue = value;
            MarkDirty();
        }
    }

    /// <summary>Degrees about z, counter-clockwise.</summary>
    public float localRotation
    {
        get => localRotationValue;
        set
        {
            if (localRotationValue == value)
            {
                return;
            }
            localRotationValue = value;
            MarkDirty();
        }
    }

    public Vector3 localScale
    {
        get => localScaleValue;
        set
        {
            if (localScaleValue == value)
            {
                return;
            }
            localScaleValue = value;
            MarkDirty();
        }
    }

    /// <summary>Local to world, as a 2D affine matrix (row vectors, System.Numerics convention).</summary>
    public Matrix3x2 localToWorld
    {
        get
        {
            Refresh();
            return worldMatrix;
        }
    }

    /// <summary>
    /// Inverted anew on each read, so keep it in a local when converting many points.
    /// </summary>
    public Matrix3x2 worldToLocal
    {
        get
        {
            Matrix3x2.Invert(localToWorld, out var inverse);
            return inverse;
        }
    }

    public Vector3 position
    {
        get
        {
            Refresh();
            return new Vector3(worldMatrix.Translation, worldZ);
        }
        set
        {
            var p = parent;
            if (p == null)
            {
                localPosition = value;
                return;
            }
            // Under an unrotated parent at (10, 0) with scale 2, world (14, 0) becomes local (2,
            // 0). Z only has the parent's z taken off, with no scaling.
            var local = Vector2.Transform(new Vector2(value.X, value.Y), p.worldToLocal);
            localPosition = new Vector3(local, value.Z - p.position.Z);
        }
    }

    public Vector2 position2D
    {
        get
        {
            Refresh();
            return worldMatrix.Translation;
        }
    }

    /// <summary>World rotation in degrees: the sum of the chain's local rotations.</summary>
    public float rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set
        {
            var p = parent;
            // Under a parent at 30 degrees, a world rotation of 90 stores 60. Angles are not
            // wrapped to a single turn.
            localRotation = p == null ? value : value - p.rotation;
        }
    }

    /// <summary>World scale: the product of the chain's local scales.</summary>
    public Vector2 lossyScale
    {
        get
        {
            Refresh();
            return worldScale;
        }
    }

    /// <summary>The object's local x axis in world space (flips with a negative x scale).</summary>
    public Vector2 right
    {
        get
        {
            Refresh();
            return Vector2.Normalize(new Vector2(worldMatrix.M11, worldMatrix.M12));
        }
    }

    /// <summary>
    /// The second matrix row is where the local y axis lands; normalizing drops its length but
    /// keeps flips. At 90 degrees it is (-1, 0).
    /// </summary>
    public Vector2 up
    {
        get
        {
            Refresh();
            return Vector2.Normalize(new Vector2(worldMatrix.M21, worldMatrix.M22));
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, localToWorld);

    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, worldToLocal);

    /// <summary>
    /// Ignores translation but applies rotation and scale, so a unit vector may come back with
    /// another length.
    /// </summary>
    public Vector2 TransformDirection(Vector2 local) => Vector2.TransformNormal(local, localToWorld);

    /// <summary>
    /// Moves along world axes; the position setter converts the result for the parent.
    /// </summary>
    public void Translate(Vector3 delta) => position += delta;

    internal void MarkDirty()
    {
        // Descendants follow even when already dirty: their version must rise for body followers.
        version++;
        dirty = true;
        // Goes up once per marked transform, so moving an object with three descendants adds 4.
        sceneObject.runtime.Physics.transformChanges++;
        MarkChildrenDirty();
    }

    private void MarkChildrenDirty()
    {
        var children = sceneObject.childList;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].transform.MarkDirty();
        }
    }

    private void Refresh()
    {
        if (!dirty)
        {
            return;
        }
        var radians = localRotationValue * (MathF.PI / 180f);
        // With row vectors the leftmost matrix applies first: scale, rotate, then translate. With
        // scale 2, 90 degrees and position (5, 0), local (1, 0) goes to (2, 0), (0, 2) and then
        // (5, 2). Another order would turn or scale the offset too.
        var local = Matrix3x2.CreateScale(localScaleValue.X, localScaleValue.Y)
            * Matrix3x2.CreateRotation(radians)
            * Matrix3x2.CreateTranslation(localPositionValue.X, localPositionValue.Y);
        var p = parent;
        if (p == null)
        {
            worldMatrix = local;
            worldRotation = localRotationValue;
            worldScale = new Vector2(localScaleValue.X, localScaleValue.Y);
            worldZ = localPositionValue.Z;
        }
        else
        {
            // The local matrix stands on the left, so the own pose applies before the parent's.
            // Reading localToWorld refreshes the parent first.
            worldMatrix = local * p.localToWorld;
            worldRotation = p.rotation + localRotationValue;
            var ps = p.lossyScale;
            // Multiplies per axis and ignores rotation, so under an unevenly scaled parent a
            // rotated child's matrix can stretch differently from this value.
            worldScale = new Vector2(ps.X * localScaleValue.X, ps.Y * localScaleValue.Y);
            worldZ = p.position.Z + localPositionValue.Z;
        }
        dirty = false;
    }
}
