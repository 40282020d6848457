using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Keeps a unit walking forward while the game runs at normal speed; paused or slowed, it gives no command.</summary>
public class ContinuousMovement : Component, IFrameUpdate
{
    public Movement? motor;

    protected override void OnStart() => motor ??= GetComponentInParent<Movement>();

    public void OnUpdate()
    {
        if (motor != null && runtime.TimeScale == 1)
        {
            motor.Forward();
        }
    }
}
