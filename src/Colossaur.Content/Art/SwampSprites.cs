using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>Every sprite of the swamp: ground tiles, props, the two parallax panels, the fog band and the sky.</summary>
internal static class SwampSprites
{
    public static SpriteAtlas Paint(string atlasName) => RunnerAtlasPainter.Paint(atlasName,
    [
        new RunnerSpriteJob("swamp-ground", 8f, 6f, 0f, 1f, 64f, SwampGround.Flat),
        new RunnerSpriteJob("swamp-slope-up", 8f, 7f, 0f, 1f, 64f, SwampGround.SlopeUp),
        new RunnerSpriteJob("swamp-slope-down", 8f, 7f, 0f, 1f, 64f, SwampGround.SlopeDown),
        new RunnerSpriteJob("swamp-reeds", 1f, 1.4f, 0.5f, 0f, 128f, c => RunnerInk.Shadowed(c, 1f, () => SwampProps.Reeds(c))),
        new RunnerSpriteJob("swamp-stump", 0.9f, 0.8f, 0.5f, 0f, 128f, c => RunnerInk.Shadowed(c, 1f, () => SwampProps.Stump(c))),
        new RunnerSpriteJob("swamp-bush", 1.4f, 0.9f, 0.5f, 0f, 128f, c => RunnerInk.Shadowed(c, 1f, () => SwampProps.Bush(c))),
        new RunnerSpriteJob("swamp-far", SwampScenery.farWidth, 12f, 0f, 0f, 40f, SwampScenery.Far),
        new RunnerSpriteJob("swamp-near", SwampScenery.nearWidth, 8f, 0f, 0f, 56f, SwampScenery.Near),
        new RunnerSpriteJob("swamp-fog", SwampScenery.fogWidth, 4f, 0f, 0f, 32f, SwampScenery.Fog),
        new RunnerSpriteJob("swamp-sky", 4f, 4f, 0.5f, 0.5f, 16f, SwampScenery.Sky),
    ]);
}
