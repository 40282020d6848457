using System.Runtime.CompilerServices;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Start-up painting in two steps off the game's thread: what the first screen needs, then the rest, begun
/// once the first frame is up so that frame has the machine to itself, beside the fighters' animation
/// (built from their painted parts). Each step is installed on the game's thread. The runner's art and sounds
/// are painted only on the way to a runner screen: begun as the change to it starts, installed as it is built.
/// </summary>
public sealed class StartupPainting
{
    // The painting each runtime's scenes were registered with, for the screens that need the rest.
    private static readonly ConditionalWeakTable<Runtime, StartupPainting> byRuntime = new();

    private readonly Task<PaintedAssets> firstScreen;
    private readonly IReadOnlyList<Action<AssetLibrary>> laterMakers;
    private readonly IReadOnlyList<Action<AssetLibrary>> runnerMakers;
    private Task<PaintedAssets>? rest;
    private Task<PaintedAssets>? runner;
    private bool restInstalled;
    private bool runnerInstalled;

    internal StartupPainting(IReadOnlyList<Action<AssetLibrary>> firstScreenMakers, IReadOnlyList<Action<AssetLibrary>> laterMakers,
        IReadOnlyList<Action<AssetLibrary>> runnerMakers)
    {
        this.laterMakers = laterMakers;
        this.runnerMakers = runnerMakers;
        firstScreen = Task.Run(() => GameContent.PaintAssets(firstScreenMakers));
    }

    public bool isRestInstalled => restInstalled;

    public bool isRunnerInstalled => runnerInstalled;

    /// <summary>Rises with each step installed, so the host knows when there is more to upload.</summary>
    public int installedSteps { get; private set; }

    /// <summary>Lets the runtime's screens find this painting through <see cref="InstallRestFor"/>.</summary>
    internal void Attach(Runtime runtime) => byRuntime.AddOrUpdate(runtime, this);

    /// <summary>
    /// Before a screen that shows the fighters' art or the arena's: waits for the rest of the runtime's start-up
    /// painting and installs it; nothing when the runtime has none under way.
    /// </summary>
    internal static void InstallRestFor(Runtime runtime)
    {
        if (byRuntime.TryGetValue(runtime, out var painting))
        {
            painting.InstallRest(runtime);
        }
    }

    /// <summary>Begins painting the runner's art and sounds for the runtime's painting, if it has one; the task ends when they are painted.</summary>
    internal static Task PaintRunnerFor(Runtime runtime) =>
        byRuntime.TryGetValue(runtime, out var painting) ? painting.PaintRunner() : Task.CompletedTask;

    /// <summary>Before a runner screen: waits for the runner's art and sounds and installs them; nothing without painting under way.</summary>
    internal static void InstallRunnerFor(Runtime runtime)
    {
        if (byRuntime.TryGetValue(runtime, out var painting))
        {
            painting.InstallRunner(runtime);
        }
    }

    /// <summary>Waits for the first screen's assets and installs them.</summary>
    public void InstallFirstScreen(Runtime runtime) => Install(runtime, firstScreen);

    /// <summary>Starts painting the rest behind the first screen's assets, and preparing the fighters; once.</summary>
    public void PaintRest()
    {
        if (rest != null)
        {
            return;
        }
        var painted = firstScreen.ContinueWith(_ => GameContent.PaintAssets(laterMakers), TaskScheduler.Default);
        var fighters = firstScreen.ContinueWith(_ => GameContent.PrepareFighters(), TaskScheduler.Default);
        rest = Task.WhenAll(painted, fighters).ContinueWith(_ => painted.Result, TaskScheduler.Default);
    }

    /// <summary>Installs the rest if it is painted; true once it is installed.</summary>
    public bool InstallRestIfPainted(Runtime runtime)
    {
        if (!restInstalled && rest is { IsCompleted: true })
        {
            InstallRest(runtime);
        }
        return restInstalled;
    }

    /// <summary>Waits for the rest and installs it; once.</summary>
    public void InstallRest(Runtime runtime)
    {
        if (restInstalled)
        {
            return;
        }
        restInstalled = true;
        PaintRest();
        Install(runtime, rest!);
        // The title's services were built before the fighters' art was in.
        DataServices.AttachArt(runtime);
        ColourSchemeSource.PaintWornAhead(runtime);
    }

    /// <summary>Starts painting the runner's art and sounds, once; the task ends when they are painted.</summary>
    public Task PaintRunner() => runner ??= Task.Run(() => GameContent.PaintAssets(runnerMakers));

    /// <summary>Waits for the runner's art and sounds and installs them; once.</summary>
    public void InstallRunner(Runtime runtime)
    {
        if (runnerInstalled)
        {
            return;
        }
        runnerInstalled = true;
        PaintRunner();
        Install(runtime, runner!);
    }

    private void Install(Runtime runtime, Task<PaintedAssets> step)
    {
        GameContent.InstallAssets(runtime, step.GetAwaiter().GetResult());
        installedSteps++;
    }
}
