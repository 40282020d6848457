using FontStashSharp;

namespace Colossaur.Desktop;

/// <summary>
/// The shipped fonts: a bold Latin face first and the CJK subset behind it, so any glyph the Latin face
/// lacks comes from the fallback. Sizes are rounded to whole pixels to keep the glyph atlas small.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    public const string Latin = "DejaVuSans-Bold.ttf";
    public const string CjkFallback = "NotoSansSC-Bold-Subset.otf";

    private readonly FontSystem system;

    public FontLibrary(string fontFolder)
    {
        system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true, TextureWidth = 1024, TextureHeight = 1024 });
        system.AddFont(File.ReadAllBytes(Path.Combine(fontFolder, Latin)));
        system.AddFont(File.ReadAllBytes(Path.Combine(fontFolder, CjkFallback)));
    }

    public static string defaultFolder => Path.Combine(AppContext.BaseDirectory, "Fonts");

    /// <summary>Glyphs larger than this would not fit the glyph atlas; bigger text is drawn scaled up.</summary>
    public const float MaxGlyphPixels = 400f;

    private const int MaxAtlases = 4;

    /// <summary>The face at a whole pixel size no larger than <see cref="MaxGlyphPixels"/>, and the scale that makes up the rest.</summary>
    public SpriteFontBase Get(float pixelSize, out float scale)
    {
        float size = Math.Clamp(MathF.Round(pixelSize), 1, MaxGlyphPixels);
        scale = pixelSize > 0 ? pixelSize / size : 1;
        return system.GetFont(size);
    }

    /// <summary>
    /// Text drawn at ever new sizes (a growing banner, a window dragged wider) keeps adding glyph atlases;
    /// past a few, drop them all and let the glyphs in use be rasterised again. True when they were dropped.
    /// </summary>
    public bool TrimGlyphCache()
    {
        if (system.Atlases.Count <= MaxAtlases)
        {
            return false;
        }
        system.Reset();
        return true;
    }

    public void Dispose() => system.Dispose();
}
