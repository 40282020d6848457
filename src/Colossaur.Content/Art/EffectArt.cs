using System.Numerics;
using Colossaur.Platform;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// The sprites of hit and landing effects: spark particles, the comic burst of a hit that lands, the pale
/// glint of one that is shrugged off, and dust puffs. Painted once, at start-up when registered, else on first use.
/// </summary>
public static class EffectArt
{
    public const string AtlasName = "effects";
    public const string Spark = "fx_spark";
    public const string Flash = "fx_flash";
    public const string Glint = "fx_glint";
    public const string Dust = "fx_dust";

    /// <summary>A shock-wave ring of radius 1 at scale 1.</summary>
    public const string Ring = "fx_ring";

    private static readonly SKColor InkColour = new(24, 16, 22);
    private static readonly SKColor Hot = Tone.Hex(0xFFF6C8);
    private static readonly SKColor Gold = Tone.Hex(0xFFC42E);
    private static readonly SKColor Ember = Tone.Hex(0xF0571E);
    private static readonly SKColor Steel = Tone.Hex(0xBFD7EA);
    private static readonly SKColor Sand = Tone.Hex(0xD9C29A);

    private static readonly Lazy<SpriteAtlas> painted = new(Paint);

    public static SpriteAtlas atlas => painted.Value;

    public static void Register(AssetLibrary assets) => assets.AddAtlas(atlas);

    public static Sprite? Get(string name) => atlas.GetSprite(name);

    private static SpriteAtlas Paint() => AtlasPainter.Paint(AtlasName,
    [
        new PaintJob(Spark, PaintFrame.Around(Vector2.Zero, 0.5f, 0.5f), PaintSpark),
        new PaintJob(Flash, PaintFrame.Around(Vector2.Zero, 1.1f, 1.1f), PaintFlash),
        new PaintJob(Glint, PaintFrame.Around(Vector2.Zero, 0.75f, 0.75f), PaintGlint),
        new PaintJob(Dust, PaintFrame.Around(Vector2.Zero, 0.5f, 0.5f), PaintDust),
        new PaintJob(Ring, PaintFrame.Around(Vector2.Zero, 1.06f, 1.06f), PaintRing),
    ]);

    /// <summary>A four-point sparkle: white-hot core in a golden rim, thinly inked so it reads on any backdrop.</summary>
    private static void PaintSpark(SKCanvas canvas)
    {
        using var outer = Burst(Vector2.Zero, 4, 0.46f, 0.14f, 0);
        Painter.Shape(canvas, outer, CelFill.Flat(Gold), new Ink(InkColour, 0.04f));
        using var core = Burst(Vector2.Zero, 4, 0.26f, 0.08f, 0);
        Painter.Fill(canvas, core, Hot);
    }

    /// <summary>The comic "pow" star of a hit that costs hit points: ember rim, gold body, white heart.</summary>
    private static void PaintFlash(SKCanvas canvas)
    {
        using var rim = Burst(Vector2.Zero, 11, 1.02f, 0.58f, 0.2f);
        Painter.Shape(canvas, rim, CelFill.Flat(Ember), new Ink(InkColour, 0.06f));
        using var body = Burst(Vector2.Zero, 11, 0.78f, 0.46f, 0.2f);
        Painter.Fill(canvas, body, Gold);
        using var heart = Burst(new Vector2(-0.03f, 0.03f), 11, 0.5f, 0.32f, 0.2f);
        Painter.Fill(canvas, heart, Hot);
    }

    /// <summary>A thin cool star of a blow that glanced off armour: it lights up and costs nothing.</summary>
    private static void PaintGlint(SKCanvas canvas)
    {
        using var star = Burst(Vector2.Zero, 8, 0.7f, 0.16f, 0.1f);
        Painter.Shape(canvas, star, CelFill.Flat(Steel), new Ink(Tone.Darken(Steel, 0.6f), 0.035f));
        using var core = Shapes.Circle(Vector2.Zero, 0.14f);
        Painter.Fill(canvas, core, SKColors.White);
    }

    /// <summary>A cel-shaded cloud of three puffs, lit from the top left and inked in dark sand, not black.</summary>
    private static void PaintDust(SKCanvas canvas)
    {
        using var a = Shapes.Circle(new Vector2(-0.17f, -0.08f), 0.25f);
        using var b = Shapes.Circle(new Vector2(0.16f, -0.1f), 0.23f);
        using var c = Shapes.Circle(new Vector2(0, 0.1f), 0.28f);
        using var cloud = Shapes.Union(a, b, c);
        var fill = CelFill.Of(Sand, 0.3f, 0.1f).WithShift(new Vector2(-0.06f, 0.07f));
        Painter.Shape(canvas, cloud, fill, new Ink(Tone.Darken(Sand, 0.55f), 0.035f));
    }

    /// <summary>A hot gold band with a white inner edge, inked thinly so it reads over the sky and the floor.</summary>
    private static void PaintRing(SKCanvas canvas)
    {
        using var band = Shapes.Subtract(Shapes.Circle(Vector2.Zero, 1f), Shapes.Circle(Vector2.Zero, 0.86f));
        Painter.Shape(canvas, band, CelFill.Flat(Gold), new Ink(Tone.WithAlpha(InkColour, 0.6f), 0.02f));
        using var edge = Shapes.Subtract(Shapes.Circle(Vector2.Zero, 0.9f), Shapes.Circle(Vector2.Zero, 0.86f));
        Painter.Fill(canvas, edge, Hot);
    }

    /// <summary>A star of <paramref name="points"/> spikes, turned by <paramref name="twist"/> radians.</summary>
    private static SKPath Burst(Vector2 centre, int points, float outer, float inner, float twist)
    {
        var corners = new Vector2[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            // Uneven spikes look drawn by hand rather than stamped.
            float jitter = i % 2 == 0 ? 1 - 0.12f * ((i * 7 % 5) / 4f) : 1;
            float r = (i % 2 == 0 ? outer : inner) * jitter;
            float angle = MathF.PI / 2 + twist + i * MathF.PI / points;
            corners[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return Shapes.Polygon(corners);
    }
}
