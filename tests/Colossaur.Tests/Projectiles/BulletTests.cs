/*
 * Checks the plain projectile: how many hits it survives, which hits it refuses, what it meets in
 * flight and how it pulses. The first two tests call TriggerHit directly, so the targets'
 * positions play no part there; the flight test lets physics make the contact. A hit is recognised
 * by hp falling from 1000 to 990, and a spent projectile by its object going inactive.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class BulletTests
{
    /// <summary>
    /// Penetration is the number of hits survived: with 2, two hits leave it active and the third
    /// ends it. The hit that ends it still deals its 10 damage.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(2, 2, true)]
    [InlineData(2, 3, false)]
    public void PenetrationDecidesHowManyHitsAProjectileSurvives(int penetration, int hits, bool survives)
    {
        var rig = new ProjectileRig();
        var targets = new List<UnitBase>();
        for (int i = 0; i < hits; i++)
        {
            targets.Add(rig.Target(10 + i * 3, name: $"Target{i}"));
        }
        rig.world.Step();
        var bullet = rig.Fire<Bullet>(rig.Shot<Bullet>(b => b.penetration = penetration));

        foreach (var target in targets)
        {
            bullet.TriggerHit(target);
        }

        Assert.Equal(survives, bullet.sceneObject.activeInHierarchy);
        Assert.All(targets, t => Assert.Equal(990, t.hp));
    }

    [Theory]
    [InlineData("own side")]
    [InlineData("dead")]
    [InlineData("already hit")]
    public void ARefusedHitPassesOnWithoutEffectOrLostPenetration(string why)
    {
        var rig = new ProjectileRig();
        var target = rig.Target(10, side: why == "own side" ? Affinity.Player : Affinity.Enemy);
        target.isDead = why == "dead";
        rig.world.Step();
        var bullet = rig.Fire<Bullet>(rig.Shot<Bullet>(b =>
        {
            b.penetration = 1;
            b.hitEffect = rig.spark;
        }));
        if (why == "already hit")
        {
            // Spends the one penetration on a real hit, then forgets its spark, so that the checks
            // below see the second hit alone.
            bullet.TriggerHit(target);
            rig.effects.Clear();
        }
        // Read after the setup hit, so it is 990 for "already hit" and 1000 for the other cases.
        float hp = target.hp;

        bullet.TriggerHit(target);

        Assert.Equal(hp, target.hp);
        Assert.Equal(why == "already hit" ? 0 : 1, bullet.penetration);
        Assert.Empty(rig.effects);
    }

    [Fact]
    public void AFlyingProjectileHitsTheUnitItReachesAndIgnoresWalls()
    {
        var rig = new ProjectileRig();
        var wall = rig.runtime.CreateObject("Wall");
        wall.transform.position = new Vector3(2, 0, 0);
        wall.AddComponent<BoxCollider2D>(c => c.size = new Vector2(0.5f, 2));
        var target = rig.Target(4);
        rig.world.Step();

        var bullet = rig.Fire<Bullet>(rig.Shot<Bullet>(b => b.launchForce = new Vector2(10, 0)));
        // At 10 m/s the projectile is near x = 3: past the wall, which ends at 2.25, but short of
        // the target, whose face is at 3.5 and is touched at about 3.3.
        rig.world.StepSeconds(0.3f);
        Assert.True(bullet.sceneObject.activeInHierarchy);
        rig.world.StepSeconds(0.3f);

        Assert.Equal(990, target.hp);
        Assert.False(bullet.sceneObject.activeInHierarchy);
    }

    [Fact]
    public void APulsingProjectileBreathesBetweenItsBounds()
    {
        var rig = new ProjectileRig();
        rig.world.Step();
        var bullet = rig.Fire<Bullet>(rig.Shot<Bullet>(b => b.pulsing = true));
        // Both start at the resting scale of 1, so the loop can only widen the range.
        float low = 1, high = 1;

        for (int i = 0; i < 360; i++)
        {
            rig.world.Step();
            low = MathF.Min(low, bullet.transform.localScale.Y);
            high = MathF.Max(high, bullet.transform.localScale.Y);
        }

        Assert.Equal(0.8f, low, 1);
        Assert.Equal(1.2f, high, 1);
        // The pulse stretches Y alone; X keeps its scale.
        Assert.Equal(1, bullet.transform.localScale.X);
    }
}
