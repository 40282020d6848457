/*
 * Checks screen effects by reading pixels before and after a change: the red edges at low health,
 * and the flash on a fighter after a purchase. Each test samples one point that must change and
 * one that must hold still, which tells a local effect from a change of the whole picture. The
 * first reading has to be taken once the scene has settled and before the trigger.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

[Collection(WindowCollection.Name)]
public class ShopScreenTests
{
    [WindowFact]
    public void The_arena_edges_redden_at_low_hit_points_and_the_middle_stays_clear()
    {
        using var harness = new WindowHarness();
        GameContent.Register(harness.runtime);
        GameServices.Ensure(harness.runtime);
        harness.runtime.LoadScene(SceneNames.Arena);
        for (int i = 0; i < 30; i++)
        {
            harness.Frame();
        }
        var edge = new Vector2(20, 600);
        var middle = new Vector2(640, 360);
        var edgeBefore = harness.PixelAtCanvas(edge);
        var middleBefore = harness.PixelAtCanvas(middle);

        var unit = FighterGameMaster.instance!.playerFighter!.GetComponent<UnitBase>()!;
        // Sets 8% of the maximum directly, without a hit; with 100 hit points that leaves 8. A
        // single frame must be enough for the edges to respond.
        unit.hp = unit.maxHp * 0.08f;
        harness.Frame();
        harness.SaveScreenshot("arena_low_health");

        var edgeAfter = harness.PixelAtCanvas(edge);
        // Redness is red minus the mean of green and blue, and must grow by more than 60. Going
        // from (100, 100, 100) to (150, 80, 80) raises it from 0 to 70 and passes; a plain
        // brightening leaves it unchanged.
        Assert.True(edgeAfter.R - (edgeAfter.G + edgeAfter.B) / 2 > edgeBefore.R - (edgeBefore.G + edgeBefore.B) / 2 + 60, $"{edgeBefore} -> {edgeAfter}");
        var middleAfter = harness.PixelAtCanvas(middle);
        // The middle may drift by up to 7 in red, which leaves room for small changes in the
        // scene.
        Assert.True(Math.Abs(middleAfter.R - middleBefore.R) < 8, $"{middleBefore} -> {middleAfter}");
    }

    [WindowFact]
    public void A_purchase_flashes_the_fighter_in_its_own_outline()
    {
        using var harness = new WindowHarness();
        GameContent.Register(harness.runtime);
        GameServices.Ensure(harness.runtime);
        harness.runtime.LoadScene(SceneNames.Entrance);
        harness.Frame();
        harness.runtime.FindObject("Upgrades Button")!.GetComponent<Button>()!.Click();
        for (int i = 0; i < 10; i++)
        {
            harness.Frame();
        }
        // Single throws unless exactly one servant is present after the ten frames.
        var servant = harness.runtime.FindComponents<SubShopServant>().Single();
        var feet = servant.upgrader!.transform.position;
        // Gorgo's chest, and the sky above and behind his head.
        var chest = new Vector2(feet.X, feet.Y + 2.2f);
        var sky = new Vector2(feet.X - 1.6f, feet.Y + 5f);
        // Only the flash: no sparkles flying through the sky.
        servant.upgradeEffect = null;
        var chestBefore = harness.PixelAtWorld(chest);
        var skyBefore = harness.PixelAtWorld(sky);

        var detail = servant.display!;
        // BuyItem takes no argument, so the item has to be set up on the display first.
        detail.Setup(servant.items.Single(i => i.upgradeName == "ape_arms_banded"));
        detail.BuyItem();
        // The flash must still be visible 22 frames after the purchase.
        for (int i = 0; i < 22; i++)
        {
            harness.Frame();
        }
        harness.SaveScreenshot("upgrade_purchase_flash");

        var chestLit = harness.PixelAtWorld(chest);
        Assert.True(chestLit.R + chestLit.G + chestLit.B > chestBefore.R + chestBefore.G + chestBefore.B + 200, $"{chestBefore} -> {chestLit}");
        // Compared exactly, so anything else drawn or moving at this sky point would fail the
        // test.
        Assert.Equal(skyBefore, harness.PixelAtWorld(sky));
    }
}
