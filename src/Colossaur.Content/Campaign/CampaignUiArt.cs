/*
 * Draws three small marks in code and gathers them into one atlas. Register paints them all at
 * once through Paint, Mark gives each a square frame centred on the origin, and the Paint methods
 * draw inside that frame with y pointing up. LevelSelectScreen and MissionPanel look the sprites
 * up by name while they build, so the atlas has to be registered before them.
 */
using System.Numerics;
using Colossaur.Platform;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// The level select's marks: a stage star, a padlock for the areas still shut and a credit coin. Painted light
/// so that an image's colour tints the star; one unit is 100 canvas units, painted at twice that.
/// </summary>
public static class CampaignUiArt
{
    public const string AtlasName = "campaign_ui";
    public const string Star = "campaign_star";
    public const string Padlock = "campaign_padlock";
    public const string Coin = "campaign_coin";

    private const float PixelsPerUnit = 200f;

    public static void Register(AssetLibrary assets) => assets.AddAtlas(Paint());

    public static SpriteAtlas Paint() => AtlasPainter.Gather(AtlasName,
    [
        Mark(Star, 0.3f, PaintStar),
        Mark(Padlock, 0.36f, PaintPadlock),
        Mark(Coin, 0.2f, PaintCoin),
    ]);

    /// <summary>
    /// The frame reaches "half" units each way, so a star with 0.3 spans 0.6 units, or 120 pixels
    /// at 200 per unit. A drawing has to fit with its outline.
    /// </summary>
    private static Sprite Mark(string name, float half, Action<SKCanvas> draw) =>
        SpritePainter.Paint(name, PaintFrame.Around(Vector2.Zero, half, half), draw, PixelsPerUnit);

    private static void PaintStar(SKCanvas canvas)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Ten points 36 degrees apart, starting straight up: even ones are tips at 0.27, odd
            // ones the notches at 0.12. Point 0 lands at (0, 0.27), which leaves 0.03 of the frame
            // for the ink.
            float angle = MathF.PI / 2f + i * MathF.PI / 5f;
            points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (i % 2 == 0 ? 0.27f : 0.12f);
        }
        using var star = Shapes.Polygon(points);
        Painter.Shape(canvas, star, CelFill.Of(new SKColor(248, 246, 240), 0.22f, 0.3f), Ink.Bold);
    }

    private static void PaintPadlock(SKCanvas canvas)
    {
        using var shackle = Shapes.Curve(new Vector2(-0.15f, 0), new Vector2(-0.15f, 0.2f), new Vector2(0, 0.3f), new Vector2(0.15f, 0.2f), new Vector2(0.15f, 0));
        // The wide dark stroke goes first and the narrower light one over it, leaving a 0.025
        // outline on each side. The top point at 0.3 plus half of 0.11 comes to 0.355, just inside
        // the 0.36 frame.
        Painter.Stroke(canvas, shackle, new SKColor(24, 16, 22), 0.11f);
        Painter.Stroke(canvas, shackle, new SKColor(190, 196, 204), 0.06f);
        // Painted after the shackle so that it covers the shackle's ends, which stop at y 0, below
        // the body's top at 0.05.
        using var body = Shapes.RoundRect(-0.25f, -0.3f, 0.25f, 0.05f, 0.06f);
        Painter.Shape(canvas, body, CelFill.Of(Tone.Hex(0xF0B93C), 0.3f, 0.25f), Ink.Bold);
        using var hole = Shapes.Union(Shapes.Circle(new Vector2(0, -0.1f), 0.05f), Shapes.RoundRect(-0.022f, -0.22f, 0.022f, -0.1f, 0.01f));
        Painter.Fill(canvas, hole, new SKColor(24, 16, 22));
    }

    private static void PaintCoin(SKCanvas canvas)
    {
        using var rim = Shapes.Circle(Vector2.Zero, 0.18f);
        Painter.Shape(canvas, rim, CelFill.Of(Tone.Hex(0xF5C542), 0.3f, 0.35f), Ink.Fine);
        using var face = Shapes.Circle(new Vector2(0, 0.005f), 0.11f);
        Painter.Shape(canvas, face, CelFill.Of(Tone.Hex(0xFFDE6E), 0.2f, 0.2f), new Ink(Tone.Hex(0xB8862A), 0.02f));
    }
}
