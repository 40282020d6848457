/*
 * Opens the upgrade screen in a runtime loaded with the game's registered content, and checks
 * buying, equipping, navigation and saving by what the screen, the save and the sound then show.
 * Each test builds a Shop, whose constructor walks from the title to the open screen, and then
 * acts through a card, the detail view, keys, pad commands or the pointer. Time moves only when
 * the runtime is stepped, so a flash or a scene change needs Step or Steps before its result is
 * checked. One store handed to several Shops plays the part of a save that outlives restarts.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>Gorgo's upgrade screen opened from the title, over the game's real catalogue and save data.</summary>
public class UpgradeScreenTests
{
    private const float Frame = 1f / 60;

    /// <summary>
    /// Holds one runtime with the upgrade screen open, plus shortcuts to its save and messages. The
    /// servant is looked up once, in the constructor, so after a test switches fighter or reloads
    /// the scene it must find the new servant through the runtime.
    /// </summary>
    private sealed class Shop
    {
        public Shop(MemoryKeyValueStore? store = null)
        {
            // The fixed seed and the in-memory store keep runs repeatable. A store passed in keeps
            // what an earlier Shop saved.
            runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = store ?? new MemoryKeyValueStore() });
            GameContent.Register(runtime);
            GameServices.Ensure(runtime);
            runtime.LoadScene(SceneNames.Entrance);
            // The scene needs a frame before its button can be found and clicked; the steps after
            // the click give the screen time to open.
            runtime.Step(Frame);
            runtime.FindObject("Upgrades Button")!.GetComponent<Button>()!.Click();
            Steps(0.1f);
            servant = runtime.FindComponents<SubShopServant>()[0];
        }

        public Runtime runtime { get; }

        public SubShopServant servant { get; }

        public DataSaveSentinel save => ServiceInstance.Of<DataSaveSentinel>(runtime)!;

        /// <summary>
        /// Writes the saved balance itself, without a purchase, so a test can set any starting sum.
        /// </summary>
        public int credits
        {
            get => save.currencyD["credits"].data;
            set => save.currencyD["credits"].data = value;
        }

        /// <summary>
        /// Single makes a missing or doubled upgrade name fail here, not later in the test.
        /// </summary>
        public ShopItem Item(string name) => servant.items.Single(i => i.upgradeName == name);

        /// <summary>The item's card, its region's tab shown.</summary>
        public ShopItemViewShort Card(string name)
        {
            var card = Item(name).GetComponent<ShopItemViewShort>()!;
            var tabs = runtime.FindComponents<TabSwitcher>().Single();
            // The card's parent object is its region's panel, so the panel's position in the list
            // is also the number of the tab to show.
            tabs.SwitchTab(tabs.panels.IndexOf(card.sceneObject.parent!));
            runtime.Step(Frame);
            return card;
        }

        /// <summary>
        /// The saved level is -1 while an item is not owned and 0 once it is bought.
        /// </summary>
        public int Level(string name) => save.upgradesD[name].data;

        public string Worn(string slot) => save.equippedD[slot].data;

        /// <summary>
        /// Compares the whole text, so a message with one extra word does not count as found.
        /// </summary>
        public bool Floating(string text) => runtime.FindComponents<MessageRemover>().Any(m => m.text!.text == text);

        public bool Playing(string clip) => runtime.Audio.IsPlaying(runtime.Assets.GetClip(clip)!);

        /// <summary>
        /// Runs whole frames until the time is covered, so a part frame is rounded up: 0.02 seconds
        /// takes two frames of 1/60.
        /// </summary>
        public void Steps(float seconds)
        {
            for (float t = 0; t < seconds; t += Frame)
            {
                runtime.Step(Frame);
            }
        }
    }

    /// <summary>
    /// Columns are item, balance, highest ladder stage won (-1 for none), whether the purchase
    /// succeeds, then the level and credits left, and the message. The first two rows sit on either
    /// side of the 800 price: 800 leaves 0, while 799 is refused and stays 799. The brow's 600 also
    /// leaves 0, which pins its price.
    /// </summary>
    [Theory]
    // Banded Fists: 800 credits, on sale from the start.
    [InlineData("ape_arms_banded", 800, -1, true, 0, 0, "+ Banded Fists")]
    [InlineData("ape_arms_banded", 799, -1, false, -1, 799, ShopController.NotEnoughCredits)]
    // The bare fists are owned and have no further level: nothing is taken, however rich the player.
    [InlineData("ape_arms_basic", 5000, -1, false, 0, 5000, ShopController.AtLimitMessage)]
    // Scarred Brow waits for ladder stage 2 (index 1); winning it puts the brow on sale.
    [InlineData("ape_head_scarred", 5000, -1, false, -1, 5000, "Win stage 2 first")]
    [InlineData("ape_head_scarred", 600, 1, true, 0, 0, "+ Scarred Brow")]
    public void Buying_from_the_detail_view_spends_only_what_it_may(string itemName, int balance, int ladderHigh, bool bought, int levelAfter, int creditsAfter, string message)
    {
        var shop = new Shop();
        shop.credits = balance;
        shop.save.highsD["campaign1"].data = ladderHigh;
        // Credits and ladder were changed in the save after the screen had opened, so it has to
        // load them again before the item is set up.
        shop.servant.LoadData();
        var detail = shop.servant.display!;
        detail.Setup(shop.Item(itemName));

        detail.BuyItem();

        Assert.Equal(levelAfter, shop.Level(itemName));
        Assert.Equal(creditsAfter, shop.credits);
        Assert.True(shop.Floating(message), $"no floating \"{message}\"");
        // Exactly one of the two sounds may play, so a refused purchase must be heard as a failure
        // and not merely stay silent.
        Assert.Equal(bought, shop.Playing(UpgradeScreen.SuccessSound));
        Assert.Equal(!bought, shop.Playing(UpgradeScreen.FailureSound));
        // Buying from the details also puts the item on.
        Assert.Equal(bought || itemName == "ape_arms_basic", shop.Worn(shop.Item(itemName).itemType) == itemName);
    }

    /// <summary>
    /// No balance is set, so the purchase depends on a fresh save holding at least the 700 the card
    /// asks. Buying on a card only makes the item owned; wearing it takes a separate equip, unlike
    /// in the detail view.
    /// </summary>
    [Fact]
    public void A_card_shows_price_and_state_and_turns_to_equip_once_bought()
    {
        var shop = new Shop();
        var card = shop.Card("ape_legs_plated");
        Assert.Equal("700", card.priceText!.text);
        Assert.Equal(ItemState.ForSale, card.stateText!.text);
        Assert.True(card.buyButton!.interactable);
        Assert.False(card.equipButton!.sceneObject.activeSelf);

        card.BuyItem();
        Assert.Equal(ShopController.AtLimitMessage, card.priceText.text);
        Assert.Equal(ItemState.Owned, card.stateText.text);
        Assert.False(card.creditIcon!.activeSelf);
        Assert.True(card.equipButton.sceneObject.activeSelf);

        // Equips wait while the purchase's flash rises.
        card.EquipItem();
        // The equip asked for during the flash is dropped, not queued: the card still says owned,
        // and it takes a second call after half a second to put the legs on.
        Assert.Equal(ItemState.Owned, card.stateText.text);
        shop.Steps(0.5f);
        card.EquipItem();
        Assert.Equal(ItemState.Equipped, card.stateText.text);
        // The card of the item it replaced redraws too.
        Assert.Equal(ItemState.Owned, shop.Card("ape_legs_basic").stateText!.text);
        var locked = shop.Card("ape_legs_furred");
        // The item is locked by the ladder, so the card names the stage to win and its buy button
        // is dead.
        Assert.Equal("Win stage 8 first", locked.stateText!.text);
        Assert.False(locked.buyButton!.interactable);
    }

    /// <summary>
    /// One frame after the purchase the masks already show the new arms while the preview keeps the
    /// old ones. The swap happens under the flash, and a second later the flash colour is fully
    /// transparent and the masks are off again.
    /// </summary>
    [Fact]
    public void Equipping_flashes_and_redresses_the_preview_at_the_flash_peak()
    {
        var shop = new Shop();
        shop.credits = 800;
        var detail = shop.servant.display!;
        detail.Setup(shop.Item("ape_arms_banded"));
        detail.BuyItem();

        // These masks lie over the arms of the preview figure and must carry the sprites of the
        // item just bought, not those of the item it replaces.
        var masks = shop.servant.maskU!.armsSpriteMasks;
        shop.runtime.Step(Frame);
        Assert.All(masks, m => Assert.True(m.enabled));
        Assert.All(masks, m => Assert.StartsWith("ape_arms_banded_", m.sprite!.name));
        Assert.Equal("ape_arms_basic", PreviewArms(shop));

        shop.Steps(1);
        Assert.Equal("ape_arms_banded", PreviewArms(shop));
        Assert.Equal(0, shop.servant.flasher!.color.a);
        Assert.All(masks, m => Assert.False(m.enabled));
    }

    private static string PreviewArms(Shop shop) => shop.servant.upgrader!.armsName;

    /// <summary>
    /// Three Shops share one store. The first measures the energy of a fighter in basic gear, the
    /// second buys, and the third must find it all again: 1000 - 800 leaves 200 credits, with the
    /// fists owned and worn.
    /// </summary>
    [Fact]
    public void Purchases_and_equips_survive_a_restart_and_dress_the_next_duel()
    {
        var store = new MemoryKeyValueStore();
        var shop = new Shop(store);
        // Has to be measured before the purchase, since it is the base that the upgraded fighter's
        // energy is compared with.
        float basicEnergy = EnergyOfNextDuel(shop.runtime);
        shop.runtime.LoadScene(SceneNames.Entrance);
        shop.runtime.Step(Frame);
        var again = new Shop(store);
        again.credits = 1000;
        var detail = again.servant.display!;
        detail.Setup(again.Item("ape_arms_banded"));
        detail.BuyItem();

        var restarted = new Shop(store);
        Assert.Equal(200, restarted.credits);
        Assert.Equal(0, restarted.Level("ape_arms_banded"));
        Assert.Equal("ape_arms_banded", restarted.Worn("ape_arms"));
        Assert.Equal(ItemState.Equipped, restarted.Card("ape_arms_banded").stateText!.text);

        restarted.runtime.LoadScene(SceneNames.Arena);
        restarted.Steps(0.2f);
        // The instance is static, so it is read only after this runtime has loaded its arena;
        // before that it could belong to another one.
        var fighter = FighterGameMaster.instance!.playerFighter!;
        var upgrader = fighter.GetComponent<HeroUpgrader>()!;
        Assert.All(upgrader.armsSprites, r => Assert.StartsWith("ape_arms_banded_", r.sprite!.name));
        // The fists must reach the duel as numbers too, not only as sprites: 20 more maximum
        // energy than in basic gear, and 55 damage on each of the jab's attacks.
        Assert.Equal(basicEnergy + 20, fighter.GetComponents<UnitEnergy>().Single(e => e.energyName == "energy").maxAmount);
        var jab = upgrader.upgradeableSkills.Single(s => s.skillName == SkillNames.Of(SkillSlot.Jab));
        Assert.All(jab.GetMeleeAttacks(), a => Assert.Equal(55, a.damage.damage));
    }

    /// <summary>
    /// Loads the arena and runs 12 frames, 0.2 seconds, so that the fighter exists and wears its
    /// gear before its energy is read. The runtime is left in the arena; the caller has to load the
    /// title again.
    /// </summary>
    private static float EnergyOfNextDuel(Runtime runtime)
    {
        runtime.LoadScene(SceneNames.Arena);
        for (int i = 0; i < 12; i++)
        {
            runtime.Step(Frame);
        }
        var fighter = FighterGameMaster.instance!.playerFighter!;
        return fighter.GetComponents<UnitEnergy>().Single(e => e.energyName == "energy").maxAmount;
    }

    [Fact]
    public void Back_and_escape_close_the_screen_and_leave_the_title_in_charge()
    {
        var shop = new Shop();
        var detail = shop.servant.display!;
        detail.Setup(shop.Item("ape_head_basic"));
        // The key is down for one frame and up for the next, so that the second Escape below
        // counts as a new press and not as the same one held.
        shop.runtime.Input.SetKey(Key.Escape, true);
        shop.runtime.Step(Frame);
        shop.runtime.Input.SetKey(Key.Escape, false);
        shop.runtime.Step(Frame);
        // The first Escape only closes the details.
        Assert.False(detail.sceneObject.activeSelf);
        // The screen itself must survive the first Escape; only the second one removes it.
        Assert.Single(shop.runtime.FindComponents<SubShopServant>());

        shop.runtime.Input.SetKey(Key.Escape, true);
        shop.runtime.Step(Frame);
        shop.runtime.Input.SetKey(Key.Escape, false);
        shop.runtime.Step(Frame);
        Assert.Empty(shop.runtime.FindComponents<SubShopServant>());
        Assert.Equal(SceneNames.Entrance, shop.runtime.ActiveSceneName);
        // Focus has to return to a title button, or keys and pad would have nothing to act on once
        // the screen is gone.
        Assert.Equal("Duel Button", shop.runtime.UI.navigator.focused?.sceneObject.name);
    }

    [Fact]
    public void The_pads_commands_walk_the_tabs_and_cards_and_go_back()
    {
        var shop = new Shop();
        var navigator = shop.runtime.UI.navigator;
        Assert.Equal("Tab HEAD", navigator.focused?.sceneObject.name);

        // Steps after each command so that its effect is in place before the next one is sent.
        void Send(NavigationCommand command)
        {
            navigator.Send(command);
            shop.runtime.Step(Frame);
        }

        // Two moves right from HEAD reach the ARMS tab; moving only shifts the focus, and Submit
        // is what opens the region.
        Send(NavigationCommand.Right);
        Send(NavigationCommand.Right);
        Send(NavigationCommand.Submit);
        Assert.True(shop.runtime.FindObject("Region ARMS")!.activeSelf);
        Send(NavigationCommand.Down);
        // The focus lands on a control inside a card, so the parent's name is checked. Either arms
        // card will do, as the order of the cards is not what is tested.
        Assert.Contains(navigator.focused!.sceneObject.parent!.name, new[] { "Card ape_arms_banded", "Card ape_arms_basic" });
        // No details are open here, so a single Cancel closes the whole screen.
        Send(NavigationCommand.Cancel);
        Assert.Empty(shop.runtime.FindComponents<SubShopServant>());
    }

    [Fact]
    public void After_upgrade_now_the_title_opens_on_the_screen_of_the_fighter_last_played()
    {
        var shop = new Shop();
        var battle = ServiceInstance.Of<BattleSentinel>(shop.runtime)!;
        // Sets by hand what a duel played as Rex would leave behind, with the request to go to the
        // upgrades, before the title loads.
        battle.playerPrefab = FighterRegistry.Find("Rex")!.template;
        battle.character1Chosen = false;
        battle.goToUpgradeMenu = true;
        shop.runtime.LoadScene(SceneNames.Entrance);
        shop.Steps(0.1f);

        var screen = shop.runtime.FindComponents<SubShopServant>().Single();
        Assert.All(screen.items, i => Assert.StartsWith("rex_", i.upgradeName));
        // The request must be used up on opening, or each later visit to the title would land on
        // the upgrades again.
        Assert.False(battle.goToUpgradeMenu);
    }

    [Fact]
    public void Every_stat_row_shows_the_amount_the_fighter_gets()
    {
        // A fighter counts each item it wears at level 1; the rows show the amount at the item's saved level.
        var shop = new Shop();
        foreach (var item in shop.servant.items)
        {
            // Level 0 is the first owned level. Setup must follow the write, because the rows take
            // their level from the save.
            shop.save.upgradesD[item.upgradeName].data = 0;
            item.Setup();
            for (int i = 0; i < item.stats.Count; i++)
            {
                var shown = item.stats[i];
                float used = item.itemData!.stats[i].AmountAt(1);
                // The two sums are compared exactly, with no tolerance, so catalogue numbers that
                // differ only by rounding fail as well.
                Assert.True(shown.baseStat + shown.statPerLevel * shown.level == used,
                    $"{item.upgradeName} {shown.name}: shown {shown.baseStat} + {shown.statPerLevel} per level, used {used}");
            }
        }
    }

    [Fact]
    public void The_mouse_switches_fighters_and_then_works_the_new_screen()
    {
        var shop = new Shop();
        void ClickOn(string objectName)
        {
            // Finds the object by name at each click, so the second click hits the tab of the
            // newly opened screen and not a remembered one of the old screen.
            var centre = shop.runtime.FindObject(objectName)!.GetComponent<RectTransform>()!.canvasRect.center;
            shop.runtime.Input.SetPointer(centre, true);
            shop.runtime.Step(Frame);
            shop.runtime.Input.SetPointer(centre, false);
            shop.runtime.Step(Frame);
        }

        ClickOn("REX");
        ClickOn("Tab BODY");
        Assert.True(shop.runtime.FindObject("Region BODY")!.activeSelf);
        // Single also proves that Gorgo's screen was removed and does not lie beneath the new one.
        Assert.All(shop.runtime.FindComponents<SubShopServant>().Single().items, i => Assert.StartsWith("rex_", i.upgradeName));
    }

    [Fact]
    public void The_other_fighters_screen_opens_from_the_header_with_its_own_items()
    {
        var shop = new Shop();
        shop.runtime.FindObject("REX")!.GetComponent<Button>()!.Click();
        shop.Steps(0.1f);
        var rex = shop.runtime.FindComponents<SubShopServant>().Single();
        Assert.All(rex.items, i => Assert.StartsWith("rex_", i.upgradeName));
        // Closing the first screen must not take the message service away from the one that
        // replaces it.
        Assert.NotNull(FloatingMessageSentinel.Instance);
        Assert.DoesNotContain(shop.runtime.Log.Lines, l => l.level >= LogLevel.Warning);
    }
}
