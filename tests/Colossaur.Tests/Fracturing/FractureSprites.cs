using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>Sprites drawn pixel by pixel for fracturing: shapes with curves, notches and holes.</summary>
internal static class FractureSprites
{
    /// <summary>A ring with a notch cut out of it: curved edges, a hole, and an outline the cells split.</summary>
    public static Sprite NotchedRing(int size = 160, float pixelsPerUnit = 40) =>
        Paint("NotchedRing", size, size, pixelsPerUnit, (x, y) =>
        {
            float dx = x - size / 2f;
            float dy = y - size / 2f;
            float r = MathF.Sqrt(dx * dx + dy * dy);
            bool notch = dx > 0 && MathF.Abs(dy) < size / 10f;
            return r < size * 0.48f && r > size * 0.18f && !notch;
        });

    /// <summary>A tall block with a stepped roof and a row of see-through windows.</summary>
    public static Sprite Building(int width, int height, float pixelsPerUnit = 100) =>
        Paint("Building", width, height, pixelsPerUnit, (x, y) =>
        {
            int fromTop = y;
            bool roof = fromTop < height / 8 ? x > width / 4 && x < width * 3 / 4 : true;
            bool window = (x / 24) % 3 == 1 && (fromTop / 32) % 3 == 1 && fromTop > height / 4;
            return x > 8 && x < width - 8 && roof && !window;
        });

    public static int InkedPixels(Sprite sprite)
    {
        int count = 0;
        for (int i = 3; i < sprite.pixels.Length; i += 4)
        {
            if (sprite.pixels[i] > 25)
            {
                count++;
            }
        }
        return count;
    }

    private static Sprite Paint(string name, int width, int height, float pixelsPerUnit, Func<int, int, bool> inked)
    {
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                if (inked(x, y))
                {
                    int i = (y * width + x) * 4;
                    pixels[i] = (byte)(x * 255 / width);
                    pixels[i + 1] = (byte)(y * 255 / height);
                    pixels[i + 2] = 90;
                    pixels[i + 3] = 255;
                }
            }
        }
        return new Sprite(name, width, height, pixels, new Vector2(0.5f, 0f), pixelsPerUnit);
    }
}
