using Colossaur.Platform;

namespace Colossaur.Desktop;

/// <summary>
/// The part of a sprite that has any ink, as texture coordinates (v down), grown by a texel so filtering
/// at the edge is kept. Quads are cut down to it: software GL pays for every pixel a quad covers.
/// A solid sprite is fully opaque in every pixel.
/// </summary>
internal readonly record struct OpaqueBounds(float u0, float v0, float u1, float v1, bool isSolid = false)
{
    /// <summary>All of a plain white texture.</summary>
    public static readonly OpaqueBounds Whole = new(0, 0, 1, 1, true);

    public bool isEmpty => u1 <= u0 || v1 <= v0;

    public static OpaqueBounds Of(Sprite sprite)
    {
        int width = sprite.width;
        int height = sprite.height;
        var pixels = sprite.pixels;
        int left = width, right = -1, top = height, bottom = -1;
        for (int y = 0; y < height; y++)
        {
            int row = y * width * 4;
            int first = -1;
            for (int x = 0; x < width; x++)
            {
                if (pixels[row + x * 4 + 3] != 0)
                {
                    first = x;
                    break;
                }
            }
            if (first < 0)
            {
                continue;
            }
            int last = first;
            for (int x = width - 1; x > first; x--)
            {
                if (pixels[row + x * 4 + 3] != 0)
                {
                    last = x;
                    break;
                }
            }
            left = Math.Min(left, first);
            right = Math.Max(right, last);
            top = Math.Min(top, y);
            bottom = y;
        }
        if (right < 0)
        {
            return new OpaqueBounds(0, 0, 0, 0);
        }
        left = Math.Max(left - 1, 0);
        top = Math.Max(top - 1, 0);
        right = Math.Min(right + 2, width);
        bottom = Math.Min(bottom + 2, height);
        return new OpaqueBounds(left / (float)width, top / (float)height, right / (float)width, bottom / (float)height, IsSolid(pixels));
    }

    private static bool IsSolid(byte[] pixels)
    {
        for (int i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] != 255)
            {
                return false;
            }
        }
        return true;
    }
}
