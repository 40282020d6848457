/*
 * Builds the props atlas: Paint runs one private painter per prop in its own frame, gathers the
 * sprites, then marks them to keep their pixels. Coordinates are in units with y up and the ground
 * at y = 0, and each frame leaves a narrow margin beyond the shapes for their outlines. Within a
 * painter the order of calls is the depth order, since later paint covers earlier. Both rock piles
 * are made of calls to Boulder, which differ only in place, size and lean.
 */
using System.Numerics;
using Colossaur.Platform;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// The arena's breakable props: a ruined pillar of carved stone with a broken top, and piles of boulders.
/// Their pixels stay on the CPU after upload because they are cut into fragments when the props break.
/// </summary>
public static class PropArt
{
    public const string AtlasName = "props";
    public const string Pillar = "prop_pillar";
    public const string Rocks = "prop_rocks";
    public const string Boulders = "prop_boulders";

    private const float Ppu = 96f;

    private static readonly SKColor InkColour = new(24, 16, 22);
    private static readonly SKColor Stone = Tone.Hex(0xB49A7E);
    private static readonly SKColor Rock = Tone.Hex(0x8A6F7C);
    private static readonly SKColor Moss = Tone.Hex(0x5E8C3A);
    private static readonly SKColor Lava = Tone.Hex(0xFF7A2A);

    public static SpriteAtlas Paint()
    {
        var atlas = AtlasPainter.Gather(AtlasName,
        [
            SpritePainter.Paint(Pillar, new PaintFrame(-0.85f, 0f, 0.85f, 3.9f), PaintPillar, Ppu),
            SpritePainter.Paint(Rocks, new PaintFrame(-1.15f, 0f, 1.15f, 1.25f), PaintRocks, Ppu),
            SpritePainter.Paint(Boulders, new PaintFrame(-0.8f, 0f, 0.8f, 0.95f), PaintBoulders, Ppu),
        ]);
        // The flag is set on the sprites as found in the gathered atlas, because breaking a prop
        // needs its pixels afterwards. A new prop has to be added to this list as well as to the
        // one above, and a name the atlas does not hold is skipped silently.
        foreach (var name in new[] { Pillar, Rocks, Boulders })
        {
            var sprite = atlas.GetSprite(name);
            if (sprite != null)
            {
                sprite.keepPixels = true;
            }
        }
        return atlas;
    }

    /// <summary>A fluted column on a plinth, its top snapped off in a jagged line, a glowing glyph and a creeping vine.</summary>
    private static void PaintPillar(SKCanvas canvas)
    {
        using var plinth = Shapes.RoundRect(-0.8f, 0.02f, 0.8f, 0.42f, 0.06f);
        using var shaft = Shapes.Polygon(
            new Vector2(-0.58f, 0.4f), new Vector2(-0.52f, 3.25f), new Vector2(-0.36f, 3.5f), new Vector2(-0.2f, 3.3f),
            new Vector2(-0.02f, 3.82f), new Vector2(0.16f, 3.45f), new Vector2(0.3f, 3.62f), new Vector2(0.5f, 3.05f),
            new Vector2(0.58f, 0.4f));
        var stone = CelFill.Of(Stone, 0.34f, 0.14f).WithShift(new Vector2(-0.18f, 0));
        Painter.Shape(canvas, shaft, stone, new Ink(InkColour, 0.06f));
        Painter.Inside(canvas, shaft, () =>
        {
            // Four flutes, at x = -0.36, -0.12, 0.12 and 0.36; the next step, 0.6, passes the
            // bound. They run up to y = 3.6, above parts of the jagged top, and rely on being
            // painted inside the shaft.
            for (float x = -0.36f; x <= 0.4f; x += 0.24f)
            {
                using var flute = Shapes.Curve(new Vector2(x, 0.45f), new Vector2(x + 0.02f, 1.8f), new Vector2(x - 0.01f, 3.6f));
                Painter.Stroke(canvas, flute, Tone.WithAlpha(InkColour, 0.35f), 0.045f);
            }
            using var crack = Shapes.Curve(new Vector2(0.25f, 3.3f), new Vector2(0.05f, 2.6f), new Vector2(0.2f, 2.1f), new Vector2(-0.1f, 1.5f));
            Painter.Stroke(canvas, crack, InkColour, 0.035f);
            using var glyph = Shapes.Circle(new Vector2(-0.05f, 1.9f), 0.2f);
            Painter.Outline(canvas, glyph, new Ink(Tone.WithAlpha(Lava, 0.8f), 0.05f));
            using var vine = Shapes.Curve(new Vector2(-0.6f, 2.6f), new Vector2(-0.3f, 2.0f), new Vector2(-0.5f, 1.2f), new Vector2(-0.2f, 0.5f));
            Painter.Stroke(canvas, vine, Moss, 0.09f);
        });
        // Painted last so that the plinth, whose top is at 0.42, covers the shaft's bottom edge at
        // 0.4 and its outline.
        Painter.Shape(canvas, plinth, CelFill.Of(Tone.Darken(Stone, 0.15f), 0.3f, 0.1f), new Ink(InkColour, 0.06f));
    }

    /// <summary>Three boulders heaped against each other, the middle one on top, lit from the top left.</summary>
    private static void PaintRocks(SKCanvas canvas)
    {
        Boulder(canvas, new Vector2(-0.55f, 0.42f), 0.55f, 0.42f, 0.2f);
        Boulder(canvas, new Vector2(0.6f, 0.36f), 0.5f, 0.36f, -0.3f);
        // This one comes last to lie in front. Its lowest points are at 0.72 - 0.9 * 0.48 = 0.288,
        // so it rests on the other two and not on the ground.
        Boulder(canvas, new Vector2(0.02f, 0.72f), 0.5f, 0.48f, 0.1f);
    }

    private static void PaintBoulders(SKCanvas canvas)
    {
        Boulder(canvas, new Vector2(-0.3f, 0.36f), 0.46f, 0.36f, 0.4f);
        Boulder(canvas, new Vector2(0.38f, 0.28f), 0.38f, 0.28f, -0.2f);
    }

    /// <summary>A lumpy rock resting on the ground with a couple of chips and a moss cap.</summary>
    private static void Boulder(SKCanvas canvas, Vector2 centre, float rx, float ry, float lean)
    {
        // The corners scale with rx and ry, but lean moves just the two top ones, by a fifth of
        // its value in units: 0.2 pushes them 0.04 to the right, a negative lean to the left.
        using var rock = Shapes.Blob(
            centre + new Vector2(-rx, -ry * 0.85f), centre + new Vector2(-rx * 1.02f, ry * 0.2f),
            centre + new Vector2(-rx * 0.5f + lean * 0.2f, ry * 0.95f), centre + new Vector2(rx * 0.35f + lean * 0.2f, ry),
            centre + new Vector2(rx, ry * 0.25f), centre + new Vector2(rx * 0.95f, -ry * 0.9f));
        Painter.Shape(canvas, rock, CelFill.Of(Rock, 0.36f, 0.15f).WithShift(new Vector2(-rx * 0.25f, ry * 0.2f)), new Ink(InkColour, 0.055f));
        Painter.Inside(canvas, rock, () =>
        {
            using var chip = Shapes.Curve(centre + new Vector2(rx * 0.2f, ry * 0.5f), centre + new Vector2(rx * 0.4f, 0), centre + new Vector2(rx * 0.15f, -ry * 0.4f));
            Painter.Stroke(canvas, chip, Tone.WithAlpha(InkColour, 0.5f), 0.03f);
            // The moss reaches 0.95 + 0.22 = 1.17 ry above the centre while the rock's top corner
            // is at ry, so it has to be painted inside the rock to end at its edge.
            using var moss = Shapes.Ellipse(centre + new Vector2(-rx * 0.2f, ry * 0.95f), rx * 0.55f, ry * 0.22f);
            Painter.Fill(canvas, moss, Tone.WithAlpha(Moss, 0.85f));
        });
    }
}
