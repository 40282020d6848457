/*
 * Covers what happens when a unit touches a pickup or a damaging body: healing, filling an energy
 * pool, paying credits, and hurting a target once per contact unit. Most tests build a
 * CombatWorld, place a Collector and a Pickup on the same spot and step the world so the trigger
 * fires by itself. Where timing or repetition matters, they call the trigger or collision handler
 * directly. The private helpers at the end build those objects, and the last test uses a plain
 * Runtime with a real fruit template instead.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class PickupTests
{
    [Fact]
    public void APercentageHealthPickupHealsItsShareOfTheMaximumEveryTimeItIsTouched()
    {
        var world = new CombatWorld();
        var messages = Messages(world);
        var collector = Collector(world, hp: 200);
        collector.hp = 20;
        var pickup = Pickup(world, o => o.AddComponent<HealthPickup>(h =>
        {
            h.healthAmount = 30;
            h.restoreType = NumberType.Percentage;
        }));
        var health = pickup.GetComponent<HealthPickup>()!;
        world.Step(2);

        // 30 percent of the maximum of 200 is 60, so 20 becomes 80. The share is taken from the
        // maximum, not from the current 20.
        Assert.Equal(80, collector.hp);
        Assert.Equal(["+60 hp"], messages.Texts());
        Assert.True(pickup.GetComponent<UnitBase>()!.isDead);

        // Calling the handler by hand touches the already dead pickup a second time. It heals
        // another 60, and healthAmount must still be 30: had the handler stored the computed 60
        // there, the next touch would heal 60 percent.
        health.OnTriggerBegin(collector.GetComponent<Collider2D>()!);
        Assert.Equal(140, collector.hp);
        Assert.Equal(30, health.healthAmount);
    }

    [Fact]
    public void AnInvulnerableUnitLeavesAHealthPickupAlone()
    {
        var world = new CombatWorld();
        // The unit is left at half health below, so an unchanged value shows the pickup was
        // refused and not that there was nothing to heal.
        var collector = Collector(world, hp: 100, u => u.isInvulnerable = true);
        collector.hp = 50;
        var pickup = Pickup(world, o => o.AddComponent<HealthPickup>(h => h.healthAmount = 25));

        world.Step(2);

        Assert.Equal(50, collector.hp);
        Assert.False(pickup.GetComponent<UnitBase>()!.isDead);
    }

    [Fact]
    public void AResourcePickupFillsOnlyItsNamedPoolAndStillShowsAndDiesWithoutOne()
    {
        var world = new CombatWorld();
        var messages = Messages(world);
        var collector = Collector(world);
        // The pool sits on a child object of the collector, so the pickup has to look through the
        // unit's hierarchy and match energyName.
        var beam = world.runtime.CreateObject("Beam", collector.sceneObject).AddComponent<UnitEnergy>(e =>
        {
            e.energyName = "beam";
            e.maxAmount = 100;
        });
        var fuel = Pickup(world, o => o.AddComponent<ResourcePickup>(r =>
        {
            r.resourceName = "beam";
            r.resourceAmount = 12.5f;
        }));
        // The collector has no pool of this name; the message and the pickup's death must come
        // regardless.
        var other = Pickup(world, o => o.AddComponent<ResourcePickup>(r =>
        {
            r.resourceName = "rage";
            r.resourceAmount = 5;
        }));

        world.Step(2);

        Assert.Equal(12.5f, beam.amount);
        // Both pickups are touched in the same span of steps, so the texts are sorted to keep the
        // check independent of which fired first.
        Assert.Equal(["+12.5", "+5"], messages.Texts().Order());
        Assert.True(fuel.GetComponent<UnitBase>()!.isDead);
        Assert.True(other.GetComponent<UnitBase>()!.isDead);
    }

    [Fact]
    public void ACreditPickupPaysOnceWhenTwoCollidersOfOneUnitTouchItInOneStep()
    {
        var world = new CombatWorld();
        var master = RunMasterTests.Master(world, null);
        var collector = Collector(world);
        // The claw hangs under the collector with its own box, giving the pickup two colliders of
        // one unit to meet. Paying per collider would give 10 credits instead of 5.
        var second = world.runtime.CreateObject("Claw", collector.sceneObject);
        second.AddComponent<BoxCollider2D>(c => c.size = new Vector2(1, 1));
        var pickup = Pickup(world, o => o.AddComponent<CreditPickup>(c => c.creditAmount = 5));

        world.Step(3);

        Assert.Equal(5, master.credits);
        Assert.True(pickup.isDestroyed);
    }

    [Fact]
    public void ACoinPaysItsSideOnlyAndAnotherSideLeavesItLying()
    {
        var world = new CombatWorld();
        var master = RunMasterTests.Master(world, null);
        // An enemy stands on the coin first. The player-side collector added later shares the
        // spot, so the coin must tell the two apart by affinity.
        Collector(world, affinity: Affinity.Enemy);
        var coin = Pickup(world, o => o.AddComponent<Coin>(c => c.amount = 3));
        world.Step(2);
        Assert.Equal(0, master.credits);
        Assert.False(coin.GetComponent<UnitBase>()!.isDead);

        Collector(world);
        world.Step(2);

        Assert.Equal(3, master.credits);
        Assert.True(coin.GetComponent<UnitBase>()!.isDead);
    }

    [Fact]
    public void ASelfDestructingContactUnitHurtsEachTargetOnceAndDiesOnItsFirstContact()
    {
        var world = new CombatWorld();
        var target = Collector(world, hp: 100, u => u.affinity = Affinity.Player);
        var mine = world.Unit("Mine", u => u.affinity = Affinity.Enemy, hp: 10);
        CombatWorld.FloatingBody(mine.sceneObject);
        mine.sceneObject.AddComponent<BoxCollider2D>(c => c.size = new Vector2(1, 1));
        var contact = mine.sceneObject.AddComponent<DamageOnHit>(d =>
        {
            d.damage = new Damage(30);
            d.affinity = Affinity.Enemy;
            d.selfDestruct = true;
        });
        world.Step();
        // The collision is put together by hand so the handler can be called an exact number of
        // times, without relying on the physics to produce contacts.
        var collision = new Collision2D(mine.GetComponent<Collider2D>()!, target.GetComponent<Collider2D>()!, Vector2.Zero, Vector2.UnitX, Vector2.Zero);

        contact.OnCollisionBegin(collision);
        Assert.Equal(70, target.hp);
        Assert.True(mine.isDead);

        // A new user is swapped in on the same component. The target stays at 70 because this
        // contact has already hurt it, yet the new user still dies: self-destruction depends on
        // the contact and not on damage being dealt.
        var second = world.Unit("Tough", u => u.affinity = Affinity.Enemy, hp: 10);
        contact.user = second;
        contact.OnCollisionBegin(collision);

        Assert.Equal(70, target.hp);
        Assert.True(second.isDead);
    }

    /// <summary>
    /// A contact unit remembers whom it has hurt. The two cases are the two ways that memory must
    /// be cleared: going through the pool, and disabling and enabling the component.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AContactUnitHandedOutAgainByItsPoolOrSwitchedBackOnHurtsItsOldTargetAgain(bool pooled)
    {
        var world = new CombatWorld();
        var target = Collector(world, hp: 100, u => u.affinity = Affinity.Player);
        var template = new Template("Brute", runtime =>
        {
            var brute = runtime.CreateObject("Brute");
            brute.AddComponent<UnitBase>(u =>
            {
                u.hp = u.maxHp = 50;
                u.affinity = Affinity.Enemy;
            });
            CombatWorld.FloatingBody(brute);
            brute.AddComponent<BoxCollider2D>(c => c.size = new Vector2(1, 1));
            brute.AddComponent<DamageOnHit>(d =>
            {
                d.damage = new Damage(30);
                d.affinity = Affinity.Enemy;
            });
            return brute;
        });
        var pool = world.runtime.Pools.For(template);
        // Five units from the target, whose box is one unit wide, the two never overlap, so the
        // only contacts are those made by Bump.
        var brute = pool.Spawn(new Vector3(5, 0, 0));
        world.Step();
        var contact = brute.GetComponent<DamageOnHit>()!;
        Collision2D Bump() => new(brute.GetComponent<Collider2D>()!, target.GetComponent<Collider2D>()!, Vector2.Zero, Vector2.UnitX, Vector2.Zero);

        contact.OnCollisionBegin(Bump());
        // The repeat must do nothing: two full hits would leave 40 here instead of 70.
        contact.OnCollisionBegin(Bump());
        Assert.Equal(70, target.hp);

        if (pooled)
        {
            pool.Despawn(brute);
            world.Step();
            // Getting the same object back matters, since a newly built brute would have no memory
            // to clear and the test would prove nothing.
            Assert.Same(brute, pool.Spawn(new Vector3(5, 0, 0)));
        }
        else
        {
            contact.enabled = false;
            world.Step();
            contact.enabled = true;
        }
        world.Step();
        contact.OnCollisionBegin(Bump());

        // The second and last hit that counts takes 70 down to 40.
        Assert.Equal(40, target.hp);
    }

    /// <summary>A unit with a weightless body and a box at the origin, where pickups lie.</summary>
    private static UnitBase Collector(CombatWorld world, float hp = 100, Action<UnitBase>? configure = null, Affinity affinity = Affinity.Player)
    {
        // The affinity is set before configure runs, so a caller's action can override it.
        var unit = world.Unit("Collector", u =>
        {
            u.affinity = affinity;
            configure?.Invoke(u);
        }, hp);
        CombatWorld.FloatingBody(unit.sceneObject);
        unit.sceneObject.AddComponent<BoxCollider2D>(c => c.size = new Vector2(1, 1));
        return unit;
    }

    /// <summary>
    /// Builds a one-health unit with a trigger circle. The caller's component goes on last, when
    /// the unit and the collider are already there.
    /// </summary>
    private static SceneObject Pickup(CombatWorld world, Action<SceneObject> add)
    {
        var obj = world.runtime.CreateObject("Pickup");
        obj.AddComponent<UnitBase>(u => u.hp = u.maxHp = 1);
        obj.AddComponent<CircleCollider2D>(c =>
        {
            c.radius = 0.5f;
            c.isTrigger = true;
        });
        add(obj);
        return obj;
    }

    /// <summary>
    /// The floating text is given a canvas and a camera of its own; tests then read the messages
    /// shown through Texts.
    /// </summary>
    private static RunnerFloatingText Messages(CombatWorld world)
    {
        var canvas = world.runtime.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>(r => r.Stretch());
        var camera = world.runtime.CreateObject("Camera").AddComponent<Camera>();
        return canvas.AddComponent<RunnerFloatingText>(f =>
        {
            f.messageCanvas = canvas;
            f.view = camera;
        });
    }

    // A blow that catches a pickup used to send it drifting off without gravity, never to be collected.
    [Fact]
    public void ARunPickupStruckByABlowStaysWhereItLies()
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        var fruit = runtime.Instantiate(Colossaur.Content.RunnerBuildings.healthFruit, new Vector3(2, 1, 0));
        var striker = runtime.CreateObject("Striker");
        runtime.Step(1f / 60);

        new Damage(10, new Vector2(40, 40)) { source = striker }.Apply(fruit.GetComponent<UnitBase>()!);
        for (int i = 0; i < 60; i++)
        {
            runtime.Step(1f / 60);
        }

        // The comparison is exact on purpose: after a blow with a 40 by 40 push and 60 frames of
        // stepping, even a slight drift fails.
        Assert.Equal(new Vector3(2, 1, 0), fruit.transform.position);
    }
}
