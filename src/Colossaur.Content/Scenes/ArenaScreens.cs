/*
 * Builds the two screens over a fight, the pause panel and the result screen, and wires them to
 * the duel master. Build is the way in: it makes one canvas, has each screen built under it, then
 * adds a PauseKey that knows both screens and the master. Both builders share one
 * SceneExitButtons, so the buttons of both screens are registered in the same set, and actions
 * that leave the scene go through its Leaving wrapper. Each screen is built in full and then set
 * inactive.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The screens over the fight: the pause panel and the result screen, whose result line, unlock card
/// and buttons fade in one after another. Both hold the keys' focus while open.
/// </summary>
internal static class ArenaScreens
{
    public const int CanvasOrder = 10;

    private static readonly Vector2 PauseCardSize = new(520, 560);
    // Five buttons fit above the house banner only a little lower than the theme's.
    private static readonly Vector2 PauseButtonSize = new(270, 64);
    private static readonly Vector2 UnlockCardSize = new(660, 250);
    private static readonly Vector2 QuickUpgradeSize = new(260, 64);

    /// <summary>Builds both screens and gives the duel master its result screen; returns the pause panel's servant.</summary>
    public static GamePauseServant Build(Runtime runtime, FighterGameMaster master)
    {
        var screens = runtime.CreateObject("Screens");
        screens.AddComponent<Canvas>(c => c.sortingOrder = CanvasOrder);
        screens.AddComponent<RectTransform>(r => r.Stretch());

        // One instance serves both screens and must exist before either is built, as both builders
        // add their buttons to it and wrap their exits with it.
        var exits = new SceneExitButtons();
        var pause = BuildPausePanel(runtime, screens, master, exits);
        var result = BuildResultScreen(runtime, screens, master, exits);
        // PauseKey sits on the canvas object, which stays active while both screens are hidden. It
        // comes last because it needs the pause servant and the result screen's root;
        // result.sceneObject is that root, as the servant is added to it.
        screens.AddComponent<PauseKey>(k =>
        {
            k.pause = pause;
            k.resultScreen = result.sceneObject;
            k.master = master;
        });
        return pause;
    }

    private static GamePauseServant BuildPausePanel(Runtime runtime, SceneObject screens, FighterGameMaster master, SceneExitButtons exits)
    {
        var scope = Ui.Screen(runtime, screens, "PausePanel");
        var panel = scope.sceneObject;
        // The servant is placed on the parent rather than on the panel, so hiding the panel does
        // not deactivate the object that carries the servant.
        var servant = screens.AddComponent<GamePauseServant>(p => p.pausePanel = panel);

        var card = Ui.Panel(runtime, panel, "Card", Ui.Centre, new Vector2(0, 40), PauseCardSize);
        var title = Ui.Element(runtime, card, "Title", Ui.Top, new Vector2(0, -UiTheme.PanelMargin), new Vector2(480, 90));
        Ui.ShadowedLabel(runtime, title, "PAUSED", UiTheme.Title, UiTheme.Gold);

        // Under the title, and clear of the panel's border at the bottom.
        float listHeight = 5 * PauseButtonSize.Y + 4 * UiTheme.ListSpacing;
        // Measured up from the card's centre: half of 560 is 280, less the margin and the title's
        // height of 90, which leaves 190 minus the margin. The list is placed by its centre, so
        // half its height is taken off below to put its top edge here.
        float listTop = PauseCardSize.Y / 2 - UiTheme.PanelMargin - 90;
        var list = Ui.List(runtime, card, "Buttons", Ui.Centre, new Vector2(0, listTop - listHeight / 2), new Vector2(PauseButtonSize.X, listHeight), vertical: true);
        // Resume goes with them: a fight resumed under the fade would run on into the next scene.
        var resume = Ui.TextButton(runtime, list, "Resume", "RESUME", servant.UnPause, size: PauseButtonSize);
        exits.Add(resume);
        // Settings and help open over the pause panel without leaving the scene, so they are
        // registered with the exits but not wrapped in Leaving as restart and main menu are.
        exits.Add(Ui.TextButton(runtime, list, "Settings", "SETTINGS", () => SettingsScreen.Open(runtime), UiTheme.Go, PauseButtonSize));
        exits.Add(Ui.TextButton(runtime, list, "Help", "CONTROLS", () => ControlsHelp.Open(runtime), UiTheme.Go, PauseButtonSize));
        exits.Add(Ui.TextButton(runtime, list, "Restart", "RESTART", exits.Leaving(master.RestartGame), size: PauseButtonSize));
        exits.Add(Ui.TextButton(runtime, list, "MainMenu", "MAIN MENU", exits.Leaving(master.MainMenu), size: PauseButtonSize));
        // Arranged after the fifth button is in, so the layout covers them all.
        list.GetComponent<StackLayout>()!.Arrange();
        scope.firstFocus = resume;
        // Back (Escape, the pad's B) resumes, unless a button already chose to leave.
        scope.onCancel.AddListener(() =>
        {
            if (!master.exitChosen)
            {
                servant.UnPause();
            }
        });
        panel.SetActive(false);
        return servant;
    }

    /// <summary>
    /// Lays out the result line, the unlock card and the button row, each in its own canvas group
    /// so that it can fade separately, then hands the parts to the servant that fills and shows
    /// them.
    /// </summary>
    private static FighterGameOverServant BuildResultScreen(Runtime runtime, SceneObject screens, FighterGameMaster master, SceneExitButtons exits)
    {
        var scope = Ui.Screen(runtime, screens, "GameOver");
        var root = scope.sceneObject;

        var result = Ui.Element(runtime, root, "Result", Ui.Centre, new Vector2(0, 215), new Vector2(1000, 190));
        var resultGroup = Ui.Group(result);
        // Left empty here; the servant and the sound component below both receive this same label.
        var winText = Ui.ShadowedLabel(runtime, result, "", UiTheme.Display, UiTheme.Gold, offset: new Vector2(7, -8));

        var unlock = Ui.Card(runtime, root, "Unlock", Ui.Centre, new Vector2(0, -5), UnlockCardSize, "NEW STAGE WON", "Keep climbing the ladder!");
        var unlockGroup = Ui.Group(unlock.root);
        // The upgrade mark is set before the main menu is asked for, and both calls share one
        // Leaving wrapper so that they count as a single choice.
        var quickUpgrade = Ui.TextButton(runtime, unlock.actions, "QuickUpgrade", "UPGRADE NOW", exits.Leaving(() =>
        {
            master.SetQuickUpgrade();
            master.MainMenu();
        }), UiTheme.Go, QuickUpgradeSize);
        exits.Add(quickUpgrade);
        // The upgrade button and the whole unlock card start hidden; the servant gets references
        // to both, because they are not part of every result.
        quickUpgrade.sceneObject.SetActive(false);
        unlock.root.SetActive(false);

        // Above the house banner's strip at the bottom.
        var buttons = Ui.List(runtime, root, "Buttons", Ui.Bottom, new Vector2(0, 130), new Vector2(960, UiTheme.WideButton.Y), vertical: false);
        // With the pivot at the centre, the 130 above is the height of the row's middle over the
        // bottom edge, not of its lower side.
        buttons.GetComponent<RectTransform>()!.pivot = Ui.Centre;
        var buttonsGroup = Ui.Group(buttons);
        exits.Add(Ui.TextButton(runtime, buttons, "Restart", "FIGHT AGAIN", exits.Leaving(master.RestartGame)));
        var nextButton = Ui.TextButton(runtime, buttons, "Next", "NEXT STAGE", exits.Leaving(master.NextStage));
        exits.Add(nextButton);
        exits.Add(Ui.TextButton(runtime, buttons, "MainMenu", "MAIN MENU", exits.Leaving(master.MainMenu)));
        buttons.GetComponent<StackLayout>()!.Arrange();
        scope.firstFocus = nextButton;

        // The order of these calls is the order of the fade: result line, unlock card, buttons.
        // The last step has a startNext of 0, having no step after it.
        var sequence = root.AddComponent<MenuSequenceDisplayer>(d =>
        {
            d.sequences.Add(Step(resultGroup, 0.35f, 0.3f));
            d.sequences.Add(Step(unlockGroup, 0.35f, 0.3f));
            d.sequences.Add(Step(buttonsGroup, 0.3f, 0f));
        });
        var servant = root.AddComponent<FighterGameOverServant>(s =>
        {
            s.gameOverDelay = 0.6f;
            s.winText = winText;
            s.winColor = UiTheme.Gold;
            s.loseColor = UiTheme.Loss;
            s.unlockScreen = unlock.root;
            s.unlockedItem = unlock.picture;
            s.unlockedText = unlock.text;
            s.unlockBgImage = unlock.backdrop;
            s.GOSeq = sequence;
            s.nextButton = nextButton.sceneObject;
            s.quickUpgradeButton = quickUpgrade.sceneObject;
            // Entries 0 and 1 are read directly, so the registry must hold at least two fighters,
            // in the same order as the servant's two sets of lists.
            AddUnlocks(runtime, FighterRegistry.all[0].content, s.character1Unlocks, s.character1UnlocksText);
            AddUnlocks(runtime, FighterRegistry.all[1].content, s.character2Unlocks, s.character2UnlocksText);
        });
        var speaker = root.AddComponent<AudioSource>();
        root.AddComponent<ResultSting>(r =>
        {
            r.result = winText;
            r.speaker = speaker;
            r.victory = runtime.Assets.GetClip("victory");
            r.defeat = runtime.Assets.GetClip("defeat");
            r.victoryText = FighterGameOverServant.VictoryText;
        });
        // The master keeps the servant itself, so it can reach the result screen although the root
        // is inactive from the next line on.
        master.gameOverServant = servant;
        root.SetActive(false);
        return servant;
    }

    /// <summary>
    /// Appends one fighter's campaign rewards to the servant's lists. Pictures and texts are filled
    /// by separate loops, so a reward's name and text must hold the same position in the fighter's
    /// content for them to match.
    /// </summary>
    private static void AddUnlocks(Runtime runtime, FighterContent fighter, List<Sprite?> pictures, List<string> texts)
    {
        var icons = runtime.Assets.GetAtlas(FighterArt.iconAtlasName);
        foreach (var itemName in fighter.campaignUnlocks)
        {
            // Without an atlas a null is still added, which keeps the later pictures at their own
            // positions.
            pictures.Add(icons?.GetSprite(itemName));
        }
        // The notice names the item, then what it does: one line each, to fit beside the picture.
        foreach (var text in fighter.campaignUnlockTexts)
        {
            // A text such as "Iron Jaw! Bites harder" becomes "Iron Jaw!" with "Bites harder" on
            // the next line. Each "! " in the text breaks the line, while an exclamation mark at
            // the very end does not.
            texts.Add(text.Replace("! ", "!\n", StringComparison.Ordinal));
        }
    }

    private static MenuSequence Step(CanvasGroup group, float time, float startNext)
    {
        var step = new MenuSequence { time = time, startNext = startNext };
        step.cGroups.Add(group);
        return step;
    }
}
