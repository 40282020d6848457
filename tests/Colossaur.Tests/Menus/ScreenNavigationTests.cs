using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class ScreenNavigationTests
{
    private readonly GameRig game = new();

    private Runtime runtime => game.runtime;

    private void Press(Key key) => game.Press(key);

    private void Steps(float seconds) => game.Steps(seconds);

    /// <summary>Opens a screen as a player reaches it and returns the object holding its buttons.</summary>
    private SceneObject Open(string screen)
    {
        switch (screen)
        {
            case "title":
                runtime.LoadScene(SceneNames.Entrance);
                Steps(0.2f);
                return runtime.FindObject("Main Screen")!;
            case "select":
                runtime.LoadScene(SceneNames.Entrance);
                Steps(0.2f);
                Press(Key.Enter);
                return runtime.FindObject("Select Screen")!;
            case "campaign":
                // Locked stages take no focus: with the whole ladder won, all ten do.
                DataSaveSentinel.instance!.SetHigh("campaign1", BattleSentinel.LastStage);
                runtime.LoadScene(SceneNames.Entrance);
                Steps(0.2f);
                var menu = runtime.FindObject("MainMenu")!.GetComponent<MainMenuMaster>()!;
                menu.PlayCampaign();
                menu.ChooseCharacter1();
                menu.ChooseNext();
                Steps(0.1f);
                return runtime.FindObject(EntranceCampaign.ScreenName)!;
            case "pause":
                game.Pause();
                return runtime.FindObject("PausePanel")!;
            default:
                // A first win of ladder stage 1 shows the unlock card with its button beside the three below.
                game.WinStage(1);
                return runtime.FindObject("GameOver")!;
        }
    }

    private static List<Button> ButtonsUnder(SceneObject root)
    {
        var found = new List<Button>();
        void Walk(SceneObject obj)
        {
            if (!obj.activeSelf)
            {
                return;
            }
            if (obj.GetComponent<Button>() is { } button)
            {
                found.Add(button);
            }
            foreach (var child in obj.children)
            {
                Walk(child);
            }
        }
        Walk(root);
        return found;
    }

    [Theory]
    // Duel, Campaign, Runner, Tutorial, Upgrades, Settings, Quit and the three links.
    [InlineData("title", 10, "Duel Button")]
    [InlineData("select", 3, "Choose Gorgo")]
    // The chosen fighter's ten stages and Back; the focus starts on the next stage to play, here the last.
    [InlineData("campaign", 11, "Stage 10")]
    [InlineData("pause", 5, "Resume")]
    // The unlock's button fades in before the row below, yet the focus waits on the next stage.
    [InlineData("result", 4, "Next")]
    public void ArrowKeysAloneReachEveryButtonOfTheScreen(string screen, int buttons, string first)
    {
        var root = Open(screen);
        var navigator = runtime.UI.navigator;
        var all = ButtonsUnder(root);
        Assert.Equal(buttons, all.Count);
        Assert.Equal(first, navigator.focused!.name);

        // Every button the arrows lead to from the first focus, and from there on.
        var reached = new HashSet<Button> { navigator.focused! };
        var open = new Queue<Button>(reached);
        while (open.Count > 0)
        {
            var from = open.Dequeue();
            foreach (var arrow in new[] { Key.Up, Key.Down, Key.Left, Key.Right })
            {
                navigator.Focus(from);
                Press(arrow);
                if (reached.Add(navigator.focused!))
                {
                    open.Enqueue(navigator.focused!);
                }
            }
        }

        Assert.Equal(all.ToHashSet(), reached);
    }

    [Fact]
    public void EnterPressesTheFocusedButton()
    {
        Open("title");
        Press(Key.Enter);
        Press(Key.Enter);
        Steps(0.1f);
        runtime.FindObject("MainMenu")!.GetComponent<MainMenuMaster>()!.ChooseNext();
        Steps(0.1f);
        Press(Key.Enter);
        Steps(2);
        Assert.Equal(SceneNames.Arena, runtime.ActiveSceneName);

        Steps(0.5f);
        Press(Key.Escape);
        Assert.True(FighterGameMaster.instance!.gamePaused);
        Assert.Equal("Resume", runtime.UI.navigator.focused!.name);
        for (int i = 0; i < 4; i++)
        {
            Press(Key.Down);
        }
        Assert.Equal("MainMenu", runtime.UI.navigator.focused!.name);
        Press(Key.Enter);
        Steps(2);
        Assert.Equal(SceneNames.Entrance, runtime.ActiveSceneName);
    }
}
