/*
 * Runs a simulated minute of Gorgo against Rex, both controlled by their AI, and checks that
 * defence and rage are really used. Spawn equips each fighter and collects the parts of interest
 * in a Side. Listeners on those parts count uses during the bout, while AIGuard keeps its own
 * count of guards raised against attacks. The totals are written to the test output and then held
 * against minimum values.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;
using Xunit.Abstractions;

namespace Colossaur.Tests;

/// <summary>Gorgo and Rex, both brains free, both wearing their defensive move and carrying rage, fight it out.</summary>
public class DefenceDuelTests(ITestOutputHelper output)
{
    /// <summary>
    /// One fighter's parts together with its tallies, which start at zero and are raised only by
    /// the event listeners.
    /// </summary>
    private sealed class Side
    {
        public required SceneObject fighter;
        public required Skill defence;
        public required RageMode rage;
        public required UnitBase unit;
        public required AIGuard guard;
        public int defences;
        public int rages;
        public readonly List<float> rageStartDistances = new();
        public int blockedHits;
        public int shockWaves;
    }

    [Fact]
    public void BothBrainsGuardOrShieldAgainstCloseAttacksAndUnleashRageNearTheirFoe()
    {
        using var runtime = FloorWorld.Start(5);
        // The guard's and the shield's voices.
        GameSounds.Register(runtime.Assets);

        var gorgo = Spawn(runtime, TestFighters.gorgo, new Vector3(-4, 0, 0), Affinity.Player, "ape_body_granite");
        var rex = Spawn(runtime, TestFighters.rex, new Vector3(4, 0, 0), Affinity.Enemy, "rex_body_dusty");
        // Measured anew on each call, so a listener gets the distance at the moment rage starts.
        float Distance() => MathF.Abs(gorgo.fighter.transform.position.X - rex.fighter.transform.position.X);
        foreach (var (side, foe) in new[] { (gorgo, rex), (rex, gorgo) })
        {
            // Each pass of the loop has its own side variable, so each listener counts for its own
            // fighter.
            side.defence.OnUse.AddListener(() => side.defences++);
            side.rage.onActivate.AddListener(() =>
            {
                side.rages++;
                side.rageStartDistances.Add(Distance());
            });
        }
        // The guard wall has its own UnitBase, so blows on the stone are told apart from blows on
        // Gorgo.
        var wall = gorgo.fighter.Find("attack3_guard_wall")!.GetComponent<UnitBase>()!;
        wall.OnTakeDamage.AddListener(_ => gorgo.blockedHits++);
        rex.rage.punchWave!.OnComplete.AddListener(() => rex.shockWaves++);

        // A long bout: both heal fully every few seconds so it lasts; rage pools fill from the blows as they do in a match.
        for (int second = 0; second < 60; second++)
        {
            for (int frame = 0; frame < 60; frame++)
            {
                runtime.Step(1f / 60);
            }
            // True in seconds 4, 9, 14 and so on, so both are healed after every 5 s of fighting.
            if (second % 5 == 4)
            {
                gorgo.unit.hp = gorgo.unit.maxHp;
                rex.unit.hp = rex.unit.maxHp;
            }
        }

        // Written before the checks, so the figures are there to read when one of them fails.
        output.WriteLine($"Gorgo: {gorgo.defences} guards ({gorgo.guard.raised} answering attacks, {gorgo.blockedHits} hits on the stone), {gorgo.rages} rages at {string.Join(", ", gorgo.rageStartDistances.Select(d => d.ToString("0.0")))} m");
        output.WriteLine($"Rex: {rex.defences} shields ({rex.guard.raised} answering attacks), {rex.rages} rages at {string.Join(", ", rex.rageStartDistances.Select(d => d.ToString("0.0")))} m, shock waves seen {rex.shockWaves}");
        foreach (var side in new[] { gorgo, rex })
        {
            Assert.True(side.guard.raised >= 2, $"{side.unit.unitName} answered {side.guard.raised} attacks");
            Assert.True(side.rages >= 1, $"{side.unit.unitName} raged {side.rages} times");
            // The fighters start 8 apart, so rage set off straight away, before closing in, would
            // break the limit of 5.
            Assert.All(side.rageStartDistances, d => Assert.True(d <= 5, $"{side.unit.unitName} raged at {d:0.0} m"));
        }
        Assert.True(gorgo.blockedHits >= 1, "Gorgo's stone took no blow");
        Assert.True(rex.shockWaves >= 1, "Rex's raging punches threw no shock wave");
        Assert.DoesNotContain(runtime.Log.Lines, l => l.level == LogLevel.Error);
    }

    /// <summary>
    /// Builds a fighter with the basic head, arms and legs of its kind plus the given body item,
    /// with a hard AI and rage switched on.
    /// </summary>
    private static Side Spawn(Runtime runtime, FighterDefinition definition, Vector3 at, Affinity affinity, string bodyItem)
    {
        var fighter = TestFighters.Spawn(runtime, definition, at, affinity);
        var catalogue = DataStorageSentinel.instance!;
        var data = new OpponentData
        {
            headPart = catalogue.GetUpgrade(definition.prefix + "_head_basic"),
            bodyPart = catalogue.GetUpgrade(bodyItem),
            armsPart = catalogue.GetUpgrade(definition.prefix + "_arms_basic"),
            legsPart = catalogue.GetUpgrade(definition.prefix + "_legs_basic"),
            aiLevel = AILevel.Hard,
            rage = true,
        };
        // The data is handed over before Setup, and the skills are read only after it, so the Side
        // holds the skill and rage of the equipped fighter.
        fighter.GetComponent<HeroUpgraderDataGetter>()!.SetFromData(data);
        fighter.GetComponent<HeroUpgrader>()!.Setup();
        var hero = fighter.GetComponent<HeroController>()!;
        return new Side
        {
            fighter = fighter,
            defence = hero.skills[(int)SkillSlot.Uppercut],
            rage = fighter.GetComponent<RageMode>()!,
            unit = fighter.GetComponent<UnitBase>()!,
            guard = fighter.GetComponent<AIGuard>()!,
        };
    }
}
