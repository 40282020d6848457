/*
 * Names an AI's possible states; an unset field reads as Idle, the zero value.
 */
namespace Colossaur.Game;

public enum AIState
{
    Idle = 0,
    Combat = 1,
    Wander = 2,
    Chase = 3,
    Move = 4,
}
