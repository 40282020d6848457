/*
 * Paints small shapes through SpritePainter and AtlasPainter and compares the results with values
 * worked out by hand. World y grows upwards while pixel rows run downwards, so the expected pixels
 * depend on that flip. The two painting tests read colours through Pixel; the atlas test compares
 * only the count and the names.
 */
using System.Numerics;
using Colossaur.Content;
using SkiaSharp;

namespace Colossaur.Tests;

public class SpritePainterTests
{
    [Fact]
    public void Paints_premultiplied_rgba_rows_top_to_bottom_in_world_units()
    {
        // 2 x 1 units around a pivot at the bottom left quarter: red on top, half-transparent blue below.
        var frame = new PaintFrame(-0.5f, -0.25f, 1.5f, 0.75f);
        var sprite = SpritePainter.Paint("probe", frame, canvas =>
        {
            Painter.Fill(canvas, Shapes.RoundRect(-0.5f, 0.25f, 1.5f, 0.75f, 0f), new SKColor(255, 0, 0));
            Painter.Fill(canvas, Shapes.RoundRect(-0.5f, -0.25f, 1.5f, 0.25f, 0f), new SKColor(0, 0, 255, 128));
        }, ppu: 16);

        // At 16 pixels per unit the 2 x 1 frame gives 32 x 16 pixels. The pivot is the world
        // origin as a share of the frame: 0.5 / 2 and 0.25 / 1.
        Assert.Equal((32, 16), (sprite.width, sprite.height));
        Assert.Equal(16f, sprite.pixelsPerUnit);
        Assert.Equal(new Vector2(0.25f, 0.25f), sprite.pivot);
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, Pixel(sprite, 3, 2));
        byte[] below = Pixel(sprite, 3, 13);
        Assert.Equal(0, below[0]);
        Assert.InRange(below[2], 126, 130);
        // Equal blue and alpha, both near 128, prove premultiplication; straight alpha would leave
        // blue at 255.
        Assert.Equal(below[2], below[3]);
    }

    [Fact]
    public void Cel_shading_puts_the_shade_on_the_side_away_from_the_light()
    {
        var lit = new SKColor(200, 200, 200);
        var shade = new SKColor(60, 60, 60);
        var sprite = SpritePainter.Paint("ball", new PaintFrame(-1, -1, 1, 1), canvas =>
            Painter.Shape(canvas, Shapes.Circle(Vector2.Zero, 0.9f), new CelFill(lit, shade, new Vector2(-0.3f, 0.3f)), Ink.None), ppu: 32);

        // Upper left inside the ball is lit, lower right is shaded.
        Assert.Equal(200, Pixel(sprite, 22, 22)[0]);
        // Pixel 50 lies near (0.58, -0.58), about 0.82 from the centre and so still inside the 0.9
        // radius.
        Assert.Equal(60, Pixel(sprite, 50, 50)[0]);
    }

    [Fact]
    public void Atlas_holds_every_painted_sprite_by_name()
    {
        var jobs = Enumerable.Range(0, 12)
            .Select(i => new PaintJob($"part_{i}", new PaintFrame(0, 0, 0.5f, 0.5f), c => Painter.Fill(c, Shapes.Circle(new Vector2(0.25f, 0.25f), 0.2f), SKColors.Green)))
            .ToList();
        var atlas = AtlasPainter.Paint("test_atlas", jobs);

        Assert.Equal(12, atlas.spriteCount);
        Assert.All(jobs, j => Assert.Equal(j.name, atlas.GetSprite(j.name)!.name));
    }

    /// <summary>
    /// Rows are packed at four bytes per pixel, so (3, 2) in a 32-wide sprite starts at byte 268.
    /// An x beyond the width reads from a later row instead of failing.
    /// </summary>
    internal static byte[] Pixel(Colossaur.Platform.Sprite sprite, int x, int y) =>
        sprite.pixels.AsSpan((y * sprite.width + x) * 4, 4).ToArray();
}
