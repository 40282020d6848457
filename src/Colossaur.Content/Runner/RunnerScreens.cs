/*
 * Builds the pause panel and the game-over screen in advance and leaves both hidden. RunnerPause
 * shows and hides the first through its panel field, while the master's OnGameOver event shows the
 * second. Both stack their buttons with the same Buttons and Shop helpers, and each list is
 * arranged by hand once its last button is in.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The run's pause panel and game-over screen, the run's missions (or a stage's objectives) beside it. Buttons whose scene this build does not have are left out:
/// the shop while there is no "Upgrades" scene.
/// </summary>
internal static class RunnerScreens
{
    private static readonly Vector2 CardSize = new(560, 560);
    private const float PauseButtonHeight = 66;
    private const float PauseSpacing = 12;

    public static void Build(Runtime runtime, SceneObject canvas, GameMaster master, GameOverServant servant, RunnerPause pause)
    {
        BuildPause(runtime, canvas, master, pause);
        BuildGameOver(runtime, canvas, master, servant);
    }

    private static void BuildPause(Runtime runtime, SceneObject canvas, GameMaster master, RunnerPause pause)
    {
        var scope = Ui.Screen(runtime, canvas, "PausePanel");
        var panel = scope.sceneObject;
        // Gives RunnerPause the panel it switches; its Escape handling also reads from this panel
        // whether the run is paused.
        pause.panel = panel;
        var card = Ui.Panel(runtime, panel, "Card", Ui.Centre, Vector2.Zero, CardSize);
        var title = Ui.Element(runtime, card, "Title", Ui.Top, new Vector2(0, -UiTheme.PanelMargin), new Vector2(480, 90));
        Ui.ShadowedLabel(runtime, title, "PAUSED", UiTheme.Title, UiTheme.Gold);
        // Five buttons fit under the title, their focus rings clear of it, only a little lower than the usual ones.
        var size = new Vector2(UiTheme.WideButton.X, PauseButtonHeight);
        // Five buttons of 66 with four gaps of 12 need a height of 378. The list's centre sits 48
        // below the card's, so it ends 237 below the centre, inside the card's half height of 280.
        var list = Buttons(runtime, card, 5, -28, size.Y, PauseSpacing);
        var resume = Ui.TextButton(runtime, list, "Resume", "RESUME", pause.UnPause, null, size);
        Ui.TextButton(runtime, list, "Restart", "RESTART", master.Restart, null, size);
        Ui.TextButton(runtime, list, "MainMenu", "MAIN MENU", master.MainMenu, null, size);
        Shop(runtime, list, master, size);
        Ui.TextButton(runtime, list, "Quit", "QUIT RUN", () =>
        {
            // Closes the panel and lifts the pause before quitting, so the run is not left paused
            // as it ends.
            pause.UnPause();
            master.QuitGame();
        }, UiTheme.Loss, size);
        // Has to follow the Shop call, so that the layout takes in every button and knows whether
        // the shop is active.
        list.GetComponent<StackLayout>()!.Arrange();
        scope.firstFocus = resume;
        panel.SetActive(false);
    }

    private static void BuildGameOver(Runtime runtime, SceneObject canvas, GameMaster master, GameOverServant servant)
    {
        var scope = Ui.Screen(runtime, canvas, "GameOver");
        var root = scope.sceneObject;
        // Starts at alpha 0 and is handed to the MenuSequenceDisplayer below, with a time of 0.4,
        // to be brought into view.
        var group = Ui.Group(root, 0);
        var card = Ui.Panel(runtime, root, "Card", Ui.Centre, new Vector2(-300, 0), CardSize);
        var title = Ui.Element(runtime, card, "Title", Ui.Top, new Vector2(0, -UiTheme.PanelMargin), new Vector2(500, 90));
        servant.winText = Ui.ShadowedLabel(runtime, title, "RUN OVER", UiTheme.Title, UiTheme.Gold);
        RunMissions.Build(runtime, root, servant, new Vector2(300, 0));
        var summary = Ui.Element(runtime, card, "Summary", Ui.Top, new Vector2(0, -130), new Vector2(480, 120));
        var text = Ui.Label(runtime, summary, "Text", "", UiTheme.Body, UiTheme.Cream);
        root.AddComponent<RunSummary>(s =>
        {
            s.master = master;
            s.text = text;
        });
        var list = Buttons(runtime, card, 3, -70);
        var restart = Ui.TextButton(runtime, list, "Restart", "RUN AGAIN", master.Restart, UiTheme.Go);
        // A campaign run goes back to its area's stages rather than to the title.
        if (master.campaignMode)
        {
            // The mode is read while the screen is being built, so campaignMode must be set on the
            // master before Build is called.
            Ui.TextButton(runtime, list, "Levels", "LEVEL SELECT", master.OpenCampaign);
        }
        else
        {
            Ui.TextButton(runtime, list, "MainMenu", "MAIN MENU", master.MainMenu);
        }
        Shop(runtime, list, master);
        list.GetComponent<StackLayout>()!.Arrange();
        scope.firstFocus = restart;
        var sequence = root.AddComponent<MenuSequenceDisplayer>(d => d.sequences.Add(new MenuSequence { cGroups = [group], time = 0.4f }));
        servant.GOSeq = sequence;
        servant.gameOverPanel = root;
        // Showing the root is all that happens here; the text and the sequence are handed to the
        // servant above.
        master.OnGameOver.AddListener(_ => root.SetActive(true));
        root.SetActive(false);
    }

    private static SceneObject Buttons(Runtime runtime, SceneObject card, int count, float shift, float? buttonHeight = null, float spacing = UiTheme.ListSpacing)
    {
        // With no height given, buttons count at the usual wide size. Spacing falls between
        // buttons only, hence one gap fewer than the count.
        float height = count * (buttonHeight ?? UiTheme.WideButton.Y) + (count - 1) * spacing;
        var list = Ui.List(runtime, card, "Buttons", Ui.Centre, new Vector2(0, shift - 20), new Vector2(UiTheme.WideButton.X + 60, height), vertical: true);
        list.GetComponent<StackLayout>()!.spacing = spacing;
        return list;
    }

    private static void Shop(Runtime runtime, SceneObject list, GameMaster master, Vector2? size = null)
    {
        // The button is always created and then switched off when the scene is missing, so callers
        // still count it when they size the list.
        var shop = Ui.TextButton(runtime, list, "Shop", "SHOP", master.Shop, null, size);
        shop.sceneObject.SetActive(runtime.HasScene(SceneNames.Upgrades));
    }
}
