using System.Text;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Breaks a label's text into lines that fit its width, at spaces, whenever something writes new text into it:
/// the label itself only breaks at line feeds.
/// </summary>
internal sealed class LabelWrap : Component, IFrameUpdate
{
    public Label? label;
    public float width = 400;

    private string wrapped = "";

    public void OnUpdate()
    {
        if (label == null || ReferenceEquals(label.text, wrapped))
        {
            return;
        }
        wrapped = Wrap(label.text, label.fontSize, width, runtime.UI.textMeasurer);
        label.text = wrapped;
    }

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
