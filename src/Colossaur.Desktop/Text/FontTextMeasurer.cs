using Colossaur.Platform;

namespace Colossaur.Desktop;

/// <summary>Tells the UI how much room text takes with the shipped fonts, in canvas units.</summary>
internal sealed class FontTextMeasurer : ITextMeasurer
{
    private readonly FontLibrary fonts;

    public FontTextMeasurer(FontLibrary fonts) => this.fonts = fonts;

    public System.Numerics.Vector2 Measure(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0)
        {
            return System.Numerics.Vector2.Zero;
        }
        var size = fonts.Get(fontSize, out float scale).MeasureString(text);
        return new System.Numerics.Vector2(size.X * scale, size.Y * scale);
    }
}
