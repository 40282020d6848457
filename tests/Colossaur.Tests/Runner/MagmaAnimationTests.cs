/*
 * Runs the Magma titan through the real runtime on flat ground and reads back what its animator
 * and beam objects show. The first test carries one titan through strike, beam, jump and death, so
 * each stage relies on the one before having returned to the walk. The second looks only at how
 * the beam of a freshly instantiated titan is put together.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class MagmaAnimationTests
{
    private const float Frame = 1f / 60;

    /// <summary>
    /// The action runs before the step, so an attack pressed in it is already in place when that
    /// frame is simulated.
    /// </summary>
    private static void Step(MagmaOnBank walk, int frames, Action? eachFrame = null)
    {
        for (int i = 0; i < frames; i++)
        {
            eachFrame?.Invoke();
            walk.runtime.Step(Frame);
        }
    }

    private static string State(MagmaOnBank walk) => walk.titan.GetComponent<Animator>()!.currentStateName;

    [Fact]
    public void The_clips_follow_the_titans_moves_and_go_back_to_the_walk()
    {
        var walk = new MagmaOnBank(0, 1);
        var control = walk.titan.GetComponent<PlayerController>()!;
        Step(walk, 60);
        Assert.Equal(MagmaClips.Walk, State(walk));

        control.Attack(SkillSlot.Jab);
        Step(walk, 8);
        Assert.Equal(MagmaClips.Strike, State(walk));
        Step(walk, 60);
        Assert.Equal(MagmaClips.Walk, State(walk));

        // The beam pose lasts exactly as long as the beam is held, jaws open and the beam sweeping.
        var jaw = walk.titan.Find(RunnerArtNames.MagmaJawPath)!.transform;
        var aim = walk.titan.Find(RunnerArtNames.MagmaBeamPivotPath)!.transform;
        var aims = new List<float>();
        // The attack is pressed again on all 90 frames (1.5 s), which is what holding the beam
        // means here.
        Step(walk, 90, () =>
        {
            control.Attack(SkillSlot.Heavy);
            aims.Add(aim.localRotation);
        });
        Assert.Equal(MagmaClips.Beam, State(walk));
        Assert.True(jaw.localRotation < -25, $"jaw at {jaw.localRotation}");
        Assert.True(aims.Max() - aims.Min() > 8, "the beam does not sweep");
        Step(walk, 30);
        Assert.Equal(MagmaClips.Walk, State(walk));

        control.Jump();
        Step(walk, 10);
        Assert.Equal(MagmaClips.Jump, State(walk));
        Step(walk, 90);
        Assert.Equal(MagmaClips.Walk, State(walk));

        walk.titan.GetComponent<UnitBase>()!.Die();
        Step(walk, 15);
        Assert.Equal(MagmaClips.Die, State(walk));
    }

    [Fact]
    public void Every_part_of_the_painted_beam_takes_the_tint_its_material_is_given()
    {
        var walk = new MagmaOnBank(0, 1);
        // The titan MagmaOnBank built came before this atlas, so the test instantiates another
        // once the painted sprites are in.
        walk.runtime.Assets.AddAtlas(MagmaArt.Paint());
        var titan = walk.runtime.Instantiate(MagmaTitan.template, System.Numerics.Vector3.Zero);
        var beam = titan.Find(RunnerArtNames.MagmaBeamPivotPath + "/Beam")!;
        var lines = beam.GetComponentsInChildren<LineRenderer>();
        var sprites = beam.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);

        Assert.Equal(2, lines.Count);
        Assert.Contains(lines, l => l.texture?.name == RunnerArtNames.MagmaBeam);
        Assert.Contains(lines, l => l.texture?.name == RunnerArtNames.MagmaBeamCore);
        Assert.Contains(sprites, s => s.sprite?.name == RunnerArtNames.MagmaBeamHit);
        var material = lines[0].material!;
        // Identity, not equality, is checked: only a shared material lets one tint reach both
        // lines and the sprites.
        Assert.All(lines, l => Assert.Same(material, l.material));
        Assert.All(sprites, s => Assert.Same(material, s.material));
        Assert.Equal(MagmaTitan.BeamColor, material.GetColor(BeamLook.TintProperty));
    }
}
