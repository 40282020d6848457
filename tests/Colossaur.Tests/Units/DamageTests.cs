/*
 * Checks what a damage record returns, announces and pushes when it is applied to units in a fresh
 * combat world. Apply gives the dealt amount, 0 for a deflected hit and -1 for a refused one,
 * while a listener on OnDealDamage collects the announced amounts in order. The knock-back tests
 * step the world once before the hit and read the body's velocity straight after it.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class DamageTests
{
    [Fact]
    public void ARecordHitsEachUnitOnceUntilReset()
    {
        var world = new CombatWorld();
        var unit = world.Unit();
        var hit = new Damage(10);
        var dealt = new List<float>();
        hit.OnDealDamage.AddListener(dealt.Add);

        Assert.Equal(10, hit.Apply(unit));
        Assert.Equal(-1, hit.Apply(unit));
        hit.Reset();
        Assert.Equal(10, hit.Apply(unit));

        // The refused second hit costs nothing, so two hits of 10 leave 80 of 100 hit points.
        Assert.Equal(80, unit.hp);
        Assert.Equal(new[] { 10f, 10f }, dealt);
    }

    [Fact]
    public void DealtDamageIsAnnouncedForADeflectedHitCappedByHitPointsButNotForARefusedOne()
    {
        // The queued 0 falls under the deflect chance of 50, so the hit on Lucky is deflected.
        var world = new CombatWorld(new CombatRolls().Ints(0));
        var shielded = world.Unit("Shielded", u => u.isInvulnerable = true);
        var lucky = world.Unit("Lucky", u => u.deflectChance = 50, hp: 4);
        var dead = world.Unit("Dead");
        dead.Die();
        var hit = new Damage(10);
        var dealt = new List<float>();
        hit.OnDealDamage.AddListener(dealt.Add);

        Assert.Equal(-1, hit.Apply(shielded));
        Assert.Equal(0, hit.Apply(lucky));
        Assert.Equal(-1, hit.Apply(dead));

        // Lucky has 4 hit points, so the 10 is announced as 4 although Apply returned 0.
        Assert.Equal(new[] { 4f }, dealt);
    }

    [Theory]
    [InlineData(1, 6)]
    [InlineData(-1, -6)]
    [InlineData(0, -6)]
    public void KnockBackPushesAwayFromTheSourceAndALevelTargetTowardsNegativeX(float targetX, float expectedVx)
    {
        var world = new CombatWorld();
        var unit = world.Unit();
        unit.transform.position = new Vector3(targetX, 5, 0);
        var body = CombatWorld.FloatingBody(unit.sceneObject);
        var source = world.runtime.CreateObject("Fist");
        world.Step();

        new Damage(1, new Vector2(6, 2)) { source = source }.Apply(unit);

        Assert.Equal(expectedVx, body.velocity.X, 3);
        Assert.Equal(2, body.velocity.Y, 3);
    }

    [Fact]
    public void WithoutASourceTheHitLandsWithoutKnockBack()
    {
        var world = new CombatWorld();
        var unit = world.Unit();
        var body = CombatWorld.FloatingBody(unit.sceneObject);
        world.Step();

        Assert.Equal(5, new Damage(5, new Vector2(6, 2)).Apply(unit));
        Assert.Equal(Vector2.Zero, body.velocity);
    }
}
