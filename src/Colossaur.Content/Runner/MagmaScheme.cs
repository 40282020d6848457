using System.Numerics;

namespace Colossaur.Content;

/// <summary>
/// One of Magma's colour schemes, applied to its painted parts pixel by pixel: the glowing lava (bright,
/// saturated pixels) turns by <see cref="glowTurn"/> degrees of hue, the crust around it takes the crust hue,
/// saturation and brightness. <see cref="mark"/> is the colour patterns are painted in over this scheme.
/// </summary>
internal sealed record MagmaScheme(string atlasName, float glowTurn, float crustHue, float crustSaturation, float crustValue, Vector3 mark)
{
    /// <summary>The parts as painted, which need no recolouring.</summary>
    public bool isPainted => glowTurn == 0 && crustSaturation == 1 && crustValue == 1 && crustHue < 0;

    /// <summary>How much of a pixel is glowing lava rather than crust (0 to 1).</summary>
    public static float GlowOf(float saturation, float value) => Smooth(0.75f, 0.95f, value) * Smooth(0.35f, 0.6f, saturation);

    /// <summary>Recolours one straight (not premultiplied) colour of the painted parts.</summary>
    public Vector3 Recolour(Vector3 rgb)
    {
        var (h, s, v) = ToHsv(rgb);
        float glow = GlowOf(s, v);
        Vector3 lava = FromHsv(h + glowTurn, s, v);
        // The crust keeps a little of its painted hue's variation around the scheme's hue.
        float hue = crustHue < 0 ? h : crustHue + Wrap(h - 15) * 0.25f;
        Vector3 crust = FromHsv(hue, Math.Clamp(s * crustSaturation, 0, 1), Math.Clamp(v * crustValue, 0, 1));
        return Vector3.Lerp(crust, lava, glow);
    }

    public static float Smooth(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    private static float Wrap(float degrees) => ((degrees + 180) % 360 + 360) % 360 - 180;

    private static (float h, float s, float v) ToHsv(Vector3 c)
    {
        float max = MathF.Max(c.X, MathF.Max(c.Y, c.Z));
        float min = MathF.Min(c.X, MathF.Min(c.Y, c.Z));
        float delta = max - min;
        float h = 0;
        if (delta > 1e-5f)
        {
            if (max == c.X)
            {
                h = 60 * ((c.Y - c.Z) / delta % 6);
            }
            else if (max == c.Y)
            {
                h = 60 * ((c.Z - c.X) / delta + 2);
            }
            else
            {
                h = 60 * ((c.X - c.Y) / delta + 4);
            }
        }
        return (h < 0 ? h + 360 : h, max <= 0 ? 0 : delta / max, max);
    }

    private static Vector3 FromHsv(float h, float s, float v)
    {
        h = (h % 360 + 360) % 360;
        float c = v * s;
        float x = c * (1 - MathF.Abs(h / 60 % 2 - 1));
        float m = v - c;
        Vector3 rgb = (int)(h / 60) switch
        {
            0 => new(c, x, 0),
            1 => new(x, c, 0),
            2 => new(0, c, x),
            3 => new(0, x, c),
            4 => new(x, 0, c),
            _ => new(c, 0, x),
        };
        return rgb + new Vector3(m);
    }
}
