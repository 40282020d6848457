/*
 * Drives a SizeUpgrader through its four stages by setting the score, and checks everything a
 * stage changes: player scale, camera, speed, spawn lists, beam and attacks. Rig builds the scene
 * and steps it once; Score() sets the points and runs one frame, Settle() lets the growth finish,
 * and AssertAtStage() compares the scene with the stage's data. AssertAtStage() holds only for a
 * settled scene, because growth takes a second after the stage number has already changed.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class SizeUpTests
{
    private const float Frame = 1f / 60;
    /// <summary>
    /// The damage before any stage is applied; with a doubling at each of the four stages it ends
    /// at 10 * 16 = 160.
    /// </summary>
    private const float BuiltStrike = 10;

    private sealed class Rig
    {
        public readonly Runtime runtime = new(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        public readonly GameMaster master;
        public readonly SizeUpgrader sizes;
        public readonly SceneObject player;
        public readonly Camera lens;
        public readonly CameraFollow follow;
        public readonly Movement motor;
        public readonly ActionMeleeAttack strike;
        public readonly ActionLaunchProjectile launcher;
        /// <summary>
        /// The upgrader and the assertions hold this same material, so the width written by one can
        /// be read by the other.
        /// </summary>
        public readonly Material beam = new("beam");
        public int sizeUps;

        public Rig()
        {
            master = runtime.CreateObject("GameMaster").AddComponent<GameMaster>();
            player = runtime.CreateObject("Player");
            player.AddComponent<RigidBody2D>(b => b.gravityScale = 0);
            motor = player.AddComponent<Movement>(m => m.maxSpd = 4);
            var beamHolder = runtime.CreateObject("Beam Holder", player);
            var box = runtime.CreateObject("Crush", player);
            box.AddComponent<BoxCollider2D>(c => c.isTrigger = true);
            strike = box.AddComponent<ActionMeleeAttack>(a => a.damage = new Damage(BuiltStrike));
            launcher = player.AddComponent<ActionLaunchProjectile>(l => l.directionalForce = 5);
            var cameraObject = runtime.CreateObject("Camera");
            lens = cameraObject.AddComponent<Camera>(c => c.orthographicSize = 7);
            follow = cameraObject.AddComponent<CameraFollow>();
            var pools = runtime.CreateObject("Pools");
            var foes = pools.AddComponent<EnemyPoolingServant>();
            var houses = pools.AddComponent<EnemyPoolingServant>();
            sizes = runtime.CreateObject("Sizes").AddComponent<SizeUpgrader>(u =>
            {
                u.mainCam = lens;
                u.camFollow = follow;
                u.player = player;
                u.scaleTime = 1;
                u.lazerScale = beamHolder;
                u.locomotion = motor;
                u.enemyPool = foes;
                u.buildingPool = houses;
                u.lazerMaterial = beam;
                u.killerBox = strike;
                u.projectileSizeUps = [launcher];
                // Stage values are derived from these scales so that neighbouring stages differ;
                // stage 2, for example, has camera size 13.3, offset X 11.4 and extra projectile
                // size 0.9.
                float[] scales = [1, 1.4f, 1.9f, 2.5f];
                for (int i = 0; i < scales.Length; i++)
                {
                    u.sizes.Add(new SizeUpData
                    {
                        scale = scales[i],
                        cameraSize = 7 * scales[i],
                        cameraOffset = new Vector3(6 * scales[i], 4, 0),
                        maxSpeed = 4 + i,
                        lazerWidth = scales[i],
                        extraProjectileSize = scales[i] - 1,
                        extraProjectileLaunchForce = 2,
                        enemySpawns = [new EnemyData { amount = i + 1 }],
                        buildingSpawns = [new EnemyData { amount = i + 1 }],
                    });
                }
            });
            // Entering stage 0 is not counted: the tests expect the count to be 1 once stage 1 is
            // reached.
            sizes.OnSizeUp.AddListener(_ => sizeUps++);
            runtime.Step(Frame);
        }

        /// <summary>
        /// Replaces the kill points rather than adding to them, then runs one frame so the upgrader
        /// can react.
        /// </summary>
        public void Score(float score)
        {
            master.killPoints = score;
            runtime.Step(Frame);
        }

        /// <summary>
        /// The default of 1.5 seconds outlasts the scale time of 1 second, so growth begun just
        /// before has ended.
        /// </summary>
        public void Settle(float seconds = 1.5f)
        {
            for (float t = 0; t < seconds; t += Frame)
            {
                runtime.Step(Frame);
            }
        }

        public void AssertAtStage(int stage)
        {
            var data = sizes.sizes[stage];
            Assert.Equal(stage, sizes.currentSize);
            Assert.Equal(data.scale, player.transform.localScale.X, 4);
            Assert.Equal(data.scale, player.transform.localScale.Y, 4);
            // The beam holder is a child of the player, so it takes the inverse scale to keep its
            // size: at 2.5 it becomes 0.4, and the product stays 1.
            Assert.Equal(1 / data.scale, sizes.lazerScale!.transform.localScale.X, 4);
            Assert.Equal(data.cameraSize, lens.orthographicSize, 4);
            Assert.Equal(data.cameraOffset, follow.offset);
            Assert.Equal(data.maxSpeed, motor.maxSpd, 4);
            // The pool must hold the stage's own list, not merely an equal one.
            Assert.Same(data.enemySpawns, sizes.enemyPool!.enemies);
            Assert.Same(data.buildingSpawns, sizes.buildingPool!.enemies);
            Assert.Equal(data.lazerWidth, beam.GetFloat("Vector1_CD9B1736"), 4);
            // Doubled at the start and at every stage after it.
            Assert.Equal(BuiltStrike * MathF.Pow(2, stage + 1), strike.damage.damage, 2);
            Assert.Equal(data.extraProjectileSize, launcher.extraSize, 4);
            // The extra size is replaced at each stage, but the force adds up, 2 per stage with
            // the first included: 5 + 2 * 4 = 13 at stage 3.
            Assert.Equal(5 + (2 * (stage + 1)), launcher.directionalForce, 4);
        }
    }

    [Fact]
    public void EachStageIsTakenOnceItsThresholdIsPassedAndGrowsSmoothly()
    {
        var rig = new Rig();
        rig.AssertAtStage(0);
        float[] thresholds = [10000, 25000, 40000];
        for (int stage = 1; stage <= 3; stage++)
        {
            // The comparison is strict: a score of exactly 10000 stays at stage 0, and 10001 moves
            // to stage 1.
            rig.Score(thresholds[stage - 1]);
            Assert.Equal(stage - 1, rig.sizes.currentSize);
            rig.Score(thresholds[stage - 1] + 1);
            Assert.Equal(stage, rig.sizes.currentSize);
            Assert.Equal(stage, rig.sizeUps);
            // Half a second is midway through the growth, so the scale must lie strictly between
            // the two stages, from 1.01 to 1.39 for the first; a sudden jump would fail.
            rig.Settle(0.5f);
            Assert.InRange(rig.player.transform.localScale.X, rig.sizes.sizes[stage - 1].scale + 0.01f, rig.sizes.sizes[stage].scale - 0.01f);
            rig.Settle();
            rig.AssertAtStage(stage);
        }
    }

    /// <summary>
    /// Going from 9000 to 26000 passes 10000 and 25000, which makes two stages. Starting at 12000
    /// the rig is already at stage 1, so 41000 adds only two more.
    /// </summary>
    [Theory]
    [InlineData(9000, 26000, 2)]
    [InlineData(9000, 41000, 3)]
    [InlineData(12000, 41000, 3)]
    public void PassingSeveralThresholdsInOneFrameEndsAtTheLastStage(float from, float to, int stage)
    {
        var rig = new Rig();
        rig.Score(from);
        rig.Settle();
        int before = rig.sizeUps;
        int stageBefore = rig.sizes.currentSize;

        rig.Score(to);
        // Every stage passed is taken in that frame, each with its own moment.
        Assert.Equal(stage - stageBefore, rig.sizeUps - before);
        rig.Settle();
        rig.AssertAtStage(stage);
        // No earlier growth is left to pull the size back later.
        rig.Settle(3);
        rig.AssertAtStage(stage);
    }
}
