using System.Numerics;

namespace Colossaur.Platform;

/// <summary>
/// Moves a focus among the buttons of the topmost open <see cref="FocusScope"/>. Commands come from the
/// key table each frame (arrows move, Enter presses, Escape goes back), from the pad table (the d-pad and
/// stick move and repeat while held, A presses, B goes back) and from any other device through <see cref="Send"/>. A key that a command used is taken out of the frame, so nothing else acts on it too.
/// The pointer moving onto a button of the scope focuses it, so one highlight serves keys and mouse.
/// </summary>
public sealed class FocusNavigator
{
    // Sideways distance counts more than distance ahead, so the move prefers the button in line.
    private const float SidewaysWeight = 2f;
    private const float AheadSlack = 1f;

    // A held pad direction moves once, then again after a pause, then steadily, in real seconds.
    private const float RepeatDelay = 0.4f;
    private const float RepeatInterval = 0.12f;

    private readonly Runtime runtime;
    private readonly List<FocusScope> scopes = new();
    private readonly List<Button> candidates = new();
    private readonly Queue<NavigationCommand> sent = new();
    private int nextSerial;
    // The focus went where the scope put it, not where the player moved it: it follows the scope's
    // first focus once that can take it (a button that fades in after the others).
    private bool placedByScope;
    private Vector2 lastPointer = new(float.NaN, float.NaN);
    private PadButton repeatButton;
    private NavigationCommand repeatCommand;
    private float repeatWait;

    internal FocusNavigator(Runtime runtime) => this.runtime = runtime;

    /// <summary>Which key gives which command; rebinding edits this table.</summary>
    public List<(Key key, NavigationCommand command)> keyBindings { get; } =
    [
        (Key.Up, NavigationCommand.Up),
        (Key.Down, NavigationCommand.Down),
        (Key.Left, NavigationCommand.Left),
        (Key.Right, NavigationCommand.Right),
        (Key.Enter, NavigationCommand.Submit),
        (Key.Escape, NavigationCommand.Cancel),
    ];

    /// <summary>Which pad button gives which command: the d-pad and the stick move, A presses, B goes back.</summary>
    public List<(PadButton button, NavigationCommand command)> padBindings { get; } =
    [
        (PadButton.DPadUp, NavigationCommand.Up),
        (PadButton.DPadDown, NavigationCommand.Down),
        (PadButton.DPadLeft, NavigationCommand.Left),
        (PadButton.DPadRight, NavigationCommand.Right),
        (PadButton.StickUp, NavigationCommand.Up),
        (PadButton.StickDown, NavigationCommand.Down),
        (PadButton.StickLeft, NavigationCommand.Left),
        (PadButton.StickRight, NavigationCommand.Right),
        (PadButton.A, NavigationCommand.Submit),
        (PadButton.B, NavigationCommand.Cancel),
    ];

    public Button? focused { get; private set; }

    /// <summary>The scope the commands go to this frame, or null when no screen is open.</summary>
    public FocusScope? activeScope { get; private set; }

    /// <summary>A command from a device without keys (a pad); it is carried out in the next frame's UI step.</summary>
    public void Send(NavigationCommand command) => sent.Enqueue(command);

    /// <summary>Focuses a button of the open scope; anything else is ignored.</summary>
    public void Focus(Button button)
    {
        var scope = TopScope();
        if (scope != null && IsFocusable(button, scope))
        {
            focused = button;
            placedByScope = false;
        }
    }

    internal void Open(FocusScope scope)
    {
        scope.openedSerial = nextSerial++;
        if (!scopes.Contains(scope))
        {
            scopes.Add(scope);
        }
    }

    internal void Close(FocusScope scope) => scopes.Remove(scope);

    /// <summary>The frame's focus step, after the pointer has been routed.</summary>
    internal void Route()
    {
        if (Settle() is not { } scope)
        {
            sent.Clear();
            repeatButton = PadButton.None;
            return;
        }
        FollowPointer(scope);
        var input = runtime.Input;
        for (int i = 0; i < keyBindings.Count; i++)
        {
            var (key, command) = keyBindings[i];
            if (input.WasPressed(key) && Apply(command))
            {
                input.Consume(key);
            }
        }
        RoutePad(input);
        while (sent.Count > 0)
        {
            Apply(sent.Dequeue());
        }
        // A command may have closed the scope or changed the screen.
        Settle();
    }

    private void RoutePad(InputState input)
    {
        for (int i = 0; i < padBindings.Count; i++)
        {
            var (button, command) = padBindings[i];
            if (!input.WasPressed(button) || !Apply(command))
            {
                continue;
            }
            input.Consume(button);
            if (command is not (NavigationCommand.Submit or NavigationCommand.Cancel))
            {
                repeatButton = button;
                repeatCommand = command;
                repeatWait = RepeatDelay;
            }
        }
        if (repeatButton == PadButton.None)
        {
            return;
        }
        if (!input.IsHeld(repeatButton))
        {
            repeatButton = PadButton.None;
            return;
        }
        repeatWait -= runtime.Time.unscaledDeltaTime;
        if (repeatWait <= 0)
        {
            repeatWait += RepeatInterval;
            Apply(repeatCommand);
        }
    }

    /// <summary>Finds the open scope and keeps the focus on one of its buttons; returns the scope.</summary>
    private FocusScope? Settle()
    {
        activeScope = TopScope();
        if (activeScope == null)
        {
            focused = null;
        }
        else if (focused == null || !IsFocusable(focused, activeScope)
            || (placedByScope && focused != activeScope.firstFocus && activeScope.firstFocus != null && IsFocusable(activeScope.firstFocus, activeScope)))
        {
            focused = FirstFocus(activeScope);
            placedByScope = true;
        }
        return activeScope;
    }

    private void FollowPointer(FocusScope scope)
    {
        var pointer = runtime.Input.pointerPosition;
        bool moved = pointer != lastPointer;
        lastPointer = pointer;
        if (moved && runtime.UI.hovered is Button button && IsFocusable(button, scope))
        {
            focused = button;
            placedByScope = false;
        }
    }

    /// <summary>Carries a command out on the open scope; says whether it was used.</summary>
    private bool Apply(NavigationCommand command)
    {
        if (Settle() is not { } scope)
        {
            return false;
        }
        switch (command)
        {
            case NavigationCommand.Submit:
                if (focused == null)
                {
                    return false;
                }
                focused.Click();
                return true;
            case NavigationCommand.Cancel:
                if (scope.onCancel.listenerCount == 0)
                {
                    return false;
                }
                try
                {
                    scope.onCancel.Raise();
                }
                catch (Exception ex)
                {
                    runtime.ReportException(ex, scope, "onCancel");
                }
                return true;
            default:
                Move(scope, Direction(command));
                return true;
        }
    }

    private void Move(FocusScope scope, Vector2 direction)
    {
        if (focused == null)
        {
            return;
        }
        var from = Centre(focused);
        Collect(scope);
        Button? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            var candidate = candidates[i];
            if (candidate == focused)
            {
                continue;
            }
            var offset = Centre(candidate) - from;
            float ahead = Vector2.Dot(offset, direction);
            if (ahead < AheadSlack)
            {
                continue;
            }
            float sideways = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            float score = ahead + SidewaysWeight * sideways;
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        candidates.Clear();
        if (best != null)
        {
            focused = best;
            placedByScope = false;
        }
    }

    // Canvas points run y down.
    private static Vector2 Direction(NavigationCommand command) => command switch
    {
        NavigationCommand.Up => new Vector2(0, -1),
        NavigationCommand.Down => new Vector2(0, 1),
        NavigationCommand.Left => new Vector2(-1, 0),
        _ => new Vector2(1, 0),
    };

    private static Vector2 Centre(Button button) => button.GetComponent<RectTransform>()?.canvasRect.center ?? Vector2.Zero;

    private Button? FirstFocus(FocusScope scope)
    {
        if (scope.firstFocus != null && IsFocusable(scope.firstFocus, scope))
        {
            return scope.firstFocus;
        }
        Collect(scope);
        var first = candidates.Count > 0 ? candidates[0] : null;
        candidates.Clear();
        return first;
    }

    /// <summary>The scope's focusable buttons in hierarchy order, into <see cref="candidates"/>.</summary>
    private void Collect(FocusScope scope)
    {
        candidates.Clear();
        CollectUnder(scope.sceneObject, scope);
    }

    private void CollectUnder(SceneObject obj, FocusScope scope)
    {
        var components = obj.componentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Button button && IsFocusable(button, scope))
            {
                candidates.Add(button);
            }
        }
        var children = obj.childList;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].activeSelf && !children[i].isDestroyed)
            {
                CollectUnder(children[i], scope);
            }
        }
    }

    /// <summary>Interactable, in the scope, and neither faded out nor gated by a group on the way up.</summary>
    private static bool IsFocusable(Button button, FocusScope scope)
    {
        if (!button.isInteractable || button.GetComponent<RectTransform>() == null)
        {
            return false;
        }
        bool inScope = false;
        for (var obj = button.sceneObject; obj != null; obj = obj.parent)
        {
            var components = obj.componentList;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup group && group.isActiveAndEnabled && (!group.interactable || group.alpha <= 0.01f))
                {
                    return false;
                }
            }
            inScope |= obj == scope.sceneObject;
        }
        return inScope;
    }

    private FocusScope? TopScope()
    {
        FocusScope? top = null;
        int topOrder = int.MinValue;
        for (int i = 0; i < scopes.Count; i++)
        {
            var scope = scopes[i];
            if (!scope.isActiveAndEnabled)
            {
                continue;
            }
            int order = CanvasOrderOf(scope.sceneObject);
            if (top == null || order > topOrder || (order == topOrder && scope.openedSerial > top.openedSerial))
            {
                top = scope;
                topOrder = order;
            }
        }
        return top;
    }

    private static int CanvasOrderOf(SceneObject obj)
    {
        int order = 0;
        for (var o = obj; o != null; o = o.parent)
        {
            if (o.GetComponent<Canvas>() is { } canvas && !canvas.isDestroyed)
            {
                order = canvas.sortingOrder;
            }
        }
        return order;
    }
}
