namespace Colossaur.Platform;

/// <summary>Something a canvas draws for its object's rect.</summary>
public abstract class Graphic : Component
{
    public Color color { get; set; } = Color.white;

    /// <summary>Whether the pointer can hit this graphic (and so whatever handles the pointer on or above it).</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>When set, drawn only while that button has the focus: a focus ring or glow.</summary>
    public Button? showsFocusOf { get; set; }

    /// <summary>The button whose looks tint this graphic, if any.</summary>
    internal Button? lookSource;

    internal abstract void Emit(DrawList list, in System.Numerics.Matrix3x2 toCanvas, in Rect rect, Color tint);
}
