/*
 * Lists the painting jobs for the machine foes' atlas and hands them to RunnerAtlasPainter. Each
 * job pairs a sprite name with a size in world units, a pivot as fractions of that size, a pixel
 * density and a drawing callback. Machine parts go through Part, which wraps the callback in a
 * shadow scaled to half the part's shorter side, so the 0.7 by 0.22 robot arm passes 0.11.
 * Projectiles and the shock wave go straight to RunnerSpriteJob.Sized, without that wrapper.
 * RunnerMachines places the robot and mech parts by these pivots, so the two must be changed
 * together.
 */
using Colossaur.Platform;
using SkiaSharp;
using static Colossaur.Content.RunnerFoeNames;

namespace Colossaur.Content;

/// <summary>The machine foes' atlas: robot, mech and boss parts facing left, and what they fire.</summary>
public static class RunnerFoeArt
{
    // Small machines are painted finer so their outlines stay crisp; the bosses fill much of the view at runner density.
    private const float SmallPpu = 160f;
    /// <summary>
    /// Sits between the robots' density and the bosses': at 120 pixels per unit the 1.8 by 1.55
    /// mech hull comes to 216 by 186 pixels.
    /// </summary>
    private const float MechPpu = 120f;

    /// <summary>
    /// The pivot is the joint a part hangs from and turns about. Bodies pivot near the bottom, legs
    /// near the top, and barrels near their right end because they point left. For example, the
    /// robot leg is 0.65 high with its pivot at 0.9, so it reaches 0.585 below its hip;
    /// RunnerMachines puts that hip at 0.62, which leaves the foot just above the ground.
    /// </summary>
    public static SpriteAtlas Paint() => RunnerAtlasPainter.Paint(FoeAtlas,
    [
        Part(RobotTorso, 0.8f, 1.0f, 0.5f, 0.1f, SmallPpu, RunnerMachinePainting.RobotTorso, true),
        Part(RobotLeg, 0.4f, 0.65f, 0.5f, 0.9f, SmallPpu, c => RunnerMachinePainting.Leg(c, MachineTones.robot, 0.55f, 0.13f)),
        Part(RobotArm, 0.7f, 0.22f, 0.83f, 0.5f, SmallPpu, RunnerMachinePainting.RobotArm),
        Part(MechHull, 1.8f, 1.55f, 0.5f, 0.1f, MechPpu, RunnerMachinePainting.MechHull, true),
        Part(MechLeg, 0.7f, 1.12f, 0.5f, 0.875f, MechPpu, c => RunnerMachinePainting.Leg(c, MachineTones.mech, 0.95f, 0.24f)),
        Part(MechCannon, 1.35f, 0.36f, 0.83f, 0.5f, MechPpu, c => RunnerMachinePainting.Barrel(c, MachineTones.mech, 1.1f, 0.09f)),
        Part(MechPod, 0.66f, 0.46f, 0.5f, 0.5f, MechPpu, c => RunnerMachinePainting.Pod(c, MachineTones.mech, 0.6f, 0.4f, 2)),
        Part(MechMortar, 0.9f, 0.46f, 0.8f, 0.5f, MechPpu, c => RunnerMachinePainting.Barrel(c, MachineTones.mech, 0.7f, 0.12f)),
        Part(FortressHull, 8.2f, 4.1f, 0.5f, 0.317f, RunnerArtNames.Ppu, RunnerBossPainting.FortressHull, true),
        Part(FortressFan, 2f, 1.15f, 0.5f, 0.956f, RunnerArtNames.Ppu, RunnerBossPainting.FortressFan),
        Part(FortressTurret, 2.4f, 0.6f, 0.846f, 0.5f, RunnerArtNames.Ppu, c => RunnerMachinePainting.Barrel(c, MachineTones.fortress, 2f, 0.16f)),
        Part(FortressRack, 1.3f, 0.8f, 0.5f, 0.5f, RunnerArtNames.Ppu, c => RunnerMachinePainting.Pod(c, MachineTones.fortress, 1.2f, 0.7f, 3)),
        Part(WalkerCabin, 5.2f, 3.2f, 0.5f, 0.094f, RunnerArtNames.Ppu, RunnerBossPainting.WalkerCabin, true),
        Part(WalkerLeg, 1.3f, 3.95f, 0.5f, 0.924f, RunnerArtNames.Ppu, c => RunnerMachinePainting.Leg(c, MachineTones.walker, 3.6f, 0.55f)),
        Part(WalkerGun, 3.5f, 0.8f, 0.871f, 0.5f, RunnerArtNames.Ppu, c => RunnerMachinePainting.Barrel(c, MachineTones.walker, 3f, 0.22f)),
        Part(WalkerMortar, 1.75f, 1.0f, 0.83f, 0.5f, RunnerArtNames.Ppu, c => RunnerMachinePainting.Barrel(c, MachineTones.walker, 1.4f, 0.28f)),
        Part(MegaTorso, 4.5f, 5.4f, 0.5f, 0.056f, RunnerArtNames.Ppu, RunnerBossPainting.MegaTorso, true),
        Part(MegaLeg, 1.8f, 3.65f, 0.47f, 0.89f, RunnerArtNames.Ppu, c => RunnerMachinePainting.Leg(c, MachineTones.mega, 3.2f, 0.75f)),
        Part(MegaArm, 3.2f, 1.05f, 0.83f, 0.5f, RunnerArtNames.Ppu, c => RunnerMachinePainting.Barrel(c, MachineTones.mega, 2.6f, 0.3f)),
        Part(MegaPod, 1.4f, 1.0f, 0.5f, 0.5f, RunnerArtNames.Ppu, c => RunnerMachinePainting.Pod(c, MachineTones.mega, 1.3f, 0.9f, 3)),
        RunnerSpriteJob.Sized(Shell, 0.34f, 0.16f, 0.5f, 0.5f, SmallPpu, RunnerMachinePainting.Shell),
        RunnerSpriteJob.Sized(HomingRocket, 0.5f, 0.16f, 0.5f, 0.5f, SmallPpu, RunnerMachinePainting.HomingRocket),
        RunnerSpriteJob.Sized(CannonBall, 0.34f, 0.34f, 0.5f, 0.5f, SmallPpu, RunnerMachinePainting.CannonBall),
        RunnerSpriteJob.Sized(ShockWave, 1.3f, 0.65f, 0.5f, 0f, MechPpu, RunnerMachinePainting.ShockWave),
    ]);

    /// <summary>A shadowed part; bodies that shatter when their machine dies keep their pixels for the cutting.</summary>
    private static RunnerSpriteJob Part(string name, float width, float height, float pivotX, float pivotY, float ppu, Action<SKCanvas> draw, bool shatters = false) =>
        RunnerSpriteJob.Sized(name, width, height, pivotX, pivotY, ppu, c => RunnerInk.Shadowed(c, MathF.Min(width, height) * 0.5f, () => draw(c)), shatters);
}
