/*
 * Lists the jobs from which RunnerAtlasPainter paints Magma's atlas, giving each a name, a size in
 * metres, a pivot and a draw callback. Body parts go through Part, which adds the shadow pass; the
 * beam sprites do not.
 */
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>Every sprite of the titan Magma: its part sprites at twice screen resolution, its beam and the beam's hit.</summary>
internal static class MagmaSprites
{
    private const float partPpu = 128f;
    private const float beamPpu = 96f;

    public static SpriteAtlas Paint(string atlasName) => RunnerAtlasPainter.Paint(atlasName,
    [
        Part("magma-body", 3.2f, 2.2f, 0.5f, 0.5f, MagmaBody.Trunk),
        Part("magma-tail", 2.4f, 0.9f, 0.95f, 0.5f, MagmaBody.Tail),
        Part("magma-leg", 0.9f, 1.6f, 0.5f, 0.9f, MagmaLimbs.Leg),
        Part("magma-head", 1.7f, 1.3f, 0.2f, 0.4f, MagmaHead.Skull),
        Part("magma-jaw", 1.2f, 0.5f, 0.15f, 0.7f, MagmaHead.Jaw),
        Part("magma-arm", 0.7f, 1.2f, 0.5f, 0.9f, MagmaLimbs.Arm),
        RunnerSpriteJob.Sized("magma-beam", 1f, 0.5f, 0f, 0.5f, beamPpu, MagmaBeamArt.Tile),
        RunnerSpriteJob.Sized("magma-beam-hit", 1f, 1f, 0.5f, 0.5f, beamPpu, MagmaBeamArt.Hit),
    ]);

    /// <summary>
    /// Pivots are fractions from the left and the bottom: magma-tail, 2.4 m wide at 0.95, has 2.28
    /// m left of its pivot and 0.12 m right.
    /// </summary>
    private static RunnerSpriteJob Part(string name, float width, float height, float pivotX, float pivotY, Action<SkiaSharp.SKCanvas> draw) =>
        RunnerSpriteJob.Sized(name, width, height, pivotX, pivotY, partPpu, c => RunnerInk.Shadowed(c, 1f, () => draw(c)));
}
