using System.Runtime.CompilerServices;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Start-up painting in two steps off the game's thread: what the first screen needs, then the rest, begun
/// once the first frame is up so that frame has the machine to itself, beside the fighters' animation
/// (built from their painted parts). Each step is installed on the game's thread.
/// </summary>
public sealed class StartupPainting
{
    // The painting each runtime's scenes were registered with, for the screens that need the rest.
    private static readonly ConditionalWeakTable<Runtime, StartupPainting> byRuntime = new();

    private readonly Task<PaintedAssets> firstScreen;
    private readonly IReadOnlyList<Action<AssetLibrary>> laterMakers;
    private Task<PaintedAssets>? rest;
    private bool restInstalled;

    internal StartupPainting(IReadOnlyList<Action<AssetLibrary>> firstScreenMakers, IReadOnlyList<Action<AssetLibrary>> laterMakers)
    {
        this.laterMakers = laterMakers;
        firstScreen = Task.Run(() => GameContent.PaintAssets(firstScreenMakers));
    }

    public bool isRestInstalled => restInstalled;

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

    /// <summary>Waits for the first screen's assets and installs them.</summary>
    public void InstallFirstScreen(Runtime runtime) => GameContent.InstallAssets(runtime, firstScreen.GetAwaiter().GetResult());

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
        GameContent.InstallAssets(runtime, rest!.GetAwaiter().GetResult());
        // The title's services were built before the fighters' art was in.
        DataServices.AttachArt(runtime);
        ColourSchemeSource.PaintWornAhead(runtime);
    }
}
