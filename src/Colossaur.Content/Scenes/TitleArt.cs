/*
 * Paints the backdrop in code, once, into an atlas holding a single sprite. Paint hands PaintSky
 * to the sprite painter, which calls it with a canvas measured in world units. Drawing runs from
 * back to front, sky, glow, volcanoes and ground, and each step covers part of the one before, so
 * the order matters.
 */
using System.Numerics;
using Colossaur.Platform;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>The title screen's backdrop: a dusk sky over volcanoes; metres, y up. Rex is the fighter's own rig.</summary>
public static class TitleArt
{
    public const string Sky = "title_sky";

    private const float SkyPixelsPerUnit = 96f;

    private static readonly SKColor InkColour = new(24, 16, 22);

    public static SpriteAtlas Paint()
    {
        // TitleScene looks the atlas up by this same name, so the two strings must stay equal.
        var atlas = new SpriteAtlas("title");
        // The frame is 15 by 8.4 units, and PaintSky fills these same bounds.
        atlas.Add(SpritePainter.Paint(Sky, new PaintFrame(-7.5f, -4.2f, 7.5f, 4.2f), PaintSky, SkyPixelsPerUnit));
        return atlas;
    }

    private static void PaintSky(SKCanvas canvas)
    {
        using var sky = Shapes.RoundRect(-7.5f, -4.2f, 7.5f, 4.2f, 0f);
        using var gradient = Painter.Linear(new Vector2(0, 4.2f), new Vector2(0, -4.2f),
            Tone.Hex(0x2B1E4F), Tone.Hex(0x8A3B5C), Tone.Hex(0xF08A3C), Tone.Hex(0xFFC86B));
        Painter.Shape(canvas, sky, gradient, Ink.None);

        Painter.SoftEllipse(canvas, new Vector2(3.6f, 0.4f), 1.3f, 1.3f, Tone.WithAlpha(Tone.Hex(0xFFE3A0), 0.55f), 0.35f);

        // The widest and lowest cone comes last, so it stands in front of the other two. All three
        // share a base at -2.9, which the ground then hides.
        PaintVolcano(canvas, new Vector2(4.2f, -2.9f), 3.8f, 4.2f, Tone.Hex(0x5A2D4E));
        PaintVolcano(canvas, new Vector2(-4.6f, -2.9f), 3.4f, 3.3f, Tone.Hex(0x4A2544));
        PaintVolcano(canvas, new Vector2(0.6f, -2.9f), 5.0f, 2.6f, Tone.Hex(0x3B1D3A));

        // The corners lie outside the frame, at 8 against 7.5 and -4.4 against -4.2, which keeps
        // the inked outline off the picture's sides and bottom.
        using var ground = Shapes.Blob(
            new Vector2(-8f, -2.6f), new Vector2(-3f, -2.35f), new Vector2(2f, -2.5f), new Vector2(8f, -2.3f),
            new Vector2(8f, -4.4f), new Vector2(-8f, -4.4f));
        using var soil = Painter.Linear(new Vector2(0, -2.3f), new Vector2(0, -4.2f), Tone.Hex(0x6B4A2E), Tone.Hex(0x3A2617));
        Painter.Shape(canvas, ground, soil, new Ink(InkColour, 0.04f));
    }

    private static void PaintVolcano(SKCanvas canvas, Vector2 baseCentre, float halfWidth, float height, SKColor colour)
    {
        // The flat top is 16% as wide as the base: a half width of 5 gives a crater half width of
        // 0.8.
        float craterHalf = halfWidth * 0.16f;
        using var cone = Shapes.Polygon(
            baseCentre + new Vector2(-halfWidth, 0), baseCentre + new Vector2(-craterHalf, height),
            baseCentre + new Vector2(craterHalf, height), baseCentre + new Vector2(halfWidth, 0));
        Painter.Shape(canvas, cone, CelFill.Flat(colour), Ink.None);
        // The glow and the smoke above it are wider than the crater and scale with it, but their
        // heights are fixed.
        Painter.SoftEllipse(canvas, baseCentre + new Vector2(0, height + 0.05f), craterHalf * 1.3f, 0.12f, Tone.WithAlpha(Tone.Hex(0xFF7A2A), 0.8f), 0.08f);
        Painter.SoftEllipse(canvas, baseCentre + new Vector2(0.2f, height + 0.7f), craterHalf * 2.2f, 0.5f, Tone.WithAlpha(Tone.Hex(0x2B1E2F), 0.35f), 0.25f);
    }
}
