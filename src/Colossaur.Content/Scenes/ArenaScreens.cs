using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The screens over the fight: the pause panel and the result screen, whose result line, unlock notice
/// and buttons fade in one after another.
/// </summary>
internal static class ArenaScreens
{
    public const int CanvasOrder = 10;

    private static readonly Color Dim = new(0.05f, 0.02f, 0.08f, 0.72f);
    private static readonly Color ButtonTint = Color.FromHex("#FFC86B");
    private static readonly Color CaptionColour = Color.FromHex("#2A1522");
    private static readonly Vector2 WideButton = new(270, 84);

    /// <summary>Builds both screens and gives the duel master its result screen; returns the pause panel's servant.</summary>
    public static GamePauseServant Build(Runtime runtime, SpriteAtlas? ui, FighterGameMaster master)
    {
        var screens = runtime.CreateObject("Screens");
        screens.AddComponent<Canvas>(c => c.sortingOrder = CanvasOrder);
        screens.AddComponent<RectTransform>(r => r.Stretch());

        var exits = new SceneExitButtons();
        var pause = BuildPausePanel(runtime, ui, screens, master, exits);
        var result = BuildResultScreen(runtime, ui, screens, master, exits);
        screens.AddComponent<PauseKey>(k =>
        {
            k.pause = pause;
            k.resultScreen = result.sceneObject;
            k.master = master;
        });
        return pause;
    }

    private static GamePauseServant BuildPausePanel(Runtime runtime, SpriteAtlas? ui, SceneObject screens, FighterGameMaster master, SceneExitButtons exits)
    {
        var panel = Ui.Stretched(runtime, screens, "PausePanel");
        Ui.Image(panel, null, Dim, blocksPointer: true);
        var servant = screens.AddComponent<GamePauseServant>(p => p.pausePanel = panel);

        var card = Ui.Element(runtime, panel, "Card", Ui.Centre, Vector2.Zero, new Vector2(520, 440));
        Ui.Image(card, ui?.GetSprite(ArenaUiArt.Panel), Color.white);
        var title = Ui.Element(runtime, card, "Title", Ui.Top, new Vector2(0, -26), new Vector2(480, 90));
        Ui.Label(runtime, title, "Text", "PAUSED", 64, ArenaHud.Gold);

        // Resume goes with them: a fight resumed under the fade would run on into the next scene.
        exits.Add(WideButtonAt(runtime, ui, card, "Resume", "RESUME", new Vector2(0, 40), servant.UnPause));
        exits.Add(WideButtonAt(runtime, ui, card, "Restart", "RESTART", new Vector2(0, -62), exits.Leaving(master.RestartGame)));
        exits.Add(WideButtonAt(runtime, ui, card, "MainMenu", "MAIN MENU", new Vector2(0, -164), exits.Leaving(master.MainMenu)));
        panel.SetActive(false);
        return servant;
    }

    private static FighterGameOverServant BuildResultScreen(Runtime runtime, SpriteAtlas? ui, SceneObject screens, FighterGameMaster master, SceneExitButtons exits)
    {
        var root = Ui.Stretched(runtime, screens, "GameOver");
        Ui.Image(root, null, Dim, blocksPointer: true);

        var result = Ui.Element(runtime, root, "Result", Ui.Centre, new Vector2(0, 215), new Vector2(1000, 190));
        var resultGroup = Ui.Group(result);
        var shadow = Ui.Label(runtime, result, "Shadow", "", 140, ArenaHud.Shadow);
        shadow.transform.localPosition = new Vector3(7, -8, 0);
        var winText = Ui.Label(runtime, result, "Text", "", 140, ArenaHud.Gold);
        result.AddComponent<ShadowText>(s =>
        {
            s.source = winText;
            s.shadow = shadow;
        });

        var unlock = BuildUnlock(runtime, ui, root, master, exits, out var unlockGroup, out var item, out var text, out var backdrop, out var quickUpgrade);

        var buttons = Ui.Element(runtime, root, "Buttons", Ui.Bottom, new Vector2(0, 120), new Vector2(960, 100));
        var buttonsGroup = Ui.Group(buttons);
        exits.Add(WideButtonAt(runtime, ui, buttons, "Restart", "FIGHT AGAIN", new Vector2(-300, 0), exits.Leaving(master.RestartGame)));
        var nextButton = WideButtonAt(runtime, ui, buttons, "Next", "NEXT STAGE", Vector2.Zero, exits.Leaving(master.NextStage));
        exits.Add(nextButton);
        var next = nextButton.sceneObject;
        exits.Add(WideButtonAt(runtime, ui, buttons, "MainMenu", "MAIN MENU", new Vector2(300, 0), exits.Leaving(master.MainMenu)));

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
            s.winColor = ArenaHud.Gold;
            s.loseColor = Color.FromHex("#E0524A");
            s.unlockScreen = unlock;
            s.unlockedItem = item;
            s.unlockedText = text;
            s.unlockBgImage = backdrop;
            s.GOSeq = sequence;
            s.nextButton = next;
            s.quickUpgradeButton = quickUpgrade;
            AddUnlocks(runtime, GorgoContent.fighter, s.character1Unlocks, s.character1UnlocksText);
            AddUnlocks(runtime, RexContent.fighter, s.character2Unlocks, s.character2UnlocksText);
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
        master.gameOverServant = servant;
        root.SetActive(false);
        return servant;
    }

    private static SceneObject BuildUnlock(Runtime runtime, SpriteAtlas? ui, SceneObject root, FighterGameMaster master, SceneExitButtons exits,
        out CanvasGroup group, out Image item, out Label text, out Image backdrop, out SceneObject quickUpgrade)
    {
        var unlock = Ui.Element(runtime, root, "Unlock", Ui.Centre, new Vector2(0, -5), new Vector2(660, 250));
        group = Ui.Group(unlock);
        Ui.Image(unlock, ui?.GetSprite(ArenaUiArt.Panel), Color.white);
        var heading = Ui.Element(runtime, unlock, "Heading", Ui.Top, new Vector2(95, -14), new Vector2(400, 50));
        Ui.Label(runtime, heading, "Text", "NEW STAGE WON", 34, ArenaHud.Gold);

        var picture = Ui.Element(runtime, unlock, "Picture", new Vector2(0, 0.5f), new Vector2(125, 0), new Vector2(200, 200), Ui.Centre);
        backdrop = Ui.Image(picture, ui?.GetSprite(ArenaUiArt.Burst), Color.white);
        backdrop.enabled = false;
        item = Ui.Image(Ui.Stretched(runtime, picture, "Item", 28), null, Color.white);

        var caption = Ui.Element(runtime, unlock, "Text", Ui.Centre, new Vector2(95, 10), new Vector2(400, 100));
        text = Ui.Label(runtime, caption, "Label", "Keep climbing the ladder!", 27, ArenaHud.Cream);

        quickUpgrade = Ui.Element(runtime, unlock, "QuickUpgrade", Ui.Bottom, new Vector2(95, 22), new Vector2(260, 64));
        exits.Add(Ui.Button(runtime, quickUpgrade, ui?.GetSprite(ArenaUiArt.WideButton), Color.FromHex("#9BE07A"), "UPGRADE NOW", 26, CaptionColour, exits.Leaving(() =>
        {
            master.SetQuickUpgrade();
            master.MainMenu();
        })));
        quickUpgrade.SetActive(false);
        unlock.SetActive(false);
        return unlock;
    }

    private static void AddUnlocks(Runtime runtime, FighterContent fighter, List<Sprite?> pictures, List<string> texts)
    {
        var icons = runtime.Assets.GetAtlas(FighterArt.iconAtlasName);
        foreach (var itemName in fighter.campaignUnlocks)
        {
            pictures.Add(icons?.GetSprite(itemName));
        }
        // The notice names the item, then what it does: one line each, to fit beside the picture.
        foreach (var text in fighter.campaignUnlockTexts)
        {
            texts.Add(text.Replace("! ", "!\n", StringComparison.Ordinal));
        }
    }

    private static MenuSequence Step(CanvasGroup group, float time, float startNext)
    {
        var step = new MenuSequence { time = time, startNext = startNext };
        step.cGroups.Add(group);
        return step;
    }

    private static Button WideButtonAt(Runtime runtime, SpriteAtlas? ui, SceneObject parent, string name, string caption, Vector2 position, Action onClick)
    {
        var element = Ui.Element(runtime, parent, name, Ui.Centre, position, WideButton);
        return Ui.Button(runtime, element, ui?.GetSprite(ArenaUiArt.WideButton), ButtonTint, caption, 30, CaptionColour, onClick);
    }
}
