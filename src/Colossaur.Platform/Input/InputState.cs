using System.Numerics;

namespace Colossaur.Platform;

/// <summary>
/// What the player's devices did this frame. The host writes it before each step; components read it.
/// Pointer positions are in canvas units (1280×720 reference, y down); world taps are routed by the runtime.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int PadButtonCount = Enum.GetValues<PadButton>().Length;

    /// <summary>How far the stick must lean before it counts as a direction; a worn stick rests off centre.</summary>
    public const float StickDeadZone = 0.4f;

    /// <summary>How far a trigger must be pulled before it counts as pressed.</summary>
    public const float TriggerThreshold = 0.5f;

    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] pressed = new bool[KeyCount];
    private readonly bool[] released = new bool[KeyCount];
    private readonly bool[] padHeld = new bool[PadButtonCount];
    private readonly bool[] padPressed = new bool[PadButtonCount];
    private readonly bool[] padReleased = new bool[PadButtonCount];
    private readonly List<Vector2> pendingWorldTaps = new();

    public Vector2 pointerPosition { get; private set; }

    public bool pointerHeld { get; private set; }

    public bool pointerPressed { get; private set; }

    public bool pointerReleased { get; private set; }

    /// <summary>The game's window has the focus; the host clears it while the player is elsewhere.</summary>
    public bool hasFocus { get; set; } = true;

    /// <summary>A pad is plugged in and feeding this state.</summary>
    public bool padConnected { get; private set; }

    /// <summary>The left stick as the pad reports it, x right and y up, each -1 to 1.</summary>
    public Vector2 padStick { get; private set; }

    /// <summary>Follows the last key or pad button that went down; hints show that device's names.</summary>
    public InputDevice lastDevice { get; set; } = InputDevice.Keyboard;

    public bool IsHeld(Key key) => held[(int)key];

    public bool IsHeld(PadButton button) => padHeld[(int)button];

    public bool WasPressed(PadButton button) => padPressed[(int)button];

    public bool WasReleased(PadButton button) => padReleased[(int)button];

    public void Consume(PadButton button) => padPressed[(int)button] = false;

    /// <summary>Sets a pad button's state for the coming frame, as <see cref="SetKey"/> does for keys.</summary>
    public void SetPadButton(PadButton button, bool isDown)
    {
        int i = (int)button;
        if (isDown && !padHeld[i])
        {
            padPressed[i] = true;
            lastDevice = InputDevice.Pad;
        }
        else if (!isDown && padHeld[i])
        {
            padReleased[i] = true;
        }
        padHeld[i] = isDown;
    }

    /// <summary>
    /// The analogue inputs: the stick leans into its direction buttons past the dead zone (its stronger
    /// axis only, so a diagonal does not walk and drop at once), the triggers press past their threshold.
    /// </summary>
    public void SetPadAxes(Vector2 stick, float leftTrigger, float rightTrigger)
    {
        padStick = stick;
        bool leaning = stick.Length() >= StickDeadZone;
        bool sideways = MathF.Abs(stick.X) >= MathF.Abs(stick.Y);
        SetPadButton(PadButton.StickRight, leaning && sideways && stick.X > 0);
        SetPadButton(PadButton.StickLeft, leaning && sideways && stick.X < 0);
        SetPadButton(PadButton.StickUp, leaning && !sideways && stick.Y > 0);
        SetPadButton(PadButton.StickDown, leaning && !sideways && stick.Y < 0);
        SetPadButton(PadButton.LeftTrigger, leftTrigger >= TriggerThreshold);
        SetPadButton(PadButton.RightTrigger, rightTrigger >= TriggerThreshold);
    }

    /// <summary>A pad came or went; when it goes everything it held is let go.</summary>
    public void SetPadConnected(bool connected)
    {
        if (!connected)
        {
            for (int i = 0; i < PadButtonCount; i++)
            {
                SetPadButton((PadButton)i, false);
            }
            padStick = Vector2.Zero;
        }
        padConnected = connected;
    }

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
            lastDevice = InputDevice.Keyboard;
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
        Array.Clear(padPressed);
        Array.Clear(padReleased);
        pointerPressed = false;
        pointerReleased = false;
        pendingWorldTaps.Clear();
    }
}
