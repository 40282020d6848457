/*
 * Composes already painted sprites into one new sprite by running a drawing callback through
 * SpritePainter. Grid first fixes a centre for each cell, then draws each sprite around its
 * centre, shrunk if needed, using TopLeft to place the image and Blit to copy its pixels.
 * Distances are world units with y upwards, so rows of the grid go towards negative y.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Platform;
using SkiaSharp;

namespace Colossaur.Tests;

/// <summary>Lays painted sprites out in one picture, for looking at the art outside the game.</summary>
internal static class SpriteSheet
{
    /// <summary>Every sprite in rows, each in a cell of <paramref name="cell"/> metres, pivots marked with a red dot.</summary>
    public static Sprite Grid(string name, IReadOnlyList<Sprite> sprites, float cell, int columns, SKColor background, float ppu = 48f)
    {
        var placed = new List<(Sprite, Vector2)>();
        for (int i = 0; i < sprites.Count; i++)
        {
            Sprite s = sprites[i];
            // Integer division picks the row: with 4 columns and cell 2, sprite 5 is centred at
            // (3, -3).
            var cellCentre = new Vector2((i % columns + 0.5f) * cell, -(i / columns + 0.5f) * cell);
            placed.Add((s, cellCentre));
        }
        // Rounds up so a partly filled last row still gets space: 5 sprites in 4 columns need 2
        // rows. Zero columns throws here, even for an empty list.
        int rows = (sprites.Count + columns - 1) / columns;
        var frame = new PaintFrame(0f, -rows * cell, columns * cell, 0f);
        return SpritePainter.Paint(name, frame, c =>
        {
            c.Clear(background);
            foreach (var (sprite, centre) in placed)
            {
                // Large sprites shrink to 90% of the cell, and small ones are never enlarged: a
                // 4-unit side in a 2-unit cell gives 0.45.
                float scale = MathF.Min(1f, (cell * 0.9f) / MathF.Max(sprite.size.X, sprite.size.Y));
                c.Save();
                c.Translate(centre.X, centre.Y);
                c.Scale(scale, scale);
                // The cell centre is the sprite's middle, not its pivot, so the pivot is offset
                // from there: pivot 0.25 of a 2-unit width lands at -0.5.
                Vector2 pivotAt = new((sprite.pivot.X - 0.5f) * sprite.size.X, (sprite.pivot.Y - 0.5f) * sprite.size.Y);
                Blit(c, sprite, TopLeft(sprite, pivotAt));
                using var dot = new SKPaint { Color = SKColors.Red, IsAntialias = true };
                // Dividing by the scale cancels the canvas scaling, so dots have the same size in
                // every cell.
                c.DrawCircle(pivotAt.X, pivotAt.Y, 0.04f / scale, dot);
                c.Restore();
            }
        }, ppu);
    }

    private static void Blit(SKCanvas c, Sprite sprite, Vector2 topLeft)
    {
        var info = new SKImageInfo(sprite.width, sprite.height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(info, sprite.pixels, sprite.width * 4);
        c.Save();
        c.Translate(topLeft.X, topLeft.Y);
        // Turns image pixels into units and flips y, because image rows run down while the
        // canvas's y runs up.
        c.Scale(1f / sprite.pixelsPerUnit, -1f / sprite.pixelsPerUnit);
        c.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), new SKPaint());
        c.Restore();
    }

    private static Vector2 TopLeft(Sprite sprite, Vector2 pivotAt) =>
        pivotAt + new Vector2(-sprite.pivot.X * sprite.size.X, (1f - sprite.pivot.Y) * sprite.size.Y);
}
