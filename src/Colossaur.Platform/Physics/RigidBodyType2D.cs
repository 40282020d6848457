/*
 * Three body kinds; Dynamic is zero, so default(RigidBodyType2D) yields it.
 */
namespace Colossaur.Platform;

public enum RigidBodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}
