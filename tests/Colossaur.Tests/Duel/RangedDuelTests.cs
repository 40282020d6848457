/*
 * Lets the fighter's own brain fight for eight rounds and records how far away the foe is at each
 * skill use. Each round puts the foe 9 units off and refills the energy, so there is room to throw
 * first and strike once the gap has closed. Listeners on the skills sort the distances into throws
 * and strikes. The assertions then check both counts, both distance bands, the foe's lost health
 * and the absence of logged errors.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;
using Xunit.Abstractions;

namespace Colossaur.Tests;

/// <summary>A ladder opponent wearing its ranged move, its brain free, against a foe that keeps stepping away.</summary>
public class RangedDuelTests(ITestOutputHelper output)
{
    public static TheoryData<string> fighterNames => new() { "Gorgo", "Rex" };

    [Theory]
    [MemberData(nameof(fighterNames))]
    public void TheBrainThrowsFromAfarAndStrikesCloseIn(string fighterName)
    {
        using var runtime = FloorWorld.Start(3);

        var definition = FighterRegistry.Find(fighterName)!;
        var battle = BattleSentinel.instance!;
        // Each fighter is the opponent on the other's ladder; the ninth stage wears the ranged move.
        var stage = (fighterName == "Gorgo" ? battle.campaignOpponents2 : battle.campaignOpponents1)[8];
        var fighter = TestFighters.Spawn(runtime, definition, Vector3.Zero, Affinity.Enemy);
        fighter.GetComponent<HeroUpgraderDataGetter>()!.SetFromData(stage);
        fighter.GetComponent<HeroUpgrader>()!.Setup();
        var foe = Foe(runtime);
        var hero = fighter.GetComponent<HeroController>()!;
        // The skill in the Slam slot counts as the throw; a use of any other slot is recorded as a
        // strike.
        var throwing = hero.skills[(int)SkillSlot.Slam];
        var throws = new List<float>();
        var strikes = new List<float>();
        float Distance() => MathF.Abs(foe.transform.position.X - fighter.transform.position.X);
        for (int i = 0; i < hero.skills.Count; i++)
        {
            // Declared inside the loop so that each listener captures its own skill. A listener
            // reading hero.skills[i] would see the final value of i, which is past the end of the
            // list.
            var skill = hero.skills[i];
            skill.OnUse.AddListener(() => (skill == throwing ? throws : strikes).Add(Distance()));
        }
        var energy = fighter.GetComponent<UnitEnergy>()!;

        // Every few seconds the foe steps far away again; in between the brain closes in.
        for (int round = 0; round < 8; round++)
        {
            // Placed relative to where the fighter stands now, since it has walked during earlier
            // rounds. At 9 units the foe starts well outside the 5.5 allowed for strikes.
            foe.transform.position = new Vector3(fighter.transform.position.X + 9, 0, 0);
            energy.amount = energy.maxAmount;
            // 240 frames of 1/60 s give the brain 4 s per round.
            for (int frame = 0; frame < 240; frame++)
            {
                runtime.Step(1f / 60);
            }
        }

        output.WriteLine($"{fighterName}: {throws.Count} throws at {Span(throws)} m, {strikes.Count} strikes at {Span(strikes)} m");
        Assert.True(throws.Count >= 2, $"{fighterName} threw {throws.Count} times");
        Assert.True(strikes.Count >= 3, $"{fighterName} struck {strikes.Count} times");
        // The two bands overlap from 4.5 to 5.5, so a use at 5.0 is accepted as either a throw or
        // a strike.
        Assert.All(throws, d => Assert.True(d >= 4.5f, $"{fighterName} threw at {d:0.0} m"));
        Assert.All(strikes, d => Assert.True(d < 5.5f, $"{fighterName} struck at {d:0.0} m"));
        Assert.True(foe.GetComponent<UnitBase>()!.hp < 1_000_000);
        Assert.DoesNotContain(runtime.Log.Lines, l => l.level == LogLevel.Error);
    }

    /// <summary>
    /// Min and Max throw on an empty list, and the summary is written before the counts are
    /// asserted, so no uses must print as a dash.
    /// </summary>
    private static string Span(List<float> distances) =>
        distances.Count == 0 ? "-" : $"{distances.Min():0.0}-{distances.Max():0.0}";

    private static SceneObject Foe(Runtime runtime)
    {
        var foe = runtime.CreateObject("Foe");
        foe.layer = runtime.Layers.Define(FighterLayers.Player);
        // Kinematic, so gravity does not pull the foe away from where each round puts it; there is
        // no floor object of its own to rely on.
        foe.AddComponent<RigidBody2D>(b => b.bodyType = RigidBodyType2D.Kinematic);
        foe.AddComponent<BoxCollider2D>(c =>
        {
            c.size = new Vector2(1.6f, 3.9f);
            // Half of the 3.9 height, which puts the bottom of the box at the object's position.
            c.offset = new Vector2(0, 1.95f);
        });
        foe.AddComponent<UnitBase>(u =>
        {
            u.hp = u.maxHp = 1_000_000;
            u.affinity = Affinity.Player;
        });
        return foe;
    }
}
