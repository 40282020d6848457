using System.Diagnostics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Desktop;

/// <summary>
/// Times every frame from the menu's start of a quick duel to the end of the arena's countdown: the
/// stretch in which a first-use stall (compiling, painting, uploading) shows as a hitch.
/// </summary>
internal sealed class FirstFightWatch(Runtime runtime)
{
    /// <summary>Two frames at 60 per second: a frame longer than this is seen as a hitch.</summary>
    public const double HitchMilliseconds = 33;

    private readonly Stopwatch clock = new();
    private readonly List<double> frames = new();

    public void PressFight()
    {
        var menu = runtime.FindObject("MainMenu")?.GetComponent<MainMenuMaster>();
        if (menu == null)
        {
            runtime.Log.Error("The menu has no controller to start a duel.");
            return;
        }
        menu.StartDuel();
        clock.Start();
    }

    /// <summary>Notes a drawn frame; true once the countdown is over.</summary>
    public bool NoteFrame()
    {
        frames.Add(clock.Elapsed.TotalMilliseconds);
        clock.Restart();
        var countdown = FighterGameMaster.instance?.countdownText;
        return runtime.ActiveSceneName == ArenaScene.Name && countdown != null && !countdown.sceneObject.activeSelf;
    }

    public string Report()
    {
        var sorted = frames.ToArray();
        Array.Sort(sorted);
        Array.Reverse(sorted);
        var hitches = new List<string>();
        double total = 0;
        foreach (double ms in frames)
        {
            total += ms;
            if (ms > HitchMilliseconds)
            {
                hitches.Add(ms.ToString("F0"));
            }
        }
        return $"First fight: {frames.Count} frames over {total:F0} ms from the click to the end of the countdown; " +
            $"longest {sorted[0]:F0} ms, then {(sorted.Length > 1 ? sorted[1] : 0):F0} ms; " +
            $"frames over {HitchMilliseconds:F0} ms: [{string.Join(", ", hitches)}]; peak memory {PeakMemory.Megabytes()} MB.";
    }
}
