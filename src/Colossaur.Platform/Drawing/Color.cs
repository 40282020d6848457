/*
 * Stores a colour as a plain value and converts it from bytes and hex text. Arithmetic and the
 * constructor do not clamp, so channels may leave 0 to 1 between steps, and Premultiplied brings
 * them back into range. FromHex cuts the text into pairs with Channel and passes the bytes to
 * FromBytes.
 */
using System.Globalization;

namespace Colossaur.Platform;

/// <summary>
/// A straight (not premultiplied) RGBA colour with float channels, nominally 0 to 1. Drawing premultiplies
/// at the last moment, so fades that set alpha keep the hue.
/// </summary>
public struct Color : IEquatable<Color>
{
    public float r;
    public float g;
    public float b;
    public float a;

    /// <summary>
    /// The alpha default of 1 applies only when this constructor is called; default(Color) has all
    /// channels 0 and equals clear.
    /// </summary>
    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public static Color white => new(1, 1, 1, 1);

    public static Color black => new(0, 0, 0, 1);

    /// <summary>
    /// Transparent black, so halfway from clear to white is grey at half alpha. Use WithAlpha(0) on
    /// the target colour to fade without darkening.
    /// </summary>
    public static Color clear => new(0, 0, 0, 0);

    public static Color red => new(1, 0, 0, 1);

    public static Color green => new(0, 1, 0, 1);

    public static Color blue => new(0, 0, 1, 1);

    public static Color yellow => new(1, 0.92f, 0.016f, 1);

    public static Color cyan => new(0, 1, 1, 1);

    public static Color magenta => new(1, 0, 1, 1);

    public static Color gray => new(0.5f, 0.5f, 0.5f, 1);

    public static Color grey => gray;

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>"#RRGGBB" or "#RRGGBBAA" (the hash is optional).</summary>
    public static Color FromHex(string hex)
    {
        var digits = hex.StartsWith('#') ? hex.AsSpan(1) : hex.AsSpan();
        if (digits.Length != 6 && digits.Length != 8)
        {
            // Only the length is checked here; characters that are not hex digits make byte.Parse
            // throw a FormatException as well.
            throw new FormatException($"'{hex}' is not a colour.");
        }
        return FromBytes(
            Channel(digits, 0),
            Channel(digits, 1),
            Channel(digits, 2),
            digits.Length == 8 ? Channel(digits, 3) : (byte)255);
    }

    /// <summary>
    /// Channel i starts at character i * 2: in "FF8000" channel 1 is "80", which is 128.
    /// </summary>
    private static byte Channel(ReadOnlySpan<char> digits, int i) =>
        byte.Parse(digits.Slice(i * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>Channels clamped to 0..1 and multiplied by alpha, ready for premultiplied blending.</summary>
    public readonly Color Premultiplied()
    {
        // Clamping comes before multiplying, so red 2 at alpha 0.5 gives 0.5, not 1.
        float alpha = Math.Clamp(a, 0, 1);
        return new Color(Math.Clamp(r, 0, 1) * alpha, Math.Clamp(g, 0, 1) * alpha, Math.Clamp(b, 0, 1) * alpha, alpha);
    }

    public static Color Lerp(Color from, Color to, float t)
    {
        // No overshoot: t of 1.5 gives the same result as 1.
        t = Math.Clamp(t, 0, 1);
        return new Color(
            from.r + (to.r - from.r) * t,
            from.g + (to.g - from.g) * t,
            from.b + (to.b - from.b) * t,
            from.a + (to.a - from.a) * t);
    }

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    /// <summary>
    /// Scales alpha too: white * 0.5 is 0.5 in all four channels. WithAlpha changes opacity alone.
    /// </summary>
    public static Color operator *(Color x, float k) => new(x.r * k, x.g * k, x.b * k, x.a * k);

    public static bool operator ==(Color x, Color y) => x.Equals(y);

    public static bool operator !=(Color x, Color y) => !x.Equals(y);

    /// <summary>
    /// Exact comparison with no tolerance, so colours that went through different arithmetic may
    /// differ while looking alike.
    /// </summary>
    public readonly bool Equals(Color other) => r == other.r && g == other.g && b == other.b && a == other.a;

    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    /// <summary>
    /// The invariant culture keeps a dot as the decimal mark, so it cannot be mixed up with the
    /// separating commas.
    /// </summary>
    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"RGBA({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})");
}
