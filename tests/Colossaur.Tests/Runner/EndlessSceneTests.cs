/*
 * Checks the endless run scene as it is played: the titan's unaided walk, the ground of each area,
 * the stage's music, the clearing of what falls behind, and the saving of a lost run. Most tests
 * build an EndlessRun, play it for some simulated seconds, then read the titan, the run master and
 * the live components of its runtime. The music test builds its own runtime instead, because area
 * and stage have to be set on the campaign before the scene loads.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;
using Xunit.Abstractions;

namespace Colossaur.Tests;

public class EndlessSceneTests(ITestOutputHelper output)
{
    [Fact]
    public void TheTitanWalksRightOnItsOwnAndTheRunCountsTheDistanceAndScore()
    {
        var run = new EndlessRun(invulnerable: true);
        float start = run.titan.transform.position.X;

        run.PlaySeconds(20);

        float walked = run.titan.transform.position.X - start;
        // 40 to 90 m in 20 s is an average pace of 2 to 4.5 m/s.
        Assert.InRange(walked, 40, 90);
        Assert.Equal(walked, run.master.distanceRan, 0);
        // Distance alone is worth 10 points a metre and kill points come on top, so 60 m must give
        // at least 599.5; the half point absorbs float rounding.
        Assert.True(run.master.score >= 10 * run.master.distanceRan - 0.5f);
        Assert.False(run.titan.GetComponent<UnitBase>()!.isDead);
        Assert.DoesNotContain(run.runtime.Log.Lines, l => l.level == LogLevel.Error);
    }

    [Theory]
    [InlineData(Area.Swamp)]
    [InlineData(Area.Mountain)]
    [InlineData(Area.City)]
    public void EachAreaLaysItsOwnGroundWithNoGapWiderThanTheTitanJumpsAtItsStartingSize(Area area)
    {
        var world = AreaWorlds.For(area);
        Assert.True(world.maxGap < MagmaTitan.JumpReach, $"gap {world.maxGap} m, jump {MagmaTitan.JumpReach} m");
        var run = new EndlessRun(invulnerable: true, area: area);
        var atlas = run.runtime.Assets.GetAtlas(world.atlas)!;
        // Keyed by a tile's left edge, with its length as value. Sampling once a second catches
        // tiles before they are cleared behind the view, and a tile seen twice overwrites its own
        // entry.
        var tiles = new SortedDictionary<float, float>();

        for (int i = 0; i < 60; i++)
        {
            run.PlaySeconds(1);
            foreach (var block in run.runtime.FindComponents<EnvironmentBlock>())
            {
                if (block.sceneObject.activeInHierarchy)
                {
                    tiles[block.transform.position.X] = block.length;
                    var sprite = block.GetComponent<SpriteRenderer>()!.sprite;
                    Assert.True(sprite != null && atlas.GetSprite(sprite.name) == sprite, $"{block.sceneObject.name} shows {sprite?.name ?? "nothing"}");
                }
            }
        }

        var starts = tiles.Keys.ToList();
        for (int i = 1; i < starts.Count; i++)
        {
            // A tile starting at 10 with length 8 ends at 18, so a next one at 20 leaves a gap of
            // 2. The lower bound of 0 also fails on overlapping tiles.
            float gap = starts[i] - (starts[i - 1] + tiles[starts[i - 1]]);
            Assert.InRange(gap, 0, world.maxGap + 0.001f);
        }
        Assert.True(starts.Count > 20);
        Assert.False(run.master.isGameOver, run.titan.transform.position.ToString());
        Assert.True(run.master.distanceRan > 120, $"walked {run.master.distanceRan} m");
        output.WriteLine($"{area}: walked {run.master.distanceRan:0} m, longest stall {run.longestStall:0.00} s");
        Assert.True(run.longestStall < 1.5f, $"the titan was held back {run.longestStall:0.00} s");
    }

    /// <summary>
    /// Stage 0 is the endless run and plays the swamp even with another area chosen; stages 1 and 2
    /// keep the chosen area's loop, and stage 5 switches to its battle loop.
    /// </summary>
    [Theory]
    [InlineData(Area.Mountain, 0, Area.Swamp, "runner-music")]
    [InlineData(Area.Mountain, 2, Area.Mountain, "mountain-music")]
    [InlineData(Area.City, 1, Area.City, "city-music")]
    [InlineData(Area.City, 5, Area.City, "city-battle-music")]
    [InlineData(Area.Swamp, 5, Area.Swamp, "swamp-battle-music")]
    public void TheRunPlaysTheChosenStagesAreaToTheBattleLoopInABossStageAndTheEndlessRunIsTheSwamps(Area chosen, int stageId, Area played, string loop)
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(7), Store = new MemoryKeyValueStore() });
        GameContent.Register(runtime);
        GameServices.Ensure(runtime);
        var campaign = CampaignSentinel.instance!;
        campaign.SetArea(chosen);
        campaign.SetCampaignStage(stageId);

        runtime.LoadScene(EndlessScene.Name);
        runtime.Step(EndlessRun.Frame);
        runtime.Step(EndlessRun.Frame);

        var world = AreaWorlds.For(played);
        Assert.Equal(played, campaign.currentArea);
        var tile = runtime.FindComponents<EnvironmentBlock>().First().GetComponent<SpriteRenderer>()!.sprite!;
        Assert.Same(runtime.Assets.GetAtlas(world.atlas)!.GetSprite(tile.name), tile);
        Assert.Equal(loop, runtime.FindWithTag(Camera.MainCameraTag)!.GetComponent<AudioSource>()!.clip!.name);
    }

    [Fact]
    public void EverythingBehindTheRemovalZoneIsGone()
    {
        var run = new EndlessRun(invulnerable: true);

        run.PlaySeconds(45);

        // The sweep's edge trails the view by 26 m; a shot just fired backwards may still be in front of it.
        float line = run.camera.position.X - 26;
        var left = new List<string>();
        foreach (var body in run.runtime.FindComponents<RigidBody2D>())
        {
            var obj = body.sceneObject;
            // Position is the left edge for ground tiles and treeline panels, so their width is
            // added; other bodies are judged by position alone. With the camera at 200 the line is
            // 174, and an object fails once its right end is below 173.
            float right = obj.GetComponent<EnvironmentBlock>() is { } block ? obj.transform.position.X + block.length
                : obj.name == "Swamp Treeline" ? obj.transform.position.X + SwampWorld.NearPanelWidth
                : obj.transform.position.X;
            if (obj.activeInHierarchy && !obj.isDestroyed && right < line - 1 && obj.name != "Removal Zone")
            {
                left.Add($"{obj.name} at {right:0.0}");
            }
        }
        Assert.True(left.Count == 0, string.Join("; ", left));
    }

    [Fact]
    public void ALostRunShowsTheGameOverScreenAndSavesTheBestAndTheCredits()
    {
        var run = new EndlessRun();
        var save = DataSaveSentinel.instance!;
        int creditsBefore = save.currencyD["credits"].data;
        run.PlaySeconds(12);

        run.master.QuitGame();
        run.PlaySeconds(2);
        // Read two seconds after quitting and compared again a second later, so credits that went
        // on growing behind the game over screen would fail the test.
        int earned = run.master.credits;
        run.PlaySeconds(1);

        Assert.True(run.master.gamePaused);
        Assert.Equal(earned, run.master.credits);
        Assert.True(run.runtime.FindObject("GameOver")!.activeInHierarchy);
        Assert.Equal(creditsBefore + earned, save.currencyD["credits"].data);
        // The cast drops the fraction: a score of 812.9 is saved as 812.
        Assert.Equal((int)run.master.score, save.highsD["endless"].data);
        output.WriteLine($"score {run.master.score}, credits {earned}, kills {run.master.totalKills}");
    }
}
