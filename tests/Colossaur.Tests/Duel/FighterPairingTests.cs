/*
 * Plays the registered fighters against each other in the real arena and checks that both sides
 * attack and get hurt, and that a death ends the match only once. Arena goes through the entrance
 * scene and the duel launcher, then hands back a runtime with the arena loaded. The tests attach
 * their listeners next and step frames while steering the player's side through the keyboard.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class FighterPairingTests
{
    private const float Frame = 1f / 60;

    public static TheoryData<string, string> pairings
    {
        get
        {
            // Yields ordered pairs, a fighter against itself included, so three fighters would
            // give nine cases. Names are passed instead of the registry entries, and Arena looks
            // them up again.
            var data = new TheoryData<string, string>();
            foreach (var player in FighterRegistry.all)
            {
                foreach (var opponent in FighterRegistry.all)
                {
                    data.Add(player.name, opponent.name);
                }
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(pairings))]
    public void EveryFighterOnEitherSidePlaysTenSecondsAgainstEveryFighter(string playerName, string opponentName)
    {
        var runtime = Arena(playerName, opponentName);
        var master = FighterGameMaster.instance!;
        var player = master.playerFighter!;
        var enemy = master.enemyFighter!;
        Assert.Equal((playerName, opponentName), (master.characterNameLeft!.text, master.characterNameRight!.text));
        Assert.Equal((FighterLayers.Player, FighterLayers.Enemy), (player.layerName, enemy.layerName));
        Assert.Equal((Affinity.Player, Affinity.Enemy), (player.GetComponent<UnitBase>()!.affinity, enemy.GetComponent<UnitBase>()!.affinity));
        // The counters see only uses made after they are attached, so this has to come before the
        // loop.
        var uses = new[] { UseCount(player), UseCount(enemy) };
        var units = new[] { player.GetComponent<UnitBase>()!, enemy.GetComponent<UnitBase>()! };

        var input = runtime.Input;
        for (int frame = 0; frame < 60 * 10; frame++)
        {
            // Walks in and jabs, with a heavy strike now and then.
            float distance = MathF.Abs(enemy.transform.position.X - player.transform.position.X);
            // The bands overlap: above 3.6 the fighter walks, at 4 or less it attacks, and in
            // between it does both, so it keeps closing in while striking.
            input.SetKey(Key.D, distance > 3.6f);
            // In each 40 frames P is held for 30 and O for 10. Switching between them releases
            // each key in turn, so both are pressed anew.
            input.SetKey(Key.P, distance <= 4f && frame % 40 < 30);
            input.SetKey(Key.O, distance <= 4f && frame % 40 >= 30);
            runtime.Step(Frame);
        }

        Assert.True(uses[0]() > 0, $"{playerName} on the player's side never attacked");
        Assert.True(uses[1]() > 0, $"{opponentName} on the opponent's side never attacked");
        Assert.True(units[1].hp < units[1].maxHp, $"{playerName} never hit {opponentName}");
        Assert.True(units[0].hp < units[0].maxHp, $"{opponentName} never hit {playerName}");
        // A missing asset or object may be logged below error level, so the text is searched as
        // well as the level.
        Assert.DoesNotContain(runtime.Log.Lines, l => l.level == LogLevel.Error || l.text.Contains("not found"));
    }

    [Fact]
    public void AFightersDeathEndsTheMatchOnceAfterItsDefeatClip()
    {
        var runtime = Arena("Gorgo", "Rex");
        var master = FighterGameMaster.instance!;
        int raised = 0;
        master.OnGameOver.AddListener(() => raised++);
        Steps(runtime, 3.6f);

        master.enemyFighter!.GetComponent<UnitBase>()!.Die();
        Steps(runtime, 1f);
        Assert.Equal(0, raised);
        // The fall's slow-motion beat stretches the defeat clip's wait in real time.
        Steps(runtime, 1f);
        Assert.Equal(1, raised);
        // Five more seconds give a second game-over time to appear; the count must stay at 1.
        Steps(runtime, 5f);

        Assert.Equal(1, raised);
        Assert.True(master.isSuccess);
        Assert.Single(master.enemyFighter!.GetComponents<GameOverOnDeath>());
    }

    private static Runtime Arena(string playerName, string opponentName)
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(3), Store = new MemoryKeyValueStore() });
        GameContent.Register(runtime);
        runtime.LoadScene("Entrance");
        runtime.Step(Frame);
        DuelLauncher.QuickDuel(runtime, FighterRegistry.Find(playerName), FighterRegistry.Find(opponentName));
        // The scene change gets 1.5 s, which the assertion confirms was enough. Callers have to
        // step past the countdown themselves, as the death test does with 3.6 s.
        Steps(runtime, 1.5f);
        Assert.Equal(ArenaScene.Name, runtime.ActiveSceneName);
        return runtime;
    }

    /// <summary>A counter of the fighter's skill uses, read through the returned function.</summary>
    private static Func<int> UseCount(SceneObject fighter)
    {
        int count = 0;
        foreach (var skill in fighter.GetComponent<HeroController>()!.skills)
        {
            skill.OnUse.AddListener(() => count++);
        }
        // Returns a function because the listeners share the captured variable; a plain number
        // would stay at the zero it had on return.
        return () => count;
    }

    private static void Steps(Runtime runtime, float seconds)
    {
        for (float t = 0; t < seconds; t += Frame)
        {
            runtime.Step(Frame);
        }
    }
}
