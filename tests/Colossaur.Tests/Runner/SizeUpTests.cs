using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class SizeUpTests
{
    private sealed class SizedRun
    {
        public readonly EndlessRun run = new(invulnerable: true);
        public readonly SizeUpgrader sizes;
        public readonly Camera lens;
        public readonly ActionMeleeAttack crush;
        public readonly float builtCrush = 70;

        public SizedRun()
        {
            sizes = run.runtime.FindComponents<SizeUpgrader>().Single();
            lens = run.camera.sceneObject.GetComponent<Camera>()!;
            crush = run.titan.FindDeep("Crush Box")!.GetComponent<ActionMeleeAttack>()!;
            // The distance stops counting, so a score set here is the score the frame sees to the point.
            run.master.trackerPosition = null;
        }

        private HashSet<int> voicesBefore = new();

        /// <summary>Sets the score the master works out next frame, then plays that frame.</summary>
        public void ScoreNextFrame(float score)
        {
            voicesBefore = run.runtime.Audio.voices.Select(v => v.id).ToHashSet();
            run.master.killPoints = score - (10 * run.master.distanceRan);
            run.runtime.Step(EndlessRun.Frame);
        }

        /// <summary>Roars begun in the last scored frame.</summary>
        public int Roars() => run.runtime.Audio.voices.Count(v => v.clip.name == RunnerArtNames.Roar && !voicesBefore.Contains(v.id));

        public void Settle() => Frames(RunnerSizes.GrowTime + 0.5f);

        public void Frames(float seconds)
        {
            for (float t = 0; t < seconds; t += EndlessRun.Frame)
            {
                run.runtime.Step(EndlessRun.Frame);
            }
        }

        public void AssertAtStage(int stage)
        {
            var data = sizes.sizes[stage];
            Assert.Equal(stage, sizes.currentSize);
            Assert.Equal(data.scale, run.titan.transform.localScale.X, 4);
            Assert.Equal(data.scale, run.titan.transform.localScale.Y, 4);
            Assert.Equal(1 / data.scale, run.titan.FindDeep("Beam Pivot")!.transform.localScale.X, 4);
            Assert.Equal(data.cameraSize, lens.orthographicSize, 4);
            Assert.Equal(data.cameraOffset, run.camera.sceneObject.GetComponent<CameraFollow>()!.offset);
            Assert.Equal(data.maxSpeed, run.titan.GetComponent<Movement>()!.maxSpd, 4);
            Assert.Same(data.enemySpawns, sizes.enemyPool!.enemies);
            Assert.Same(data.buildingSpawns, sizes.buildingPool!.enemies);
            Assert.Equal(data.lazerWidth, sizes.lazerMaterial!.GetFloat(BeamLook.WidthProperty), 4);
            Assert.Equal(builtCrush * MathF.Pow(2, stage + 1), crush.damage.damage, 2);
        }
    }

    [Fact]
    public void EachStageGrowsTheTitanAndTheViewAndStrengthensTheRunOnceItsThresholdIsPassed()
    {
        var run = new SizedRun();
        run.AssertAtStage(0);
        float[] thresholds = [10000, 25000, 40000];
        for (int stage = 1; stage <= 3; stage++)
        {
            // Exactly at the threshold nothing happens: it must be passed.
            run.ScoreNextFrame(thresholds[stage - 1]);
            Assert.Equal(stage - 1, run.sizes.currentSize);
            run.ScoreNextFrame(thresholds[stage - 1] + 1);
            Assert.Equal(stage, run.sizes.currentSize);
            Assert.Equal(1, run.Roars());
            // Midway the growth is under way, between the two sizes.
            run.Frames(RunnerSizes.GrowTime / 2);
            float midway = run.run.titan.transform.localScale.X;
            Assert.InRange(midway, run.sizes.sizes[stage - 1].scale + 0.01f, run.sizes.sizes[stage].scale - 0.01f);
            run.Settle();
            run.AssertAtStage(stage);
        }
        var stages = run.sizes.sizes;
        for (int i = 1; i < stages.Count; i++)
        {
            Assert.True(stages[i].scale > stages[i - 1].scale && stages[i].cameraSize > stages[i - 1].cameraSize && stages[i].maxSpeed > stages[i - 1].maxSpeed);
        }
        // The big stages meet no rifle soldiers any more.
        Assert.DoesNotContain(RunnerEnemies.soldier, stages[2].enemySpawns.Concat(stages[3].enemySpawns).Select(e => e.obj));
    }

    [Theory]
    [InlineData(9000, 26000, 2)]
    [InlineData(9000, 41000, 3)]
    [InlineData(12000, 41000, 3)]
    public void PassingSeveralThresholdsInOneFrameEndsAtTheLastStage(float from, float to, int stage)
    {
        var run = new SizedRun();
        run.ScoreNextFrame(from);
        int before = run.sizes.currentSize;
        run.Settle();

        run.ScoreNextFrame(to);
        Assert.Equal(stage - before, run.Roars());
        run.Settle();

        run.AssertAtStage(stage);
        // A few more seconds change nothing: no earlier growth is left to pull the size back.
        run.Frames(2);
        run.AssertAtStage(stage);
    }

    [Fact]
    public void TheLauncherForceAddsUpOverTheStagesWhileTheExtraSizeIsReplaced()
    {
        var run = new SizedRun();
        var launcher = run.run.titan.AddComponent<ActionLaunchProjectile>(l => l.directionalForce = 5);
        run.sizes.projectileSizeUps.Add(launcher);

        run.ScoreNextFrame(41000);

        Assert.Equal(5 + (3 * 2), launcher.directionalForce, 4);
        Assert.Equal(run.sizes.sizes[3].extraProjectileSize, launcher.extraSize, 4);
    }

    [Fact]
    public void ANewRunStartsAtTheFirstSizeAgain()
    {
        var run = new SizedRun();
        run.ScoreNextFrame(41000);
        run.Settle();
        run.run.master.Restart();
        run.Frames(3);

        var again = new SizedRunView(run.run.runtime);
        Assert.Equal(0, again.sizes.currentSize);
        Assert.Equal(1, again.titan.transform.localScale.X, 4);
        Assert.Equal(EndlessScene.CameraSize, again.lens.orthographicSize, 4);
        Assert.Equal(MagmaTitan.WalkSpeed, again.titan.GetComponent<Movement>()!.maxSpd, 4);
        Assert.Equal(140, again.titan.FindDeep("Crush Box")!.GetComponent<ActionMeleeAttack>()!.damage.damage, 2);
        Assert.True(again.master.score < 1000);
    }

    private sealed class SizedRunView(Runtime runtime)
    {
        public readonly SizeUpgrader sizes = runtime.FindComponents<SizeUpgrader>().Single();
        public readonly SceneObject titan = runtime.FindObject(RunnerNames.Player)!;
        public readonly Camera lens = runtime.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
        public readonly GameMaster master = GameMaster.instance!;
    }
}
