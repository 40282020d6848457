using System.Runtime.CompilerServices;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Start-up painting in three steps off the game's thread: what the first screen needs (the title's backdrop
/// and the UI kit); then the fighters that stand on it, painted and animated while that screen is built and
/// first drawn; then the rest, begun once the first frame is up so that frame has the machine to itself. Each
/// step is installed on the game's thread. The runner's art and sounds are painted only on the way to a runner
/// screen: begun as the change to it starts, installed as it is built.
/// </summary>
public sealed class StartupPainting
{
    // The painting each runtime's scenes were registered with, for the screens that need the rest.
    private static readonly ConditionalWeakTable<Runtime, StartupPainting> byRuntime = new();

    private readonly Task<PaintedAssets> firstScreen;
    private readonly Task<PaintedAssets> titleFighters;
    private readonly IReadOnlyList<Action<AssetLibrary>> laterMakers;
    private readonly IReadOnlyList<Action<AssetLibrary>> runnerMakers;
    private Task<PaintedAssets>? rest;
    private Task<PaintedAssets>? runner;
    private bool titleFightersInstalled;
    private bool restInstalled;
    private bool runnerInstalled;

    internal StartupPainting(IReadOnlyList<Action<AssetLibrary>> firstScreenMakers, IReadOnlyList<Action<AssetLibrary>> titleFighterMakers,
        IReadOnlyList<Action<AssetLibrary>> laterMakers, IReadOnlyList<Action<AssetLibrary>> runnerMakers)
    {
        this.laterMakers = laterMakers;
        this.runnerMakers = runnerMakers;
        firstScreen = Task.Run(() => GameContent.PaintAssets(firstScreenMakers));
        // The fighters' animation is built from their painted parts, so it follows them on the same worker.
        titleFighters = firstScreen.ContinueWith(_ =>
        {
            var painted = GameContent.PaintAssets(titleFighterMakers);
            GameContent.PrepareFighters();
            return painted;
        }, TaskScheduler.Default);
    }

    public bool isRestInstalled => restInstalled;

    public bool isRunnerInstalled => runnerInstalled;

    /// <summary>Rises with each step installed, so the host knows when there is more to upload.</summary>
    public int installedSteps { get; private set; }

    /// <summary>The title's fighters are painted and their animation built: standing them up waits for nothing.</summary>
    public bool areTitleFightersReady => titleFighters.IsCompleted;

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

    /// <summary>True once everything start-up paints is installed, or when the runtime has no start-up painting under way.</summary>
    internal static bool IsRestInstalledFor(Runtime runtime) => !byRuntime.TryGetValue(runtime, out var painting) || painting.restInstalled;

    /// <summary>
    /// Installs the title's fighters if they are ready, without waiting; true once they are in, or when the runtime
    /// has no start-up painting under way.
    /// </summary>
    internal static bool TryInstallTitleFightersFor(Runtime runtime)
    {
        if (!byRuntime.TryGetValue(runtime, out var painting))
        {
            return true;
        }
        if (painting.areTitleFightersReady)
        {
            painting.InstallTitleFighters(runtime);
        }
        return painting.titleFightersInstalled;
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

    /// <summary>Waits for the title's fighters and installs their art; once.</summary>
    public void InstallTitleFighters(Runtime runtime)
    {
        if (titleFightersInstalled)
        {
            return;
        }
        titleFightersInstalled = true;
        Install(runtime, titleFighters);
    }

    /// <summary>Starts painting the rest once the title's fighters are painted; once.</summary>
    public void PaintRest()
    {
        rest ??= titleFighters.ContinueWith(_ => GameContent.PaintAssets(laterMakers), TaskScheduler.Default);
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

    /// <summary>Waits for the rest and installs it, the title's fighters first; once.</summary>
    public void InstallRest(Runtime runtime)
    {
        if (restInstalled)
        {
            return;
        }
        restInstalled = true;
        PaintRest();
        InstallTitleFighters(runtime);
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
