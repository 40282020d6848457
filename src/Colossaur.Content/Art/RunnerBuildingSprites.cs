/*
 * Lists the sprites as jobs for RunnerAtlasPainter, which paints them in parallel and gathers one
 * atlas, so the drawing callbacks must not share changing state. Buildings pivot at their bottom
 * centre and keep their pixels; pickups pivot at their middle.
 */
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>The swamp's buildings, whose pixels stay in memory to be fractured, and the run's pickups.</summary>
internal static class RunnerBuildingSprites
{
    /// <summary>
    /// The coin, gem and fruit are painted through RunnerInk.Shadowed, but the buildings are not,
    /// as a soft shadow would end up in their fragments.
    /// </summary>
    public static SpriteAtlas Paint(string atlasName) => RunnerAtlasPainter.Paint(atlasName,
    [
        RunnerSpriteJob.Sized("hut", 2.4f, 2.0f, 0.5f, 0f, 96f, RunnerBuildingPainting.Hut, keepPixels: true),
        RunnerSpriteJob.Sized("stilt-house", 2.6f, 3.6f, 0.5f, 0f, 96f, RunnerBuildingPainting.StiltHouse, keepPixels: true),
        RunnerSpriteJob.Sized("coin", 0.5f, 0.5f, 0.5f, 0.5f, 128f, c => RunnerInk.Shadowed(c, 0.5f, () => RunnerPickupPainting.Coin(c))),
        RunnerSpriteJob.Sized("credit-gem", 0.6f, 0.6f, 0.5f, 0.5f, 128f, c => RunnerInk.Shadowed(c, 0.5f, () => RunnerPickupPainting.CreditGem(c))),
        RunnerSpriteJob.Sized("health-fruit", 0.7f, 0.7f, 0.5f, 0.5f, 128f, c => RunnerInk.Shadowed(c, 0.5f, () => RunnerPickupPainting.HealthFruit(c))),
        RunnerSpriteJob.Sized("energy-orb", 0.6f, 0.6f, 0.5f, 0.5f, 128f, RunnerPickupPainting.EnergyOrb),
    ]);
}
