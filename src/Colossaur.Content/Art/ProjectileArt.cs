using System.Numerics;
using Colossaur.Platform;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// The sprites of thrown and spat things and of the beam: Gorgo's boulder, Rex's ember, the beam's glowing band
/// and the glows at its two ends. The band and glows are painted white: the beam's colour is data, multiplied in.
/// </summary>
public static class ProjectileArt
{
    public const string AtlasName = "projectiles";
    public const string Boulder = "pj_boulder";
    public const string Ember = "pj_ember";

    /// <summary>Painted across its height: soft edges, a solid core; the beam stretches it along its length.</summary>
    public const string BeamBand = "pj_beam_band";
    public const string BeamGlow = "pj_beam_glow";

    private static readonly SKColor Rock = Tone.Hex(0x8A7F72);
    private static readonly SKColor Moss = Tone.Hex(0x6E7D4A);
    private static readonly SKColor Hot = Tone.Hex(0xFFF6C8);
    private static readonly SKColor Gold = Tone.Hex(0xFFC42E);
    private static readonly SKColor Flame = Tone.Hex(0xF0571E);
    private static readonly SKColor Soot = Tone.Hex(0x5A1E14);

    private static readonly Lazy<SpriteAtlas> painted = new(Paint);

    public static SpriteAtlas atlas => painted.Value;

    public static void Register(AssetLibrary assets) => assets.AddAtlas(atlas);

    public static Sprite? Get(string name) => atlas.GetSprite(name);

    private static SpriteAtlas Paint() => AtlasPainter.Paint(AtlasName,
    [
        new PaintJob(Boulder, PaintFrame.Around(Vector2.Zero, 0.56f, 0.56f), PaintBoulder),
        new PaintJob(Ember, PaintFrame.Around(Vector2.Zero, 0.5f, 0.3f), PaintEmber),
        new PaintJob(BeamBand, PaintFrame.Around(Vector2.Zero, 0.25f, 0.5f), PaintBand),
        new PaintJob(BeamGlow, PaintFrame.Around(Vector2.Zero, 0.6f, 0.6f), PaintGlow),
    ]);

    /// <summary>A lumpy, cracked rock torn out of the ground, moss on its top, dark ink all round.</summary>
    private static void PaintBoulder(SKCanvas canvas)
    {
        using var rock = Shapes.Blob(
            new Vector2(-0.48f, 0.05f), new Vector2(-0.36f, 0.36f), new Vector2(-0.05f, 0.5f), new Vector2(0.3f, 0.42f),
            new Vector2(0.5f, 0.12f), new Vector2(0.44f, -0.26f), new Vector2(0.14f, -0.48f), new Vector2(-0.28f, -0.42f));
        Painter.Shape(canvas, rock, CelFill.Of(Rock, 0.4f, 0.16f).WithShift(CelFill.wideShift), Ink.Bold);
        Painter.Inside(canvas, rock, () =>
        {
            using var moss = Shapes.Blob(new Vector2(-0.42f, 0.3f), new Vector2(-0.1f, 0.56f), new Vector2(0.34f, 0.5f), new Vector2(0.1f, 0.34f), new Vector2(-0.2f, 0.22f));
            Painter.Fill(canvas, moss, Moss);
        });
        var crack = Tone.Darken(Rock, 0.6f);
        using (var a = Shapes.Curve(new Vector2(0.05f, 0.05f), new Vector2(0.2f, -0.12f), new Vector2(0.22f, -0.34f)))
        {
            Painter.Stroke(canvas, a, crack, 0.03f);
        }
        using (var b = Shapes.Curve(new Vector2(0.05f, 0.05f), new Vector2(-0.18f, -0.05f), new Vector2(-0.3f, -0.2f)))
        {
            Painter.Stroke(canvas, b, crack, 0.025f);
        }
        using (var c = Shapes.Curve(new Vector2(0.05f, 0.05f), new Vector2(0.12f, 0.2f)))
        {
            Painter.Stroke(canvas, c, crack, 0.02f);
        }
    }

    /// <summary>A fire-ball in flight, facing right: a white-hot head and a licking tail that cools to soot.</summary>
    private static void PaintEmber(SKCanvas canvas)
    {
        Painter.SoftEllipse(canvas, new Vector2(0.05f, 0), 0.38f, 0.24f, Tone.WithAlpha(Flame, 0.55f), 0.08f);
        using var tail = Shapes.Blob(
            new Vector2(0.28f, 0.16f), new Vector2(-0.05f, 0.2f), new Vector2(-0.3f, 0.1f), new Vector2(-0.46f, 0.14f),
            new Vector2(-0.36f, 0.0f), new Vector2(-0.46f, -0.12f), new Vector2(-0.2f, -0.16f), new Vector2(0.28f, -0.16f));
        Painter.Shape(canvas, tail, CelFill.Of(Flame, 0.3f), new Ink(Soot, 0.03f));
        using var body = Shapes.Ellipse(new Vector2(0.16f, 0), 0.16f, 0.13f);
        Painter.Fill(canvas, body, Gold);
        using var core = Shapes.Ellipse(new Vector2(0.2f, 0.02f), 0.08f, 0.065f);
        Painter.Fill(canvas, core, Hot);
    }

    /// <summary>Across the band: clear at both edges, a wide soft glow, then a solid white core.</summary>
    private static void PaintBand(SKCanvas canvas)
    {
        var clear = new SKColor(255, 255, 255, 0);
        var glow = new SKColor(255, 255, 255, 110);
        using var shader = Painter.Linear(new Vector2(0, 0.5f), new Vector2(0, -0.5f), clear, glow, SKColors.White, SKColors.White, glow, clear);
        using var band = Shapes.RoundRect(-0.25f, -0.5f, 0.25f, 0.5f, 0);
        Painter.Shape(canvas, band, shader, Ink.None);
    }

    /// <summary>A round bloom, white in the middle, fading to nothing at the rim.</summary>
    private static void PaintGlow(SKCanvas canvas)
    {
        using var shader = Painter.Radial(Vector2.Zero, 0.6f, SKColors.White, new SKColor(255, 255, 255, 150), new SKColor(255, 255, 255, 0));
        using var disc = Shapes.Circle(Vector2.Zero, 0.6f);
        Painter.Shape(canvas, disc, shader, Ink.None);
    }
}
