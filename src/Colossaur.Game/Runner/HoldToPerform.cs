using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>An on-screen button that repeats its command every frame while pressed, as a held key does.</summary>
public sealed class HoldToPerform : Component, IFrameUpdate
{
    public Button? button;
    public PlayerControllerProxy? proxy;
    public ControlCommand command;

    public void OnUpdate()
    {
        if (button != null && proxy != null && button.isPressed)
        {
            proxy.Perform(command);
        }
    }
}
