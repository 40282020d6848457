/*
 * Looks at the arena's overlays in the window: the pause screen with its banner, and the result
 * screen after a win. Both let the fight run for a while, trigger the overlay, give it time to
 * settle, and then read its rectangles. Canvas rectangles are turned into window pixels for the
 * bounds and counted for bright pixels to see what was drawn.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

[Collection(WindowCollection.Name)]
public class HudScreenTests
{
    /// <summary>
    /// The first size is 16 by 9 and fills the window. The others are taller: 1680x1050 holds
    /// content 945 pixels high and 1024x768 holds 576, with bars above and below.
    /// </summary>
    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1680, 1050)]
    [InlineData(1024, 768)]
    public void The_paused_fight_shows_whole_with_its_banner_at_every_window_size(int width, int height)
    {
        using var harness = new WindowHarness(width, height);
        GameContent.Register(harness.runtime);
        GameServices.Ensure(harness.runtime);
        harness.runtime.LoadScene(SceneNames.Arena);
        for (int i = 0; i < 60; i++)
        {
            harness.Frame();
        }
        harness.runtime.Input.SetKey(Key.Escape, true);
        harness.Frame();
        // Let go after one frame, so that Escape counts as a single press and the pause holds.
        harness.runtime.Input.SetKey(Key.Escape, false);
        for (int i = 0; i < 90; i++)
        {
            harness.Frame();
        }
        Assert.True(harness.runtime.Ads.isBannerShown);
        harness.SaveScreenshot($"hud_paused_{width}x{height}");

        // The corners of the screen and the banner all land in the window, drawn, not in a bar.
        foreach (var name in new[] { "PortraitLeft", "PortraitRight", "Joystick", "Jab", "Ultimate", "Banner", "MainMenu" })
        {
            var rect = harness.runtime.FindObject(name)!.GetComponent<RectTransform>()!.canvasRect;
            var topLeft = harness.CanvasToWindow(rect.min);
            var bottomRight = harness.CanvasToWindow(rect.max);
            Assert.True(topLeft.X >= 0 && topLeft.Y >= 0 && bottomRight.X <= width && bottomRight.Y <= height, $"{name} at {topLeft}..{bottomRight}");
            Assert.True(harness.CountBright(rect.min, rect.size, 40) > 0, $"{name} is not drawn");
        }
    }

    [WindowFact]
    public void A_new_high_without_an_unlock_leaves_the_picture_place_empty()
    {
        using var harness = new WindowHarness();
        GameContent.Register(harness.runtime);
        GameServices.Ensure(harness.runtime);
        var battle = BattleSentinel.instance!;
        // Mode and stage are set before the arena loads, so that the fight is built as that
        // campaign stage.
        battle.campaignMode = true;
        battle.selectedStage = 2;
        harness.runtime.LoadScene(SceneNames.Arena);
        for (int i = 0; i < 30; i++)
        {
            harness.Frame();
        }
        FighterGameMaster.instance!.GameOver(true);
        for (int i = 0; i < 240; i++)
        {
            harness.Frame();
        }
        harness.SaveScreenshot("result_new_high_without_unlock");

        var servant = FighterGameMaster.instance!.gameOverServant!;
        Assert.True(servant.unlockScreen!.activeInHierarchy);
        var picture = servant.unlockedItem!.GetComponent<RectTransform>()!.canvasRect;
        // No pixel brighter than 230 may lie in the picture's place, so a white blank left there
        // would fail just as a picture with bright parts would.
        Assert.Equal(0, harness.CountBright(picture.min, picture.size, 230));
    }
}
