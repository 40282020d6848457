using System.Numerics;

namespace Colossaur.Platform;

/// <summary>
/// An on-screen stick. A press on its rect grabs it; once the pointer has moved dragThreshold from where it
/// went down, isDragged is true and the knob follows the pointer, held within movementRange of the rest
/// point (the rect's centre) along the same direction. angle is the knob's direction clockwise from
/// straight up in [0, 360): 90 right, 180 down, 270 left, 0 when centred. Release returns the knob.
/// </summary>
public sealed class Joystick : Component, IPointerTarget
{
    private Vector2 pressPoint;
    private bool isHeld;

    /// <summary>The knob graphic, a child whose anchored position is its offset from the rest point.</summary>
    public RectTransform? knob { get; set; }

    /// <summary>Furthest the knob goes from the rest point, in the stick's own units.</summary>
    public float movementRange { get; set; } = 100f;

    /// <summary>How far (canvas units) the pointer must travel before a press counts as a drag.</summary>
    public float dragThreshold { get; set; } = 5f;

    public bool interactable { get; set; } = true;

    public bool isDragged { get; private set; }

    /// <summary>Degrees clockwise from straight up, in [0, 360).</summary>
    public float angle { get; private set; }

    /// <summary>Unit direction of the knob from its rest point (y up), or zero.</summary>
    public Vector2 direction { get; private set; }

    /// <summary>Knob offset as a share of movementRange, 0 to 1.</summary>
    public float magnitude { get; private set; }

    public bool isInteractable => interactable && isActiveAndEnabled;

    public void OnPointerDown(Vector2 canvasPoint)
    {
        isHeld = true;
        pressPoint = canvasPoint;
    }

    public void OnPointerDrag(Vector2 canvasPoint)
    {
        if (!isHeld)
        {
            return;
        }
        if (!isDragged && Vector2.Distance(canvasPoint, pressPoint) < dragThreshold)
        {
            return;
        }
        isDragged = true;
        MoveKnob(canvasPoint);
    }

    public void OnPointerUp(Vector2 canvasPoint, bool isOver) => Release();

    public void OnPointerCancel() => Release();

    protected internal override void OnDisable() => Release();

    private void MoveKnob(Vector2 canvasPoint)
    {
        var rectTransform = GetComponent<RectTransform>();
        if (rectTransform == null)
        {
            Log.Warning($"Joystick on '{name}' has no RectTransform.");
            return;
        }
        var offset = rectTransform.CanvasToLocal(canvasPoint) - rectTransform.rect.center;
        float length = offset.Length();
        float range = MathF.Max(movementRange, 0);
        if (length > range)
        {
            offset *= range / length;
            length = range;
        }
        SetOffset(offset, length, range);
    }

    private void SetOffset(Vector2 offset, float length, float range)
    {
        if (knob != null)
        {
            knob.anchoredPosition = offset;
        }
        if (length <= 1e-5f)
        {
            angle = 0;
            direction = Vector2.Zero;
            magnitude = 0;
            return;
        }
        direction = offset / length;
        magnitude = range > 0 ? length / range : 0;
        float degrees = MathF.Atan2(offset.X, offset.Y) * (180f / MathF.PI);
        if (degrees < 0)
        {
            degrees += 360;
        }
        angle = degrees >= 360 ? 0 : degrees;
    }

    private void Release()
    {
        isHeld = false;
        isDragged = false;
        SetOffset(Vector2.Zero, 0, movementRange);
    }
}
