/*
 * Tells a ladder stage's state; Locked is zero, so an unset field reads as locked.
 */
namespace Colossaur.Game;

public enum StageStatusState
{
    Locked = 0,
    Unlocked = 1,
    Completed = 2,
}
