/*
 * Checks the ways into the shop, from the menu's runner button and from a finished run, and the
 * ways out, by the navigator's cancel command and by Escape. Each test clicks a real button, steps
 * past the scene change and compares the active scene's name.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>How a player reaches the titan's shop and leaves it.</summary>
public class UpgradesSceneTests
{
    private readonly GameRig game = new();

    private Runtime runtime => game.runtime;

    [Fact]
    public void The_menus_runner_button_opens_the_shop_and_the_pads_back_returns_to_the_menu()
    {
        runtime.LoadScene(SceneNames.Entrance);
        game.Steps(0.2f);
        runtime.FindObject("Runner Button")!.GetComponent<Button>()!.Click();
        game.Steps(1.5f);
        Assert.Equal(SceneNames.Upgrades, runtime.ActiveSceneName);
        Assert.NotNull(ShopMaster.instance);

        runtime.UI.navigator.Send(NavigationCommand.Cancel);
        game.Steps(1.5f);
        Assert.Equal(SceneNames.Entrance, runtime.ActiveSceneName);
    }

    [Fact]
    public void A_finished_run_offers_the_shop_and_escape_leaves_the_shop()
    {
        runtime.LoadScene(SceneNames.Endless);
        game.Steps(0.2f);
        GameMaster.instance!.GameOver(false);
        // The result card needs time to appear before its button can be looked at.
        game.Steps(3);
        var shop = runtime.FindObject("GameOver")!.Find("Card/Buttons/Shop")!;
        // Tests the whole chain of parents, since an active button under a hidden card could not
        // be pressed.
        Assert.True(shop.activeInHierarchy);
        shop.GetComponent<Button>()!.Click();
        game.Steps(1.5f);
        Assert.Equal(SceneNames.Upgrades, runtime.ActiveSceneName);

        game.Press(Key.Escape);
        game.Steps(1.5f);
        Assert.Equal(SceneNames.Entrance, runtime.ActiveSceneName);
        Assert.DoesNotContain(runtime.Log.Lines, l => l.level == LogLevel.Error);
    }
}
