using Colossaur.Platform;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// Paints one sprite with SkiaSharp straight into the sprite's own premultiplied RGBA buffer. The canvas is
/// set up in world units with y up and the origin at the pivot, so recipes draw in metres.
/// </summary>
public static class SpritePainter
{
    /// <summary>Pixels per world unit of every painted sprite: a 4 m fighter is 512 px tall, twice its size on a 720p screen.</summary>
    public const float pixelsPerUnit = 128f;

    /// <summary>Paints a sprite; the recipe stays with it, so the host may drop the pixels once uploaded and have them painted again.</summary>
    public static Sprite Paint(string name, PaintFrame frame, Action<SKCanvas> draw, float ppu = pixelsPerUnit)
    {
        int width = Math.Max(1, (int)MathF.Ceiling(frame.width * ppu));
        int height = Math.Max(1, (int)MathF.Ceiling(frame.height * ppu));
        var pixels = PaintPixels(name, width, height, frame, draw, ppu);
        return new Sprite(name, width, height, pixels, frame.normalisedPivot, ppu, () => PaintPixels(name, width, height, frame, draw, ppu));
    }

    private static byte[] PaintPixels(string name, int width, int height, PaintFrame frame, Action<SKCanvas> draw, float ppu)
    {
        var pixels = new byte[width * height * 4];
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(info, handle.AddrOfPinnedObject(), width * 4)
                ?? throw new InvalidOperationException($"No raster surface for sprite '{name}' ({width}x{height}).");
            SKCanvas canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-frame.left * ppu, frame.top * ppu);
            canvas.Scale(ppu, -ppu);
            draw(canvas);
            canvas.Flush();
        }
        finally
        {
            handle.Free();
        }
        return pixels;
    }

    /// <summary>PNG bytes of a sprite, for looking at painted art outside the game.</summary>
    public static byte[] EncodePng(Sprite sprite)
    {
        var info = new SKImageInfo(sprite.width, sprite.height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(info, sprite.pixels, sprite.width * 4);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
