/*
 * Compares a pooled combat unit with a freshly built one by letting both live through the same
 * script and writing their state to a text trace after each frame. One world reuses the unit
 * through a pool while a second world destroys and rebuilds it, with the same seed, inputs and
 * number of steps, so any difference in the traces comes from reuse. A smaller test covers a unit
 * that returns to its pool through its own death. Both tests share one animator controller.
 */
using System.Globalization;
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>
/// A walking, striking unit with a body, an animator and a skill routine lives, dies mid-strike and is reused;
/// the reused one must play a second life frame for frame as a fresh build would in the same world.
/// </summary>
public class PooledUnitTests
{
    private const float Frame = 1f / 60;

    private static readonly AnimatorController Machine = BuildMachine();

    /// <summary>
    /// Every clip drives the rotation of "Claw", so the rotation in the trace shows how far the
    /// animation has run as well as which state it is in.
    /// </summary>
    private static AnimatorController BuildMachine()
    {
        var machine = new AnimatorController("raptor")
            .AddBool(AnimParams.isMoving).AddFloat(AnimParams.xSpeed).AddFloat(AnimParams.ySpeed).AddBool(AnimParams.onGround)
            .AddBool(AnimParams.isDead).AddTrigger(AnimParams.attack1).AddTrigger(AnimParams.takeDamage);
        var idle = machine.AddState("idle", new AnimationClip("idle", 1, true).SetCurve("Claw", AnimatedProperty.Rotation, AnimationCurve.Constant(0)));
        var walk = machine.AddState("walk", new AnimationClip("walk", 0.5f, true).SetCurve("Claw", AnimatedProperty.Rotation, AnimationCurve.Linear(0, -10, 0.5f, 10)));
        var strike = machine.AddState("strike", new AnimationClip("strike", 0.4f).SetCurve("Claw", AnimatedProperty.Rotation, AnimationCurve.Linear(0, 0, 0.4f, 90)));
        var dead = machine.AddState("dead", new AnimationClip("dead", 0.5f).SetCurve("Claw", AnimatedProperty.Rotation, AnimationCurve.Constant(-45)));
        idle.AddTransition(walk).If(AnimParams.isMoving);
        walk.AddTransition(idle).IfNot(AnimParams.isMoving);
        // The strike ends by its own playing time and not by a parameter, so animator time left
        // over from an earlier life would shift this change to another frame.
        strike.AddTransition(idle).AtExitTime(1);
        // Transitions from any state let a strike or a death interrupt both idling and walking.
        // The dead state has no transition of its own, so a reused unit needs its animator reset
        // to get back to "idle".
        machine.AddAnyStateTransition(strike).If(AnimParams.attack1);
        machine.AddAnyStateTransition(dead).If(AnimParams.isDead);
        return machine;
    }

    /// <summary>
    /// The parts refer to each other: movement and animation share one ground checker, the skill
    /// holds the strike and the cooldown, and the animation control holds the skill. Reuse must
    /// keep these links while clearing what the parts gathered during a life.
    /// </summary>
    private static readonly Template Raptor = new("Raptor", rt =>
    {
        var root = rt.CreateObject("Raptor");
        root.layerName = "Enemy";
        var unit = root.AddComponent<UnitBase>(u =>
        {
            u.hp = 60;
            u.maxHp = 60;
            u.armor = 1;
            u.affinity = Affinity.Enemy;
            u.isFacingRight = true;
        });
        root.AddComponent<StatusEffectControl>();
        root.AddComponent<RigidBody2D>(b =>
        {
            b.fixedRotation = true;
            b.mass = 1;
        });
        root.AddComponent<BoxCollider2D>(c =>
        {
            c.size = new Vector2(1, 1);
            c.offset = new Vector2(0, 0.5f);
        });
        root.AddComponent<HealthRegen>(r => r.regenRate = 2);
        var feet = rt.CreateObject("Feet", root);
        // The mask is looked up while the tree is built, so the "Ground" layer has to be defined
        // in the runtime beforehand. World does this first in its constructor.
        var ground = feet.AddComponent<GroundChecker>(g => g.groundLayers = rt.Layers.GetMask("Ground"));
        root.AddComponent<Movement>(m =>
        {
            m.moveDir = new Vector2(1, 0);
            m.moveSpd = 6000;
            m.maxSpd = 3;
            m.fwdSpdAmp = 1;
            m.backSpdAmp = 1;
            m.autoStop = true;
            m.stopTime = 0.1f;
            m.stoppingPower = 50;
            m.jumpDir = new Vector2(0, 1);
            m.jumpPwr = 10;
            m.jumpMaxCount = 1;
            m.grndChk = ground;
        });
        var claw = rt.CreateObject("Claw", root);
        // With a box 0.8 wide, the claw covers x from 0.5 to 1.3 ahead of the unit, starting where
        // the body's own box ends.
        claw.transform.localPosition = new Vector3(0.9f, 0.5f, 0);
        claw.AddComponent<BoxCollider2D>(c =>
        {
            c.size = new Vector2(0.8f, 0.6f);
            c.isTrigger = true;
        });
        var strike = claw.AddComponent<ActionMeleeAttack>(a =>
        {
            a.damage = new Damage(7, new Vector2(0, 0));
            a.activationDelay = 0.1f;
            a.weaponLife = 0.3f;
        });
        var skill = claw.AddComponent<Skill>(s =>
        {
            s.actions.Add(strike);
            s.skillWindDownTime = 0.2f;
        });
        claw.AddComponent<ConditionCooldown>(c =>
        {
            // The two strikes of a full life, at 0.3 s and 1.4 s, are 1.1 s apart, so the second
            // falls just after this cooldown.
            c.cooldown = 1;
            // The cooldown registers itself with the skill, which is why the skill has to be
            // created first.
            skill.conditions.Add(c);
        });
        root.AddComponent<Animator>(a => a.runtimeAnimatorController = Machine);
        root.AddComponent<AnimationControlEnemy>(a =>
        {
            a.attack1 = skill;
            a.onGroundChk = ground;
        });
        return root;
    });

    /// <summary>
    /// A runtime with a floor and a target to hit. The fixed seed makes two worlds run alike, as
    /// long as they get the same calls in the same order.
    /// </summary>
    private sealed class World
    {
        public readonly Runtime runtime = new(new RuntimeOptions { Random = new SeededRandom(3), Store = new MemoryKeyValueStore() });
        public readonly UnitBase dummy;

        public World()
        {
            runtime.Layers.Define("Ground");
            runtime.Layers.Define("Enemy");
            var ground = runtime.CreateObject("Ground");
            ground.layerName = "Ground";
            // The floor is 1 high, so its top lies at y = 0, exactly where the unit's box begins
            // when it is spawned at the origin.
            ground.transform.localPosition = new Vector3(0, -0.5f, 0);
            ground.AddComponent<BoxCollider2D>(c => c.size = new Vector2(60, 1));
            var target = runtime.CreateObject("Dummy");
            target.transform.localPosition = new Vector3(2.5f, 0.5f, 0);
            dummy = target.AddComponent<UnitBase>(u =>
            {
                // Enough health to outlast the test, since a strike deals 7. The loss carries over
                // from the first life to the second, so the two worlds must share the same history
                // for their traces to agree.
                u.hp = 1000;
                u.maxHp = 1000;
                u.affinity = Affinity.Player;
            });
            // A kinematic body is not pushed by forces, so the target stays where the strikes
            // expect it.
            target.AddComponent<RigidBody2D>(b => b.bodyType = RigidBodyType2D.Kinematic);
            target.AddComponent<BoxCollider2D>();
        }

        /// <summary>Walks right, strikes at 0.3 s and 1.4 s, jumps at 1.25 s, and, when asked, is killed mid-strike at 0.5 s.</summary>
        public List<string> Live(SceneObject raptor, float seconds, bool killMidStrike)
        {
            var unit = raptor.GetComponent<UnitBase>()!;
            var body = raptor.GetComponent<RigidBody2D>()!;
            var move = raptor.GetComponent<Movement>()!;
            var anim = raptor.GetComponent<Animator>()!;
            var claw = raptor.Find("Claw")!;
            var skill = claw.GetComponent<Skill>()!;
            var strike = claw.GetComponent<ActionMeleeAttack>()!;
            var ground = raptor.Find("Feet")!.GetComponent<GroundChecker>()!;
            var trace = new List<string>();
            // Rounding keeps a tiny float error from dropping a frame: 0.7 s gives 42 frames and 2
            // s gives 120. The short life therefore ends before the jump at frame 75 and the
            // second strike at frame 84.
            int frames = (int)MathF.Round(seconds / Frame);
            for (int i = 0; i < frames; i++)
            {
                float t = i * Frame;
                if (!unit.isDead)
                {
                    move.Forward();
                }
                if (i == 18 || i == 84)
                {
                    skill.Use();
                }
                if (i == 75)
                {
                    move.Jump();
                }
                if (killMidStrike && i == 30)
                {
                    // Far more than the unit's 60 health, so it dies at frame 30, while the strike
                    // begun at frame 18 is still under way.
                    unit.TakeDamage(new Damage(500));
                }
                runtime.Step(Frame);
                // Written after the step, but with the time at which the frame began.
                trace.Add(string.Join(' ',
                    F(t), F(raptor.transform.position.X), F(raptor.transform.position.Y), F(body.velocity.X), F(body.velocity.Y),
                    F(unit.hp), unit.isDead, anim.currentStateName, F(claw.transform.localRotation), skill.inUse, strike.isActive,
                    ground.onGround, F(dummy.hp), F(skill.CanUseState())));
            }
            // A closing line counts listeners and hit targets. Subscriptions left over or doubled
            // by reuse show here even if they have not yet changed the unit's behaviour.
            trace.Add(string.Join(' ',
                unit.OnDeath.listenerCount, unit.OnTakeDamage.listenerCount, unit.OnFlip.listenerCount,
                skill.OnComplete.listenerCount, skill.OnUse.listenerCount, strike.OnComplete.listenerCount, strike.damage.OnDealDamage.listenerCount,
                strike.damage.hitTargets.Count));
            return trace;
        }

        public void Idle(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                runtime.Step(Frame);
            }
        }

        /// <summary>
        /// The "R" format writes a float so that it reads back as the same value, so traces match
        /// only when the numbers are exactly equal. The invariant culture keeps the text the same
        /// on every machine.
        /// </summary>
        private static string F(float value) => value.ToString("R", CultureInfo.InvariantCulture);
    }

    [Fact]
    public void AUnitKilledMidStrikeAndReusedPlaysItsNextLifeLikeAFreshBuild()
    {
        var pooled = new World();
        var pool = pooled.runtime.Pools.For(Raptor);
        var first = pool.Spawn(Vector3.Zero);
        var firstLife = pooled.Live(first, 0.7f, killMidStrike: true);
        pool.Despawn(first);
        // The pool parks the tree in a step, and half a second passes before the next life. The
        // other world idles just as long, so both clocks agree.
        pooled.Idle(30);
        var reused = pool.Spawn(Vector3.Zero);
        Assert.Same(first, reused);
        var reusedLife = pooled.Live(reused, 2f, killMidStrike: false);

        // The reference run repeats the same script, with Instantiate and Destroy in place of
        // Spawn and Despawn.
        var fresh = new World();
        var old = fresh.runtime.Instantiate(Raptor, Vector3.Zero);
        var oldLife = fresh.Live(old, 0.7f, killMidStrike: true);
        fresh.runtime.Destroy(old);
        fresh.Idle(30);
        var rebuilt = fresh.runtime.Instantiate(Raptor, Vector3.Zero);
        var freshLife = fresh.Live(rebuilt, 2f, killMidStrike: false);

        Assert.Equal(oldLife, firstLife);
        // These two checks make sure that a death and a strike really happened; otherwise equal
        // traces could prove very little. The text matches the dead flag followed by the state
        // name.
        Assert.Contains(firstLife, line => line.Contains(" True dead "));
        Assert.Contains(freshLife, line => line.Contains(" strike "));
        Assert.Equal(freshLife, reusedLife);
    }

    [Fact]
    public void AUnitGivenBackByItsOwnDeathFinishesDyingAndComesBackAlive()
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        var pool = runtime.Pools.For(new Template("Soldier", rt =>
        {
            var root = rt.CreateObject("Soldier");
            root.AddComponent<UnitBase>(u =>
            {
                u.hp = 10;
                u.maxHp = 10;
            });
            root.AddComponent<RemoveOnDeath>();
            root.AddComponent<Animator>(a => a.runtimeAnimatorController = Machine);
            root.AddComponent<AnimationControlEnemy>();
            return root;
        }));
        var soldier = pool.Spawn(Vector3.Zero);
        var unit = soldier.GetComponent<UnitBase>()!;
        var anim = soldier.GetComponent<Animator>()!;
        // Lets the components start before the first damage arrives.
        runtime.Step(Frame);

        // The second round repeats the death on the reused unit, which shows that its reactions to
        // dying still work after a trip through the pool.
        for (int life = 0; life < 2; life++)
        {
            // The first hit takes 10 health down to 7 and the second, of 20, kills. Getting 3
            // again in the second round shows that the unit came back able to take damage.
            Assert.Equal(3, unit.TakeDamage(new Damage(3)));
            unit.TakeDamage(new Damage(20));
            Assert.True(unit.isDead);
            // The animator must learn of the death within the same call, although that death also
            // sends the whole tree back to its pool.
            Assert.True(anim.GetBool(AnimParams.isDead));
            runtime.Step(Frame);
            // The test itself never calls Despawn; the death gave the unit back and this step
            // parked it.
            Assert.Equal((0, 1), (pool.CountActive, pool.CountInactive));

            Assert.Same(soldier, pool.Spawn(Vector3.Zero));
            runtime.Step(Frame);
            Assert.Equal((false, 10f, false, "idle"), (unit.isDead, unit.hp, anim.GetBool(AnimParams.isDead), anim.currentStateName));
        }
    }
}
