using System.Diagnostics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Desktop;

/// <summary>
/// Times every frame from the menu's start of a quick duel to the end of the arena's countdown: the
/// stretch in which a first-use stall (compiling, painting, uploading) shows as a hitch. Straight to the arena,
/// or through the menu as a player goes: DUEL, a fighter, NEXT past the upgrades, an opponent, each press a
/// moment after its screen shows. A hitch is reported with where its time went.
/// </summary>
internal sealed class FirstFightWatch(Runtime runtime, Func<FrameCost> lastFrameCost, bool throughMenu)
{
    /// <summary>Two frames at 60 per second: a frame longer than this is seen as a hitch.</summary>
    public const double HitchMilliseconds = 33;

    /// <summary>How long a player looks at each menu screen before pressing on.</summary>
    public const double PressSeconds = 0.6;

    private readonly Stopwatch clock = new();
    private readonly Stopwatch sincePress = new();
    private readonly List<(double milliseconds, FrameCost cost, string scene)> frames = new();
    private MainMenuMaster? menu;
    private int menuStep;

    public void PressFight()
    {
        menu = runtime.FindObject("MainMenu")?.GetComponent<MainMenuMaster>();
        if (menu == null)
        {
            runtime.Log.Error("The menu has no controller to start a duel.");
            return;
        }
        if (throughMenu)
        {
            // The button's own press: before the title's art is in, it waits for it.
            runtime.FindObject("Duel Button")?.GetComponent<Button>()?.onClick.Raise();
        }
        else
        {
            menu.StartDuel();
        }
        clock.Start();
        sincePress.Start();
    }

    /// <summary>Notes a drawn frame; true once the countdown is over.</summary>
    public bool NoteFrame()
    {
        frames.Add((clock.Elapsed.TotalMilliseconds, lastFrameCost(), runtime.ActiveSceneName));
        clock.Restart();
        if (throughMenu)
        {
            PressOn();
        }
        var countdown = FighterGameMaster.instance?.countdownText;
        return runtime.ActiveSceneName == ArenaScene.Name && countdown != null && !countdown.sceneObject.activeSelf;
    }

    /// <summary>The next menu press, once its screen shows and a moment has passed.</summary>
    private void PressOn()
    {
        if (menu == null || menu.isDestroyed || sincePress.Elapsed.TotalSeconds < PressSeconds)
        {
            return;
        }
        bool selecting = menu.characterSelectScreen?.activeSelf ?? false;
        bool upgrading = menu.upgradeScreen?.activeSelf ?? false;
        Action? press = menuStep switch
        {
            0 when selecting && !menu.isChoosingOpponent => menu.ChooseCharacter1,
            1 when upgrading => menu.ChooseNext,
            2 when selecting && menu.isChoosingOpponent => menu.ChooseCharacter2,
            _ => null,
        };
        if (press != null)
        {
            menuStep++;
            sincePress.Restart();
            press();
        }
    }

    public string Report()
    {
        var sorted = new double[frames.Count];
        var hitches = new List<string>();
        double total = 0;
        for (int i = 0; i < frames.Count; i++)
        {
            var (ms, cost, scene) = frames[i];
            sorted[i] = ms;
            total += ms;
            if (ms > HitchMilliseconds)
            {
                hitches.Add($"{ms:F0} (#{i} {scene}: {cost}, other {ms - cost.step - cost.draw - cost.present:F0})");
            }
        }
        Array.Sort(sorted);
        Array.Reverse(sorted);
        string route = throughMenu ? "through the menu" : "straight to the arena";
        return $"First fight ({route}): {frames.Count} frames over {total:F0} ms from the click to the end of the countdown; " +
            $"longest {(sorted.Length > 0 ? sorted[0] : 0):F0} ms, then {(sorted.Length > 1 ? sorted[1] : 0):F0} ms; " +
            $"frames over {HitchMilliseconds:F0} ms: [{string.Join(", ", hitches)}]; peak memory {PeakMemory.Megabytes()} MB.";
    }
}
