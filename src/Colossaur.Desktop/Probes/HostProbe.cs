using System.Diagnostics;
using Colossaur.Content;
using Colossaur.Platform;

namespace Colossaur.Desktop;

/// <summary>
/// Measurement runs chosen by COLOSSAUR_PROBE: "startup" reports the time to the first frame and quits,
/// "audio" plays a tone and quits.
/// </summary>
internal sealed class HostProbe
{
    public const float AudioSeconds = 1.5f;

    private readonly ColossaurGame game;
    private readonly string kind;
    private readonly Stopwatch clock = new();

    private HostProbe(ColossaurGame game, string kind)
    {
        this.game = game;
        this.kind = kind;
    }

    public string sceneName => "Entrance";

    public static HostProbe? Attach(ColossaurGame game, string kind)
    {
        if (kind != "startup" && kind != "audio")
        {
            return null;
        }
        var probe = new HostProbe(game, kind);
        game.FirstFramePresented += probe.OnFirstFrame;
        game.FramePresented += probe.OnFrame;
        return probe;
    }

    private void OnFirstFrame()
    {
        clock.Start();
        if (kind == "startup")
        {
            game.Exit();
        }
        else if (kind == "audio")
        {
            var tone = ClipBaker.OneShot("probe_tone", Oscillator.Sine(440, 1f).Shape(Adsr.Percussive(0.01f, 0.9f)));
            game.sounds.PlayOnce(tone, 1, 1);
            game.runtime.Log.Info("Probe tone started.");
        }
    }

    private void OnFrame()
    {
        double seconds = clock.Elapsed.TotalSeconds;
        if (kind == "audio" && seconds >= AudioSeconds)
        {
            game.runtime.Log.Info($"Audio probe ran {game.framesDrawn} frames; silent: {game.sounds.isSilent}.");
            game.Exit();
        }
    }
}
