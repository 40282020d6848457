using System.Numerics;
using Colossaur.Platform;
using SkiaSharp;
using static Colossaur.Content.RunnerArtNames;

namespace Colossaur.Content;

/// <summary>The titan's tiny foes, facing left: riflemen in khaki, bazooka guards in grey, hulking brutes, and their shots.</summary>
public static class RunnerEnemyArt
{
    public static SpriteAtlas Paint() => AtlasPainter.Gather(EnemyAtlas,
    [
        SpritePainter.Paint(SoldierBody, new PaintFrame(-0.25f, 0, 0.25f, 0.9f), c => Trooper(c, Tone.Hex(0x8A8A4A), 0.9f), Ppu),
        SpritePainter.Paint(SoldierRifle, new PaintFrame(-0.5f, -0.08f, 0.12f, 0.08f), c => Gun(c, 0.5f, 0.05f), Ppu),
        SpritePainter.Paint(GuardBody, new PaintFrame(-0.3f, 0, 0.3f, 1.0f), c => Trooper(c, Tone.Hex(0x6E7480), 1.0f), Ppu),
        SpritePainter.Paint(GuardBazooka, new PaintFrame(-0.65f, -0.13f, 0.28f, 0.13f), c => Gun(c, 0.62f, 0.11f), Ppu),
        SpritePainter.Paint(BruteBody, new PaintFrame(-0.55f, 0, 0.55f, 1.6f), Brute, Ppu),
        SpritePainter.Paint(Bullet, new PaintFrame(-0.1f, -0.04f, 0.1f, 0.04f), c => Shot(c, 0.1f, 0.035f, Tone.Hex(0xFFE27A)), Ppu),
        SpritePainter.Paint(Rocket, new PaintFrame(-0.23f, -0.08f, 0.23f, 0.08f), c => Shot(c, 0.22f, 0.07f, Tone.Hex(0xC04A2A)), Ppu),
    ]);

    private static void Trooper(SKCanvas canvas, SKColor uniform, float height)
    {
        float h = height;
        using var legs = Shapes.RoundRect(-0.13f, 0, 0.13f, h * 0.42f, 0.04f);
        Painter.Shape(canvas, legs, CelFill.Of(Tone.Darken(uniform, 0.3f)), Ink.Fine);
        using var torso = Shapes.RoundRect(-0.17f, h * 0.38f, 0.17f, h * 0.76f, 0.06f);
        Painter.Shape(canvas, torso, CelFill.Of(uniform), Ink.Fine);
        using var head = Shapes.Circle(new Vector2(-0.02f, h * 0.85f), 0.1f);
        Painter.Shape(canvas, head, CelFill.Of(Tone.Hex(0xE0B08A)), Ink.Fine);
        using var helmet = Shapes.Ellipse(new Vector2(-0.02f, h * 0.9f), 0.13f, 0.07f);
        Painter.Shape(canvas, helmet, CelFill.Of(Tone.Darken(uniform, 0.2f)), Ink.Fine);
    }

    private static void Gun(SKCanvas canvas, float length, float thickness)
    {
        using var gun = Shapes.RoundRect(-length + 0.02f, -thickness, 0.1f, thickness, thickness * 0.5f);
        Painter.Shape(canvas, gun, CelFill.Of(Tone.Hex(0x3A3A40)), Ink.Fine);
    }

    private static void Brute(SKCanvas canvas)
    {
        using var body = Shapes.Blob(new(-0.45f, 0.1f), new(-0.52f, 0.9f), new(-0.3f, 1.4f), new(0.2f, 1.45f), new(0.5f, 1.0f), new(0.42f, 0.1f));
        Painter.Shape(canvas, body, CelFill.Of(Tone.Hex(0x7A4A3A), 0.36f), Ink.Bold);
        using var head = Shapes.Circle(new Vector2(-0.15f, 1.42f), 0.16f);
        Painter.Shape(canvas, head, CelFill.Of(Tone.Hex(0xC89070)), Ink.Fine);
        using var club = Shapes.Capsule(new Vector2(-0.45f, 0.7f), 0.06f, new Vector2(-0.55f, 1.35f), 0.12f);
        Painter.Shape(canvas, club, CelFill.Of(Tone.Hex(0x5A3A22)), Ink.Fine);
    }

    private static void Shot(SKCanvas canvas, float halfLength, float halfHeight, SKColor colour)
    {
        using var shot = Shapes.Capsule(new Vector2(-halfLength + halfHeight, 0), halfHeight, new Vector2(halfLength - halfHeight, 0), halfHeight);
        Painter.Shape(canvas, shot, CelFill.Flat(colour), new Ink(Tone.Darken(colour, 0.5f), 0.015f));
    }
}
