/*
 * Checks how an area shell bursts: whom the blast hurts, what sets it off and how large its effect
 * is drawn. Shell fires a shell of radius 3 from a ProjectileRig and moves it to (10, 2), above
 * the units the tests place near x = 10; the sizing test builds its own shell instead. After a
 * world step the tests call the shell's contact handlers themselves, so the contact is exact and
 * needs no flight. Results are read from hp, from the count of tracked "Blast" objects and from
 * whether the shell is still active.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class BulletAreaTests
{
    private static (ProjectileRig rig, BulletArea shell) Shell(Action<BulletArea>? configure = null)
    {
        var rig = new ProjectileRig();
        var template = rig.Shot<BulletArea>(b =>
        {
            b.explosionRadius = 3;
            b.explosionEffect = rig.blast;
            // Runs after the defaults, so a test can override the radius or the effect as well as
            // add fields.
            configure?.Invoke(b);
        });
        rig.world.Step();
        var shell = rig.Fire<BulletArea>(template);
        shell.transform.position = new Vector3(10, 2, 0);
        return (rig, shell);
    }

    [Fact]
    public void ABlastHitsEveryOtherSideUnitInReachOnceAndNeverItsOwnSide()
    {
        var (rig, shell) = Shell(b => b.penetration = 1);
        var foe = rig.Target(11, name: "Foe");
        // Gives the foe a second collider under the same unit. Its hp of 990 below then means one
        // hit of 10, not one per collider.
        rig.runtime.CreateObject("Tail", foe.sceneObject).AddComponent<CircleCollider2D>(c => c.radius = 0.3f);
        var neutral = rig.Target(9, side: Affinity.Neutral, name: "Neutral");
        var friend = rig.Target(10, 1, Affinity.Player, "Friend");
        var far = rig.Target(20, name: "Far");
        rig.world.Step();

        shell.OnCollisionBegin(new Collision2D(foe.GetComponent<BoxCollider2D>()!, shell.GetComponent<Collider2D>()!, Vector2.Zero, Vector2.Zero, Vector2.Zero));

        Assert.Equal(990, foe.hp);
        Assert.Equal(990, neutral.hp);
        Assert.Equal(1000, friend.hp);
        Assert.Equal(1000, far.hp);
        Assert.Equal(1, rig.Count("Blast"));
        // Two units were hurt, yet penetration went from 1 to 0: the blast as a whole costs one.
        Assert.Equal(0, shell.penetration);
    }

    [Fact]
    public void TouchingTheGroundBurstsUnlessOnlyUnitsSetItOff()
    {
        // Each round builds a fresh rig, so blast count and hp start anew.
        foreach (bool onHitOnly in new[] { false, true })
        {
            var (rig, shell) = Shell(b => b.explodeOnHitOnly = onHitOnly);
            var ground = rig.world.Floor(0, 20, rig.world.groundLayer);
            var foe = rig.Target(11);
            rig.world.Step();

            shell.OnCollisionBegin(new Collision2D(ground.GetComponent<Collider2D>()!, shell.GetComponent<Collider2D>()!, Vector2.Zero, Vector2.Zero, Vector2.Zero));

            Assert.Equal(onHitOnly ? 0 : 1, rig.Count("Blast"));
            Assert.Equal(onHitOnly ? 1000 : 990, foe.hp);
            // The shell must be inactive exactly when it burst; with onHitOnly the ground contact
            // leaves it flying.
            Assert.Equal(!onHitOnly, !shell.sceneObject.activeInHierarchy);
        }
    }

    [Fact]
    public void ATriggerContactThatHurtsNobodyIsNoBurstButASolidOneIs()
    {
        var (rig, shell) = Shell(b =>
        {
            b.explodeOnHitOnly = true;
            b.penetration = 1;
        });
        var foe = rig.Target(11);
        rig.world.Step();
        var foeBox = foe.GetComponent<BoxCollider2D>()!;
        // The first contact hurts the foe and spends the single penetration, so the shell lives on
        // with 0 left.
        shell.OnTriggerBegin(foeBox);
        Assert.Equal(1, rig.Count("Blast"));

        // Everyone in reach has been hit already.
        shell.OnTriggerBegin(foeBox);
        Assert.Equal(1, rig.Count("Blast"));
        Assert.Equal(0, shell.penetration);

        // A solid contact bursts even though the foe was already hit. With no penetration left it
        // also ends the shell, and hp stays at 990.
        shell.OnCollisionBegin(new Collision2D(foeBox, shell.GetComponent<Collider2D>()!, Vector2.Zero, Vector2.Zero, Vector2.Zero));
        Assert.Equal(2, rig.Count("Blast"));
        Assert.False(shell.sceneObject.activeInHierarchy);
        Assert.Equal(990, foe.hp);
    }

    [Fact]
    public void AUselessShellStillBurstsButHurtsNobody()
    {
        var (rig, shell) = Shell(b => b.useless = true);
        var foe = rig.Target(11);
        rig.world.Step();

        shell.OnTriggerBegin(foe.GetComponent<BoxCollider2D>()!);

        Assert.Equal(1000, foe.hp);
        Assert.Equal(1, rig.Count("Blast"));
        Assert.False(shell.sceneObject.activeInHierarchy);
    }

    [Fact]
    public void TheBurstIsSizedToTheRadiusWithItsBonus()
    {
        // The launcher's bonus of 1.5 adds to the shell's own radius of 2, which gives the 3.5
        // expected of the shockwave.
        var rig = new ProjectileRig(l => l.bonusRadius = 1.5f);
        var ring = new Template("Ring", r =>
        {
            var obj = r.CreateObject("Ring");
            var wave = obj.AddComponent<Shockwave>();
            obj.AddComponent<ExplosionAdjust>(a => a.shockwave = wave);
            return obj;
        });
        var template = rig.Shot<BulletArea>(b =>
        {
            b.explosionRadius = 2;
            b.explosionEffect = ring;
        });
        // At 30 m the foe is far outside the blast; it just lends a collider to set the burst off.
        var foe = rig.Target(30);
        rig.world.Step();
        var shell = rig.Fire<BulletArea>(template);

        shell.OnTriggerBegin(foe.GetComponent<BoxCollider2D>()!);

        var wave = rig.runtime.FindComponents<Shockwave>()[0];
        Assert.Equal(3.5f, wave.maxSize);
    }
}
