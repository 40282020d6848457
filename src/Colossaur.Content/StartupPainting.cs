using System.Runtime.CompilerServices;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Start-up painting in steps off the game's thread, each installed on the game's thread: the title's backdrop,
/// which the first frame waits for; the menu's UI kit; the fighters that stand on the title, painted and
/// animated while it first shows; then the rest, begun once the first frame is up so that frame has the
/// machine to itself.
/// </summary>
public sealed class StartupPainting
{
    // The painting each runtime's scenes were registered with, for the screens that need the rest.
    private static readonly ConditionalWeakTable<Runtime, StartupPainting> byRuntime = new();

    private readonly Step firstScreen;
    private readonly Step titleMenu;
    private readonly Step titleFighters;
    private readonly IReadOnlyList<Action<AssetLibrary>> laterMakers;
    private Step? rest;

    internal StartupPainting(IReadOnlyList<Action<AssetLibrary>> firstScreenMakers, IReadOnlyList<Action<AssetLibrary>> titleMenuMakers,
        IReadOnlyList<Action<AssetLibrary>> titleFighterMakers, IReadOnlyList<Action<AssetLibrary>> laterMakers)
    {
        this.laterMakers = laterMakers;
        var backdrop = Task.Run(() => GameContent.PaintAssets(firstScreenMakers));
        var menu = backdrop.ContinueWith(_ => GameContent.PaintAssets(titleMenuMakers), TaskScheduler.Default);
        // The fighters' animation is built from their painted parts, so it follows them on the same worker.
        var fighters = menu.ContinueWith(_ =>
        {
            var painted = GameContent.PaintAssets(titleFighterMakers);
            GameContent.PrepareFighters();
            return painted;
        }, TaskScheduler.Default);
        firstScreen = new Step(backdrop);
        titleMenu = new Step(menu);
        titleFighters = new Step(fighters);
    }

    public bool isRestInstalled => rest?.isInstalled ?? false;

    public bool isTitleMenuReady => titleMenu.isPainted;

    /// <summary>The title's fighters are painted and their animation built: standing them up waits for nothing.</summary>
    public bool areTitleFightersReady => titleFighters.isPainted;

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
    internal static bool IsRestInstalledFor(Runtime runtime) => !byRuntime.TryGetValue(runtime, out var painting) || painting.isRestInstalled;

    /// <summary>Installs the menu's UI kit if it is painted, without waiting; true once it is in, or with no start-up painting under way.</summary>
    internal static bool TryInstallTitleMenuFor(Runtime runtime) =>
        !byRuntime.TryGetValue(runtime, out var painting) || painting.titleMenu.TryInstall(runtime);

    /// <summary>Installs the title's fighters if they are ready, without waiting; true once they are in, or with no start-up painting under way.</summary>
    internal static bool TryInstallTitleFightersFor(Runtime runtime) =>
        !byRuntime.TryGetValue(runtime, out var painting) || (painting.titleMenu.TryInstall(runtime) && painting.titleFighters.TryInstall(runtime));

    /// <summary>Waits for the first screen's assets and installs them.</summary>
    public void InstallFirstScreen(Runtime runtime) => firstScreen.Install(runtime);

    /// <summary>Starts painting the rest once the title's fighters are painted; once.</summary>
    public void PaintRest()
    {
        rest ??= new Step(titleFighters.task.ContinueWith(_ => GameContent.PaintAssets(laterMakers), TaskScheduler.Default));
    }

    /// <summary>Installs the rest if it is painted; true once it is installed.</summary>
    public bool InstallRestIfPainted(Runtime runtime)
    {
        if (rest is { isPainted: true, isInstalled: false })
        {
            InstallRest(runtime);
        }
        return isRestInstalled;
    }

    /// <summary>Waits for the rest and installs it, the title's own steps first; once.</summary>
    public void InstallRest(Runtime runtime)
    {
        if (isRestInstalled)
        {
            return;
        }
        PaintRest();
        titleMenu.Install(runtime);
        titleFighters.Install(runtime);
        rest!.Install(runtime);
        // The title's services were built before the fighters' art was in.
        DataServices.AttachArt(runtime);
        ColourSchemeSource.PaintWornAhead(runtime);
    }

    /// <summary>One step's painting, installed once.</summary>
    private sealed class Step(Task<PaintedAssets> painting)
    {
        public Task<PaintedAssets> task => painting;

        public bool isPainted => painting.IsCompleted;

        public bool isInstalled { get; private set; }

        /// <summary>Waits for the painting and installs it; once.</summary>
        public void Install(Runtime runtime)
        {
            if (isInstalled)
            {
                return;
            }
            isInstalled = true;
            GameContent.InstallAssets(runtime, painting.GetAwaiter().GetResult());
        }

        public bool TryInstall(Runtime runtime)
        {
            if (isPainted)
            {
                Install(runtime);
            }
            return isInstalled;
        }
    }
}
