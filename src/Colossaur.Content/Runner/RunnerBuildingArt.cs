using Colossaur.Platform;
using SkiaSharp;
using static Colossaur.Content.RunnerArtNames;

namespace Colossaur.Content;

/// <summary>Swamp huts of mud and thatch, a plank house on stilts, and the run's pickups. Building pixels stay for fracturing.</summary>
public static class RunnerBuildingArt
{
    private const float buildingPpu = 96f;
    private const float pickupPpu = 128f;

    public static SpriteAtlas Paint() => RunnerAtlasPainter.Paint(BuildingAtlas,
    [
        RunnerSpriteJob.Sized(Hut, 2.4f, 2.0f, 0.5f, 0f, buildingPpu, RunnerBuildingPainting.Hut, keepPixels: true),
        RunnerSpriteJob.Sized(StiltHouse, 2.6f, 3.6f, 0.5f, 0f, buildingPpu, RunnerBuildingPainting.StiltHouse, keepPixels: true),
        Pickup(Coin, 0.5f, RunnerPickupPainting.Coin),
        Pickup(CreditGem, 0.6f, RunnerPickupPainting.CreditGem),
        Pickup(HealthFruit, 0.7f, RunnerPickupPainting.HealthFruit),
        // The orb glows rather than casting a shadow.
        RunnerSpriteJob.Sized(EnergyOrb, 0.6f, 0.6f, 0.5f, 0.5f, pickupPpu, RunnerPickupPainting.EnergyOrb),
    ]);

    private static RunnerSpriteJob Pickup(string name, float size, Action<SKCanvas> draw) =>
        RunnerSpriteJob.Sized(name, size, size, 0.5f, 0.5f, pickupPpu, c => RunnerInk.Shadowed(c, 0.5f, () => draw(c)));
}
