/*
 * Fills an RGBA buffer pixel by pixel and wraps it in a sprite that the fracture and fragment
 * benchmarks cut up.
 */
using Colossaur.Platform;
using NVector2 = System.Numerics.Vector2;

namespace Colossaur.Benchmarks;

/// <summary>A flat-roofed tower with a stepped top and rows of see-through windows, like the runner's city blocks.</summary>
internal static class BuildingSprite
{
    public static Sprite Paint(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // Rows above height / 8 keep only the middle: at 256 pixels, rows 0 to 31 fill x
                // 65 to 191.
                bool roof = y >= height / 8 || (x > width / 4 && x < width * 3 / 4);
                // Windows take the second of every three 24 by 32 cells; at 256 the first covers x
                // 24 to 47, y 128 to 159.
                bool window = (x / 24) % 3 == 1 && (y / 32) % 3 == 1 && y > height / 4;
                if (x > 8 && x < width - 8 && roof && !window)
                {
                    int i = (y * width + x) * 4;
                    pixels[i] = 120;
                    pixels[i + 1] = 110;
                    pixels[i + 2] = 100;
                    pixels[i + 3] = 255;
                }
            }
        }
        return new Sprite("Building", width, height, pixels, new NVector2(0.5f, 0), 100);
    }
}
