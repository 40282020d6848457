using System.Numerics;

namespace Colossaur.Platform;

/// <summary>A font-free estimate: Latin glyphs about half an em wide, CJK and other wide glyphs a full em, lines 1.2 em apart.</summary>
public sealed class FallbackTextMeasurer : ITextMeasurer
{
    public const float LineSpacing = 1.2f;

    public Vector2 Measure(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text))
        {
            return Vector2.Zero;
        }
        float widest = 0;
        float line = 0;
        int lines = 1;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0;
                lines++;
                continue;
            }
            line += (c >= '\u2E80' ? 1f : 0.55f) * fontSize;
        }
        widest = MathF.Max(widest, line);
        return new Vector2(widest, lines * fontSize * LineSpacing);
    }
}
