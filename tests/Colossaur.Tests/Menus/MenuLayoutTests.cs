/*
 * Measures the entrance's screens as rectangles on the canvas after opening them the way a player
 * would. Two kinds of check share the helpers: AssertClear compares active buttons with the
 * banner's rectangle, and AssertFits compares a label's measured text with its box. Both run a few
 * frames first, so the rectangles belong to the screen just opened. The walk through the screens
 * is one continuous session, so each group of ChooseBack calls must return to the title before the
 * next branch starts.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>
/// The menu's screens as laid out: every one leaves the house banner's strip free of buttons or keeps the banner
/// off while it is open, and texts stay inside their cards and clear of the name.
/// </summary>
public class MenuLayoutTests
{
    private readonly GameRig game = new();

    private Runtime runtime => game.runtime;

    /// <summary>
    /// Rectangles must share more than half a unit on both axes to count. With a ending at x = 100,
    /// a b starting at 99.6 only touches it, while one starting at 99.4 overlaps.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.x < b.max.X - 0.5f && b.x < a.max.X - 0.5f && a.y < b.max.Y - 0.5f && b.y < a.max.Y - 0.5f;

    /// <summary>
    /// Collects buttons depth first. An inactive object ends the descent, so buttons of closed
    /// screens are left out even if they are active themselves.
    /// </summary>
    private static void Buttons(SceneObject obj, List<SceneObject> found)
    {
        if (!obj.activeSelf)
        {
            return;
        }
        if (obj.GetComponent<Button>() != null)
        {
            found.Add(obj);
        }
        foreach (var child in obj.children)
        {
            Buttons(child, found);
        }
    }

    /// <summary>The buttons the banner lies over, when it shows.</summary>
    private List<string> Covered()
    {
        // A hidden banner covers nothing, so callers that expect it on screen have to check that
        // separately.
        if (!runtime.Ads.isBannerShown)
        {
            return [];
        }
        var banner = runtime.FindObject("HouseAds")!.FindDeep("Banner")!.GetComponent<RectTransform>()!.canvasRect;
        var buttons = new List<SceneObject>();
        foreach (var root in runtime.Roots)
        {
            // The banner's own root is skipped, as anything clickable in it would count as covered
            // by itself.
            if (root.name != "HouseAds")
            {
                Buttons(root, buttons);
            }
        }
        return buttons.Where(b => Overlap(b.GetComponent<RectTransform>()!.canvasRect, banner)).Select(b => b.name + " " + b.GetComponent<RectTransform>()!.canvasRect + " vs " + banner).ToList();
    }

    private void AssertClear(string screen, bool bannerShown)
    {
        game.Steps(0.1f);
        // Checked before the overlaps, because a banner that is wrongly hidden would make Covered
        // return an empty list and the test pass.
        Assert.Equal(bannerShown, runtime.Ads.isBannerShown);
        var covered = Covered();
        Assert.True(covered.Count == 0, screen + ": " + string.Join(", ", covered));
    }

    [Fact]
    public void TheBannerCoversNoButtonOfTheMenusScreensAndComesBackWhenAFullScreenCloses()
    {
        runtime.LoadScene(SceneNames.Entrance);
        game.Steps(1.5f);
        var menu = runtime.FindObject("MainMenu")!.GetComponent<MainMenuMaster>()!;
        AssertClear("title", bannerShown: true);

        menu.PlayDuel();
        AssertClear("fighters", bannerShown: true);
        menu.ChooseCharacter2();
        AssertClear("upgrades", bannerShown: false);
        var upgrades = runtime.FindObject("UpgradeScreen Rex")!;
        foreach (var tab in new[] { "Tab BODY", "Tab COLOURS" })
        {
            upgrades.FindDeep(tab)!.GetComponent<Button>()!.Click();
            AssertClear("upgrades " + tab, bannerShown: false);
        }
        menu.ChooseNext();
        AssertClear("opponents", bannerShown: true);
        // Three steps back: from opponents to upgrades, to fighters, to the title.
        menu.ChooseBack();
        menu.ChooseBack();
        menu.ChooseBack();
        menu.PlayCampaign();
        menu.ChooseCharacter1();
        menu.ChooseNext();
        AssertClear("ladder", bannerShown: true);
        menu.ChooseBack();
        menu.ChooseBack();
        menu.ChooseBack();

        var entrance = runtime.FindObject(EntranceScene.CanvasName)!;
        var levelSelect = entrance.GetComponentInChildren<RunnerLevelSelect>(true)!;
        levelSelect.Open(Area.Swamp);
        AssertClear("level select", bannerShown: false);
        levelSelect.Close();
        AssertClear("title after the level select", bannerShown: true);

        var settings = SettingsScreen.Open(runtime);
        AssertClear("settings", bannerShown: false);
        var controls = ControlsScreen.Open(runtime);
        // Settings closes while controls is still open above it. The banner may return only when
        // the last screen holding it off has gone, so a simple on/off switch would fail here.
        runtime.Destroy(settings);
        AssertClear("controls over a closed settings", bannerShown: false);
        runtime.Destroy(controls);
        AssertClear("title again", bannerShown: true);
    }

    /// <summary>
    /// Closing a full screen normally brings the banner back. Here the screen goes away with its
    /// scene after the banner was hidden on purpose, and its going must not undo that.
    /// </summary>
    [Fact]
    public void AScreenHoldingTheBannerThroughASceneChangeDoesNotBringItBackInTheNextScene()
    {
        runtime.LoadScene(SceneNames.Entrance);
        game.Steps(1.5f);
        SettingsScreen.Open(runtime);
        game.Steps(0.1f);

        runtime.Ads.HideBanner();
        runtime.LoadScene(SceneNames.Arena);
        game.Steps(0.5f);

        Assert.False(runtime.Ads.isBannerShown);
    }

    /// <summary>
    /// Places the measured text around the middle of the label's box, whatever its alignment. A
    /// text of 80 by 20 in a box centred on (100, 50) gives a rectangle from (60, 40) to (140, 60).
    /// </summary>
    private Rect TextBox(Label label)
    {
        var box = label.GetComponent<RectTransform>()!.canvasRect;
        var size = runtime.UI.textMeasurer.Measure(label.text, label.fontSize);
        return new Rect(box.center.X - size.X / 2, box.center.Y - size.Y / 2, size.X, size.Y);
    }

    /// <summary>
    /// The half unit of slack works outwards here: an outer edge at 100 accepts text up to 100.5,
    /// which absorbs rounding in the measurement.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.x >= outer.x - 0.5f && inner.y >= outer.y - 0.5f && inner.max.X <= outer.max.X + 0.5f && inner.max.Y <= outer.max.Y + 0.5f;

    private void AssertFits(Label label, string what)
    {
        game.Steps(0.05f);
        var box = label.GetComponent<RectTransform>()!.canvasRect;
        Assert.True(Inside(TextBox(label), box), $"{what}: '{label.text}' at {label.fontSize} overflows {box}");
    }

    [Fact]
    public void CardTextsFitTheirCardsForBothFightersAtEveryStageAndTheCreditsKeepClearOfTheName()
    {
        runtime.LoadScene(SceneNames.Entrance);
        game.Steps(0.2f);
        var main = runtime.FindObject(EntranceScene.CanvasName)!.FindDeep("Main Screen")!;
        var credits = main.FindDeep("Credits")!.FindDeep("Text")!.GetComponent<Label>()!;
        var name = main.FindDeep("Title")!.FindDeep("Text")!.GetComponent<Label>()!;
        // Checked while the title is open, before PlayDuel leaves it.
        Assert.False(Overlap(TextBox(credits), TextBox(name)), $"{TextBox(credits)} touches {TextBox(name)}");

        var menu = runtime.FindObject("MainMenu")!.GetComponent<MainMenuMaster>()!;
        menu.PlayDuel();
        foreach (var fighter in FighterRegistry.all)
        {
            var card = runtime.FindObject(EntranceScene.CanvasName)!.FindDeep("Card " + fighter.name)!;
            AssertFits(card.FindDeep("Text")!.GetComponentInChildren<Label>()!, fighter.name + "'s card");
        }
        menu.ChooseBack();
        menu.PlayCampaign();
        var info = runtime.FindObject(EntranceScene.CanvasName)!.GetComponentInChildren<CampaignStageInfo>(true)!;
        foreach (var (button, ladder, stage) in info.stages)
        {
            // One card serves all the stages and is rewritten as the focus moves, so each button
            // is focused in turn and AssertFits runs the frames before measuring.
            runtime.UI.navigator.Focus(button);
            AssertFits(info.card!.text, $"ladder {ladder} stage {stage}");
        }
    }
}
