using System.Numerics;
using Colossaur.Platform;
using SkiaSharp;
using static Colossaur.Content.RunnerArtNames;

namespace Colossaur.Content;

/// <summary>Swamp huts of reed and plank, a stilt house over the water, and the run's pickups. Building pixels stay for fracturing.</summary>
public static class RunnerBuildingArt
{
    private static readonly SKColor Plank = Tone.Hex(0x8A6440);
    private static readonly SKColor Thatch = Tone.Hex(0xC2A05A);

    public static SpriteAtlas Paint()
    {
        var atlas = AtlasPainter.Gather(BuildingAtlas,
        [
            SpritePainter.Paint(Hut, new PaintFrame(-1.2f, 0, 1.2f, 2.0f), HutShape, Ppu),
            SpritePainter.Paint(StiltHouse, new PaintFrame(-1.3f, 0, 1.3f, 3.6f), Stilts, Ppu),
            SpritePainter.Paint(Coin, new PaintFrame(-0.25f, -0.25f, 0.25f, 0.25f), c => Disc(c, 0.22f, Tone.Hex(0xFFC83A)), Ppu),
            SpritePainter.Paint(CreditGem, new PaintFrame(-0.3f, -0.3f, 0.3f, 0.3f), Gem, Ppu),
            SpritePainter.Paint(HealthFruit, new PaintFrame(-0.35f, -0.35f, 0.35f, 0.35f), c => Disc(c, 0.3f, Tone.Hex(0xE04A5A)), Ppu),
            SpritePainter.Paint(EnergyOrb, new PaintFrame(-0.3f, -0.3f, 0.3f, 0.3f), c => Disc(c, 0.26f, Tone.Hex(0xFF8A2A)), Ppu),
        ]);
        foreach (var name in new[] { Hut, StiltHouse })
        {
            var sprite = atlas.GetSprite(name);
            if (sprite != null)
            {
                sprite.keepPixels = true;
            }
        }
        return atlas;
    }

    private static void HutShape(SKCanvas canvas)
    {
        using var walls = Shapes.Polygon(new(-0.95f, 0), new(-0.9f, 1.2f), new(0.9f, 1.2f), new(0.95f, 0));
        Painter.Shape(canvas, walls, CelFill.Of(Plank, 0.3f), Ink.Bold);
        using var door = Shapes.RoundRect(-0.2f, 0, 0.2f, 0.7f, 0.08f);
        Painter.Shape(canvas, door, CelFill.Flat(Tone.Hex(0x3A2616)), Ink.Fine);
        using var roof = Shapes.Polygon(new(-1.18f, 1.05f), new(0, 1.98f), new(1.18f, 1.05f));
        Painter.Shape(canvas, roof, CelFill.Of(Thatch, 0.32f, 0.14f), Ink.Bold);
    }

    private static void Stilts(SKCanvas canvas)
    {
        for (float x = -0.9f; x <= 0.9f; x += 0.6f)
        {
            using var stilt = Shapes.RoundRect(x - 0.07f, 0, x + 0.07f, 1.5f, 0.03f);
            Painter.Shape(canvas, stilt, CelFill.Of(Tone.Darken(Plank, 0.2f)), Ink.Fine);
        }
        using var floor = Shapes.RoundRect(-1.15f, 1.4f, 1.15f, 1.6f, 0.04f);
        Painter.Shape(canvas, floor, CelFill.Of(Plank), Ink.Fine);
        using var walls = Shapes.RoundRect(-0.95f, 1.6f, 0.95f, 2.7f, 0.05f);
        Painter.Shape(canvas, walls, CelFill.Of(Tone.Mix(Plank, Thatch, 0.3f), 0.3f), Ink.Bold);
        using var window = Shapes.RoundRect(-0.3f, 1.95f, 0.3f, 2.4f, 0.05f);
        Painter.Shape(canvas, window, CelFill.Flat(Tone.Hex(0xFFD27A)), Ink.Fine);
        using var roof = Shapes.Polygon(new(-1.28f, 2.55f), new(0, 3.58f), new(1.28f, 2.55f));
        Painter.Shape(canvas, roof, CelFill.Of(Thatch, 0.32f, 0.14f), Ink.Bold);
    }

    private static void Disc(SKCanvas canvas, float radius, SKColor colour)
    {
        using var disc = Shapes.Circle(Vector2.Zero, radius);
        Painter.Shape(canvas, disc, CelFill.Glossy(colour), Ink.Fine);
    }

    private static void Gem(SKCanvas canvas)
    {
        using var gem = Shapes.Polygon(new(0, 0.28f), new(0.24f, 0.05f), new(0, -0.28f), new(-0.24f, 0.05f));
        Painter.Shape(canvas, gem, CelFill.Glossy(Tone.Hex(0x4AD8E0)), Ink.Fine);
    }
}
