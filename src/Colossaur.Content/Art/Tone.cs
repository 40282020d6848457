using SkiaSharp;

namespace Colossaur.Content;

/// <summary>Colour arithmetic for palettes: shades, tints and blends of a base colour.</summary>
public static class Tone
{
    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            Lerp(a.Red, b.Red, t), Lerp(a.Green, b.Green, t), Lerp(a.Blue, b.Blue, t), Lerp(a.Alpha, b.Alpha, t));
    }

    /// <summary>Towards black by <paramref name="amount"/> (0..1), keeping alpha.</summary>
    public static SKColor Darken(SKColor c, float amount) => Mix(c, new SKColor(0, 0, 0, c.Alpha), amount);

    /// <summary>Towards white by <paramref name="amount"/> (0..1), keeping alpha.</summary>
    public static SKColor Lighten(SKColor c, float amount) => Mix(c, new SKColor(255, 255, 255, c.Alpha), amount);

    public static SKColor WithAlpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f + 0.5f, 0f, 255f));

    private static byte Lerp(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
}
