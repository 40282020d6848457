/*
 * Plays the arena through the keyboard until a fighter dies or the frame limit is reached, and
 * watches what blows do to the picture. First it checks the wiring: the lens is a child of the
 * following camera, and both fighters' melee attacks carry the shared spark templates. The loop
 * then compares state from before and after each step, which shows that a hit-stop holds the
 * fighters still while the lens keeps shaking.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class ArenaEffectsTests
{
    private const float Frame = ArenaRun.Frame;

    [Fact]
    public void InTheArenaBlowsSparkAndHeavyOnesShakeTheLensNotTheFollower()
    {
        var runtime = ArenaRun.Start();

        var follow = runtime.FindComponents<CameraFollow>()[0];
        var lens = runtime.Drawing.mainCamera!;
        // The shake moves the lens locally while the follower moves the parent, so the two do not
        // overwrite each other's position.
        Assert.Same(follow.sceneObject, lens.sceneObject.parent);
        var shake = lens.GetComponent<CameraShake>()!;
        var master = FighterGameMaster.instance!;
        foreach (var fighter in new[] { master.playerFighter!, master.enemyFighter! })
        {
            foreach (var strike in fighter.GetComponentsInChildren<ActionMeleeAttack>(includeInactive: true))
            {
                Assert.Same(EffectTemplates.hitSpark, strike.hitEffect);
                Assert.Same(EffectTemplates.weakHitSpark, strike.weakHitEffect);
            }
        }

        var enemy = master.enemyFighter!.GetComponent<UnitBase>()!;
        var player = master.playerFighter!.GetComponent<UnitBase>()!;
        var input = runtime.Input;
        int sparks = 0;
        float heavyShake = 0;
        int frozenFrames = 0;
        bool shookWhileFrozen = false;
        for (int frame = 0; frame < 60 * 20 && !enemy.isDead && !player.isDead; frame++)
        {
            float distance = MathF.Abs(enemy.transform.position.X - player.transform.position.X);
            // Walking stops at 3.2 but striking begins at 3.5, so the ranges overlap and the
            // player cannot stall between them. The strike key is down for 20 frames of every 40,
            // which gives a fresh press each cycle.
            input.SetKey(Key.D, distance > 3.2f);
            // Heavy strikes only: each one that lands is over the shake threshold.
            input.SetKey(Key.O, distance <= 3.5f && frame % 40 < 20);
            // Taken before the step, because a frozen frame is only recognised afterwards by its
            // zero delta time.
            var poses = (Pose(player.sceneObject), Pose(enemy.sceneObject));
            var lensAt = shake.transform.localPosition;
            runtime.Step(Frame);
            // Adds one for each frame in which a spark is found, so this is a number of frames and
            // not of separate sparks.
            sparks += runtime.FindObject("HitSpark") is { } spark && !spark.isDestroyed ? 1 : 0;
            heavyShake = MathF.Max(heavyShake, shake.strength);
            if (runtime.Time.deltaTime == 0)
            {
                // A hit-stop: both fighters hold their place and pose while the lens goes on shaking.
                frozenFrames++;
                Assert.Equal(poses, (Pose(player.sceneObject), Pose(enemy.sceneObject)));
                // One frozen frame in which the lens moved is enough; the flag keeps it for the
                // assertion after the loop.
                shookWhileFrozen |= shake.isShaking && shake.transform.localPosition != lensAt;
            }
        }

        Assert.True(sparks > 0, "no blow showed a spark");
        Assert.True(heavyShake > 0, "no heavy blow shook the camera");
        Assert.True(frozenFrames > 0, "no blow froze the fight");
        Assert.True(shookWhileFrozen, "the shake stood still with the fighters");
        Assert.DoesNotContain(runtime.Log.Lines, l => l.level >= LogLevel.Warning && (l.text.Contains("Shake") || l.text.Contains("Dust") || l.text.Contains("HitStop")));
    }

    /// <summary>Where a fighter stands and how its rig's parts are set, summed into one value.</summary>
    private static System.Numerics.Vector4 Pose(SceneObject fighter)
    {
        var pose = new System.Numerics.Vector4(fighter.transform.position, 0);
        foreach (var part in fighter.GetComponentsInChildren<SpriteRenderer>())
        {
            // The first three components add up positions and the fourth adds up rotations, so one
            // equality check covers the whole rig.
            pose += new System.Numerics.Vector4(part.transform.localPosition, part.transform.localRotation);
        }
        return pose;
    }
}
