/*
 * Checks the components that refill hit points and energy, either over time or in answer to
 * damage. The timed tests build an object in a fresh runtime and run it in steps of 1/60 s through
 * RunSeconds. The damage tests step once, so that the components can attach to their event
 * sources, then land one hit and read the pool without another step.
 */
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class RegenTests
{
    private static Runtime NewRuntime() =>
        new(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });

    private static void RunSeconds(Runtime runtime, float seconds)
    {
        // Rounded to whole frames, because a plain cast could lose one when the product falls just
        // below an integer.
        int frames = (int)MathF.Round(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            runtime.Step(1f / 60);
        }
    }

    /// <summary>
    /// A percentage is taken from the maximum, not from the current value: 5 % of 200 gives 10 a
    /// second, so 100 becomes 110. From 195 the same 10 is cut off at 200.
    /// </summary>
    [Theory]
    [InlineData(NumberType.Percentage, 5f, 100f, 110f)]
    [InlineData(NumberType.Percentage, 5f, 195f, 200f)]
    [InlineData(NumberType.Numeric, 4f, 100f, 104f)]
    [InlineData(NumberType.Numeric, 4f, 198f, 200f)]
    public void HealthRegenRestoresItsRateEverySecondUpToTheMaximum(NumberType type, float rate, float startHp, float expected)
    {
        var runtime = NewRuntime();
        var obj = runtime.CreateObject("Fighter");
        var unit = obj.AddComponent<UnitBase>(u => { u.maxHp = 200; u.hp = startHp; });
        obj.AddComponent<HealthRegen>(r => { r.regenRate = rate; r.regenType = type; });

        RunSeconds(runtime, 1);

        Assert.Equal(expected, unit.hp, 2);
    }

    [Fact]
    public void ADeadUnitRegainsHitPointsButStaysDead()
    {
        var runtime = NewRuntime();
        var obj = runtime.CreateObject("Fighter");
        var unit = obj.AddComponent<UnitBase>(u => { u.maxHp = 100; u.hp = 100; });
        obj.AddComponent<HealthRegen>(r => { r.regenRate = 10; r.regenType = NumberType.Numeric; });
        unit.Die();

        RunSeconds(runtime, 1);

        // Death leaves 0 hit points, so one second at a rate of 10 gives exactly 10, and isDead is
        // not lifted by it.
        Assert.Equal(10f, unit.hp, 2);
        Assert.True(unit.isDead);
    }

    /// <summary>
    /// Follows the same rule as hit points: 10 % of the maximum of 50 is 5, so 20 becomes 25, while
    /// 48 stops at 50.
    /// </summary>
    [Theory]
    [InlineData(NumberType.Percentage, 10f, 20f, 25f)]
    [InlineData(NumberType.Percentage, 10f, 48f, 50f)]
    [InlineData(NumberType.Numeric, 3f, 20f, 23f)]
    [InlineData(NumberType.Numeric, 3f, 49f, 50f)]
    public void ResourceRegenerationRefillsItsRateEverySecondUpToTheMaximum(NumberType type, float rate, float start, float expected)
    {
        var runtime = NewRuntime();
        var obj = runtime.CreateObject("Fighter");
        var pool = obj.AddComponent<UnitEnergy>(e => { e.maxAmount = 50; e.amount = start; });
        obj.AddComponent<ResourceRegeneration>(r => { r.regenRate = rate; r.regenType = type; });

        RunSeconds(runtime, 1);

        Assert.Equal(expected, pool.amount, 2);
    }

    [Fact]
    public void RegeneratorsWithoutTheirTargetWarnAndDoNothing()
    {
        var runtime = NewRuntime();
        // The object has neither a unit nor a pool, so both regenerators have nothing to work on
        // and must survive half a second of steps.
        var obj = runtime.CreateObject("Bare");
        obj.AddComponent<HealthRegen>(r => r.regenRate = 5);
        obj.AddComponent<ResourceRegeneration>(r => r.regenRate = 5);

        RunSeconds(runtime, 0.5f);

        // The warnings are compared word for word, level included, so a change of text breaks this
        // test.
        Assert.Contains((LogLevel.Warning, "Regenerator not attached to unit!"), runtime.Log.Lines);
        Assert.Contains((LogLevel.Warning, "Regenerator not attached to resource!"), runtime.Log.Lines);
    }

    /// <summary>
    /// The pool gains half of what the victim really lost. A hit of 30 gives 15, but a victim with
    /// 10 hit points yields 5. Starting at 45, the gain is cut off at the maximum of 50, and a
    /// refused hit gives nothing.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, 15f, false)]
    [InlineData(10f, 0f, 5f, false)]
    [InlineData(100f, 45f, 50f, false)]
    [InlineData(100f, 0f, 0f, true)]
    public void MeleeDamageDealtFillsThePoolByTheReportedAmount(float victimHp, float poolStart, float expected, bool victimBlocks)
    {
        var runtime = NewRuntime();
        var fighter = runtime.CreateObject("Fighter");
        fighter.AddComponent<UnitBase>(u => { u.maxHp = 100; u.hp = 100; u.affinity = Affinity.Player; });
        var rage = fighter.AddComponent<UnitEnergy>(e => { e.energyName = "rage"; e.maxAmount = 50; e.amount = poolStart; });
        var fist = runtime.CreateObject("Fist", fighter);
        var punch = fist.AddComponent<ActionMeleeAttack>(m => m.damage = new Damage(30));
        fighter.AddComponent<AddResourceOnDealDamage>(a => { a.owners.Add(punch); a.target = rage; a.resourceAmp = 0.5f; });
        var victim = runtime.CreateObject("Victim").AddComponent<UnitBase>(u => { u.maxHp = 100; u.hp = victimHp; u.affinity = Affinity.Enemy; u.isInvulnerable = victimBlocks; });
        runtime.Step(1f / 60);

        // The punch's own damage record is applied directly, so its event reaches the pool without
        // an attack being played out.
        punch.damage.Apply(victim);

        Assert.Equal(expected, rage.amount, 3);
    }

    /// <summary>
    /// The gain is raw damage minus armour, 12 - 4 = 8, even if the hit is deflected or ignores
    /// armour. It can be negative: 2 - 4 takes 2 from the pool, so 10 becomes 8 and 0 becomes -2.
    /// Upwards the maximum holds: 10 + 56 ends at 50.
    /// </summary>
    [Theory]
    [InlineData(12f, 4f, 0f, false, 0f, 8f)]
    [InlineData(12f, 4f, 100f, false, 0f, 8f)]
    [InlineData(12f, 4f, 0f, true, 0f, 8f)]
    [InlineData(2f, 4f, 0f, false, 10f, 8f)]
    [InlineData(2f, 4f, 0f, false, 0f, -2f)]
    [InlineData(60f, 4f, 0f, false, 10f, 50f)]
    public void DamageTakenFillsThePoolByRawDamageLessArmourWhateverTheHitCost(
        float raw, float armor, float deflectChance, bool ignoreArmor, float poolStart, float expected)
    {
        var runtime = NewRuntime();
        var obj = runtime.CreateObject("Fighter");
        var unit = obj.AddComponent<UnitBase>(u => { u.maxHp = 100; u.hp = 100; u.armor = armor; u.deflectChance = deflectChance; });
        var rage = obj.AddComponent<UnitEnergy>(e => { e.maxAmount = 50; e.amount = poolStart; });
        obj.AddComponent<AddResourceOnTakeDamage>(a => a.target = rage);
        // Without this step the listener might not be attached yet when the hit lands.
        runtime.Step(1f / 60);

        unit.TakeDamage(new Damage(raw) { ignoreArmor = ignoreArmor });

        Assert.Equal(expected, rage.amount, 3);
    }
}
