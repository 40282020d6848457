/*
 * Overwrites the locked axes of a transform's position and leaves the others free. The start pass
 * picks the values, drawing random ones once and keeping them, and each physics step writes the
 * same values back if something has moved the object. The two passes are switched separately by
 * initial and continuous.
 */
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Pins chosen axes of an object's position: to <see cref="lockPos"/>, or to a value drawn once at start
/// between <see cref="minPos"/> and <see cref="maxPos"/>; at start and then every physics step.
/// </summary>
public class TransformLock : Component, IPhysicsUpdate
{
    public Vector3 lockPos;
    public bool lockX;
    public bool lockY;
    public bool lockZ;
    public bool initial = true;
    public bool continuous = true;
    public bool random;
    public Vector3 minPos;
    public Vector3 maxPos;
    private Vector3 randomPos;

    protected override void OnStart()
    {
        // Seeded with the starting position, so with random on and initial off the physics steps
        // hold the locked axes where the object started.
        randomPos = transform.position;
        if (!initial)
        {
            return;
        }
        var position = transform.position;
        for (int axis = 0; axis < 3; axis++)
        {
            if (!IsLocked(axis))
            {
                continue;
            }
            float value;
            if (random)
            {
                value = Random.Range(minPos[axis], maxPos[axis]);
                randomPos[axis] = value;
            }
            else
            {
                value = lockPos[axis];
            }
            position[axis] = value;
        }
        transform.position = position;
    }

    public void OnPhysicsStep()
    {
        if (!continuous)
        {
            return;
        }
        var held = random ? randomPos : lockPos;
        var position = transform.position;
        var locked = position;
        for (int axis = 0; axis < 3; axis++)
        {
            if (IsLocked(axis))
            {
                locked[axis] = held[axis];
            }
        }
        // The transform is written only when a locked axis has drifted.
        if (locked != position)
        {
            transform.position = locked;
        }
    }

    private bool IsLocked(int axis) => axis switch
    {
        0 => lockX,
        1 => lockY,
        _ => lockZ,
    };
}
