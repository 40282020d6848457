using System.Diagnostics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Desktop;

/// <summary>
/// Measurement runs chosen by COLOSSAUR_PROBE: "startup" reports the time to the first frame and quits,
/// "benchmark" draws a crowded scene and reports frames per second, "audio" plays a tone through an
/// audio source and quits, "firstfight" starts a quick duel from the title and reports the frames up to the
/// end of the first countdown and the process's peak memory, "menufight" the same through the menu's
/// screens from a press on DUEL.
/// </summary>
internal sealed class HostProbe
{
    public const float BenchmarkWarmUpSeconds = 1f;
    public const float BenchmarkSeconds = 5f;
    public const float AudioSeconds = 1.5f;

    /// <summary>How long the title shows before the probe presses its button, about as soon as a player would.</summary>
    public const float TitleSeconds = 1.5f;

    private readonly ColossaurGame game;
    private readonly string kind;
    private readonly Stopwatch clock = new();
    private int measuredFrames;
    private long allocatedAtStart;
    private bool measuring;
    private FirstFightWatch? firstFight;

    private HostProbe(ColossaurGame game, string kind)
    {
        this.game = game;
        this.kind = kind;
    }

    public string sceneName => kind == "benchmark" ? BenchmarkScene.Name : SceneNames.Entrance;

    public static HostProbe? Attach(ColossaurGame game, string kind)
    {
        if (kind != "startup" && kind != "benchmark" && kind != "audio" && kind != "firstfight" && kind != "menufight")
        {
            return null;
        }
        var probe = new HostProbe(game, kind);
        if (kind == "benchmark")
        {
            game.runtime.RegisterScene(BenchmarkScene.Name, BenchmarkScene.Build);
        }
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
            var speaker = game.runtime.CreateObject("Probe Speaker").AddComponent<AudioSource>(s => s.clip = tone);
            speaker.Play();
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
        else if (kind == "benchmark")
        {
            MeasureFrame(seconds);
        }
        else if (kind is "firstfight" or "menufight")
        {
            WatchFirstFight(seconds);
        }
    }

    private void WatchFirstFight(double seconds)
    {
        if (firstFight == null)
        {
            if (seconds >= TitleSeconds)
            {
                firstFight = new FirstFightWatch(game.runtime, () => game.lastFrameCost, throughMenu: kind == "menufight");
                firstFight.PressFight();
            }
            return;
        }
        if (firstFight.NoteFrame())
        {
            game.runtime.Log.Info(firstFight.Report());
            game.Exit();
        }
    }

    private void MeasureFrame(double seconds)
    {
        if (!measuring)
        {
            if (seconds >= BenchmarkWarmUpSeconds)
            {
                measuring = true;
                measuredFrames = 0;
                allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
                clock.Restart();
            }
            return;
        }
        measuredFrames++;
        if (seconds < BenchmarkSeconds)
        {
            return;
        }
        var pp = game.GraphicsDevice.PresentationParameters;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        game.runtime.Log.Info(
            $"Benchmark: {measuredFrames / seconds:F1} frames per second over {seconds:F1} s at {pp.BackBufferWidth}x{pp.BackBufferHeight}, " +
            $"{BenchmarkScene.SpriteCount} sprites and {BenchmarkScene.ParticleCount} particles; " +
            $"{game.drawCalls} draw calls and {allocated / Math.Max(measuredFrames, 1)} bytes allocated per frame.");
        game.Exit();
    }
}
