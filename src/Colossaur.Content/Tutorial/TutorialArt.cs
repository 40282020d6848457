using System.Numerics;
using Colossaur.Platform;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// The tutorial's pointers: a glowing ring that circles the on-screen button a step teaches, an arrow for the
/// display's parts, and a key cap the prompts print a key's name on. Painted light so an image's colour tints them.
/// </summary>
public static class TutorialArt
{
    public const string AtlasName = "tutorial";
    public const string Ring = "tutorial_ring";
    public const string Arrow = "tutorial_arrow";
    public const string KeyCap = "tutorial_key_cap";

    private const float PixelsPerUnit = 200f;
    private static readonly SKColor InkColour = new(24, 16, 22);

    public static SpriteAtlas Paint() => AtlasPainter.Gather(AtlasName,
    [
        Sprite(Ring, 0.6f, 0.6f, PaintRing),
        Sprite(Arrow, 0.3f, 0.3f, PaintArrow),
        Sprite(KeyCap, 0.32f, 0.3f, PaintKeyCap),
    ]);

    private static Sprite Sprite(string name, float halfWidth, float halfHeight, Action<SKCanvas> draw) =>
        SpritePainter.Paint(name, PaintFrame.Around(Vector2.Zero, halfWidth, halfHeight), draw, PixelsPerUnit);

    private static void PaintRing(SKCanvas canvas)
    {
        using var glow = Shapes.Circle(Vector2.Zero, 0.52f);
        Painter.Outline(canvas, glow, new Ink(Tone.WithAlpha(SKColors.White, 0.35f), 0.12f));
        using var rim = Shapes.Circle(Vector2.Zero, 0.5f);
        Painter.Outline(canvas, rim, new Ink(SKColors.White, 0.05f));
    }

    // Points up: the display's parts sit above what the tutorial says about them.
    private static void PaintArrow(SKCanvas canvas)
    {
        using var arrow = Shapes.Polygon(
            new Vector2(-0.1f, -0.27f), new Vector2(0.1f, -0.27f), new Vector2(0.1f, -0.02f), new Vector2(0.24f, -0.02f),
            new Vector2(0, 0.27f), new Vector2(-0.24f, -0.02f), new Vector2(-0.1f, -0.02f));
        Painter.Shape(canvas, arrow, CelFill.Of(SKColors.White, 0.2f, 0.15f), new Ink(InkColour, 0.035f));
    }

    private static void PaintKeyCap(SKCanvas canvas)
    {
        using var side = Shapes.RoundRect(-0.3f, -0.28f, 0.3f, 0.26f, 0.08f);
        Painter.Shape(canvas, side, CelFill.Flat(Tone.Hex(0xB8AEA4)), new Ink(InkColour, 0.04f));
        using var top = Shapes.RoundRect(-0.24f, -0.14f, 0.24f, 0.22f, 0.06f);
        using var shade = Painter.Linear(new Vector2(0, 0.22f), new Vector2(0, -0.14f), SKColors.White, Tone.Hex(0xE6DED6));
        Painter.Shape(canvas, top, shade, new Ink(Tone.WithAlpha(InkColour, 0.4f), 0.02f));
    }
}
