/*
 * Plays through the upgrades screens in the game's own scenes, from the menu, in the shop and on
 * into a run. Each test registers the content, ensures the services and only then loads a scene,
 * and steps frames before it looks anything up. Buttons are pressed by calling Click on the
 * component, not through the pointer. The shop and the save are reached through their static
 * instances, and each harness has its own in-memory store, so purchases do not carry over between
 * tests. Results are checked in scene objects, saved data and pixels of the last frame.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

[Collection(WindowCollection.Name)]
public class UpgradesScreenTests
{
    [WindowFact]
    public void The_menus_upgrades_hide_the_menu_under_them_until_they_close()
    {
        using var harness = new WindowHarness();
        GameContent.Register(harness.runtime);
        GameServices.Ensure(harness.runtime);
        harness.runtime.LoadScene(SceneNames.Entrance);
        harness.Frame();
        harness.Frame();
        // Held from here on, so the later checks look at this same object while it is hidden and
        // after it returns.
        var menu = harness.runtime.FindObject("Main Screen")!;
        harness.runtime.FindObject("Upgrades Button")!.GetComponent<Button>()!.Click();
        for (int i = 0; i < 10; i++)
        {
            harness.Frame();
        }
        harness.SaveScreenshot("menu_upgrades");

        // One credits display, and no menu links over the screen's title.
        Assert.Single(harness.runtime.FindComponents<CurrencyDisplay>(), c => c.sceneObject.activeInHierarchy);
        Assert.False(menu.Find("Links")!.activeInHierarchy);
        // The other fighter's screen keeps the menu hidden; closing it brings the menu back.
        harness.runtime.FindComponents<Button>().Single(b => b.sceneObject.activeInHierarchy && b.sceneObject.GetComponentInChildren<Label>()?.text == "REX").Click();
        harness.Frame();
        Assert.False(menu.activeSelf);
        // Single throws unless exactly one sub shop is found, so a second screen left behind would
        // fail here as well.
        harness.runtime.FindComponents<SubShopServant>().Single().Back();
        harness.Frame();
        Assert.True(menu.activeSelf);
        Assert.True(menu.Find("Links")!.activeInHierarchy);
    }

    [WindowFact]
    public void The_titan_stands_lit_on_its_plinth_and_changes_colour_and_pattern_when_dressed()
    {
        using var harness = new WindowHarness();
        GameContent.Register(harness.runtime);
        GameServices.Ensure(harness.runtime);
        harness.runtime.LoadScene(SceneNames.Upgrades);
        for (int i = 0; i < 20; i++)
        {
            harness.Frame();
        }
        harness.SaveScreenshot("upgrades_overview");
        harness.runtime.FindObject("Levels")!.GetComponent<Button>()!.Click();
        harness.Frame();
        harness.Frame();
        harness.SaveScreenshot("upgrades_level_select");
        var levels = harness.runtime.FindObject("Level Select")!;
        Assert.True(levels.activeInHierarchy);
        // Closes the level list so that it does not cover the titan in the frames drawn below.
        levels.SetActive(false);
        var shop = ShopMaster.instance!;
        var titan = shop.playerUpgrader!;
        var chest = new Vector2(titan.transform.position.X, titan.transform.position.Y + 2.2f);
        var before = harness.PixelAtWorld(chest);

        var save = DataSaveSentinel.instance!;
        // Pays for both purchases in the loop.
        save.AddCurrency("credits", 5000);
        foreach (var name in new[] { "titan_abyss", "titan_stripes" })
        {
            var item = shop.items.Single(i => i.upgradeName == name);
            // Setup comes first because BuyItem takes no argument and acts on the item on display.
            // Nothing is equipped by hand here: the equippedD checks below require the purchase
            // itself to do that.
            shop.display!.Setup(item);
            shop.display.BuyItem();
        }
        // 80 frames of 1/60 s let about 1.3 seconds pass before the new look is judged.
        for (int i = 0; i < 80; i++)
        {
            harness.Frame();
        }
        harness.SaveScreenshot("upgrades_abyss_stripes_detail");
        // The two items occupy different slots, atlas and pattern, so the second purchase must
        // leave the first in place.
        Assert.Equal("titan_abyss", save.equippedD["atlas"].data);
        Assert.Equal("titan_stripes", save.equippedD["pattern"].data);
        var after = harness.PixelAtWorld(chest);
        Assert.True(after.B > after.R, $"{before} -> {after}");
    }

    [WindowFact]
    public void A_run_after_buying_the_crimson_maw_breathes_a_red_beam()
    {
        using var harness = new WindowHarness();
        GameContent.Register(harness.runtime);
        GameServices.Ensure(harness.runtime);
        harness.runtime.LoadScene(SceneNames.Upgrades);
        harness.Frame();
        harness.Frame();
        DataSaveSentinel.instance!.PlayTutorial();
        DataSaveSentinel.instance.AddCurrency("credits", 5000);
        var shop = ShopMaster.instance!;
        foreach (var name in new[] { "titan_head_crimson", "titan_ash", "titan_plates" })
        {
            // Here the item's own card does the work, with buying and equipping as separate calls.
            var card = shop.items.Single(i => i.itemData!.upgradeName == name).GetComponent<ShopItemViewShort>()!;
            card.BuyItem();
            card.EquipItem();
        }
        // The flash has passed and the titan on show breathes its new beam.
        for (int i = 0; i < 70; i++)
        {
            harness.Frame();
        }
        harness.SaveScreenshot("upgrades_ash_plates_crimson_beam");
        Assert.True(shop.playerUpgrader!.lazerBeam!.isActive);

        harness.runtime.FindObject("Play")!.GetComponent<Button>()!.Click();
        for (int i = 0; i < 90; i++)
        {
            harness.Frame();
        }
        Assert.Equal(SceneNames.Endless, harness.runtime.ActiveSceneName);
        // The run has its own titan, so it is looked up again after the scene change; the shop's
        // titan proves nothing about what the run loaded.
        var titan = harness.runtime.FindObject(RunnerNames.Player)!;
        var control = titan.GetComponent<PlayerController>()!;
        // Asks for the heavy attack on every frame for a third of a second, so the beam is still
        // on when it is sampled.
        for (int i = 0; i < 20; i++)
        {
            control.Attack(SkillSlot.Heavy);
            harness.Frame();
        }
        harness.SaveScreenshot("run_crimson_beam");
        var laser = titan.GetComponent<PlayerUpgrader>()!.lazerBeam!;
        Assert.True(laser.isActive);
        // Samples on the beam's own axis, whatever its angle, at half its length but no more than
        // 2 units out: a length of 3 gives 1.5, a length of 10 gives 2.
        var along = laser.transform.position2D + laser.transform.right * MathF.Min(2f, laser.length * 0.5f);
        var pixel = harness.PixelAtWorld(new Vector2(along.X, along.Y));
        // Red must lead both other channels by more than 60, so a white or yellow beam fails
        // although its red is high.
        Assert.True(pixel.R > pixel.G + 60 && pixel.R > pixel.B + 60, pixel.ToString());
    }
}
