using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>A red vignette for the arena's low-health overlay: clear in the middle, deepening to red at the edges.</summary>
internal static class VignetteArt
{
    private const int Width = 128;
    private const int Height = 72;

    public static readonly Sprite Red = Paint(new Vector3(0.78f, 0.04f, 0.04f));

    private static Sprite Paint(Vector3 colour)
    {
        var pixels = new byte[Width * Height * 4];
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                float u = (x + 0.5f) / Width * 2 - 1;
                float v = (y + 0.5f) / Height * 2 - 1;
                // Clear inside 45 % of the way to the edge, full red in the corners.
                float d = MathF.Sqrt(u * u + v * v) / MathF.Sqrt(2);
                float t = Math.Clamp((d - 0.3f) / 0.55f, 0, 1);
                float alpha = t * t * (3 - 2 * t) * 0.85f;
                int i = (y * Width + x) * 4;
                pixels[i] = (byte)(colour.X * alpha * 255);
                pixels[i + 1] = (byte)(colour.Y * alpha * 255);
                pixels[i + 2] = (byte)(colour.Z * alpha * 255);
                pixels[i + 3] = (byte)(alpha * 255);
            }
        }
        return new Sprite("low_health_vignette", Width, Height, pixels, new Vector2(0.5f, 0.5f), Width);
    }
}
