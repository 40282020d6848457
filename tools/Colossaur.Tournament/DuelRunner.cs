using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tournament;

/// <summary>
/// Plays one match on its own runtime in the real arena, stepped in fixed frames as fast as the machine goes.
/// Everything random comes from the match's seed, so a match replays exactly.
/// </summary>
public static class DuelRunner
{
    public const float Frame = 1f / 60;
    /// <summary>Fighting time after which a match is called a draw, unless the match says otherwise.</summary>
    public const float TimeLimit = 180;
    private const float CountdownSeconds = 3.5f;

    public static MatchResult Play(MatchSetup setup)
    {
        using var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(setup.seed), Store = new MemoryKeyValueStore() });
        GameContent.Register(runtime);
        runtime.LoadScene("Entrance");
        runtime.Step(Frame);
        Launch(runtime, setup);
        for (int wait = 0; wait < 600 && FighterGameMaster.instance?.enemyFighter == null; wait++)
        {
            runtime.Step(Frame);
        }

        var master = FighterGameMaster.instance;
        if (master?.enemyFighter == null)
        {
            throw new InvalidOperationException("The arena did not open: " + string.Join("; ", Errors(runtime)));
        }
        var player = master.playerFighter!;
        var enemy = master.enemyFighter!;
        if (setup.playerRanged)
        {
            WearRanged(player, setup.player);
        }
        SetLevel(enemy, setup.stage == null ? setup.opponentLevel : null);
        SetLevel(player, setup.bot == null ? setup.playerLevel : null);
        var playerDamage = CountDamage(player);
        var opponentDamage = CountDamage(enemy);

        bool over = false;
        master.OnGameOver.AddListener(() => over = true);
        var view = new BotView(setup.seed * 7919 + 1);
        int frames = 0;
        int limit = (int)((setup.timeLimit + CountdownSeconds) / Frame);
        while (!over && frames < limit)
        {
            if (setup.bot != null)
            {
                view.frame = frames;
                view.distance = MathF.Abs(enemy.transform.position.X - player.transform.position.X);
                setup.bot.Drive(runtime.Input, view);
            }
            runtime.Step(Frame);
            frames++;
        }
        float seconds = MathF.Max(0, frames * Frame - CountdownSeconds);
        return new MatchResult(setup, over ? master.isSuccess : null, seconds, playerDamage, opponentDamage);
    }

    private static void Launch(Runtime runtime, MatchSetup setup)
    {
        var battle = BattleSentinel.instance ?? throw new InvalidOperationException("No duel set-up");
        var player = FighterRegistry.Find(setup.player) ?? throw new ArgumentException("No fighter " + setup.player);
        var opponent = FighterRegistry.Find(setup.opponent) ?? throw new ArgumentException("No fighter " + setup.opponent);
        DuelLauncher.QuickDuel(runtime, player, opponent);
        battle.bothSidesAI = setup.bot == null;
        if (setup.stage is int stage)
        {
            battle.campaignMode = true;
            battle.selectedStage = stage;
        }
    }

    /// <summary>The brain at a fixed level; null leaves the level the outfit gave (a ladder stage's).</summary>
    private static void SetLevel(SceneObject fighter, AILevel? level)
    {
        var brain = fighter.GetComponentInChildren<FighterAI>(true);
        if (brain != null && level is AILevel l)
        {
            HeroUpgrader.ApplyAILevel(brain, l);
        }
    }

    /// <summary>Dresses the fighter as the ladder's fourth stage dresses it: its ranged item on, the rest basic or close.</summary>
    private static void WearRanged(SceneObject fighter, string name)
    {
        var battle = BattleSentinel.instance!;
        bool first = FighterRegistry.IndexOf(FighterRegistry.Find(name)!) == 0;
        // A fighter's own items appear on the ladder the other fighter climbs.
        var ladder = first ? battle.campaignOpponents2 : battle.campaignOpponents1;
        var stage = ladder[3];
        var data = new OpponentData { headPart = stage.headPart, bodyPart = stage.bodyPart, armsPart = stage.armsPart, legsPart = stage.legsPart };
        fighter.GetComponentInChildren<HeroUpgraderDataGetter>(true)?.SetFromData(data);
        fighter.GetComponentInChildren<HeroUpgrader>(true)?.Setup();
    }

    private static Dictionary<string, float> CountDamage(SceneObject fighter)
    {
        var damage = new Dictionary<string, float>();
        var hero = fighter.GetComponentInChildren<HeroController>(true)!;
        for (int i = 0; i < hero.skills.Count; i++)
        {
            var skill = hero.skills[i];
            string slot = ((SkillSlot)i).ToString();
            skill.OnDamageDealt.AddListener(amount =>
            {
                string move = skill.abilityName.Length > 0 ? skill.abilityName : slot;
                damage[move] = damage.GetValueOrDefault(move) + amount;
            });
        }
        return damage;
    }

    private static IEnumerable<string> Errors(Runtime runtime)
    {
        foreach (var line in runtime.Log.Lines)
        {
            if (line.level == LogLevel.Error)
            {
                yield return line.text;
            }
        }
    }
}
