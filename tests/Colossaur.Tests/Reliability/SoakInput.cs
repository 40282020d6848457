using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>
/// A restless player on every device at once, from a seed: keys and pad buttons go down and up, the stick
/// leans, and the pointer taps, holds and drags, half the time on a button that would take it. Now and then the
/// player settles into a fight for a while, on the keyboard's play keys only, so a match or a run can reach its end.
/// </summary>
internal sealed class SoakInput
{
    private static readonly Key[] Keys = Enum.GetValues<Key>()[1..];
    private static readonly PadButton[] PadButtons = Enum.GetValues<PadButton>()[1..];

    // Letters, digits, arrows and space: what plays, and nothing that pauses, confirms or goes back.
    private static readonly Key[] PlayKeys = Array.FindAll(Keys, k => k is (>= Key.A and <= Key.D9) or (>= Key.Left and <= Key.Down) or Key.Space);

    private readonly Random random;
    private readonly List<Button> liveButtons = new();
    private Gesture gesture;
    private int gestureFramesLeft;
    private Vector2 dragFrom;
    private Vector2 dragTo;
    private int dragFrames;
    private bool fighting;
    private int stretchFramesLeft;

    public SoakInput(int seed) => random = new Random(seed);

    public int gestures { get; private set; }

    public int aimedGestures { get; private set; }

    private enum Gesture
    {
        None,
        Tap,
        Hold,
        Drag,
    }

    /// <summary>Writes this frame's devices into the runtime's input, before its step.</summary>
    public void Feed(Runtime runtime)
    {
        var input = runtime.Input;
        if (--stretchFramesLeft <= 0)
        {
            fighting = !fighting;
            stretchFramesLeft = random.Next(60 * (fighting ? 20 : 10), 60 * (fighting ? 60 : 40));
        }
        if (fighting)
        {
            if (random.NextDouble() < 0.2)
            {
                var key = PlayKeys[random.Next(PlayKeys.Length)];
                input.SetKey(key, !input.IsHeld(key));
            }
            input.SetPointer(input.pointerPosition, false);
            gesture = Gesture.None;
            return;
        }
        if (random.NextDouble() < 0.15)
        {
            var key = Keys[random.Next(Keys.Length)];
            input.SetKey(key, !input.IsHeld(key));
        }
        if (random.NextDouble() < 0.01)
        {
            input.SetPadConnected(!input.padConnected || random.NextDouble() < 0.8);
        }
        if (input.padConnected)
        {
            if (random.NextDouble() < 0.15)
            {
                var button = PadButtons[random.Next(PadButtons.Length)];
                input.SetPadButton(button, !input.IsHeld(button));
            }
            if (random.NextDouble() < 0.05)
            {
                var stick = new Vector2(Signed(), Signed());
                input.SetPadAxes(stick.Length() > 1 ? Vector2.Normalize(stick) : stick, (float)random.NextDouble(), (float)random.NextDouble());
            }
        }
        FeedPointer(runtime);
    }

    private void FeedPointer(Runtime runtime)
    {
        var input = runtime.Input;
        if (gesture == Gesture.None)
        {
            if (random.NextDouble() < 0.08)
            {
                StartGesture(runtime);
            }
            else
            {
                input.SetPointer(input.pointerPosition, false);
            }
            return;
        }
        gestureFramesLeft--;
        if (gesture == Gesture.Drag)
        {
            float t = 1 - (float)gestureFramesLeft / dragFrames;
            input.SetPointer(Vector2.Lerp(dragFrom, dragTo, Math.Clamp(t, 0, 1)), gestureFramesLeft > 0);
        }
        else
        {
            input.SetPointer(input.pointerPosition, gestureFramesLeft > 0);
        }
        if (gestureFramesLeft <= 0)
        {
            gesture = Gesture.None;
        }
    }

    private void StartGesture(Runtime runtime)
    {
        gestures++;
        Vector2 point;
        if (random.NextDouble() < 0.5 && PointOnLiveButton(runtime) is { } onButton)
        {
            aimedGestures++;
            point = onButton;
        }
        else
        {
            point = AnyPoint();
        }
        double kind = random.NextDouble();
        gesture = kind < 0.5 ? Gesture.Tap : kind < 0.75 ? Gesture.Hold : Gesture.Drag;
        gestureFramesLeft = gesture switch
        {
            Gesture.Tap => 1,
            Gesture.Hold => random.Next(2, 90),
            _ => random.Next(5, 60),
        };
        dragFrom = point;
        dragTo = AnyPoint();
        dragFrames = gestureFramesLeft;
        runtime.Input.SetPointer(point, true);
    }

    /// <summary>A point inside a button that would take the pointer now, or null when none would.</summary>
    private Vector2? PointOnLiveButton(Runtime runtime)
    {
        liveButtons.Clear();
        foreach (var button in runtime.FindComponents<Button>())
        {
            if (button.isInteractable && button.GetComponent<RectTransform>() is { } rect && rect.canvasRect.width > 0)
            {
                liveButtons.Add(button);
            }
        }
        if (liveButtons.Count == 0)
        {
            return null;
        }
        var bounds = liveButtons[random.Next(liveButtons.Count)].GetComponent<RectTransform>()!.canvasRect;
        return new Vector2(bounds.x + bounds.width * (0.2f + 0.6f * (float)random.NextDouble()), bounds.y + bounds.height * (0.2f + 0.6f * (float)random.NextDouble()));
    }

    private Vector2 AnyPoint() => new((float)random.NextDouble() * Canvas.ReferenceWidth, (float)random.NextDouble() * Canvas.ReferenceHeight);

    private float Signed() => (float)(random.NextDouble() * 2 - 1);
}
