using Colossaur.Platform;
using SkiaSharp;
using static Colossaur.Content.RunnerArtNames;

namespace Colossaur.Content;

/// <summary>Magma, the lava titan: a cooling-lava hide over glowing fissures, rock plates lit from within, its parts cut for the walking rig; its molten beam and the beam's hit.</summary>
public static class MagmaArt
{
    // The titan fills much of the view, so its parts are painted at twice screen resolution.
    private const float partPpu = 128f;
    private const float beamPpu = 64f;
    private const float hitPpu = 96f;

    public static SpriteAtlas Paint() => RunnerAtlasPainter.Paint(MagmaAtlas,
    [
        Part(MagmaBody, 3.2f, 2.2f, 0.5f, 0.5f, MagmaTrunkArt.Trunk),
        Part(MagmaTail, 2.4f, 0.9f, 0.95f, 0.5f, MagmaTrunkArt.Tail),
        Part(MagmaLeg, 0.9f, 1.6f, 0.5f, 0.9f, MagmaLimbs.Leg),
        Part(MagmaHead, 1.7f, 1.3f, 0.2f, 0.4f, MagmaHeadArt.Skull),
        Part(MagmaJaw, 1.2f, 0.5f, 0.15f, 0.7f, MagmaHeadArt.Jaw),
        Part(MagmaArm, 0.7f, 1.2f, 0.5f, 0.9f, MagmaLimbs.Arm),
        Beam(MagmaBeamFrames[0], MagmaBeamArt.Band(0)),
        Beam(MagmaBeamFrames[1], MagmaBeamArt.Band(1)),
        Beam(MagmaBeamFrames[2], MagmaBeamArt.Band(2)),
        Beam(MagmaBeamCore, MagmaBeamArt.Core),
        RunnerSpriteJob.Sized(MagmaBeamHit, 1f, 1f, 0.5f, 0.5f, hitPpu, MagmaBeamArt.Hit),
    ]);

    private static RunnerSpriteJob Beam(string name, Action<SKCanvas> draw) =>
        RunnerSpriteJob.Sized(name, MagmaBeamArt.Reach, MagmaBeamArt.Thickness, 0f, 0.5f, beamPpu, draw);

    private static RunnerSpriteJob Part(string name, float width, float height, float pivotX, float pivotY, Action<SKCanvas> draw) =>
        RunnerSpriteJob.Sized(name, width, height, pivotX, pivotY, partPpu, c => RunnerInk.Shadowed(c, 1f, () => draw(c)));
}
