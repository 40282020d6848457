using System.Text;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Breaks a label's text into lines that fit its width, at spaces, whenever something writes new text into it:
/// the label itself only breaks at line feeds. Given a <see cref="height"/>, a text that still overflows its box
/// is set smaller, down to <see cref="minFontSize"/>, and a shorter text later gets the label's own size back.
/// </summary>
internal sealed class LabelWrap : Component, IFrameUpdate
{
    public Label? label;
    public float width = 400;
    /// <summary>The box's height; 0 leaves the size alone and only wraps.</summary>
    public float height;
    public float minFontSize = UiTheme.Caption;

    private string wrapped = "";
    private float ownFontSize;

    public void OnUpdate()
    {
        if (label == null || ReferenceEquals(label.text, wrapped))
        {
            return;
        }
        if (ownFontSize <= 0)
        {
            ownFontSize = label.fontSize;
        }
        var measurer = runtime.UI.textMeasurer;
        string text = label.text;
        float size = ownFontSize;
        wrapped = Wrap(text, size, width, measurer);
        while (height > 0 && size > minFontSize && !Fits(measurer.Measure(wrapped, size)))
        {
            size = MathF.Max(minFontSize, size - 1);
            wrapped = Wrap(text, size, width, measurer);
        }
        label.fontSize = size;
        label.text = wrapped;
    }

    private bool Fits(System.Numerics.Vector2 measured) => measured.X <= width && measured.Y <= height;

    public static string Wrap(string text, float fontSize, float width, ITextMeasurer measurer)
    {
        var result = new StringBuilder(text.Length + 8);
        foreach (var paragraph in text.Split('\n'))
        {
            if (result.Length > 0)
            {
                result.Append('\n');
            }
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                string tried = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measurer.Measure(tried, fontSize).X > width)
                {
                    result.Append(line).Append('\n');
                    line.Clear().Append(word);
                }
                else
                {
                    line.Clear().Append(tried);
                }
            }
            result.Append(line);
        }
        return result.ToString();
    }
}
