namespace Colossaur.Platform;

/// <summary>One object an animator drives: which value slot feeds each of its animated properties (-1: none).</summary>
internal sealed class AnimationTarget
{
    public AnimationTarget(SceneObject obj) => sceneObject = obj;

    public SceneObject sceneObject { get; }

    public int positionX = -1;
    public int positionY = -1;
    public int rotation = -1;
    public int scaleX = -1;
    public int scaleY = -1;

    public ref int Slot(AnimatedProperty property)
    {
        switch (property)
        {
            case AnimatedProperty.PositionX: return ref positionX;
            case AnimatedProperty.PositionY: return ref positionY;
            case AnimatedProperty.Rotation: return ref rotation;
            case AnimatedProperty.ScaleX: return ref scaleX;
            default: return ref scaleY;
        }
    }

    public float Read(AnimatedProperty property)
    {
        var t = sceneObject.transform;
        return property switch
        {
            AnimatedProperty.PositionX => t.localPosition.X,
            AnimatedProperty.PositionY => t.localPosition.Y,
            AnimatedProperty.Rotation => t.localRotation,
            AnimatedProperty.ScaleX => t.localScale.X,
            _ => t.localScale.Y,
        };
    }

    public void Write(float[] pose)
    {
        var t = sceneObject.transform;
        if (positionX >= 0 || positionY >= 0)
        {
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
    }
}
