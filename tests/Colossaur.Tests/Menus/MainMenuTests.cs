/*
 * Drives the entrance menu through whole player journeys and checks what it shows against what the
 * save holds. Each test works on one headless game: Menu loads the entrance and returns its
 * master, then screens are moved through by direct calls, by Click on a named button or by Escape.
 * Fights are not played but ended with GameOver(true), after which the save's highs are read.
 * Scene changes and fades take game time, so steps must run between an action and the check on its
 * result.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class MainMenuTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts with its
    /// own runtime and an empty in-memory store.
    /// </summary>
    private readonly GameRig game = new();

    private Runtime runtime => game.runtime;

    private MainMenuMaster Menu()
    {
        runtime.LoadScene(SceneNames.Entrance);
        game.Steps(0.2f);
        return runtime.FindObject("MainMenu")!.GetComponent<MainMenuMaster>()!;
    }

    /// <summary>
    /// Looked up anew on each use. It is valid only once a rig exists, since the rig's constructor
    /// ensures the services.
    /// </summary>
    private static DataSaveSentinel save => DataSaveSentinel.instance!;

    /// <summary>
    /// Writes a ladder as one character a stage, in list order: "WN--------" is the first stage
    /// won, the second open and the other eight locked.
    /// </summary>
    private static string Markers(List<StageStatus> statuses) =>
        string.Concat(statuses.Select(s => s.state switch { StageStatusState.Completed => 'W', StageStatusState.Unlocked => 'N', _ => '-' }));

    /// <summary>
    /// An active lock object counts as closed (L), a hidden one as lifted (o).
    /// </summary>
    private static string Locks(List<SceneObject> locks) => string.Concat(locks.Select(l => l.activeSelf ? 'L' : 'o'));

    /// <summary>
    /// Calls the button directly, without pointer or focus, then runs a few frames so that the
    /// screen it opens is in place for the next lookup. A name that is not found throws here.
    /// </summary>
    private void Click(string name)
    {
        runtime.FindObject(name)!.GetComponent<Button>()!.Click();
        game.Steps(0.05f);
    }

    /// <summary>
    /// A high is the index of the last stage won, counted from 0. So 2 gives three W, an N at index
    /// 3 and one lifted lock, while 7 gives eight W and an N at index 8. With 9 the ladder is
    /// finished and no N is left.
    /// </summary>
    [Theory]
    // Highs of the two ladders (last stage won, -1 for none) → markers and locks of each.
    [InlineData(-1, -1, "N---------", "LLLL", "N---------", "LLLL")]
    [InlineData(2, -1, "WWWN------", "oLLL", "N---------", "LLLL")]
    [InlineData(-1, 2, "N---------", "LLLL", "WWWN------", "oLLL")]
    [InlineData(9, 7, "WWWWWWWWWW", "oooo", "WWWWWWWWN-", "oooo")]
    public void TheLaddersShowWhatTheSaveHasWon(int high1, int high2, string stages1, string locks1, string stages2, string locks2)
    {
        GameServices.Ensure(runtime);
        // The highs are written before the entrance loads, so the menu meets them on opening, as
        // it would a save from an earlier session.
        save.SetHigh("campaign1", high1);
        save.SetHigh("campaign2", high2);
        var menu = Menu();
        Assert.Equal(stages1, Markers(menu.campaign1Statuses));
        Assert.Equal(locks1, Locks(menu.part1Locks));
        Assert.Equal(stages2, Markers(menu.campaign2Statuses));
        Assert.Equal(locks2, Locks(menu.part2Locks));
        // Won stages stay pressable; only locked ones refuse.
        Assert.All(menu.campaign1Statuses, s => Assert.Equal(s.state != StageStatusState.Locked, s.button!.interactable));
    }

    /// <summary>
    /// Covers the two ways into the arena in one session. The duel comes second, so its win has a
    /// recorded high beside it that must stay at 0.
    /// </summary>
    [Fact]
    public void ACampaignWinAsRexRaisesRexsHighOnly_AndAQuickDuelRecordsNothing()
    {
        var menu = Menu();
        menu.PlayCampaign();
        menu.ChooseCharacter2();
        menu.ChooseNext();
        Click("Stage 1");
        game.Steps(2.5f);
        Assert.Equal(SceneNames.Arena, runtime.ActiveSceneName);
        Assert.Equal(RexFighter.definition.template, BattleSentinel.instance!.playerPrefab);
        FighterGameMaster.instance!.GameOver(true);
        game.Steps(4);
        // "Stage 1" is index 0, so the first win raises the high from -1 to 0. The other fighter's
        // ladder stays at -1.
        Assert.Equal(0, save.highsD["campaign2"].data);
        Assert.Equal(-1, save.highsD["campaign1"].data);

        FighterGameMaster.instance!.MainMenu();
        game.Steps(2.5f);
        menu = runtime.FindObject("MainMenu")!.GetComponent<MainMenuMaster>()!;
        Assert.Equal("WN--------", Markers(menu.campaign2Statuses));
        menu.PlayDuel();
        menu.ChooseCharacter2();
        menu.ChooseNext();
        Assert.True(menu.isChoosingOpponent);
        // A mirror match: Rex against Rex.
        menu.ChooseCharacter2();
        game.Steps(2.5f);
        Assert.Same(BattleSentinel.instance!.playerPrefab, BattleSentinel.instance.enemyPrefab);
        Assert.False(BattleSentinel.instance.campaignMode);
        FighterGameMaster.instance!.GameOver(true);
        game.Steps(4);
        Assert.Equal(0, save.highsD["campaign2"].data);
        Assert.Equal(-1, save.highsD["campaign1"].data);
    }

    /// <summary>
    /// The flag and the player template have to name the same fighter, because the flag picks the
    /// ladder and the template the upgrade screen.
    /// </summary>
    [Theory]
    [InlineData(true, "Gorgo")]
    [InlineData(false, "Rex")]
    public void UpgradeNowOpensThatFightersScreenInTheCampaignFlow(bool first, string fighter)
    {
        var battle = BattleSentinel.instance!;
        battle.character1Chosen = first;
        battle.playerPrefab = FighterRegistry.Find(fighter)!.template;
        game.WinStage(1);
        Click("QuickUpgrade");
        game.Steps(2.5f);
        Assert.Equal(SceneNames.Entrance, runtime.ActiveSceneName);
        // The request must be down again once the menu has opened, or the next visit to the menu
        // could land on the upgrades too.
        Assert.False(battle.goToUpgradeMenu);
        Assert.NotNull(runtime.FindObject("UpgradeScreen " + fighter));
        var menu = runtime.FindObject("MainMenu")!.GetComponent<MainMenuMaster>()!;
        Assert.True(menu.isCampaignSelected);
        // NEXT goes on to that fighter's ladder.
        menu.ChooseNext();
        Assert.True(menu.campaignScreen!.activeSelf);
        Assert.Equal(first, menu.campaignCharacter1!.activeSelf);
    }

    /// <summary>
    /// Walks back along the path it came: ladder, upgrades, fighter selection, title. One press may
    /// close one screen only.
    /// </summary>
    [Fact]
    public void EscapeGoesBackAScreenAtATime()
    {
        var menu = Menu();
        menu.PlayCampaign();
        menu.ChooseCharacter2();
        menu.ChooseNext();
        game.Steps(0.05f);
        game.Press(Key.Escape);
        Assert.NotNull(runtime.FindObject("UpgradeScreen Rex"));
        game.Press(Key.Escape);
        Assert.Null(runtime.FindObject("UpgradeScreen Rex"));
        Assert.True(menu.characterSelectScreen!.activeSelf);
        // The choice is remembered: the selection now starts on Rex, and so does the next menu.
        Assert.Equal("Choose Rex", runtime.UI.navigator.focused!.name);
        game.Press(Key.Escape);
        Assert.True(menu.mainScreen!.activeSelf);
        // Loading the entrance again gives a new menu master, so the choice must have been kept
        // outside the old one.
        Assert.False(Menu().rememberedCharacter1);
    }

    [Fact]
    public void OnlyWebAddressesAreOpened()
    {
        var opened = new List<string>();
        // Replacing the opener collects the addresses instead of handing them to a browser. The
        // list keeps click order, which the comparison below relies on.
        runtime.Links.opener = opened.Add;
        Menu();
        Click("Rate Link");
        Click("Games Link");
        Click("Privacy Link");
        Assert.Equal([EntranceScene.Links.rateUsLink, EntranceScene.Links.moreGamesLink, EntranceScene.Links.privacyPolicyLink], opened);
        Assert.All(opened, l => Assert.StartsWith("https://", l));
    }

    /// <summary>
    /// Follows one save from a purchase through two ladder wins and back to the menu, so that a
    /// loss at any scene change on the way shows up.
    /// </summary>
    [Fact]
    public void FromTheMenuRexBuysAnItemWinsStageOneSeesTheUnlockAndGoesOn()
    {
        var menu = Menu();
        save.AddCurrency(ShopController.Credits, 5000);
        Click("Campaign Button");
        Click("Choose Rex");
        Assert.Equal(RexFighter.definition.name, save.equippedD[MainMenuMaster.ChosenFighterSlot].data);

        var servant = runtime.FindObject("UpgradeScreen Rex")!.GetComponent<SubShopServant>()!;
        // Takes the cheapest item that can really be bought. Free items are left out because a
        // price of 0 would not lower the credits checked below.
        var item = servant.items.Where(i => !i.stageLocked && !i.isMaxLevel && i.itemPrice > 0).MinBy(i => i.itemPrice)!;
        int before = save.currencyD[ShopController.Credits].data;
        int level = save.upgradesD[item.upgradeName].data;
        Assert.True(servant.BuyItem(item.upgradeName, item.itemPrice));
        Assert.True(save.currencyD[ShopController.Credits].data < before);
        Assert.Equal(level + 1, save.upgradesD[item.upgradeName].data);

        Click(EntranceUpgrades.NextCaption);
        Click("Stage 1");
        game.Steps(2.5f);
        Assert.Equal(SceneNames.Arena, runtime.ActiveSceneName);
        FighterGameMaster.instance!.GameOver(true);
        game.Steps(4);
        Assert.Equal(0, save.highsD["campaign2"].data);

        // Stage 2 (index 1) lifts the first ladder item's lock and shows its picture.
        FighterGameMaster.instance!.NextStage();
        game.Steps(2.5f);
        Assert.Equal(1, BattleSentinel.instance!.selectedStage);
        FighterGameMaster.instance!.GameOver(true);
        game.Steps(4);
        Assert.Equal(1, save.highsD["campaign2"].data);
        var unlock = runtime.FindObject("Unlock")!;
        Assert.True(unlock.activeSelf);
        // First throws if no image sits on an object named "Item", so a missing picture holder
        // fails the test as an empty sprite does.
        Assert.NotNull(unlock.GetComponentsInChildren<Image>(true).First(i => i.sceneObject.name == "Item").sprite);

        FighterGameMaster.instance!.MainMenu();
        game.Steps(2.5f);
        menu = runtime.FindObject("MainMenu")!.GetComponent<MainMenuMaster>()!;
        // A high of 1 means indexes 0 and 1 are won, index 2 is open and the first of the four
        // locks is lifted.
        Assert.Equal("WWN-------", Markers(menu.campaign2Statuses));
        Assert.Equal("oLLL", Locks(menu.part2Locks));
        Assert.Equal(level + 1, save.upgradesD[item.upgradeName].data);
    }
}
