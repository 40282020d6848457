/*
 * Pins down the numbers and events of UnitBase, and of the UnitEnergy pool beside it: damage,
 * death, healing, spending, flipping and removal. Each test builds its own CombatWorld, and those
 * that depend on chance feed it scripted CombatRolls, so results are fixed. TakeDamage answers
 * with the hit points lost, 0 for a deflected hit and -1 for a refused one. Listeners record what
 * was raised, because the order and number of events are part of the contract.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class UnitBaseTests
{
    /// <summary>
    /// Armour equal to the blow leaves no loss, yet armour one point above it leaves 0.5, so the
    /// loss does not simply stop at zero. The loss is capped at the hit points held: 50 against 20
    /// reports 20. Losing exactly the last point kills.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 100, false, 7, false)]
    [InlineData(2, 3, 100, false, 0.5, false)]
    [InlineData(3, 3, 100, false, 0, false)]
    [InlineData(10, 3, 100, true, 10, false)]
    [InlineData(50, 100, 20, false, 20, true)]
    [InlineData(50, 100, 20, true, 20, true)]
    [InlineData(20, 0, 20, false, 20, true)]
    public void ArmourReducesAndABlowAboveTheRemainingHitPointsKills(
        float raw, float armor, float hp, bool ignoreArmor, float expectedLoss, bool dies)
    {
        var world = new CombatWorld();
        var unit = world.Unit(hp: hp, configure: u => u.armor = armor);

        float loss = unit.TakeDamage(new Damage(raw) { ignoreArmor = ignoreArmor });

        Assert.Equal(expectedLoss, loss);
        Assert.Equal(hp - expectedLoss, unit.hp);
        Assert.Equal(dies, unit.isDead);
    }

    /// <summary>
    /// A hit is deflected when the roll is at or below the chance. A chance of 10 therefore
    /// deflects on 0 to 10, which is 11 rolls in 100, and a chance of 0.5 still deflects on a roll
    /// of 0.
    /// </summary>
    [Theory]
    [InlineData(10, 10, true)]
    [InlineData(10, 11, false)]
    [InlineData(10, 0, true)]
    [InlineData(100, 99, true)]
    [InlineData(0.5f, 0, true)]
    public void DeflectionRollsAnIntegerFrom0To99AgainstTheChance(float chance, int roll, bool deflected)
    {
        var rolls = new CombatRolls().Ints(roll);
        var world = new CombatWorld(rolls);
        var unit = world.Unit(configure: u => u.deflectChance = chance);

        float loss = unit.TakeDamage(new Damage(30));

        Assert.Equal(deflected ? 0 : 30, loss);
        // Exactly one number may be drawn per hit; an extra draw would shift every later roll in a
        // scripted sequence.
        Assert.Equal(1, rolls.draws);
    }

    [Fact]
    public void WithoutADeflectChanceNoRollIsDrawn()
    {
        var rolls = new CombatRolls();
        var world = new CombatWorld(rolls);
        var unit = world.Unit();

        unit.TakeDamage(new Damage(30));

        // With no deflect chance the random source is left untouched, so such units do not disturb
        // the sequence seen by others.
        Assert.Equal(0, rolls.draws);
        Assert.Equal(70, unit.hp);
    }

    [Fact]
    public void ADeflectedHitStillRaisesEveryHitEventInOrder()
    {
        // 99 is the highest roll, so a chance of 100 is shown to deflect even in the worst case.
        var world = new CombatWorld(new CombatRolls().Ints(99));
        var unit = world.Unit(configure: u =>
        {
            u.deflectChance = 100;
            u.staggerResist = 60;
        });
        var hit = new Damage(30) { staggerDamage = 40 };
        var journal = new List<string>();
        unit.OnTakeDamage.AddListener(d => journal.Add(d == hit ? "damage:record" : "damage:other"));
        unit.OnTakeDamageValue.AddListener(v => journal.Add($"value:{v}"));
        unit.OnStaggerValue.AddListener(v => journal.Add($"stagger:{v}"));

        Assert.Equal(0, unit.TakeDamage(hit));

        // Stagger is worked out even though the damage was deflected, and it is not floored at
        // zero: 40 - 60 = -20. Listeners must accept negative values.
        Assert.Equal(new[] { "damage:record", "value:0", "stagger:-20" }, journal);
        Assert.Equal(100, unit.hp);
    }

    [Fact]
    public void DeathIsRaisedOnceWhileIsDeadIsStillFalseAndLaterHitsAreRefused()
    {
        var world = new CombatWorld();
        var unit = world.Unit(hp: 10);
        var seen = new List<(float hp, bool isDead)>();
        int hits = 0;
        // The state is captured inside the event: hit points are already 0 but isDead is not yet
        // set. A death listener therefore cannot rely on isDead.
        unit.OnDeath.AddListener(() => seen.Add((unit.hp, unit.isDead)));
        unit.OnTakeDamage.AddListener(_ => hits++);

        unit.TakeDamage(new Damage(10));
        float second = unit.TakeDamage(new Damage(10));
        unit.Die();

        Assert.Equal(new[] { (0f, false) }, seen);
        Assert.True(unit.isDead);
        // The second hit is refused before OnTakeDamage, which keeps the hit count at 1, and the
        // Die call that follows adds no second death.
        Assert.Equal(-1, second);
        Assert.Equal(1, hits);
    }

    [Fact]
    public void DieKillsOutrightOnce()
    {
        var world = new CombatWorld();
        var unit = world.Unit();
        int deaths = 0;
        unit.OnDeath.AddListener(() => deaths++);

        unit.Die();
        unit.Die();

        Assert.Equal(1, deaths);
        Assert.Equal(0, unit.hp);
        Assert.True(unit.isDead);
    }

    [Fact]
    public void AnInvulnerableUnitRefusesTheHitAndRaisesNothing()
    {
        var world = new CombatWorld();
        var unit = world.Unit(configure: u => u.isInvulnerable = true);
        int events = 0;
        unit.OnTakeDamage.AddListener(_ => events++);
        unit.OnStaggerValue.AddListener(_ => events++);

        // The large stagger shows that refusal covers stagger as well as hit points, unlike
        // deflection, which still raises the events.
        Assert.Equal(-1, unit.TakeDamage(new Damage(30) { staggerDamage = 500 }));
        Assert.Equal(0, events);
        Assert.Equal(100, unit.hp);
    }

    [Fact]
    public void HealingAndGainsStopAtTheirMaximum()
    {
        var world = new CombatWorld();
        var unit = world.Unit(hp: 50);
        // The maximum stays at 50, leaving room for 5: 45 + 3 = 48, then 48 + 30 is cut to 50. The
        // pool likewise goes from 8 + 5 to 10.
        unit.hp = 45;
        var pool = unit.sceneObject.AddComponent<UnitEnergy>(e =>
        {
            e.amount = 8;
            e.maxAmount = 10;
        });

        unit.GainHealth(3);
        Assert.Equal(48, unit.hp);
        unit.GainHealth(30);
        Assert.Equal(50, unit.hp);
        pool.GainResource(5);
        Assert.Equal(10, pool.amount);
    }

    [Fact]
    public void HealingADeadUnitLeavesItDead()
    {
        var world = new CombatWorld();
        var unit = world.Unit();
        unit.Die();

        unit.GainHealth(40);

        // Healing changes hit points without reviving, so a positive hp does not prove that a unit
        // is alive; check isDead.
        Assert.Equal(40, unit.hp);
        Assert.True(unit.isDead);
    }

    /// <summary>
    /// Holding exactly the price is enough, while 4.9 against 5 pays nothing and leaves the pool as
    /// it was. A price of 0 succeeds even on an empty pool.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true, 0)]
    [InlineData(5, 4.9f, false, 4.9f)]
    [InlineData(0, 0, true, 0)]
    public void AResourceUsePaysAllOrNothing(float use, float held, bool paid, float left)
    {
        var world = new CombatWorld();
        var pool = world.runtime.CreateObject("Pool").AddComponent<UnitEnergy>(e =>
        {
            e.amount = held;
            e.maxAmount = 10;
        });
        var spent = new List<float>();
        pool.OnUseResource.AddListener(spent.Add);

        Assert.Equal(paid, pool.UseResource(use));
        Assert.Equal(left, pool.amount);
        // A payment raises the event once with the amount asked for, even when that is 0; a
        // refusal raises nothing.
        Assert.Equal(paid ? new[] { use } : Array.Empty<float>(), spent);
    }

    [Fact]
    public void StatsAreHitPointsForId0OnlyAndAPoolIgnoresTheId()
    {
        var world = new CombatWorld();
        var unit = world.Unit(hp: 80);
        unit.hp = 30;
        var pool = unit.sceneObject.AddComponent<UnitEnergy>(e =>
        {
            e.amount = 7;
            e.maxAmount = 9;
        });

        // For an id other than 0 the unit answers 0 rather than failing, whereas the pool gives
        // its own amounts even for id 5.
        Assert.Equal((30f, 80f), (unit.GetStat(0), unit.GetMaxStat(0)));
        Assert.Equal((0f, 0f), (unit.GetStat(1), unit.GetMaxStat(1)));
        Assert.Equal((7f, 9f), (pool.GetStat(5), pool.GetMaxStat(5)));
    }

    [Fact]
    public void FlipMirrorsOnlyTheHorizontalScaleAndAlwaysRaises()
    {
        var world = new CombatWorld();
        var unit = world.Unit();
        // Three different values make a change to the wrong axis visible.
        unit.transform.localScale = new Vector3(2, 3, 4);
        int flips = 0;
        unit.OnFlip.AddListener(() => flips++);

        unit.Flip(false);
        Assert.Equal(new Vector3(-2, 3, 4), unit.transform.localScale);
        Assert.False(unit.isFacingRight);
        // Flip sets a direction and does not toggle: repeating false keeps -2. The event is raised
        // all the same, hence three flips for three calls.
        unit.Flip(false);
        Assert.Equal(new Vector3(-2, 3, 4), unit.transform.localScale);
        unit.Flip(true);
        Assert.Equal(new Vector3(2, 3, 4), unit.transform.localScale);
        Assert.True(unit.isFacingRight);
        Assert.Equal(3, flips);
    }

    [Fact]
    public void SetupGivesFullHitPointsAndASide()
    {
        var world = new CombatWorld();
        var unit = world.Unit(hp: 1);

        unit.Setup(40, Affinity.Neutral);

        // Setup replaces both the current and the maximum hit points, so the 1 the unit was
        // created with leaves no trace.
        Assert.Equal((40f, 40f, Affinity.Neutral), (unit.hp, unit.maxHp, unit.affinity));
    }

    [Fact]
    public void RemoveRaisesThenDestroysTheObjectAtTheEndOfTheFrame()
    {
        var world = new CombatWorld();
        var unit = world.Unit("Crate");
        int removed = 0;
        unit.OnRemove.AddListener(() => removed++);

        unit.Remove();
        Assert.Equal(1, removed);
        // The event comes at once, but the object remains among the roots until the next step, so
        // listeners still find it there.
        Assert.Contains(unit.sceneObject, world.runtime.Roots);
        world.Step();

        Assert.DoesNotContain(unit.sceneObject, world.runtime.Roots);
    }
}
