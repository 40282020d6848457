using System.Numerics;

namespace Colossaur.Platform;

/// <summary>
/// Raises onClick when the pointer goes down and comes up on it while it is interactable. Its target
/// graphic (by default the Image on its object) shows the normal, hover, pressed or disabled look: a tint
/// multiplied into the graphic's colour and, when set, a sprite in place of the graphic's own.
/// </summary>
public sealed class Button : Component, IPointerTarget
{
    private Graphic? target;
    private bool isHeld;
    private bool isHeldOver;

    public bool interactable { get; set; } = true;

    public EventChannel onClick { get; } = new();

    public Color normalColor { get; set; } = Color.white;

    public Color hoverColor { get; set; } = new(0.96f, 0.96f, 0.96f, 1f);

    public Color pressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    public Color disabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public Sprite? hoverSprite { get; set; }

    public Sprite? pressedSprite { get; set; }

    public Sprite? disabledSprite { get; set; }

    public Graphic? targetGraphic
    {
        get => target;
        set
        {
            if (target != null && target.lookSource == this)
            {
                target.lookSource = null;
            }
            target = value;
            if (target != null)
            {
                target.lookSource = this;
            }
        }
    }

    public bool isInteractable => interactable && isActiveAndEnabled;

    public bool isHovered => runtime.UI.hovered == this;

    /// <summary>Has the keys' and pad's focus: Enter or the pad's A press it.</summary>
    public bool isFocused => runtime.UI.navigator.focused == this;

    /// <summary>Held down after a press that began on it, with the pointer still over it.</summary>
    public bool isPressed => isHeld && isHeldOver;

    internal Color currentTint =>
        !interactable ? disabledColor
        : isPressed ? pressedColor
        : isHovered ? hoverColor
        : normalColor;

    internal Sprite? currentSprite =>
        !isActiveAndEnabled ? null
        : !interactable ? disabledSprite
        : isPressed ? pressedSprite
        : isHovered ? hoverSprite
        : null;

    protected internal override void OnCreate() => targetGraphic ??= GetComponent<Image>();

    protected internal override void OnDisable() => isHeld = false;

    public void OnPointerDown(Vector2 canvasPoint)
    {
        isHeld = true;
        isHeldOver = true;
    }

    public void OnPointerDrag(Vector2 canvasPoint) => isHeldOver = runtime.UI.hovered == this;

    public void OnPointerUp(Vector2 canvasPoint, bool isOver)
    {
        isHeld = false;
        if (isOver && isInteractable)
        {
            Click();
        }
    }

    public void OnPointerCancel() => isHeld = false;

    /// <summary>Raises onClick as a pointer click would; a failing listener is logged and the rest still run.</summary>
    public void Click()
    {
        try
        {
            onClick.Raise();
        }
        catch (Exception ex)
        {
            runtime.ReportException(ex, this, "onClick");
        }
    }
}
