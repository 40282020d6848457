/*
 * Checks which blows interrupt the Magma titan's animation. Blow instantiates the real enemy,
 * projectile or machine templates and takes the Damage object out of them, so the tests follow
 * whatever the game content deals. That damage is then applied directly to the titan's unit, with
 * no collision involved, while single-frame steps watch the animator. One test covers the walking
 * titan, the other a titan holding its beam.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class MagmaFlinchTests
{
    private const float Frame = 1f / 60;

    /// <summary>
    /// The flag says whether the blow must bring up the Hurt clip on a walking titan.
    /// </summary>
    public static TheoryData<string, bool> Blows => new()
    {
        { "rifle bullet", false },
        { "bazooka rocket", false },
        { "homing rocket", false },
        { "cannon slug", false },
        { "brute smash", true },
        { "artillery shell", true },
        { "boss cannon slug", true },
        { "shock wave", true },
        { "mech stomp", true },
    };

    /// <summary>The hit each foe's weapon deals, taken from the real template.</summary>
    private static Damage Blow(Runtime runtime, string name) => name switch
    {
        "rifle bullet" => Shot(runtime, RunnerEnemies.bullet),
        "bazooka rocket" => Shot(runtime, RunnerEnemies.rocket),
        "homing rocket" => Shot(runtime, MachineShots.rocket),
        "cannon slug" => Shot(runtime, MachineShots.cannonBall),
        "artillery shell" => Shot(runtime, MachineShots.shell),
        "boss cannon slug" => Shot(runtime, MachineShots.bigCannonBall),
        "shock wave" => Shot(runtime, MachineShots.shockWave),
        "brute smash" => runtime.Instantiate(RunnerEnemies.brute, new(40, 0, 0)).GetComponent<DamageOnHit>()!.damage!,
        "mech stomp" => runtime.Instantiate(RunnerMachines.mech, new(40, 0, 0)).GetComponentInChildren<ActionAoeDamage>()!.damage!,
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// The projectile appears 40 units along x, while the titan starts at 0, because only its
    /// damage is wanted and not a hit.
    /// </summary>
    private static Damage Shot(Runtime runtime, Template template) =>
        runtime.Instantiate(template, new(40, 0, 0)).GetComponent<Bullet>()!.damage!;

    private static void Step(MagmaOnBank walk, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            walk.runtime.Step(Frame);
        }
    }

    [Theory]
    [MemberData(nameof(Blows))]
    public void Only_heavy_blows_make_the_walking_titan_flinch_and_every_hit_flashes(string blow, bool flinches)
    {
        var walk = new MagmaOnBank(0, 1);
        var damage = Blow(walk.runtime, blow);
        var unit = walk.titan.GetComponent<UnitBase>()!;
        var animator = walk.titan.GetComponent<Animator>()!;
        var flash = walk.titan.GetComponent<HitFlash>()!;
        Step(walk, 60);

        var states = new HashSet<string>();
        for (int i = 0; i < 3; i++)
        {
            // One Damage object serves all three blows, so it is reset before each is applied.
            damage.Reset();
            damage.Apply(unit);
            // No step has run since the blow, so the flash must reach full strength within Apply
            // itself.
            Assert.Equal(1, flash.strength);
            // Sampling after every frame catches a Hurt clip even if it shows only briefly between
            // blows.
            for (int f = 0; f < 20; f++)
            {
                Step(walk, 1);
                states.Add(animator.currentStateName);
            }
        }

        Assert.Equal(flinches, states.Contains(MagmaClips.Hurt));
        Step(walk, 60);
        Assert.Equal(MagmaClips.Walk, animator.currentStateName);
        Assert.Equal(0, flash.strength);
    }

    [Fact]
    public void A_heavy_blow_never_breaks_off_the_beam_or_flinches_the_titan_after_it()
    {
        var walk = new MagmaOnBank(0, 1);
        var smash = Blow(walk.runtime, "brute smash");
        var bullet = Blow(walk.runtime, "rifle bullet");
        var unit = walk.titan.GetComponent<UnitBase>()!;
        var control = walk.titan.GetComponent<PlayerController>()!;
        var beam = walk.titan.GetComponent<HeroController>()!.SkillIn(SkillSlot.Heavy)!;
        var animator = walk.titan.GetComponent<Animator>()!;
        Step(walk, 60);

        for (int i = 0; i < 60; i++)
        {
            control.Attack(SkillSlot.Heavy);
            // Both blows land on frames 5, 15, 25, 35, 45 and 55. The checks below start at frame
            // 21, so the last four pairs fall while the beam is being checked.
            if (i % 10 == 5)
            {
                smash.Reset();
                smash.Apply(unit);
                bullet.Reset();
                bullet.Apply(unit);
            }
            Step(walk, 1);
            if (i > 20)
            {
                Assert.True(beam.inUse, $"the beam stopped at frame {i}");
                Assert.Equal(MagmaClips.Beam, animator.currentStateName);
            }
        }
        // The attack is no longer pressed, so the beam can end; a flinch merely postponed by it
        // would show up in these frames.
        for (int i = 0; i < 60; i++)
        {
            Step(walk, 1);
            Assert.NotEqual(MagmaClips.Hurt, animator.currentStateName);
        }
    }
}
