/*
 * Sets up one heavy blow and stops on its frozen impact. The enemy's AI is switched off and the
 * enemy put within reach, then the attack key is held until game time stands still. The spark is
 * looked up in that same frame, and its world position tells which pixel to read.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>A heavy blow in the real window: the fight holds on the impact, its flash drawn, while the lens shakes on.</summary>
[Collection(WindowCollection.Name)]
public class HitStopWindowTests
{
    [WindowFact]
    public void A_heavy_blow_holds_the_fight_on_its_impact_frame_with_the_flash_drawn()
    {
        using var harness = new WindowHarness();
        var runtime = harness.runtime;
        GameContent.Register(runtime);
        GameServices.Ensure(runtime);
        runtime.LoadScene(SceneNames.Arena);
        for (int i = 0; i < 60 * 4; i++)
        {
            harness.Frame();
        }
        var master = FighterGameMaster.instance!;
        var enemy = master.enemyFighter!;
        enemy.GetComponent<FighterAI>()!.enabled = false;
        enemy.transform.position = master.playerFighter!.transform.position + new Vector3(2.6f, 0, 0);

        int frozen = 0;
        for (int i = 0; i < 60 * 3 && frozen < 2; i++)
        {
            runtime.Input.SetKey(Key.O, true);
            harness.Frame();
            // Counts frozen frames in a row; any frame in which time moves sets the count back to
            // 0. Two in a row end the loop, or 180 frames without them.
            frozen = runtime.Time.deltaTime == 0 ? frozen + 1 : 0;
        }
        runtime.Input.SetKey(Key.O, false);
        harness.SaveScreenshot("heavy_hit_freeze");

        Assert.Equal(2, frozen);
        var spark = runtime.FindObject("HitSpark");
        Assert.NotNull(spark);
        var flash = harness.PixelAtWorld(new Vector2(spark.transform.position.X, spark.transform.position.Y));
        Assert.True(flash.R > 230 && flash.G > 150, $"no flash at the impact: {flash}");
    }
}
