using FontStashSharp;

namespace Colossaur.Desktop;

/// <summary>
/// The shipped fonts: a Latin face first and the CJK subset behind it, so any glyph the Latin face
/// lacks comes from the fallback. Sizes are rounded to whole pixels to keep the glyph atlas small.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    public const string LatinRegular = "DejaVuSans.ttf";
    public const string LatinBold = "DejaVuSans-Bold.ttf";
    public const string CjkFallback = "NotoSansSC-Bold-Subset.otf";

    private readonly FontSystem regular;
    private readonly FontSystem bold;

    public FontLibrary(string fontFolder)
    {
        byte[] cjk = File.ReadAllBytes(Path.Combine(fontFolder, CjkFallback));
        regular = Load(Path.Combine(fontFolder, LatinRegular), cjk);
        bold = Load(Path.Combine(fontFolder, LatinBold), cjk);
    }

    public static string defaultFolder => Path.Combine(AppContext.BaseDirectory, "Fonts");

    public SpriteFontBase Get(float pixelSize, bool isBold) =>
        (isBold ? bold : regular).GetFont(MathF.Max(MathF.Round(pixelSize), 1));

    public void Dispose()
    {
        regular.Dispose();
        bold.Dispose();
    }

    private static FontSystem Load(string latinPath, byte[] cjk)
    {
        var system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true, TextureWidth = 1024, TextureHeight = 1024 });
        system.AddFont(File.ReadAllBytes(latinPath));
        system.AddFont(cjk);
        return system;
    }
}
