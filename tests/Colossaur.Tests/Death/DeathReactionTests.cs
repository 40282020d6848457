/*
 * Checks what components attached to a unit do when it dies: reporting score and money, dropping
 * items, playing sounds, removing the body, breaking pieces off and releasing children. Each test
 * builds a CombatWorld, adds the reactions under test to a unit, and steps once so they can start
 * and subscribe before the unit is hurt. A blow of 500 then kills the unit, and the reactions run
 * inside that TakeDamage call. Destroying an object takes effect only at the end of a frame, so
 * tests about removal step again before they look. Scripted random values make the thrown pieces
 * predictable.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class DeathReactionTests
{
    [Fact]
    public void ReactionsRunInTheOrderTheySubscribedWithCreationSubscribersFirst()
    {
        var world = new CombatWorld();
        var master = world.runtime.CreateObject("RunMaster").AddComponent<RecordingRunMaster>();
        var unit = world.Unit("Soldier");
        var body = unit.sceneObject.AddComponent<BoxCollider2D>();
        var drop = new Template("Coin", r =>
        {
            // The builder runs at the moment of the drop, so the collider's state then tells
            // whether the collider reaction has already run.
            master.calls.Add(body.isTrigger ? "drop after colliders" : "drop before colliders");
            return r.CreateObject("Coin");
        });
        unit.sceneObject.AddComponent<AddScoreOnDeath>(s =>
        {
            s.scoreAmount = 15;
            s.type = EnemyType.Soldier;
            s.enemyName = "rifle";
        });
        unit.sceneObject.AddComponent<DropItemOnDeath>(d => d.droppableItems.Add(new DropChances { droppedItem = drop, chance = 100 }));
        unit.sceneObject.AddComponent<AddMoneyOnDeath>(m => m.moneyAmount = 7);
        // Added last, yet expected to act before the drop, because it subscribes on creation while
        // the drop subscribes later. The others keep the order in which they were added.
        unit.sceneObject.AddComponent<DisableCollidersOnDeath>();
        world.Step();

        unit.TakeDamage(new Damage(500));

        Assert.Equal(["kill True 15 Soldier rifle", "drop after colliders", "credits 7"], master.calls);
    }

    [Fact]
    public void WithoutARunMasterScoreAndMoneyReportNothingAndTheGameGoesOn()
    {
        var world = new CombatWorld();
        var unit = world.Unit("Fighter");
        unit.sceneObject.AddComponent<AddScoreOnDeath>();
        unit.sceneObject.AddComponent<AddMoneyOnDeath>();
        world.Step();

        unit.TakeDamage(new Damage(500));
        world.Step();

        Assert.True(unit.isDead);
        // A missing run master is a normal case, so not even a warning may appear.
        Assert.DoesNotContain(world.runtime.Log.Lines, l => l.level != LogLevel.Info);
    }

    [Theory]
    [InlineData(typeof(AddScoreOnDeath), "Add score not attached to basic unit")]
    [InlineData(typeof(AddMoneyOnDeath), "item drop not attached to basic unit")]
    [InlineData(typeof(DropItemOnDeath), "item drop not attached to basic unit")]
    public void AReporterWithoutAUnitWarnsAndStaysInert(Type component, string warning)
    {
        var world = new CombatWorld();
        var obj = world.runtime.CreateObject("Loose");
        // The component type is known only at run time, so the generic method is closed over it by
        // reflection. Type.EmptyTypes selects the overload without a configuration callback.
        typeof(SceneObject).GetMethod(nameof(SceneObject.AddComponent), Type.EmptyTypes)!.MakeGenericMethod(component).Invoke(obj, null);

        world.Step();

        Assert.Contains((LogLevel.Warning, warning), world.runtime.Log.Lines);
    }

    [Fact]
    public void AnExploderlessUnitLogsAndItsOtherReactionsStillRun()
    {
        var world = new CombatWorld();
        var unit = world.Unit("Hut");
        unit.sceneObject.AddComponent<SpriteRenderer>();
        // Added ahead of the sound, so the sound playing shows that the failed explosion did not
        // stop the later reaction.
        unit.sceneObject.AddComponent<ExplodeOnDeath>();
        var sound = new AudioClip("crash", new float[441]);
        unit.sceneObject.AddComponent<AudioSource>();
        unit.sceneObject.AddComponent<PlaySoundOnDeath>(p => p.audioClip = sound);
        world.Step();

        unit.TakeDamage(new Damage(500));

        Assert.Contains(world.runtime.Log.Lines, l => l.level == LogLevel.Warning && l.text.Contains("ExplodeOnDeath on 'Hut'"));
        Assert.Single(world.runtime.Audio.voices, v => v.clip == sound);
    }

    [Fact]
    public void TheDeathSoundPlaysOnAfterItsBodyIsRemovedInTheSameFrame()
    {
        var world = new CombatWorld();
        var unit = world.Unit("Soldier");
        // Long enough to be still playing after the frame that removes the body.
        var sound = new AudioClip("scream", new float[44100]);
        unit.sceneObject.AddComponent<AudioSource>(a => a.volume = 0.5f);
        unit.sceneObject.AddComponent<PlaySoundOnDeath>(p => p.audioClip = sound);
        unit.sceneObject.AddComponent<RemoveOnDeath>();
        world.Step();

        unit.TakeDamage(new Damage(500));
        world.Step();

        Assert.True(unit.sceneObject.isDestroyed);
        // The voice outlives the object that held the AudioSource and keeps the source's volume of
        // 0.5.
        var voice = Assert.Single(world.runtime.Audio.voices, v => v.clip == sound);
        Assert.Equal(0.5f, voice.volume);
    }

    [Fact]
    public void RemovalAtOnceLeavesDebrisThatFliesOnWithTheBodysVelocityAndSpins()
    {
        // These two values are handed out in turn as the sideways and the upward push.
        var rolls = new ScriptedRandom().Floats(3, 5);
        var world = new CombatWorld(rolls);
        var debris = new Template("Debris", r =>
        {
            var o = r.CreateObject("Debris");
            // No gravity, so the debris velocity comes from the body and the push alone.
            o.AddComponent<RigidBody2D>(b => b.gravityScale = 0);
            o.AddComponent<BoxCollider2D>(c => c.size = new Vector2(1, 0.4f));
            return o;
        });
        var unit = world.Unit("Mech");
        var body = CombatWorld.FloatingBody(unit.sceneObject);
        unit.sceneObject.AddComponent<RemoveOnDeath>(r =>
        {
            r.removalEffects.Add(debris);
            r.randomForce = true;
            r.addForce = new Vector2(1, 2);
            r.addForceRandom = new Vector2(4, 6);
            r.addTorque = 0.2f;
        });
        world.Step();
        body.velocity = new Vector2(-2, 0);

        unit.TakeDamage(new Damage(500));
        // Death only requests the removal; the unit remains a root until the next step ends.
        Assert.Contains(unit.sceneObject, world.runtime.Roots);
        world.Step();

        Assert.DoesNotContain(unit.sceneObject, world.runtime.Roots);
        var piece = world.runtime.FindObject("Debris")!.GetComponent<RigidBody2D>()!;
        // With randomForce, each axis is rolled between addForce and addForceRandom, x from 1 to 4
        // and then y from 2 to 6.
        Assert.Equal([(1f, 4f), (2f, 6f)], rolls.floatRanges);
        // The debris inherits the body's -2 and gains the rolled 3, so it moves at 1. Upwards the
        // body adds nothing, and the rolled 5 stands.
        Assert.Equal(-2 + 3, piece.velocity.X, 0.05f);
        Assert.Equal(5, piece.velocity.Y, 0.05f);
        Assert.True(MathF.Abs(piece.angularVelocity) > 10, $"spin {piece.angularVelocity}");
    }

    [Fact]
    public void ADelayedRemovalWaitsItsDelay()
    {
        var world = new CombatWorld();
        var unit = world.Unit("Soldier");
        unit.sceneObject.AddComponent<RemoveOnDeath>(r => r.deathDelay = 1);
        world.Step();

        unit.TakeDamage(new Damage(500));
        // Short of the 1 s delay; the next 0.2 s go past it.
        world.StepSeconds(0.9f);
        Assert.False(unit.sceneObject.isDestroyed);
        world.StepSeconds(0.2f);
        Assert.True(unit.sceneObject.isDestroyed);
    }

    [Fact]
    public void BrokenBuildingPiecesFallFreeAndFlyTowardsPositiveX()
    {
        // Read as a push for each piece and then a spin for each: (8, 0) and (11, 3), followed by
        // -100 and 99, whose signs decide the direction of turning.
        var world = new CombatWorld(new ScriptedRandom().Ints(8, 0, 11, 3, -100, 99));
        var unit = world.Unit("Tower");
        var pieces = new List<RigidBody2D>();
        for (int i = 0; i < 2; i++)
        {
            var piece = world.runtime.CreateObject("Piece" + i);
            // Set 3 units apart, since pieces that touched could push each other and change the
            // velocities checked below.
            piece.transform.position = new Vector3(i * 3, 0, 0);
            pieces.Add(piece.AddComponent<RigidBody2D>(b =>
            {
                // A kinematic body is not moved by forces, so the reaction must make it dynamic
                // before the push can count.
                b.bodyType = RigidBodyType2D.Kinematic;
                b.gravityScale = 0;
            }));
            piece.AddComponent<BoxCollider2D>();
        }
        unit.sceneObject.AddComponent<BreakOnDeath>(b =>
        {
            b.user = unit;
            b.targets.AddRange(pieces);
        });
        world.Step();

        unit.TakeDamage(new Damage(500));
        world.Step();

        Assert.All(pieces, p => Assert.Equal(RigidBodyType2D.Dynamic, p.bodyType));
        Assert.Equal(8, pieces[0].velocity.X, 0.05f);
        // Rounded to one decimal, because the step has already altered the velocity a little.
        Assert.Equal((11f, 3f), (MathF.Round(pieces[1].velocity.X, 1), MathF.Round(pieces[1].velocity.Y, 1)));
        Assert.True(pieces[0].angularVelocity < 0 && pieces[1].angularVelocity > 0);
    }

    [Fact]
    public void AFallingUnitLeavesItsParentWhereItStandsAndTakesItsPush()
    {
        var world = new CombatWorld();
        var carrier = world.runtime.CreateObject("Carrier");
        carrier.transform.position = new Vector3(4, 2, 0);
        var unit = world.Unit("Gunner");
        unit.sceneObject.SetParent(carrier);
        // Relative to the carrier at (4, 2), this places the unit at (5, 3) in the world, the spot
        // it must keep after leaving its parent.
        unit.transform.localPosition = new Vector3(1, 1, 0);
        var body = unit.sceneObject.AddComponent<RigidBody2D>(b =>
        {
            b.bodyType = RigidBodyType2D.Kinematic;
            b.gravityScale = 0;
        });
        unit.sceneObject.AddComponent<BoxCollider2D>();
        unit.sceneObject.AddComponent<DynamicBodyOnDeath>(d =>
        {
            d.detachFromParent = true;
            d.addForce = new Vector2(0, 3);
        });
        world.Step();

        unit.TakeDamage(new Damage(500));

        Assert.Null(unit.sceneObject.parent);
        Assert.Equal(new Vector3(5, 3, 0), unit.transform.position);
        Assert.Equal(RigidBodyType2D.Dynamic, body.bodyType);
        // Read without a further step, so the push must already show in the velocity when
        // TakeDamage returns.
        Assert.Equal(3, body.velocity.Y, 0.01f);
    }

    [Fact]
    public void ACarrierReleasesItsChildrenAwakeToItsParentAndGoes()
    {
        var world = new CombatWorld();
        var holder = world.runtime.CreateObject("Holder");
        var unit = world.Unit("Truck");
        // The truck gets a parent of its own, so the test can tell riders handed to that parent
        // from riders left as roots.
        unit.sceneObject.SetParent(holder);
        unit.transform.position = new Vector3(2, 0, 0);
        var riders = new[] { "Rider1", "Rider2" }.Select(n =>
        {
            var rider = world.runtime.CreateObject(n, unit.sceneObject);
            rider.transform.localPosition = new Vector3(0, 1, 0);
            // Riders are asleep while carried, and the release has to wake them.
            rider.SetActive(false);
            return rider;
        }).ToList();
        unit.sceneObject.AddComponent<EjectChildrenOnDeath>();
        world.Step();

        unit.TakeDamage(new Damage(500));
        world.Step();

        Assert.All(riders, r =>
        {
            Assert.Same(holder, r.parent);
            Assert.True(r.activeSelf);
            // The truck at (2, 0) plus the rider's offset (0, 1): changing the parent must not
            // move the rider.
            Assert.Equal(new Vector3(2, 1, 0), r.transform.position);
        });
        Assert.True(unit.sceneObject.isDestroyed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADeadUnitsCollidersStopBlocking(bool setToTrigger)
    {
        var world = new CombatWorld();
        var unit = world.Unit("Brute");
        var own = unit.sceneObject.AddComponent<BoxCollider2D>();
        // Sits on a child object, so the reaction has to reach colliders below the unit as well as
        // its own.
        var arm = world.runtime.CreateObject("arm", unit.sceneObject).AddComponent<CircleCollider2D>();
        unit.sceneObject.AddComponent<DisableCollidersOnDeath>(d => d.setToTrigger = setToTrigger);
        world.Step();

        unit.TakeDamage(new Damage(500));

        // One flag gives both expected values: with true the colliders stay enabled as triggers,
        // with false they are switched off and do not become triggers.
        Assert.All(new Collider2D[] { own, arm }, c =>
        {
            Assert.Equal(setToTrigger, c.isTrigger);
            Assert.Equal(setToTrigger, c.enabled);
        });
    }

    [Fact]
    public void ABrokenShieldGoesAndItsOwnerCanBeHurtAgain()
    {
        var world = new CombatWorld();
        // Starts invulnerable, so the final check can pass only if the breaking shield clears the
        // flag.
        var owner = world.Unit("Hero", u => u.isInvulnerable = true);
        var shield = world.Unit("Shield", hp: 30);
        shield.sceneObject.AddComponent<BreakShieldOnDeath>(b =>
        {
            b.shield = shield;
            b.owner = owner;
        });
        world.Step();

        // 40 damage against 30 hit points breaks the shield in one blow.
        shield.TakeDamage(new Damage(40));

        // The shield is deactivated within the same call, so no step is needed before the check.
        Assert.False(shield.sceneObject.activeSelf);
        Assert.False(owner.isInvulnerable);
    }
}
