/*
 * Checks that lifesteal turns the damage a skill reports into healing for the unit above it. Rig
 * builds a wounded owner with a child object holding a Skill and a ModLifesteal, and steps once so
 * that they are connected before anything is reported. The first test raises OnDamageDealt by
 * hand, the second lets a laser do so through its skill, and the third leaves out the unit or the
 * skill.
 */
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class LifestealTests
{
    private static (CombatWorld world, UnitBase owner, Skill skill, ModLifesteal steal) Rig(NumberType type, float amount, float hp = 50)
    {
        var world = new CombatWorld();
        var owner = world.Unit("Owner", hp: 100);
        // Set below the maximum of 100, as a full unit would show no healing.
        owner.hp = hp;
        var skillObj = world.runtime.CreateObject("Bite", owner.sceneObject);
        var skill = skillObj.AddComponent<Skill>();
        var steal = skillObj.AddComponent<ModLifesteal>(m =>
        {
            m.regenType = type;
            m.healAmount = amount;
        });
        world.Step();
        return (world, owner, skill, steal);
    }

    /// <summary>
    /// A percentage heals that share of the report: 10% of 50 is 5. A numeric amount ignores its
    /// size: 3 for a report of 50 or of 1000. The last two rows would reach 150 and 120, and stop
    /// at 100.
    /// </summary>
    [Theory]
    [InlineData(NumberType.Percentage, 10, 50, 50, 55)]
    [InlineData(NumberType.Numeric, 3, 50, 50, 53)]
    [InlineData(NumberType.Numeric, 3, 1000, 50, 53)]
    [InlineData(NumberType.Percentage, 50, 200, 50, 100)]
    [InlineData(NumberType.Numeric, 30, 1, 90, 100)]
    public void ItHealsFromEachReportAndNeverAboveMaximum(NumberType type, float amount, float reported, float hp, float expected)
    {
        var (_, owner, skill, _) = Rig(type, amount, hp);

        skill.OnDamageDealt.Raise(reported);

        Assert.Equal(expected, owner.hp, 3);
    }

    [Fact]
    public void ABeamStrikingAFoeHealsItsOwnerEveryStep()
    {
        var world = new CombatWorld();
        var owner = world.Unit("Owner", u => u.affinity = Affinity.Player, hp: 100);
        owner.hp = 50;
        var emitter = world.runtime.CreateObject("Beam", owner.sceneObject);
        var laser = emitter.AddComponent<ActionLaser>(l => l.damage = new Damage(10));
        // The laser has to be among the skill's actions for its damage to be reported where the
        // lifesteal listens.
        emitter.AddComponent<Skill>(s => s.actions.Add(laser));
        emitter.AddComponent<ModLifesteal>(m => m.healAmount = 2);
        var foe = world.Unit("Foe", u => u.affinity = Affinity.Enemy, hp: 1000);
        foe.transform.position = new System.Numerics.Vector3(3, 0, 0);
        CombatWorld.FloatingBody(foe.sceneObject);
        foe.sceneObject.AddComponent<BoxCollider2D>();
        world.Step();

        laser.Execute();
        // Five physics steps give five strikes: 5 × 10 damage leaves the foe 950, and 5 × 2
        // healing brings the owner from 50 to 60.
        for (int i = 0; i < 5; i++)
        {
            world.runtime.Step(GameTime.PhysicsStep);
        }

        Assert.Equal(950, foe.hp, 3);
        Assert.Equal(60, owner.hp, 3);
    }

    [Fact]
    public void WithoutAUnitOrASkillItWarnsAndNeverHeals()
    {
        var world = new CombatWorld();
        var loose = world.runtime.CreateObject("Loose");
        var skill = loose.AddComponent<Skill>();
        // Has a skill beside it but no unit above it; the one on Bare further down is the reverse,
        // under a unit but without a skill.
        loose.AddComponent<ModLifesteal>(m => m.healAmount = 5);
        var owner = world.Unit("Owner");
        owner.hp = 10;
        var bare = world.runtime.CreateObject("Bare", owner.sceneObject);
        bare.AddComponent<ModLifesteal>(m => m.healAmount = 5);
        world.Step();

        skill.OnDamageDealt.Raise(10);

        Assert.Contains(world.runtime.Log.Lines, l => l.level == LogLevel.Warning && l.text == "Lifesteal not attached to unit!");
        Assert.Contains(world.runtime.Log.Lines, l => l.level == LogLevel.Warning && l.text == "Lifesteal not attached to skill!");
        Assert.Equal(10, owner.hp);
    }
}
