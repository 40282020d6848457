using System.Numerics;
using Colossaur.Platform;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// The sprites of the defensive moves and of rage: Gorgo's granite guard and his stone-bound fists, Rex's ring
/// of spinning dust, the glowing eyes both wear in rage and the shock wave Rex's raging punches throw.
/// </summary>
public static class MoveArt
{
    public const string AtlasName = "moves";
    public const string GuardWall = "mv_guard_wall";
    public const string GuardFist = "mv_guard_fist";
    public const string DustRing = "mv_dust_ring";
    public const string RageEyes = "mv_rage_eyes";
    public const string PunchWave = "mv_punch_wave";

    private static readonly SKColor Granite = Tone.Hex(0x8E8A86);
    private static readonly SKColor Moss = Tone.Hex(0x6E8B5A);
    private static readonly SKColor Sand = Tone.Hex(0xD9C29A);
    private static readonly SKColor Ochre = Tone.Hex(0xB9874A);
    private static readonly SKColor Hot = Tone.Hex(0xFFF6C8);
    private static readonly SKColor Blaze = Tone.Hex(0xFF5A1F);
    private static readonly SKColor Gold = Tone.Hex(0xFFC42E);

    private static readonly Lazy<SpriteAtlas> painted = new(Paint);

    public static SpriteAtlas atlas => painted.Value;

    public static void Register(AssetLibrary assets) => assets.AddAtlas(atlas);

    public static Sprite? Get(string name) => atlas.GetSprite(name);

    private static SpriteAtlas Paint() => AtlasPainter.Paint(AtlasName,
    [
        new PaintJob(GuardWall, PaintFrame.Around(Vector2.Zero, 0.75f, 1.6f), PaintGuardWall),
        new PaintJob(GuardFist, PaintFrame.Around(Vector2.Zero, 0.5f, 0.5f), PaintGuardFist),
        new PaintJob(DustRing, PaintFrame.Around(Vector2.Zero, 1.05f, 1.05f), PaintDustRing),
        new PaintJob(RageEyes, PaintFrame.Around(Vector2.Zero, 0.3f, 0.2f), PaintRageEyes),
        new PaintJob(PunchWave, PaintFrame.Around(Vector2.Zero, 0.7f, 0.9f), PaintPunchWave),
    ]);

    /// <summary>A slab of granite, half see-through so the ape shows behind it, cracked and mossy at the foot.</summary>
    private static void PaintGuardWall(SKCanvas canvas)
    {
        using var slab = Shapes.Blob(
            new Vector2(-0.45f, -1.5f), new Vector2(0.5f, -1.45f), new Vector2(0.62f, 0), new Vector2(0.48f, 1.45f),
            new Vector2(-0.1f, 1.55f), new Vector2(-0.55f, 0.6f), new Vector2(-0.6f, -0.7f));
        var stone = Tone.WithAlpha(Granite, 0.72f);
        Painter.Shape(canvas, slab, CelFill.Of(stone, 0.35f, 0.16f).WithShift(CelFill.wideShift), new Ink(Tone.WithAlpha(Tone.Darken(Granite, 0.7f), 0.9f), 0.05f));
        foreach (var crack in new[]
        {
            Shapes.Curve(new Vector2(0.05f, 1.3f), new Vector2(-0.1f, 0.7f), new Vector2(0.12f, 0.2f), new Vector2(-0.05f, -0.4f)),
            Shapes.Curve(new Vector2(0.4f, -0.3f), new Vector2(0.15f, -0.6f), new Vector2(0.2f, -1.1f)),
        })
        {
            using (crack)
            {
                Painter.Stroke(canvas, crack, Tone.Darken(Granite, 0.6f), 0.03f);
            }
        }
        using var moss = Shapes.Blob(new Vector2(-0.45f, -1.45f), new Vector2(0.48f, -1.42f), new Vector2(0.3f, -1.1f), new Vector2(-0.35f, -1.15f));
        Painter.Fill(canvas, moss, Tone.WithAlpha(Moss, 0.85f));
        using var glint = Shapes.Curve(new Vector2(-0.35f, 1.0f), new Vector2(-0.42f, 0.3f), new Vector2(-0.4f, -0.4f));
        Painter.Stroke(canvas, glint, Tone.WithAlpha(SKColors.White, 0.5f), 0.05f);
    }

    /// <summary>A fist wrapped in stone plates: any coat of fur shows round it, the stone is the same on all.</summary>
    private static void PaintGuardFist(SKCanvas canvas)
    {
        using var fist = Shapes.RoundRect(-0.36f, -0.34f, 0.36f, 0.34f, 0.16f);
        Painter.Shape(canvas, fist, CelFill.Of(Granite, 0.38f, 0.18f), Ink.Bold);
        for (int i = 0; i < 3; i++)
        {
            float y = -0.22f + (0.22f * i);
            using var seam = Shapes.Curve(new Vector2(-0.3f, y), new Vector2(0, y + 0.04f), new Vector2(0.3f, y));
            Painter.Stroke(canvas, seam, Tone.Darken(Granite, 0.55f), 0.028f);
        }
        using var knuckle = Shapes.Circle(new Vector2(0.2f, 0.18f), 0.07f);
        Painter.Fill(canvas, knuckle, Tone.Lighten(Granite, 0.45f));
    }

    /// <summary>Three sand-coloured swirls chasing each other round an open middle; it turns while it stands.</summary>
    private static void PaintDustRing(SKCanvas canvas)
    {
        for (int arm = 0; arm < 3; arm++)
        {
            float start = arm * MathF.Tau / 3;
            var points = new Vector2[7];
            for (int i = 0; i < points.Length; i++)
            {
                float a = start + (i * 0.38f);
                float r = 0.62f + (0.36f * i / (points.Length - 1));
                points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            }
            using var swirl = Shapes.Curve(points);
            Painter.Stroke(canvas, swirl, Tone.WithAlpha(Tone.Darken(Ochre, 0.3f), 0.7f), 0.2f);
            Painter.Stroke(canvas, swirl, Tone.WithAlpha(Sand, 0.85f), 0.13f);
        }
        for (int i = 0; i < 9; i++)
        {
            float a = i * MathF.Tau / 9 + 0.3f;
            float r = 0.75f + (0.18f * (i % 3) / 2);
            using var grit = Shapes.Circle(new Vector2(MathF.Cos(a), MathF.Sin(a)) * r, 0.05f + (0.02f * (i % 2)));
            Painter.Fill(canvas, grit, Tone.WithAlpha(Ochre, 0.9f));
        }
    }

    /// <summary>Two slits of white-hot light in a red haze: laid over the eyes while rage lasts.</summary>
    private static void PaintRageEyes(SKCanvas canvas)
    {
        foreach (float x in new[] { -0.13f, 0.13f })
        {
            Painter.SoftEllipse(canvas, new Vector2(x, 0), 0.14f, 0.1f, Tone.WithAlpha(Blaze, 0.8f), 0.05f);
            using var slit = Shapes.Ellipse(new Vector2(x, 0), 0.08f, 0.035f);
            Painter.Fill(canvas, slit, Hot);
        }
    }

    /// <summary>A crescent of shaken air, hot at its front edge, thrown ahead of a raging punch.</summary>
    private static void PaintPunchWave(SKCanvas canvas)
    {
        using var crescent = Shapes.Subtract(Shapes.Ellipse(Vector2.Zero, 0.62f, 0.85f), Shapes.Ellipse(new Vector2(-0.22f, 0), 0.55f, 0.8f));
        Painter.Shape(canvas, crescent, CelFill.Flat(Tone.WithAlpha(Gold, 0.85f)), new Ink(Tone.WithAlpha(Blaze, 0.9f), 0.04f));
        using var edge = Shapes.Subtract(Shapes.Ellipse(Vector2.Zero, 0.62f, 0.85f), Shapes.Ellipse(new Vector2(-0.08f, 0), 0.58f, 0.82f));
        Painter.Fill(canvas, edge, Hot);
    }
}
