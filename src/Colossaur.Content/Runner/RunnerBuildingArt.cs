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
    private const float pickupPpu = 128f;

    public static SpriteAtlas Paint() => RunnerAtlasPainter.Paint(BuildingAtlas,
    [
        new RunnerSpriteJob(Hut, new PaintFrame(-1.2f, 0, 1.2f, 2.0f), Ppu, HutShape, keepPixels: true),
        new RunnerSpriteJob(StiltHouse, new PaintFrame(-1.3f, 0, 1.3f, 3.6f), Ppu, Stilts, keepPixels: true),
        Pickup(Coin, 0.5f, RunnerPickupPainting.Coin),
        Pickup(CreditGem, 0.6f, RunnerPickupPainting.CreditGem),
        Pickup(HealthFruit, 0.7f, RunnerPickupPainting.HealthFruit),
        // The orb glows rather than casting a shadow.
        RunnerSpriteJob.Sized(EnergyOrb, 0.6f, 0.6f, 0.5f, 0.5f, pickupPpu, RunnerPickupPainting.EnergyOrb),
    ]);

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

    private static RunnerSpriteJob Pickup(string name, float size, Action<SKCanvas> draw) =>
        RunnerSpriteJob.Sized(name, size, size, 0.5f, 0.5f, pickupPpu, c => RunnerInk.Shadowed(c, 0.5f, () => draw(c)));
}
