/*
 * Plays the endless run up through the titan's sizes and compares what changes, such as scale,
 * view, speed, beam, strike damage and foe lists, with the tables in TitanSizes. ScoreAndGrow
 * forces a score by setting the kill points, and listeners on OnSizeUp count the stages passed.
 * The last test reloads the scene in the same runtime after full growth, so a value left changed
 * in shared data would show up in the new run.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>The titan's sizes in the real endless run: what each stage changes, and that a new run starts small.</summary>
public class EndlessSizeUpTests
{
    private const float ViewAspect = 16f / 9;

    private static SizeUpgrader Sizes(EndlessRun run) => run.runtime.FindComponents<SizeUpgrader>()[0];

    /// <summary>Puts the score just past <paramref name="score"/> in one frame, then lets the growth finish.</summary>
    private static void ScoreAndGrow(EndlessRun run, float score)
    {
        // The score is 10 points a metre plus kill points, so this solves for the latter,
        // replacing those already earned: for 9000 at 100 m it sets 8001, giving 9001.
        run.master.killPoints = score - 10 * run.master.distanceRan + 1;
        run.PlaySeconds(2.5f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EachStageGrowsTheTitanAndTheViewSpeedsItUpAndSwapsInItsFoes(int stage)
    {
        var run = new EndlessRun(invulnerable: true);
        var sizes = Sizes(run);
        var strike = MagmaTitan.CrushBox(run.titan)!;
        // The strike read at the start already counts as doubled once, and each stage doubles it
        // again. If it begins at 40 the base is 20, and stage 2 expects 20 * 2^3 = 160.
        float builtStrike = strike.damage.damage / 2;
        int bannersShown = 0;
        sizes.OnSizeUp.AddListener(_ => bannersShown++);
        // Thresholds are passed one at a time, with growth finished between them; the jump over
        // two at once has its own test.
        for (int s = 1; s <= stage; s++)
        {
            ScoreAndGrow(run, SizeUpgrader.thresholds[s - 1]);
        }
        // Stage 0 scores 9000, short of the first threshold, to show that points alone change
        // nothing.
        if (stage == 0)
        {
            ScoreAndGrow(run, 9000);
        }

        var lens = run.runtime.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
        Assert.Equal(stage, sizes.currentSize);
        Assert.Equal(stage, bannersShown);
        Assert.Equal(TitanSizes.Scales[stage], run.titan.transform.localScale.X, 3);
        Assert.Equal(TitanSizes.ViewSizes[stage], lens.orthographicSize, 3);
        Assert.Equal(TitanSizes.ViewOffset(stage), lens.GetComponent<CameraFollow>()!.offset);
        Assert.Equal(TitanSizes.TopSpeeds[stage], run.titan.GetComponent<Movement>()!.maxSpd, 3);
        Assert.Equal(TitanSizes.BeamWidths[stage], run.titan.GetComponentInChildren<ActionLaser>()!.line!.material!.GetFloat(BeamLook.WidthProperty), 3);
        Assert.Equal(builtStrike * MathF.Pow(2, stage + 1), strike.damage.damage, 3);
        Assert.Equal(TitanSizes.Foes(SwampWorld.world, stage).Select(e => e.obj), sizes.enemyPool!.enemies.Select(e => e.obj));
        Assert.Equal(TitanSizes.Buildings(AreaWorlds.For(Area.Swamp), stage).Select(e => e.amount), sizes.buildingPool!.enemies.Select(e => e.amount));
        if (stage > 0)
        {
            Assert.Contains($"SIZE {stage + 1}", run.runtime.FindComponents<SizeUpMoment>()[0].bannerText!.text);
        }

        // The whole titan in view with ground under it, and foes dropping in beyond the right edge.
        var at = run.titan.transform.position;
        var view = lens.transform.position;
        float half = lens.orthographicSize;
        // Leaves 1 m of view under the feet and 1 m above a height of 3.4 m times the scale: at
        // scale 2 the feet must be at least 7.8 m below the top edge.
        Assert.InRange(at.Y, view.Y - half + 1, view.Y + half - 3.4f * TitanSizes.Scales[stage] - 1);
        foreach (var spawner in run.runtime.FindComponents<EnemySpawnerServant>())
        {
            Assert.All(spawner.spawnLocations, p => Assert.True(p.position.X > view.X + half * ViewAspect, $"spawn at {p.position.X}, view edge {view.X + half * ViewAspect}"));
        }
        Assert.False(run.master.isGameOver);
    }

    [Fact]
    public void AScorePassingTwoThresholdsInOneFrameEndsAtTheSecondStagesSize()
    {
        var run = new EndlessRun(invulnerable: true);
        var sizes = Sizes(run);
        int sizeUps = 0;
        sizes.OnSizeUp.AddListener(_ => sizeUps++);

        ScoreAndGrow(run, 25000);

        // Both stages raise their own event even though one frame crossed both thresholds.
        Assert.Equal(2, sizeUps);
        Assert.Equal(2, sizes.currentSize);
        Assert.Equal(TitanSizes.Scales[2], run.titan.transform.localScale.X, 3);
        Assert.Equal(TitanSizes.ViewSizes[2], run.runtime.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!.orthographicSize, 3);
    }

    [Fact]
    public void ANewRunStartsAtTheFirstSizeWhateverTheLastOneReached()
    {
        var run = new EndlessRun(invulnerable: true);
        // Taken before any growth and used undivided, since the new run must match this start
        // value.
        float builtStrike = MagmaTitan.CrushBox(run.titan)!.damage.damage;
        ScoreAndGrow(run, 40000);
        Assert.Equal(3, Sizes(run).currentSize);

        run.runtime.LoadScene(EndlessScene.Name);
        run.runtime.Step(EndlessRun.Frame);
        run.runtime.Step(EndlessRun.Frame);
        var again = new EndlessRun(run.runtime, invulnerable: true);

        var sizes = Sizes(again);
        Assert.Equal(0, sizes.currentSize);
        Assert.Equal(1, again.titan.transform.localScale.X, 3);
        Assert.Equal(EndlessScene.CameraSize, again.runtime.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!.orthographicSize, 3);
        Assert.Equal(MagmaTitan.WalkSpeed, again.titan.GetComponent<Movement>()!.maxSpd, 3);
        Assert.Equal(builtStrike, MagmaTitan.CrushBox(again.titan)!.damage.damage, 3);
        Assert.Equal(1, again.titan.GetComponentInChildren<ActionLaser>()!.line!.material!.GetFloat(BeamLook.WidthProperty), 3);
        Assert.Equal(TitanSizes.Foes(SwampWorld.world, 0).Select(e => e.obj), sizes.enemyPool!.enemies.Select(e => e.obj));
    }
}
