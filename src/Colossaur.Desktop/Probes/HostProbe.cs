using System.Diagnostics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Desktop;

/// <summary>
/// Measurement runs chosen by COLOSSAUR_PROBE: "startup" reports the time to the first frame and quits,
/// "benchmark" draws a crowded scene and reports frames per second, "audio" plays a tone through an
/// audio source and quits, "firstfight" presses the title's fight button and reports the frames up to the
/// end of the first countdown and the process's peak memory. "runner" crowds a run (<see cref="CrowdedRun"/>) and
/// "duel" starts a quick duel; both then report frames per second and where a frame's time goes. Those two draw
/// uncapped; "runner-capped" and "duel-capped" keep the game's 60 fps cap.
/// </summary>
internal sealed class HostProbe
{
    public const float BenchmarkWarmUpSeconds = 1f;
    public const float BenchmarkSeconds = 5f;
    public const float AudioSeconds = 1.5f;

    /// <summary>Frames after the crowd is in before timing starts: the foes settle and every sprite is uploaded.</summary>
    public const float SceneWarmUpSeconds = 3f;
    public const float SceneSeconds = 8f;

    /// <summary>How long the title shows before the probe presses its button, about as soon as a player would.</summary>
    public const float TitleSeconds = 1.5f;

    private readonly ColossaurGame game;
    private readonly string kind;
    private readonly Stopwatch clock = new();
    private int measuredFrames;
    private long allocatedAtStart;
    private bool measuring;
    private FirstFightWatch? firstFight;
    private readonly FrameTimes times = new();
    private double sceneReadyAt = -1;
    private TimeSpan processorAtStart;

    private HostProbe(ColossaurGame game, string kind)
    {
        this.game = game;
        this.kind = kind;
    }

    public string sceneName => kind == "benchmark" ? BenchmarkScene.Name : SceneNames.Entrance;

    /// <summary>Probes that time a game scene's frames.</summary>
    public static bool TimesScene(string kind) => SceneOf(kind) != null;

    public static HostProbe? Attach(ColossaurGame game, string kind)
    {
        if (kind != "startup" && kind != "benchmark" && kind != "audio" && kind != "firstfight" && !TimesScene(kind))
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
        else if (kind == "firstfight")
        {
            WatchFirstFight(seconds);
        }
        else if (TimesScene(kind))
        {
            TimeScene(seconds);
        }
    }

    private static string? SceneOf(string kind) => kind switch
    {
        "runner" or "runner-capped" => SceneNames.Endless,
        "duel" or "duel-capped" => SceneNames.Arena,
        _ => null,
    };

    /// <summary>Opens the probe's scene from the title, waits for it to be ready, warms up, then times its frames.</summary>
    private void TimeScene(double seconds)
    {
        var runtime = game.runtime;
        if (sceneReadyAt < 0)
        {
            if (runtime.ActiveSceneName == SceneNames.Entrance && seconds >= TitleSeconds)
            {
                OpenScene();
            }
            else if (IsSceneReady())
            {
                if (kind.StartsWith("runner", StringComparison.Ordinal))
                {
                    CrowdedRun.Fill(runtime);
                }
                sceneReadyAt = seconds;
            }
            return;
        }
        if (!measuring)
        {
            if (seconds - sceneReadyAt >= SceneWarmUpSeconds)
            {
                measuring = true;
                times.Clear();
                game.frameTimes = times;
                processorAtStart = Process.GetCurrentProcess().TotalProcessorTime;
                clock.Restart();
            }
            return;
        }
        if (seconds < SceneSeconds)
        {
            return;
        }
        game.frameTimes = null;
        int frames = Math.Max(times.frames, 1);
        // Processor time counts every thread of the process (the software rasteriser's too) and, unlike the
        // clock, hardly grows when other programs crowd the machine.
        double processorMs = (Process.GetCurrentProcess().TotalProcessorTime - processorAtStart).TotalMilliseconds / frames;
        runtime.Log.Info(
            $"Scene timing, {kind}: {times.frames / seconds:F1} frames per second over {seconds:F1} s " +
            $"({seconds * 1000 / frames:F1} ms a frame, {processorMs:F1} ms of processor time a frame); medians: {times.Report()}; " +
            $"load average {LoadAverage()}.");
        game.Exit();
    }

    private void OpenScene()
    {
        if (SceneOf(kind) == SceneNames.Arena)
        {
            firstFight = new FirstFightWatch(game.runtime);
            firstFight.PressFight();
        }
        else
        {
            game.runtime.LoadScene(SceneNames.Endless);
        }
    }

    // The duel is ready once its countdown is over; the run once its titan stands in it.
    private bool IsSceneReady()
    {
        var runtime = game.runtime;
        if (runtime.ActiveSceneName != SceneOf(kind))
        {
            return false;
        }
        return firstFight != null ? firstFight.NoteFrame() : runtime.FindObject(RunnerNames.Player) != null;
    }

    private static string LoadAverage()
    {
        var fields = File.ReadAllText("/proc/loadavg").Split(' ');
        return fields.Length > 0 ? fields[0] : "?";
    }

    private void WatchFirstFight(double seconds)
    {
        if (firstFight == null)
        {
            if (seconds >= TitleSeconds)
            {
                firstFight = new FirstFightWatch(game.runtime);
                firstFight.PressFight();
            }
            return;
        }
        if (firstFight.NoteFrame())
        {
            game.runtime.Log.Info(firstFight.Report());
            game.runtime.Log.Info(MemoryByKind.Report(game));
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
