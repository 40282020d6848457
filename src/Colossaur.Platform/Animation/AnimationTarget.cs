/*
 * Connects the animator's flat pose array to the transform and sprite renderer of one scene
 * object. The animator gets a field by reference from Slot and stores a slot number in it, calls
 * Read once at that moment to capture the rest value, and later calls Write with a whole pose. The
 * slot numbers index the pose arrays of the animator that assigned them, so a target belongs to
 * that animator alone.
 */
namespace Colossaur.Platform;

/// <summary>One object an animator drives: which value slot feeds each of its animated properties (-1: none).</summary>
internal sealed class AnimationTarget
{
    public AnimationTarget(SceneObject obj)
    {
        sceneObject = obj;
        renderer = obj.GetComponent<SpriteRenderer>();
    }

    public SceneObject sceneObject { get; }

    /// <summary>Receives the colour channels; without one they are not bound.</summary>
    public SpriteRenderer? renderer { get; }

    public int positionX = -1;
    public int positionY = -1;
    public int rotation = -1;
    public int scaleX = -1;
    public int scaleY = -1;
    public int colorR = -1;
    public int colorG = -1;
    public int colorB = -1;
    public int colorA = -1;

    /// <summary>
    /// Returns the field itself, not its value, so the caller can assign a slot through the
    /// reference. Whatever is not listed falls to colorA.
    /// </summary>
    public ref int Slot(AnimatedProperty property)
    {
        switch (property)
        {
            case AnimatedProperty.PositionX: return ref positionX;
            case AnimatedProperty.PositionY: return ref positionY;
            case AnimatedProperty.Rotation: return ref rotation;
            case AnimatedProperty.ScaleX: return ref scaleX;
            case AnimatedProperty.ScaleY: return ref scaleY;
            case AnimatedProperty.ColorR: return ref colorR;
            case AnimatedProperty.ColorG: return ref colorG;
            case AnimatedProperty.ColorB: return ref colorB;
            default: return ref colorA;
        }
    }

    /// <summary>
    /// A colour property needs a renderer here; Animator.SlotFor checks that before it calls.
    /// </summary>
    public float Read(AnimatedProperty property)
    {
        var t = sceneObject.transform;
        return property switch
        {
            AnimatedProperty.PositionX => t.localPosition.X,
            AnimatedProperty.PositionY => t.localPosition.Y,
            AnimatedProperty.Rotation => t.localRotation,
            AnimatedProperty.ScaleX => t.localScale.X,
            AnimatedProperty.ScaleY => t.localScale.Y,
            AnimatedProperty.ColorR => renderer!.color.r,
            AnimatedProperty.ColorG => renderer!.color.g,
            AnimatedProperty.ColorB => renderer!.color.b,
            _ => renderer!.color.a,
        };
    }

    /// <summary>
    /// The pose must be at least as long as the highest slot stored here.
    /// </summary>
    public void Write(float[] pose)
    {
        var t = sceneObject.transform;
        if (positionX >= 0 || positionY >= 0)
        {
            // The current value is read first so that an unbound axis keeps it: with only
            // positionY bound, X and Z are written back unchanged.
            var p = t.localPosition;
            t.localPosition = new System.Numerics.Vector3(positionX >= 0 ? pose[positionX] : p.X, positionY >= 0 ? pose[positionY] : p.Y, p.Z);
        }
        if (rotation >= 0)
        {
            t.localRotation = pose[rotation];
        }
        if (scaleX >= 0 || scaleY >= 0)
        {
            var s = t.localScale;
            t.localScale = new System.Numerics.Vector3(scaleX >= 0 ? pose[scaleX] : s.X, scaleY >= 0 ? pose[scaleY] : s.Y, s.Z);
        }
        if (renderer != null && (colorR >= 0 || colorG >= 0 || colorB >= 0 || colorA >= 0))
        {
            var c = renderer.color;
            renderer.color = new Color(
                colorR >= 0 ? pose[colorR] : c.r,
                colorG >= 0 ? pose[colorG] : c.g,
                colorB >= 0 ? pose[colorB] : c.b,
                colorA >= 0 ? pose[colorA] : c.a);
        }
    }

    /// <summary>
    /// Relies on the colour channels standing last in the enum: a property declared after ColorR
    /// counts as a colour.
    /// </summary>
    public static bool IsColor(AnimatedProperty property) => property >= AnimatedProperty.ColorR;
}
