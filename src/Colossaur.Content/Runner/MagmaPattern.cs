using System.Numerics;

namespace Colossaur.Content;

/// <summary>
/// The marks a pattern paints over Magma's hide, as a coverage (0 to 1) at a point of a part in metres:
/// tiger-like stripes, scattered spots, or a mosaic of rock plates with dark seams.
/// </summary>
internal static class MagmaPattern
{
    public const string Stripes = "stripes";
    public const string Spots = "spots";
    public const string Plates = "plates";

    public static readonly string[] all = [Stripes, Spots, Plates];

    private const float StripePeriod = 0.42f;
    private const float SpotCell = 0.34f;
    private const float PlateCell = 0.27f;

    /// <summary>Coverage of the pattern at (x, y) metres; <paramref name="pixel"/> is one pixel's size, for soft edges.</summary>
    public static float Coverage(string pattern, float x, float y, float pixel) => pattern switch
    {
        Stripes => StripeAt(x, y, pixel),
        Spots => SpotAt(x, y, pixel),
        Plates => SeamAt(x, y, pixel),
        _ => 0,
    };

    /// <summary>Slanted, slightly wavy bands a third of their period wide.</summary>
    private static float StripeAt(float x, float y, float pixel)
    {
        float t = (x + 0.45f * y + 0.05f * MathF.Sin(y * 9f + x * 2f)) / StripePeriod;
        float fromMiddle = MathF.Abs(t - MathF.Floor(t) - 0.5f) * StripePeriod;
        float half = StripePeriod * 0.17f;
        return 1 - MagmaScheme.Smooth(half - pixel, half + pixel, fromMiddle);
    }

    /// <summary>A round spot in most cells of a jittered grid, each of its own size.</summary>
    private static float SpotAt(float x, float y, float pixel)
    {
        int cx = (int)MathF.Floor(x / SpotCell), cy = (int)MathF.Floor(y / SpotCell);
        float best = 0;
        for (int i = -1; i <= 1; i++)
        {
            for (int j = -1; j <= 1; j++)
            {
                int gx = cx + i, gy = cy + j;
                if (Hash(gx, gy, 3) < 0.3f)
                {
                    continue;
                }
                var centre = new Vector2((gx + 0.2f + 0.6f * Hash(gx, gy, 1)) * SpotCell, (gy + 0.2f + 0.6f * Hash(gx, gy, 2)) * SpotCell);
                float radius = SpotCell * (0.16f + 0.14f * Hash(gx, gy, 4));
                float d = Vector2.Distance(centre, new Vector2(x, y));
                best = MathF.Max(best, 1 - MagmaScheme.Smooth(radius - pixel, radius + pixel, d));
            }
        }
        return best;
    }

    /// <summary>The seams between plates: where the nearest two cell centres of a jittered grid are about as near.</summary>
    private static float SeamAt(float x, float y, float pixel)
    {
        int cx = (int)MathF.Floor(x / PlateCell), cy = (int)MathF.Floor(y / PlateCell);
        float first = float.MaxValue, second = float.MaxValue;
        for (int i = -1; i <= 1; i++)
        {
            for (int j = -1; j <= 1; j++)
            {
                int gx = cx + i, gy = cy + j;
                var centre = new Vector2((gx + 0.15f + 0.7f * Hash(gx, gy, 5)) * PlateCell, (gy + 0.15f + 0.7f * Hash(gx, gy, 6)) * PlateCell);
                float d = Vector2.Distance(centre, new Vector2(x, y));
                if (d < first)
                {
                    second = first;
                    first = d;
                }
                else if (d < second)
                {
                    second = d;
                }
            }
        }
        float seam = PlateCell * 0.05f;
        return 1 - MagmaScheme.Smooth(seam - pixel, seam + pixel, (second - first) * 0.5f);
    }

    /// <summary>A repeatable value in [0, 1) for a grid cell and a channel.</summary>
    private static float Hash(int x, int y, int channel)
    {
        uint h = (uint)(x * 73856093) ^ (uint)(y * 19349663) ^ (uint)(channel * 83492791);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xffffff) / (float)0x1000000;
    }
}
