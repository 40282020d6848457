using System.Numerics;

namespace Colossaur.Platform;

/// <summary>A line or lines of text in its rect. The host's measurer sizes it; without one a rough estimate does.</summary>
public sealed class Label : Graphic
{
    public Label() => raycastTarget = false;

    public string text { get; set; } = "";

    /// <summary>Canvas units from line top to bottom of the font's em.</summary>
    public float fontSize { get; set; } = 32f;

    public TextAlignment alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Width and height the text takes at its font size.</summary>
    public Vector2 preferredSize => runtime.UI.textMeasurer.Measure(text, fontSize);

    internal override void Emit(DrawList list, in Matrix3x2 toCanvas, in Rect rect, Color tint)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        list.AddUi(new DrawCommand
        {
            kind = DrawCommandKind.Text,
            matrix = Matrix3x2.CreateScale(rect.width, rect.height) * Matrix3x2.CreateTranslation(rect.x, rect.y) * toCanvas,
            color = color * tint,
            text = text,
            fontSize = fontSize,
            alignment = alignment,
            rectSize = rect.size,
            source = this,
        });
    }
}
