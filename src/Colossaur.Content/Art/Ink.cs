using SkiaSharp;

namespace Colossaur.Content;

/// <summary>The outline of a shape: colour and stroke width in world units.</summary>
public readonly record struct Ink(SKColor color, float width)
{
    /// <summary>The bold near-black outline of characters.</summary>
    public static Ink Bold => new(new SKColor(24, 16, 22), 0.05f);

    public static Ink Fine => new(new SKColor(24, 16, 22), 0.028f);

    public static Ink None => new(SKColors.Transparent, 0f);
}
