namespace Colossaur.Platform;

/// <summary>
/// The root of a screen overlay laid out on the 1280×720 reference canvas and scaled to the window.
/// Inside it layout runs y up from the bottom left (like the world); the draw list and the pointer speak
/// canvas units y down. Canvases draw in ascending sortingOrder, each in hierarchy order.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    internal int serial;

    public int sortingOrder { get; set; }

    /// <summary>Window pixels per canvas unit, as the host reports it.</summary>
    public float scaleFactor => runtime.UI.windowScale;

    public static Rect referenceRect => new(0, 0, ReferenceWidth, ReferenceHeight);

    protected internal override void OnEnable() => runtime.UI.AddCanvas(this);

    protected internal override void OnDisable() => runtime.UI.RemoveCanvas(this);
}
