using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>
/// One scene played by <see cref="SoakInput"/> for a stretch of game frames on the whole game headless, the
/// draw list built after every frame as the window would. Wherever the player's presses lead (other scenes,
/// screens over them) is played too.
/// </summary>
internal sealed class SceneSoak
{
    public const float Frame = 1f / 60;

    // A frame's checks walk the whole scene; a few times a second finds the same faults.
    private const int CheckEveryFrames = 6;

    // Presses lead away from the scene under test; after this long elsewhere the player goes back to it, so
    // most of a soak is spent in its own screens.
    private const float AwaySeconds = 20;

    private readonly List<string> errors = new();
    private readonly List<string> exceptions = new();

    private SceneSoak(string scene, int seed)
    {
        this.scene = scene;
        this.seed = seed;
        runtime = new Runtime(new RuntimeOptions
        {
            Random = new SeededRandom(seed),
            Store = new MemoryKeyValueStore(),
            LogSink = (level, text) =>
            {
                if (level == LogLevel.Error && errors.Count < 20)
                {
                    errors.Add(text);
                }
            },
        });
        GameContent.Register(runtime);
        GameServices.Ensure(runtime);
    }

    public string scene { get; }

    public int seed { get; }

    public Runtime runtime { get; }

    public int frames { get; private set; }

    public IReadOnlyList<string> errorLines => errors;

    public IReadOnlyList<string> exceptionsEscaped => exceptions;

    public SoakWatch? watch { get; private set; }

    public SoakInput? input { get; private set; }

    /// <summary>The scenes the registry holds, as the game registers them.</summary>
    public static IReadOnlyList<string> RegisteredScenes()
    {
        using var runtime = new Runtime(new RuntimeOptions { Store = new MemoryKeyValueStore() });
        GameContent.RegisterScenes(runtime);
        return [.. runtime.RegisteredScenes.Order(StringComparer.Ordinal)];
    }

    public static SceneSoak Play(string scene, int seed, float seconds)
    {
        var soak = new SceneSoak(scene, seed);
        soak.Run(seconds);
        return soak;
    }

    private void Run(float seconds)
    {
        input = new SoakInput(seed);
        watch = new SoakWatch(runtime);
        runtime.LoadScene(scene);
        int total = (int)(seconds / Frame);
        float away = 0;
        for (frames = 0; frames < total; frames++)
        {
            try
            {
                away = runtime.ActiveSceneName == scene ? 0 : away + Frame;
                if (away >= AwaySeconds)
                {
                    away = 0;
                    SceneChangeSentinel.Change(runtime, scene);
                }
                input.Feed(runtime);
                runtime.Step(Frame);
                runtime.Drawing.BuildDrawList();
                if (frames % CheckEveryFrames == 0)
                {
                    watch.Check(frames, Frame * CheckEveryFrames);
                }
            }
            catch (Exception ex) when (exceptions.Count < 20)
            {
                exceptions.Add($"{runtime.ActiveSceneName}, frame {frames}: {ex}");
            }
        }
    }

    public string Summary() =>
        $"{scene} seed {seed}: {frames} frames ({frames * Frame / 60:0.0} min), {input!.gestures} pointer gestures " +
        $"({input.aimedGestures} at live buttons), {exceptions.Count} exceptions, {errors.Count} errors, " +
        $"{watch!.findings.Count} findings; screens: {string.Join(", ", watch.screensSeen.OrderBy(s => s.Key, StringComparer.Ordinal).Select(s => $"{s.Key} {s.Value * 100 / Math.Max(frames / 6, 1)}%"))}";
}
