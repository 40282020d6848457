using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

[Collection(WindowCollection.Name)]
public class UpgradesScreenTests
{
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
        var shop = ShopMaster.instance!;
        var titan = shop.playerUpgrader!;
        var chest = new Vector2(titan.transform.position.X, titan.transform.position.Y + 2.2f);
        var before = harness.PixelAtWorld(chest);

        var save = DataSaveSentinel.instance!;
        save.AddCurrency("credits", 5000);
        foreach (var name in new[] { "titan_abyss", "titan_stripes" })
        {
            var item = shop.items.Single(i => i.upgradeName == name);
            shop.display!.Setup(item);
            shop.display.BuyItem();
        }
        for (int i = 0; i < 80; i++)
        {
            harness.Frame();
        }
        harness.SaveScreenshot("upgrades_abyss_stripes_detail");
        Assert.Equal("titan_abyss", save.equippedD["atlas"].data);
        Assert.Equal("titan_stripes", save.equippedD["pattern"].data);
        var after = harness.PixelAtWorld(chest);
        Assert.True(after.B > after.R, $"{before} -> {after}");
    }
}
