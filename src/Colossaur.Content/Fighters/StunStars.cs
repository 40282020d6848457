/*
 * Paints the sprite on its first read and hands out that same one afterwards. Five gold stars are
 * spaced evenly round a flattened ring, each drawn as a closed polygon.
 */
using System.Numerics;
using Colossaur.Platform;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>The ring of little stars that circles a stunned fighter's head.</summary>
internal static class StunStars
{
    private static readonly Lazy<Sprite> painted = new(Paint);

    public static Sprite sprite => painted.Value;

    private static Sprite Paint() => SpritePainter.Paint("stun_stars", PaintFrame.Around(Vector2.Zero, 0.95f, 0.45f), canvas =>
    {
        var gold = new SKColor(255, 214, 64);
        for (int i = 0; i < 5; i++)
        {
            float angle = i * MathF.Tau / 5;
            var centre = new Vector2(MathF.Cos(angle) * 0.7f, MathF.Sin(angle) * 0.24f);
            // Sizes alternate between 0.17 and 0.21; with five stars, the first and last are
            // neighbours of equal size.
            Painter.Shape(canvas, Star(centre, 0.17f + 0.04f * (i % 2)), CelFill.Glossy(gold), Ink.Fine);
        }
    });

    private static SKPath Star(Vector2 centre, float radius)
    {
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            // Even points are tips and odd ones notches, 36 degrees apart, starting with a tip at
            // 90 degrees.
            float r = i % 2 == 0 ? radius : radius * 0.45f;
            float a = MathF.PI / 2 + i * MathF.PI / 5;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return Shapes.Polygon(points);
    }
}
