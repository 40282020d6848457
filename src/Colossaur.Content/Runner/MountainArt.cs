using Colossaur.Platform;
using static Colossaur.Content.RunnerArtNames;

namespace Colossaur.Content;

/// <summary>
/// The Mountain: snow-capped rock, flat and sloping, pines, boulders and cairns, far snowy peaks, a near ridge of
/// pines, blowing snow, the ice of the crevasse, and the cabins, towers and dams (kept in memory for fracturing).
/// </summary>
public static class MountainArt
{
    public static SpriteAtlas Paint() => RunnerAtlasPainter.Paint(MountainAtlas,
    [
        new RunnerSpriteJob(MountainGround, new PaintFrame(0f, -6f, MountainGroundArt.width, 0.2f), Ppu, MountainGroundArt.Flat),
        new RunnerSpriteJob(MountainSlopeUp, new PaintFrame(0f, -6f, MountainGroundArt.width, 1.2f), Ppu, MountainGroundArt.SlopeUp),
        new RunnerSpriteJob(MountainSlopeDown, new PaintFrame(0f, -7f, MountainGroundArt.width, 0.2f), Ppu, MountainGroundArt.SlopeDown),
        RunnerSpriteJob.Prop(MountainPine, MountainProps.pineWidth, MountainProps.pineHeight, MountainProps.Pine),
        RunnerSpriteJob.Prop(MountainBoulder, 1.1f, 0.8f, MountainProps.Boulder),
        RunnerSpriteJob.Prop(MountainCairn, 0.7f, 0.9f, MountainProps.Cairn),
        RunnerSpriteJob.Sized(MountainFar, MountainScenery.farWidth, 12f, 0f, 0f, 40f, MountainScenery.Far),
        RunnerSpriteJob.Sized(MountainNear, MountainScenery.nearWidth, 8f, 0f, 0f, 56f, MountainScenery.Near),
        RunnerSpriteJob.Sized(MountainFog, MountainScenery.fogWidth, 4f, 0f, 0f, 32f, MountainScenery.Fog),
        RunnerSpriteJob.Sized(MountainCrevasse, MountainScenery.dangerWidth, MountainScenery.dangerHeight, 0f, 0f, 48f, MountainScenery.Danger),
        new RunnerSpriteJob(Cabin, new PaintFrame(-1.3f, 0f, 1.3f, 2.4f), Ppu, MountainBuildingArt.Cabin, keepPixels: true),
        new RunnerSpriteJob(Tower, new PaintFrame(-0.9f, 0f, 0.9f, 5f), Ppu, MountainBuildingArt.Tower, keepPixels: true),
        new RunnerSpriteJob(Dam, new PaintFrame(-2.5f, 0f, 2.5f, 4.1f), Ppu, MountainBuildingArt.Dam, keepPixels: true),
    ]);
}
