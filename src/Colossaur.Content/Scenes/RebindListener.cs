using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Waits for the next key or pad button the player presses while the controls screen listens. It watches
/// what is held rather than this frame's presses, which the menus may have taken, and what was already
/// down when it started (the press that chose the action) does not count. Escape cancels; F11 and Start
/// stay the window's and the pause's.
/// </summary>
public sealed class RebindListener : Component, IFrameUpdate
{
    private static readonly Key[] keys = Enum.GetValues<Key>();
    private static readonly PadButton[] pads = Enum.GetValues<PadButton>();

    private readonly bool[] keyWasDown = new bool[keys.Length];
    private readonly bool[] padWasDown = new bool[pads.Length];

    public Action<Key>? keyChosen;
    public Action<PadButton>? padChosen;
    public Action? cancelled;

    protected override void OnEnable()
    {
        for (int i = 0; i < keys.Length; i++)
        {
            keyWasDown[i] = Input.IsHeld(keys[i]);
        }
        for (int i = 0; i < pads.Length; i++)
        {
            padWasDown[i] = Input.IsHeld(pads[i]);
        }
    }

    public void OnUpdate()
    {
        for (int i = 1; i < keys.Length; i++)
        {
            bool down = Input.IsHeld(keys[i]);
            bool pressed = down && !keyWasDown[i];
            keyWasDown[i] = down;
            if (!pressed || keys[i] == Key.F11)
            {
                continue;
            }
            if (keys[i] == Key.Escape)
            {
                cancelled?.Invoke();
            }
            else
            {
                keyChosen?.Invoke(keys[i]);
            }
            return;
        }
        for (int i = 1; i < pads.Length; i++)
        {
            bool down = Input.IsHeld(pads[i]);
            bool pressed = down && !padWasDown[i];
            padWasDown[i] = down;
            if (pressed && pads[i] != PadButton.Start)
            {
                padChosen?.Invoke(pads[i]);
                return;
            }
        }
    }
}
