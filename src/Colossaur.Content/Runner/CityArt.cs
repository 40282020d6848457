using Colossaur.Platform;
using static Colossaur.Content.RunnerArtNames;

namespace Colossaur.Content;

/// <summary>
/// The City: kerbed streets over pipes and footings, flat and sloping, lamps, hydrants and bins, a far night
/// skyline, a near street front hung with neon, glowing smog, the trench under the street, and the town houses and
/// skyscrapers (kept in memory for fracturing). The city has no hazard.
/// </summary>
public static class CityArt
{
    public static SpriteAtlas Paint() => RunnerAtlasPainter.Paint(CityAtlas,
    [
        new RunnerSpriteJob(CityGround, new PaintFrame(0f, -6f, CityGroundArt.width, 0.2f), Ppu, CityGroundArt.Flat),
        new RunnerSpriteJob(CitySlopeUp, new PaintFrame(0f, -6f, CityGroundArt.width, 1.2f), Ppu, CityGroundArt.SlopeUp),
        new RunnerSpriteJob(CitySlopeDown, new PaintFrame(0f, -7f, CityGroundArt.width, 0.2f), Ppu, CityGroundArt.SlopeDown),
        RunnerSpriteJob.Prop(CityLamp, CityProps.lampWidth, CityProps.lampHeight, CityProps.Lamp),
        RunnerSpriteJob.Prop(CityHydrant, 0.45f, 0.7f, CityProps.Hydrant),
        RunnerSpriteJob.Prop(CityBin, 0.6f, 0.8f, CityProps.Bin),
        RunnerSpriteJob.Sized(CityFar, CityScenery.farWidth, 12f, 0f, 0f, 40f, CityScenery.Far),
        RunnerSpriteJob.Sized(CityNear, CityScenery.nearWidth, 8f, 0f, 0f, 56f, CityScenery.Near),
        RunnerSpriteJob.Sized(CitySmog, CityScenery.fogWidth, 4f, 0f, 0f, 32f, CityScenery.Fog),
        RunnerSpriteJob.Sized(CityPit, CityScenery.pitWidth, CityScenery.pitHeight, 0f, 0f, 32f, CityScenery.Pit),
        new RunnerSpriteJob(House, new PaintFrame(-1.3f, 0f, 1.3f, 3.05f), Ppu, CityBuildingArt.House, keepPixels: true),
        new RunnerSpriteJob(Skyscraper, new PaintFrame(-1.5f, 0f, 1.5f, 8.05f), Ppu, CityBuildingArt.Skyscraper, keepPixels: true),
    ]);
}
