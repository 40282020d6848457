using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>Every sprite of the swamp: ground tiles, props, the two parallax panels, the fog band and the sky.</summary>
internal static class SwampSprites
{
    public static SpriteAtlas Paint(string atlasName) => RunnerAtlasPainter.Paint(atlasName,
    [
        // Ground tiles run from their origin on the surface; the frame leaves room above it for the grass.
        new RunnerSpriteJob("swamp-ground", new PaintFrame(0f, -6f, SwampGround.width, 0.2f), 64f, SwampGround.Flat),
        new RunnerSpriteJob("swamp-slope-up", new PaintFrame(0f, -6f, SwampGround.width, 1.2f), 64f, SwampGround.SlopeUp),
        new RunnerSpriteJob("swamp-slope-down", new PaintFrame(0f, -7f, SwampGround.width, 0.2f), 64f, SwampGround.SlopeDown),
        RunnerSpriteJob.Sized("swamp-reeds", 1f, 1.4f, 0.5f, 0f, 128f, c => RunnerInk.Shadowed(c, 1f, () => SwampProps.Reeds(c))),
        RunnerSpriteJob.Sized("swamp-stump", 0.9f, 0.8f, 0.5f, 0f, 128f, c => RunnerInk.Shadowed(c, 1f, () => SwampProps.Stump(c))),
        RunnerSpriteJob.Sized("swamp-bush", 1.4f, 0.9f, 0.5f, 0f, 128f, c => RunnerInk.Shadowed(c, 1f, () => SwampProps.Bush(c))),
        RunnerSpriteJob.Sized("swamp-far", SwampScenery.farWidth, 12f, 0f, 0f, 40f, SwampScenery.Far),
        RunnerSpriteJob.Sized("swamp-near", SwampScenery.nearWidth, 8f, 0f, 0f, 56f, SwampScenery.Near),
        RunnerSpriteJob.Sized("swamp-fog", SwampScenery.fogWidth, 4f, 0f, 0f, 32f, SwampScenery.Fog),
        RunnerSpriteJob.Sized("swamp-sky", 4f, 4f, 0.5f, 0.5f, 16f, SwampScenery.Sky),
    ]);
}
