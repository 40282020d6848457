using Colossaur.Platform;
using SkiaSharp;
using static Colossaur.Content.RunnerArtNames;

namespace Colossaur.Content;

/// <summary>Swamp huts of thatch, mud and plank, a stilt house over the water, and the run's pickups. Building pixels stay for fracturing.</summary>
public static class RunnerBuildingArt
{
    private const float pickupPpu = 128f;

    public static SpriteAtlas Paint() => RunnerAtlasPainter.Paint(BuildingAtlas,
    [
        new RunnerSpriteJob(Hut, new PaintFrame(-1.2f, 0, 1.2f, 2.0f), Ppu, RunnerBuildingPainting.Hut, keepPixels: true),
        new RunnerSpriteJob(StiltHouse, new PaintFrame(-1.3f, 0, 1.3f, 3.6f), Ppu, RunnerBuildingPainting.StiltHouse, keepPixels: true),
        Pickup(Coin, 0.5f, RunnerPickupPainting.Coin),
        Pickup(CreditGem, 0.6f, RunnerPickupPainting.CreditGem),
        Pickup(HealthFruit, 0.7f, RunnerPickupPainting.HealthFruit),
        // The orb glows rather than casting a shadow.
        RunnerSpriteJob.Sized(EnergyOrb, 0.6f, 0.6f, 0.5f, 0.5f, pickupPpu, RunnerPickupPainting.EnergyOrb),
    ]);

    private static RunnerSpriteJob Pickup(string name, float size, Action<SKCanvas> draw) =>
        RunnerSpriteJob.Sized(name, size, size, 0.5f, 0.5f, pickupPpu, c => RunnerInk.Shadowed(c, 0.5f, () => draw(c)));
}
