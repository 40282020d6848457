using Colossaur.Platform;
using static Colossaur.Content.RunnerArtNames;

namespace Colossaur.Content;

/// <summary>The Swamp: mossy mud banks, flat and sloping, reeds, stumps and bushes, a hazy far row of mangroves under the sky, a near row hung with moss, a band of fog, and the bog in the gaps.</summary>
public static class SwampArt
{
    public static SpriteAtlas Paint() => RunnerAtlasPainter.Paint(SwampAtlas,
    [
        // Ground tiles run from their origin on the surface; the frame leaves room above it for the grass.
        new RunnerSpriteJob(SwampGround, new PaintFrame(0f, -6f, SwampGroundArt.width, 0.2f), 64f, SwampGroundArt.Flat),
        new RunnerSpriteJob(SwampSlopeUp, new PaintFrame(0f, -6f, SwampGroundArt.width, 1.2f), 64f, SwampGroundArt.SlopeUp),
        new RunnerSpriteJob(SwampSlopeDown, new PaintFrame(0f, -7f, SwampGroundArt.width, 0.2f), 64f, SwampGroundArt.SlopeDown),
        RunnerSpriteJob.Prop(SwampReeds, 1f, 1.4f, SwampProps.Reeds),
        RunnerSpriteJob.Prop(SwampStump, 0.9f, 0.8f, SwampProps.Stump),
        RunnerSpriteJob.Prop(SwampBush, 1.4f, 0.9f, SwampProps.Bush),
        RunnerSpriteJob.Sized(SwampFar, SwampScenery.farWidth, 12f, 0f, 0f, 40f, SwampScenery.Far),
        RunnerSpriteJob.Sized(SwampNear, SwampScenery.nearWidth, 8f, 0f, 0f, 56f, SwampScenery.Near),
        RunnerSpriteJob.Sized(SwampFog, SwampScenery.fogWidth, 4f, 0f, 0f, 32f, SwampScenery.Fog),
        RunnerSpriteJob.Sized(SwampBog, SwampScenery.bogWidth, SwampScenery.bogHeight, 0f, 0f, 48f, SwampScenery.Bog),
    ]);
}
