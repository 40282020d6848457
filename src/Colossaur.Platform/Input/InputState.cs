using System.Numerics;

namespace Colossaur.Platform;

/// <summary>
/// What the player's devices did this frame. The host writes it before each step; components read it.
/// Pointer positions are in canvas units (1280×720 reference, y down); world taps are routed by the runtime.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] pressed = new bool[KeyCount];
    private readonly bool[] released = new bool[KeyCount];
    private readonly List<Vector2> pendingWorldTaps = new();

    public Vector2 pointerPosition { get; private set; }

    public bool pointerHeld { get; private set; }

    public bool pointerPressed { get; private set; }

    public bool pointerReleased { get; private set; }

    /// <summary>The game's window has the focus; the host clears it while the player is elsewhere.</summary>
    public bool hasFocus { get; set; } = true;

    public bool IsHeld(Key key) => held[(int)key];

    /// <summary>Went down this frame.</summary>
    public bool WasPressed(Key key) => pressed[(int)key];

    public bool WasReleased(Key key) => released[(int)key];

    /// <summary>Takes this frame's press of a key away once something has acted on it, so nothing else acts on it too.</summary>
    public void Consume(Key key) => pressed[(int)key] = false;

    /// <summary>Sets a key's state for the coming frame; pressed and released follow from the change.</summary>
    public void SetKey(Key key, bool isDown)
    {
        int i = (int)key;
        if (isDown && !held[i])
        {
            pressed[i] = true;
        }
        else if (!isDown && held[i])
        {
            released[i] = true;
        }
        held[i] = isDown;
    }

    public void SetPointer(Vector2 canvasPosition, bool isDown)
    {
        pointerPosition = canvasPosition;
        if (isDown && !pointerHeld)
        {
            pointerPressed = true;
        }
        else if (!isDown && pointerHeld)
        {
            pointerReleased = true;
        }
        pointerHeld = isDown;
    }

    /// <summary>A tap on the world at a world point; the runtime hands it to the tap listeners of what it hits.</summary>
    public void TapWorld(Vector2 worldPoint) => pendingWorldTaps.Add(worldPoint);

    internal List<Vector2> worldTaps => pendingWorldTaps;

    /// <summary>Clears the one-frame flags; the runtime calls it at the end of each frame.</summary>
    internal void EndFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
        pointerPressed = false;
        pointerReleased = false;
        pendingWorldTaps.Clear();
    }
}
