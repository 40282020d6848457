using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>Outlines, shadows and wrapping for the runner's art, where characters range from a titan to tiny soldiers.</summary>
internal static class RunnerInk
{
    public static readonly SKColor colour = new(24, 16, 22);

    /// <summary>The titan's outline: as bold as a duel fighter's.</summary>
    public static Ink Bold => Ink.Bold;

    /// <summary>Outlines of the small enemies and pickups, thinner so they stay crisp when tiny.</summary>
    public static Ink Small => new(colour, 0.03f);

    public static Ink Fine => new(colour, 0.018f);

    /// <summary>Draws <paramref name="draw"/> with the soft drop shadow characters cast, scaled to the sprite's size.</summary>
    public static void Shadowed(SKCanvas canvas, float scale, Action draw) =>
        Painter.WithDropShadow(canvas, new Vector2(0.035f, -0.05f) * scale, 0.035f * scale, new SKColor(0, 0, 0, 95), draw);

    /// <summary>
    /// Draws <paramref name="draw"/> at x, x - period and x + period, so a panel that tiles sideways joins
    /// without a seam.
    /// </summary>
    public static void Wrapped(SKCanvas canvas, float period, Action draw)
    {
        for (int k = -1; k <= 1; k++)
        {
            canvas.Save();
            canvas.Translate(k * period, 0f);
            draw();
            canvas.Restore();
        }
    }
}
