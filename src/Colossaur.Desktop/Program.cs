using System.Diagnostics;
using Colossaur.Content;
using Colossaur.Desktop;
using Colossaur.Game;
using Colossaur.Platform;

// Painting and synthesis go on while the window and the GPU come up; they join before the first frame.
var painting = Task.Run(GameContent.PaintAssets);
var options = HostOptions.FromEnvironment();
// Measurement runs must not touch the player's progress.
IKeyValueStore store = options.probe.Length == 0 ? new SqliteKeyValueStore() : new MemoryKeyValueStore();
using var runtime = new Runtime(new RuntimeOptions { LogSink = ConsoleLog.Write, Store = store });
if (store is SqliteKeyValueStore playerStore)
{
    playerStore.log = runtime.Log.Write;
}
GameContent.RegisterScenes(runtime);
using var game = new ColossaurGame(runtime, options);
game.Starting += () => GameContent.InstallAssets(runtime, painting.GetAwaiter().GetResult());
game.FirstFramePresented += () =>
{
    var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
    runtime.Log.Info($"First frame drawn {sinceStart.TotalMilliseconds:F0} ms after start.");
};
var probe = HostProbe.Attach(game, options.probe);
runtime.LoadScene(probe?.sceneName ?? SceneNames.Entrance);
game.Run();
