/*
 * Checks that the arena shows both hit point bars and goes on drawing during an attack's cooldown.
 * The scene first runs for 220 frames, and AssertGold then reads one block of each bar from the
 * screen.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

[Collection(WindowCollection.Name)]
public class ArenaScreenTests
{
    [WindowFact]
    public void The_arena_draws_both_bars_and_keeps_drawing_while_an_attack_cools_down()
    {
        using var harness = new WindowHarness();
        GameContent.Register(harness.runtime);
        GameServices.Ensure(harness.runtime);
        harness.runtime.LoadScene(ArenaScene.Name);
        for (int i = 0; i < 220; i++)
        {
            harness.Frame();
        }
        var master = FighterGameMaster.instance!;
        AssertGold(harness, master.hpBarLeft!.blocks[0]);
        AssertGold(harness, master.hpBarRight!.blocks[0]);

        // The key is held for one frame and released in the next, so that the game sees both the
        // press and the release.
        harness.runtime.Input.SetKey(Key.P, true);
        harness.Frame();
        harness.runtime.Input.SetKey(Key.P, false);
        harness.Frame();
        var jabCover = harness.runtime.FindObject("Jab")!.Find("Cooldown")!.GetComponent<Image>()!;
        // The lower bound proves that the cooldown has really begun before frames are counted.
        Assert.InRange(jabCover.fillAmount, 0.01f, 1f);
        int drawn = harness.game.framesDrawn;
        for (int i = 0; i < 30; i++)
        {
            harness.Frame();
        }

        // One draw per frame is required; a skipped draw would leave the count short.
        Assert.Equal(drawn + 30, harness.game.framesDrawn);
    }

    private static void AssertGold(WindowHarness harness, SceneObject block)
    {
        var centre = block.GetComponent<RectTransform>()!.canvasRect.center;
        var pixel = harness.PixelAtCanvas(centre);
        Assert.True(pixel.R > 180 && pixel.G > 120 && pixel.B < 120, $"block at {centre} is {pixel}");
    }
}
