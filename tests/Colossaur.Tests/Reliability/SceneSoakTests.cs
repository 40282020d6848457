using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;
using Xunit.Abstractions;

namespace Colossaur.Tests;

/// <summary>
/// Every registered scene, and every screen a restless player reaches from it, survives seeded input on every
/// device. A short run here; COLOSSAUR_SOAK_MINUTES sets the game minutes per scene and seed for a long one.
/// </summary>
public class SceneSoakTests(ITestOutputHelper output)
{
    public const string MinutesVariable = "COLOSSAUR_SOAK_MINUTES";

    private const float ShortRunSeconds = 90;

    private static readonly int[] Seeds = [1, 2, 3];

    public static TheoryData<string, int> ScenesAndSeeds()
    {
        var data = new TheoryData<string, int>();
        foreach (var scene in SceneSoak.RegisteredScenes())
        {
            foreach (int seed in Seeds)
            {
                data.Add(scene, seed);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesAndSeeds))]
    public void A_scene_played_at_random_raises_nothing_and_keeps_its_world_whole(string scene, int seed)
    {
        var soak = SceneSoak.Play(scene, seed, SoakSeconds());
        output.WriteLine(soak.Summary());
        foreach (var line in soak.exceptionsEscaped.Concat(soak.errorLines).Concat(soak.watch!.findings))
        {
            output.WriteLine(line);
        }

        Assert.Empty(soak.exceptionsEscaped);
        Assert.Empty(soak.errorLines);
        Assert.Empty(soak.watch!.findings);
    }

    // The watch finds what it is there to find: a position that is no number, a live unit under the floor, an empty pool run dry.
    [Fact]
    public void The_watch_reports_a_broken_position_a_lost_unit_and_a_pool_below_zero()
    {
        var soak = SceneSoak.Play(SceneNames.Arena, 1, 3);
        var runtime = soak.runtime;
        runtime.CreateObject("Lost").transform.position = new Vector3(float.NaN, 0, 0);
        var fighter = runtime.FindComponents<UnitBase>()[0];
        fighter.transform.position = new Vector3(0, -100, 0);
        runtime.FindComponents<UnitEnergy>()[0].amount = -1;

        var watch = new SoakWatch(runtime);
        watch.Check(0, SceneSoak.Frame);

        Assert.Equal(3, watch.findings.Count);
        Assert.Contains(watch.findings, f => f.Contains("'Lost' is at <NaN"));
        Assert.Contains(watch.findings, f => f.Contains("outside the stage"));
        Assert.Contains(watch.findings, f => f.Contains("pool of") && f.Contains("holds -1"));
    }

    private static float SoakSeconds() =>
        float.TryParse(Environment.GetEnvironmentVariable(MinutesVariable), System.Globalization.CultureInfo.InvariantCulture, out float minutes) && minutes > 0
            ? minutes * 60
            : ShortRunSeconds;
}
