using System.Numerics;

namespace Colossaur.Platform;

/// <summary>
/// The runtime's UI side: its canvases, the text measurer, pointer routing and the UI part of the draw list.
/// Each frame, before OnUpdate, the pointer goes to the topmost hit graphic's nearest pointer target
/// (a button, a joystick); a target that cannot take it swallows it, so panels and disabled buttons block
/// what lies below. Canvases lay out and draw in sortingOrder, each subtree in hierarchy order.
/// </summary>
public sealed class UserInterface
{
    private static readonly Matrix3x2 CanvasUpToDown =
        Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(0, Canvas.ReferenceHeight);

    private readonly Runtime runtime;
    private readonly List<Canvas> canvases = new();
    private readonly CanvasComparer canvasComparer = new();
    private int nextSerial;

    // Hit search state, kept in fields so the walk needs no closure.
    private Vector2 hitPoint;
    private SceneObject? hitObject;
    private bool hitInteractable;
    private DrawList? emitting;
    private IPointerTarget? pressed;

    internal UserInterface(Runtime runtime)
    {
        this.runtime = runtime;
        navigator = new FocusNavigator(runtime);
    }

    /// <summary>The keys' and pad's focus over the open screen's buttons.</summary>
    public FocusNavigator navigator { get; }

    public ITextMeasurer textMeasurer { get; set; } = new FallbackTextMeasurer();

    /// <summary>Window pixels per canvas unit; the host sets it when the window's size changes.</summary>
    public float windowScale { get; set; } = 1f;

    /// <summary>The pointer target under the pointer this frame that could take it, or null.</summary>
    public IPointerTarget? hovered { get; private set; }

    public IReadOnlyList<Canvas> activeCanvases => canvases;

    /// <summary>True when the canvas point lies on a UI graphic that takes the pointer; the host skips world taps there.</summary>
    public bool IsOverUI(Vector2 canvasPoint) => FindTopmost(canvasPoint) != null;

    internal void AddCanvas(Canvas canvas)
    {
        if (canvases.Contains(canvas))
        {
            return;
        }
        canvas.serial = nextSerial++;
        canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>The frame's pointer step, then the focus step; the runtime calls it once per frame before OnUpdate.</summary>
    internal void RoutePointer()
    {
        var input = runtime.Input;
        var point = input.pointerPosition;
        var hit = FindTopmost(point);
        var target = hit == null ? null : FindTarget(hit);
        bool takes = target != null && hitInteractable && target.isInteractable;
        hovered = takes ? target : null;

        if (pressed != null && !IsLive(pressed))
        {
            var lost = pressed;
            pressed = null;
            Call(lost, PointerCall.Cancel, point);
        }
        if (input.pointerPressed && takes)
        {
            pressed = target;
            Call(target!, PointerCall.Down, point);
        }
        if (pressed != null && input.pointerHeld)
        {
            Call(pressed, PointerCall.Drag, point);
        }
        if (pressed != null && input.pointerReleased)
        {
            var released = pressed;
            pressed = null;
            bool isOver = takes && target == released;
            Call(released, isOver ? PointerCall.UpOver : PointerCall.UpElsewhere, point);
        }
        navigator.Route();
    }

    internal void Emit(DrawList list)
    {
        SortCanvases();
        emitting = list;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (IsRootCanvas(canvas))
            {
                Walk(canvas.sceneObject, CanvasUpToDown, Canvas.referenceRect, 1f, true, true);
            }
        }
        emitting = null;
    }

    /// <summary>The object's local-to-canvas matrix (y down) and its own rect, through its parents up to the root canvas.</summary>
    internal static bool Resolve(SceneObject obj, out Matrix3x2 toCanvas, out Rect rect)
    {
        if (HasCanvas(obj) && !HasCanvasAbove(obj))
        {
            toCanvas = CanvasUpToDown;
            rect = Canvas.referenceRect;
            return true;
        }
        if (obj.parent == null || !Resolve(obj.parent, out var parentToCanvas, out var parentRect))
        {
            toCanvas = Matrix3x2.Identity;
            rect = default;
            return false;
        }
        var rectTransform = obj.GetComponent<RectTransform>();
        if (rectTransform == null)
        {
            toCanvas = parentToCanvas;
            rect = parentRect;
            return true;
        }
        rectTransform.Layout(parentRect, out rect, out var toParent);
        toCanvas = toParent * parentToCanvas;
        return true;
    }

    private SceneObject? FindTopmost(Vector2 point)
    {
        SortCanvases();
        hitPoint = point;
        hitObject = null;
        hitInteractable = false;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (IsRootCanvas(canvas))
            {
                Walk(canvas.sceneObject, CanvasUpToDown, Canvas.referenceRect, 1f, true, true);
            }
        }
        return hitObject;
    }

    /// <summary>Depth first in drawing order: emits graphics, or notes the last (topmost) graphic under hitPoint.</summary>
    private void Walk(SceneObject obj, in Matrix3x2 toCanvas, in Rect rect, float alpha, bool interactable, bool blocks)
    {
        var components = obj.componentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup group && group.isActiveAndEnabled)
            {
                alpha *= Math.Clamp(group.alpha, 0, 1);
                interactable &= group.interactable;
                blocks &= group.blocksRaycasts;
            }
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic graphic || !graphic.isActiveAndEnabled)
            {
                continue;
            }
            if (graphic.showsFocusOf is { } focusOf && !focusOf.isFocused)
            {
                continue;
            }
            if (emitting != null)
            {
                var tint = graphic.lookSource is { } button && button.isActiveAndEnabled ? button.currentTint : Color.white;
                tint.a *= alpha;
                graphic.Emit(emitting, toCanvas, rect, tint);
            }
            else if (blocks && graphic.raycastTarget && Contains(toCanvas, rect, hitPoint))
            {
                hitObject = obj;
                hitInteractable = interactable;
            }
        }
        var children = obj.childList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.activeSelf || child.isDestroyed)
            {
                continue;
            }
            var rectTransform = child.GetComponent<RectTransform>();
            if (rectTransform == null)
            {
                Walk(child, toCanvas, rect, alpha, interactable, blocks);
                continue;
            }
            rectTransform.Layout(rect, out var childRect, out var toParent);
            Walk(child, toParent * toCanvas, childRect, alpha, interactable, blocks);
        }
    }

    private static bool Contains(in Matrix3x2 toCanvas, in Rect rect, Vector2 point) =>
        Matrix3x2.Invert(toCanvas, out var toLocal) && rect.Contains(Vector2.Transform(point, toLocal));

    /// <summary>The nearest pointer target at or above the hit object, up to its canvas.</summary>
    private static IPointerTarget? FindTarget(SceneObject hit)
    {
        for (var obj = hit; obj != null; obj = obj.parent)
        {
            var components = obj.componentList;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is IPointerTarget target && components[i].isActiveAndEnabled)
                {
                    return target;
                }
            }
            if (HasCanvas(obj))
            {
                break;
            }
        }
        return null;
    }

    private static bool IsLive(IPointerTarget target) => target is not Component c || c.isActiveAndEnabled;

    private static bool HasCanvas(SceneObject obj) => obj.GetComponent<Canvas>() is { } canvas && !canvas.isDestroyed;

    private static bool HasCanvasAbove(SceneObject obj)
    {
        for (var p = obj.parent; p != null; p = p.parent)
        {
            if (HasCanvas(p))
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsRootCanvas(Canvas canvas) => !HasCanvasAbove(canvas.sceneObject);

    private void SortCanvases()
    {
        // Orders can change at run time; an insertion sort on a nearly sorted handful is cheap and stable.
        for (int i = 1; i < canvases.Count; i++)
        {
            var current = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvasComparer.Compare(canvases[j], current) > 0)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = current;
        }
    }

    private void Call(IPointerTarget target, PointerCall call, Vector2 point)
    {
        try
        {
            switch (call)
            {
                case PointerCall.Down:
                    target.OnPointerDown(point);
                    break;
                case PointerCall.Drag:
                    target.OnPointerDrag(point);
                    break;
                case PointerCall.UpOver:
                    target.OnPointerUp(point, true);
                    break;
                case PointerCall.UpElsewhere:
                    target.OnPointerUp(point, false);
                    break;
                default:
                    target.OnPointerCancel();
                    break;
            }
        }
        catch (Exception ex) when (target is Component component)
        {
            runtime.ReportException(ex, component, "pointer " + call);
        }
    }

    private enum PointerCall
    {
        Down,
        Drag,
        UpOver,
        UpElsewhere,
        Cancel,
    }

    private sealed class CanvasComparer : IComparer<Canvas>
    {
        public int Compare(Canvas? x, Canvas? y)
        {
            int c = x!.sortingOrder.CompareTo(y!.sortingOrder);
            return c != 0 ? c : x.serial.CompareTo(y.serial);
        }
    }
}
