/*
 * Runs a small shop against a save and a catalogue, and checks buying, equipping, redrawing and
 * leaving. Purchases go in through the card, the detail view or ShopMaster itself; results are
 * read from the save's tables, the items' own state and the label texts. The constructor steps one
 * frame so that the scene is set up before a test begins. Items hold values loaded from the save,
 * so a direct change to the save shows only after they are set up again.
 */
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>A small shop scene: two items, a detail view with three rows, a card, and the scene's shop controller.</summary>
public class ShopMasterTests
{
    private const float Frame = 1f / 60;

    private readonly Runtime runtime = new(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
    private readonly DataSaveSentinel save;
    private readonly ShopMaster shop;
    private readonly ShopItem boots;
    private readonly ShopItem cape;
    private readonly ShopItemView detail;
    private readonly ShopItemViewShort bootsCard;
    private readonly SpriteRenderer flasher;

    public ShopMasterTests()
    {
        var services = runtime.CreateObject("Services");
        // Two listed prices, then a formula: a level beyond the list costs 500 + 200 x the level
        // bought, so 900 for level 2 and 1100 for level 3.
        var bootsData = new UpgradeData
        {
            upgradeName = "boots", type = "legs", itemName = "Boots", upgradeMaxLevel = 3,
            upgradePrices = [100, 250], upgradeBasePrice = 500, upgradeIncrement = 200,
            stats =
            [
                new() { name = "Speed", baseAmount = 10, upgradeAmount = 5, statUnit = "%", maxLevel = 3 },
                new() { name = "Hidden", baseAmount = 1, showStat = false, level = 1, maxLevel = 1 },
                new() { name = "Armour", baseAmount = 2, level = 2, maxLevel = 5 },
            ],
        };
        var capeData = new UpgradeData { upgradeName = "cape", type = "body", itemName = "Cape", upgradePrices = [300] };
        services.AddComponent<DataStorageSentinel>(c => c.upgrades = [bootsData, capeData]);
        save = services.AddComponent<DataSaveSentinel>(s =>
        {
            s.currencies = [new("credits", 2000)];
            // Level -1 means locked, and the first purchase of the boots brings them to 0.
            s.upgrades = [new("boots", -1, 3), new("cape", 0, 0)];
            s.equippedItems = [new("legs", ""), new("body", "cape")];
        });

        var scene = runtime.CreateObject("Shop");
        scene.AddComponent<Canvas>();
        boots = runtime.CreateObject("BootsItem", scene).AddComponent<ShopItem>(i => i.itemData = bootsData);
        cape = runtime.CreateObject("CapeItem", scene).AddComponent<ShopItem>(i => i.itemData = capeData);
        detail = runtime.CreateObject("Detail", scene).AddComponent<ShopItemView>(v => v.stats = Rows(v.sceneObject, 3));
        detail.sceneObject.SetActive(false);
        var card = runtime.CreateObject("BootsCard", scene);
        bootsCard = card.AddComponent<ShopItemViewShort>(v =>
        {
            v.item = boots;
            v.stats = Rows(card, 3);
            v.levelText = runtime.CreateObject("Level", card).AddComponent<Label>();
            v.priceText = runtime.CreateObject("Price", card).AddComponent<Label>();
            v.creditIcon = runtime.CreateObject("Coin", card);
            v.buyButton = runtime.CreateObject("Buy", card).AddComponent<Button>();
        });
        flasher = runtime.CreateObject("Flash").AddComponent<SpriteRenderer>();
        shop = scene.AddComponent<ShopMaster>(m =>
        {
            m.items = [boots, cape];
            m.display = detail;
            m.flasher = flasher;
        });
        runtime.RegisterScene(SceneNames.Entrance, r => r.CreateObject("Menu"));
        runtime.Step(Frame);
    }

    private List<ShopItemStatus> Rows(SceneObject parent, int count) =>
        Enumerable.Range(0, count).Select(i =>
        {
            var row = runtime.CreateObject("Row" + i, parent);
            return row.AddComponent<ShopItemStatus>(s => s.statAmount = runtime.CreateObject("Amount", row).AddComponent<Label>());
        }).ToList();

    private int credits => save.currencyD["credits"].data;

    /// <summary>
    /// Locked boots cost the first listed price and show amounts without gains. The stats without a
    /// unit leave a trailing space after the number.
    /// </summary>
    [Fact]
    public void A_locked_item_sells_at_its_unlock_price_and_shows_base_values()
    {
        Assert.True(boots.itemLocked);
        Assert.Equal(100, boots.itemPrice);
        Assert.Equal("100", bootsCard.priceText!.text);
        Assert.Equal("Lv: -1/3", bootsCard.levelText!.text);
        Assert.Equal(["10 %", "1 ", "2 "], bootsCard.stats.Select(r => r.statAmount!.text));
        Assert.True(bootsCard.creditIcon!.activeSelf);
    }

    [Fact]
    public void Buying_up_to_the_limit_then_refuses_without_taking_credits()
    {
        // Credits are set to exactly the price, so a purchase that leaves 0 proves the amount
        // charged.
        foreach (var (price, level) in new[] { (100, 0), (250, 1), (900, 2), (1100, 3) })
        {
            save.currencyD["credits"].data = price;
            bootsCard.BuyItem();
            Assert.Equal((level, 0), (save.upgradesD["boots"].data, credits));
        }
        Assert.True(boots.isMaxLevel);
        // At the limit the price is never recomputed: it keeps the last one paid.
        Assert.Equal(1100, boots.itemPrice);
        Assert.Equal("Max Level", bootsCard.priceText!.text);
        Assert.False(bootsCard.buyButton!.interactable);
        Assert.False(bootsCard.creditIcon!.activeSelf);
        Assert.Equal("25 %", bootsCard.stats[0].statAmount!.text);

        // Plenty of credits rule out a shortage: the level limit alone refuses the sale, and
        // through the detail view as well. The legs slot is still empty because buying does not
        // equip.
        save.currencyD["credits"].data = 5000;
        detail.Setup(boots);
        detail.BuyItem();
        Assert.Equal((3, 5000), (save.upgradesD["boots"].data, credits));
        Assert.Equal("", save.equippedD["legs"].data);
    }

    /// <summary>
    /// The credits are one short of 100. The cape's saved level is changed without telling the
    /// item, so its itemLevel staying 0 shows that the refusal did not reload it.
    /// </summary>
    [Fact]
    public void A_refused_purchase_changes_nothing_and_reloads_nothing()
    {
        save.currencyD["credits"].data = 99;
        save.upgradesD["cape"].data = 7;
        Assert.False(shop.BuyItem("boots", 100));
        Assert.Equal((-1, 99), (save.upgradesD["boots"].data, credits));
        Assert.Equal(0, cape.itemLevel);
    }

    /// <summary>
    /// Rows follow the stat's position, so Armour stays in the third row and the hidden stat leaves
    /// a gap.
    /// </summary>
    [Fact]
    public void The_detail_view_keeps_a_hidden_stats_row_empty_and_a_hidden_view_hidden()
    {
        detail.Setup(boots);
        Assert.Equal([true, false, true], detail.stats.Select(r => r.sceneObject.activeSelf));
        Assert.Equal("2 ", detail.stats[2].statAmount!.text);

        detail.sceneObject.SetActive(false);
        // Lifts the boots from -1 to 0, so the gain appears in the row. The item's Setup has to
        // come before Refresh, since the view shows the values the item has loaded.
        save.AddUpgrade("boots", 1);
        boots.Setup();
        detail.Refresh();
        Assert.False(detail.sceneObject.activeSelf);
        Assert.Equal("10 % (+5)", detail.stats[0].statAmount!.text);
    }

    [Fact]
    public void Choosing_the_worn_item_opens_its_details_and_still_flashes()
    {
        // The cape is already in the body slot, so this choice puts nothing new on but must still
        // give feedback.
        shop.EquipItem(cape);
        Assert.True(detail.sceneObject.activeSelf);
        Assert.Same(cape, detail.displayedItem);
        runtime.Step(Frame);
        Assert.True(flasher.color.a > 0);

        shop.EquipItem(boots);
        Assert.Equal("boots", save.equippedD["legs"].data);
        Assert.True(boots.isEquipped);
    }

    [Fact]
    public void Escape_leaves_for_the_menu()
    {
        runtime.Input.SetKey(Key.Escape, true);
        // The key is down for the first frame; the second leaves room for the scene change before
        // the check.
        runtime.Step(Frame);
        runtime.Step(Frame);
        Assert.Equal(SceneNames.Entrance, runtime.ActiveSceneName);
        // A static field outlives the scene unless it is cleared, and would then still point at
        // the controller of the scene that was left.
        Assert.Null(ShopMaster.instance);
    }
}
