using System.Diagnostics;
using Colossaur.Content;
using Colossaur.Desktop;
using Colossaur.Game;
using Colossaur.Platform;

// Painting and synthesis go on while the window and the GPU come up: the title's assets join before the
// first frame, the rest is painted once the title is up.
NativeHeap.KeepLargeBlocksMapped();
var painting = GameContent.StartPainting();
var options = HostOptions.FromEnvironment();
// Measurement runs must not touch the player's progress.
IKeyValueStore store = options.probe.Length == 0 ? new SqliteKeyValueStore() : new MemoryKeyValueStore();
using var runtime = new Runtime(new RuntimeOptions { LogSink = ConsoleLog.Write, Store = store });
if (store is SqliteKeyValueStore playerStore)
{
    playerStore.log = runtime.Log.Write;
}
GameContent.RegisterScenes(runtime, painting);
using var game = new ColossaurGame(runtime, options);
int preloadedSteps = 0;
game.Starting += () =>
{
    painting.InstallFirstScreen(runtime);
    ColossaurGame.CompactMemory();
};
game.FirstFramePresented += () =>
{
    var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
    runtime.Log.Info($"First frame drawn {sinceStart.TotalMilliseconds:F0} ms after start.");
    // The title's own pixels go to the GPU first and their CPU copies are let go before the rest arrives.
    game.PreloadTextures(runtime.Assets);
    preloadedSteps = painting.installedSteps;
    painting.PaintRest();
    game.PrepareText(GameContent.countdownText, GameContent.CountdownFontSize);
    // The first fight must not stop to compile the fighter build, skills and physics.
    JitWarmer.Start([typeof(Runtime).Assembly, typeof(FighterGameMaster).Assembly, typeof(GameContent).Assembly, typeof(nkast.Aether.Physics2D.Dynamics.World).Assembly]);
};
game.FramePresented += () =>
{
    if (!painting.isRestInstalled)
    {
        painting.InstallRestIfPainted(runtime);
    }
    // The rest and the runner's art are installed between frames; their pixels go up a few at a time.
    if (painting.installedSteps != preloadedSteps)
    {
        preloadedSteps = painting.installedSteps;
        game.PreloadTextures(runtime.Assets);
    }
};
runtime.quitter = game.Exit;
var probe = HostProbe.Attach(game, options.probe);
runtime.LoadScene(probe?.sceneName ?? SceneNames.Entrance);
game.Run();
