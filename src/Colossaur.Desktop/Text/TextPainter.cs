using FontStashSharp;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using NVector2 = System.Numerics.Vector2;

namespace Colossaur.Desktop;

/// <summary>
/// Places text in a rectangle and draws it through the batch, in whatever space the batch's transform
/// maps to the window. Callers size glyphs in window pixels so text stays sharp at any window size.
/// </summary>
internal sealed class TextPainter
{
    // Past this many remembered texts the list starts again; preparing a text twice only costs a little time.
    private const int MaxPrepared = 1024;

    private readonly FontLibrary fonts;
    private readonly GpuBatch batch;
    private readonly GlyphPreparer preparer;
    private readonly HashSet<(string text, float size)> prepared = new();

    public TextPainter(FontLibrary fonts, GpuBatch batch)
    {
        this.fonts = fonts;
        this.batch = batch;
        preparer = new GlyphPreparer(batch.GraphicsDevice);
    }

    /// <summary>Rasterises the glyphs of text not seen before, ahead of the frame's drawing.</summary>
    public void Prepare(string text, float pixelSize)
    {
        if (text.Length == 0 || pixelSize < 1 || prepared.Contains((text, pixelSize)))
        {
            return;
        }
        if (prepared.Count >= MaxPrepared)
        {
            prepared.Clear();
        }
        prepared.Add((text, pixelSize));
        var font = fonts.Get(pixelSize, out float scale);
        font.DrawText(preparer, text, XnaVector2.Zero, XnaColor.White, scale: new XnaVector2(scale));
    }

    /// <summary>The glyph atlases were dropped: every text is new again.</summary>
    public void ForgetPrepared() => prepared.Clear();

    /// <param name="align">Where the text sits in the area: (0, 0) top-left to (1, 1) bottom-right.</param>
    public void Draw(string text, NVector2 topLeft, NVector2 areaSize, float pixelSize, XnaColor colour, NVector2 align)
    {
        if (text.Length == 0 || pixelSize < 1 || colour.A == 0)
        {
            return;
        }
        var font = fonts.Get(pixelSize, out float scale);
        var size = font.MeasureString(text) * scale;
        var origin = new XnaVector2(
            MathF.Round(topLeft.X + (areaSize.X - size.X) * align.X),
            MathF.Round(topLeft.Y + (areaSize.Y - size.Y) * align.Y));
        font.DrawText(batch, text, origin, colour, scale: new XnaVector2(scale));
    }
}
