using System.Numerics;

namespace Colossaur.Platform;

/// <summary>Measures text as it will be drawn; the host sets its font-backed one.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in canvas units of <paramref name="text"/> at <paramref name="fontSize"/> (lines split at '\n').</summary>
    Vector2 Measure(string text, float fontSize);
}
