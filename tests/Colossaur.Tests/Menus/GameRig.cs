using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>The whole game headless: its content and services on a fresh runtime, driven frame by frame.</summary>
internal sealed class GameRig
{
    public const float Frame = 1f / 60;

    public GameRig()
    {
        GameContent.Register(runtime);
        GameServices.Ensure(runtime);
    }

    public Runtime runtime { get; } = new(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });

    public void Steps(float seconds)
    {
        for (float t = 0; t < seconds; t += Frame)
        {
            runtime.Step(Frame);
        }
    }

    public void Press(Key key)
    {
        runtime.Input.SetKey(key, true);
        runtime.Step(Frame);
        runtime.Input.SetKey(key, false);
        runtime.Step(Frame);
    }

    /// <summary>The arena, paused by Escape after a moment.</summary>
    public void Pause()
    {
        runtime.LoadScene(SceneNames.Arena);
        Steps(0.5f);
        Press(Key.Escape);
    }

    /// <summary>The result screen after the player wins ladder stage <paramref name="stage"/>, faded in.</summary>
    public void WinStage(int stage)
    {
        var battle = BattleSentinel.instance!;
        battle.campaignMode = true;
        battle.selectedStage = stage;
        runtime.LoadScene(SceneNames.Arena);
        Steps(0.5f);
        FighterGameMaster.instance!.GameOver(true);
        Steps(4);
    }
}
