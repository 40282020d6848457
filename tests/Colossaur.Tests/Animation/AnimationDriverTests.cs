/*
 * Checks the components that copy a fighter's state into Animator parameters, and the relays
 * through which clip events use skills and play sounds. The constructor builds a character with a
 * kinematic body, a unit and an animator whose controller holds the parameters but no transitions.
 * Most tests then add a driver, step one frame so that it has run once, change the body, unit or a
 * skill, and read the parameter back. xUnit creates a new instance for each case, so no runtime
 * state carries over.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class AnimationDriverTests
{
    private readonly Runtime runtime = new(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
    private readonly SceneObject character;
    private readonly Animator animator;
    private readonly UnitBase unit;
    private readonly RigidBody2D body;

    public AnimationDriverTests()
    {
        character = runtime.CreateObject("Character");
        var controller = new AnimatorController("driven");
        foreach (var name in new[] { "isMoving", "onGround", "isStunned", "isDead", "isWin" })
        {
            controller.AddBool(name);
        }
        foreach (var name in new[] { "xSpeed", "ySpeed", "staggerValue" })
        {
            controller.AddFloat(name);
        }
        // Gives triggers attack1 to attack7, so a test can tell which attack slot a driver fired.
        for (int i = 1; i <= 7; i++)
        {
            controller.AddTrigger("attack" + i);
        }
        controller.AddTrigger("jump").AddTrigger("takeDamage");
        // The only state has no transitions, so nothing consumes a trigger and IsTriggerSet still
        // shows it after later frames.
        controller.AddState("still", new AnimationClip("still", 1, true));
        animator = character.AddComponent<Animator>(a => a.runtimeAnimatorController = controller);
        body = character.AddComponent<RigidBody2D>(b => b.bodyType = RigidBodyType2D.Kinematic);
        unit = character.AddComponent<UnitBase>(u =>
        {
            // Far more health than the hits in these tests take (20 at most), so a unit dies only
            // where a test calls Die.
            u.hp = u.maxHp = 1000;
            u.isFacingRight = true;
        });
    }

    private Skill AddSkill(string name) => runtime.CreateObject(name, character).AddComponent<Skill>();

    /// <summary>
    /// Steps the whole runtime. A test whose result depends on elapsed time passes its own length
    /// in place of a sixtieth of a second.
    /// </summary>
    private void Frame(float seconds = 1f / 60) => runtime.Step(seconds);

    /// <summary>
    /// The cases pin the sign and the cut: a velocity of -2 is reported as 2, and leftward motion
    /// counts as moving too. 0.005 is still reported as -0.005 but does not count as moving, while
    /// 0.02 does.
    /// </summary>
    [Theory]
    [InlineData(-2f, 2f, true)]
    [InlineData(0.005f, -0.005f, false)]
    [InlineData(0.02f, -0.02f, true)]
    public void TheEnemyDriverReportsNegatedSpeedAndMovesAboveAHundredth(float vx, float xSpeed, bool isMoving)
    {
        character.AddComponent<AnimationControlEnemy>();
        Frame();

        body.velocity = new Vector2(vx, 1.5f);
        Frame();

        Assert.Equal(xSpeed, animator.GetFloat("xSpeed"), 4);
        Assert.Equal(1.5f, animator.GetFloat("ySpeed"), 4);
        Assert.Equal(isMoving, animator.GetBool("isMoving"));
    }

    [Fact]
    public void TheEnemyDriverPlaysHurtFromTheHitsDamageAndMarksDeath()
    {
        character.AddComponent<AnimationControlEnemy>(d => d.hurtAnimThreshold = 20);
        Frame();

        // The threshold is inclusive: 19 against 20 leaves the trigger unset and 20 sets it. No
        // frame runs between the hit and the check, so the trigger has to be set by the hit
        // itself.
        unit.TakeDamage(new Damage(19));
        Assert.False(animator.IsTriggerSet("takeDamage"));
        unit.TakeDamage(new Damage(20));
        Assert.True(animator.IsTriggerSet("takeDamage"));
        unit.Die();
        Assert.True(animator.GetBool("isDead"));
    }

    /// <summary>
    /// The player's cut lies higher than the enemy's: the enemy driver already reports moving at
    /// 0.02, while 0.05 is still rest here.
    /// </summary>
    [Fact]
    public void APlayerAtRestIsNotMovingAtFiveHundredthsOfAMetrePerSecond()
    {
        character.AddComponent<AnimationControlPlayer>();
        Frame();

        body.velocity = new Vector2(0.05f, 0);
        Frame();

        Assert.False(animator.GetBool("isMoving"));
    }

    /// <summary>
    /// With a velocity of 10 the player climbs 3 a frame and closes the last gap of 1: 3 6 9 10.
    /// The hero's 3 per second gives 1 per frame of a third of a second, up to 7; there the gap
    /// equals the unscaled maxXDelta of 3, and the expected next value is 10 at once.
    /// </summary>
    [Theory]
    [InlineData(false, 1f / 60, "3 6 9 10 10")]
    [InlineData(true, 1f / 3, "1 2 3 4 5 6 7 10 10")]
    public void TheSpeedParameterApproachesInStepsAndIgnoresSmallChanges(bool hero, float frame, string expected)
    {
        // The player steps by maxXDelta each frame, the hero by maxXDelta per second.
        if (hero)
        {
            character.AddComponent<AnimationControlHero>(d => { d.maxXDelta = 3; d.minXDelta = 0.5f; });
        }
        else
        {
            character.AddComponent<AnimationControlPlayer>(d => { d.maxXDelta = 3; d.minXDelta = 0.5f; });
        }
        Frame(frame);

        // A change of 0.4 is under minXDelta (0.5), so the parameter stays at exactly 0.
        body.velocity = new Vector2(0.4f, 0);
        Frame(frame);
        Assert.Equal(0, animator.GetFloat("xSpeed"));

        body.velocity = new Vector2(10, 0);
        var reported = new List<string>();
        // Takes one frame per expected number. The repeated 10 at the end shows that the value
        // settles and does not overshoot.
        foreach (var _ in expected.Split(' '))
        {
            Frame(frame);
            reported.Add(MathF.Round(animator.GetFloat("xSpeed"), 3).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Equal(expected, string.Join(' ', reported));

        // The velocity is still +10, so the sign comes from the facing. It flips within one frame;
        // stepping from 10 to -10 would take several.
        unit.isFacingRight = false;
        Frame(frame);
        Assert.Equal(-10, animator.GetFloat("xSpeed"), 3);
    }

    [Fact]
    public void EveryStaggerValueIsReportedButOnlyLargeOnesPlayHurt()
    {
        character.AddComponent<AnimationControlHero>(d => d.hurtAnimThreshold = 100);
        Frame();

        // The hero driver compares staggerDamage with the threshold, as the damage is 1 in both
        // hits. The second value read is 100 and not 140, so hits replace the parameter and do not
        // add up.
        unit.TakeDamage(new Damage(1) { staggerDamage = 40 });
        Assert.Equal(40, animator.GetFloat("staggerValue"));
        Assert.False(animator.IsTriggerSet("takeDamage"));

        unit.TakeDamage(new Damage(1) { staggerDamage = 100 });
        Assert.Equal(100, animator.GetFloat("staggerValue"));
        Assert.True(animator.IsTriggerSet("takeDamage"));
    }

    [Fact]
    public void HeroAttackTriggersFollowTheirOwnSkillsEvenWithGapsInTheList()
    {
        var airSlam = AddSkill("air_slam");
        var jab = AddSkill("punch1");
        character.AddComponent<AnimationControlHero>(d =>
        {
            // Slots 2 to 5 stay empty. The trigger number must come from the slot itself: counting
            // only filled slots would make air_slam the second attack, and an index from zero
            // would fire attack5.
            d.attack1 = jab;
            d.attack6 = airSlam;
        });
        Frame();

        Assert.True(airSlam.Use());
        Assert.True(animator.IsTriggerSet("attack6"));
        Assert.False(animator.IsTriggerSet("attack1"));
        Assert.False(animator.IsTriggerSet("attack5"));
    }

    [Fact]
    public void TheHeroDriverShowsStunFromItsStatusControlAndJumpsOnlyWhenAsked()
    {
        var status = character.AddComponent<StatusEffectControl>();
        var movement = character.AddComponent<Movement>();
        // Only the movement is handed over; the driver has to find the StatusEffectControl on its
        // own object, which the Assert.Same below confirms.
        var driver = character.AddComponent<AnimationControlHero>(d => d.lcm = movement);
        Frame();

        var stun = new Damage(1);
        stun.effects.Add(new StatusEffect { status = StatusType.Stun, duration = 1 });
        unit.TakeDamage(stun);
        Frame();
        Assert.Same(status, driver.statusController);
        Assert.True(animator.GetBool("isStunned"));

        // jumpAnim is read when the event is raised, so switching it on between two raises is
        // enough for the second to set the trigger.
        movement.OnJump.Raise();
        Assert.False(animator.IsTriggerSet("jump"));
        driver.jumpAnim = true;
        movement.OnJump.Raise();
        Assert.True(animator.IsTriggerSet("jump"));
    }

    [Fact]
    public void TheHeroDriverFlagsTheWinWhenTheDuelEnds()
    {
        // The driver is never given the master, so it has to find it. The master therefore exists
        // before the driver's first frame.
        var master = runtime.CreateObject("Duel").AddComponent<FighterGameMaster>();
        character.AddComponent<AnimationControlHero>();
        Frame();

        master.OnGameOver.Raise();

        Assert.True(animator.GetBool("isWin"));
    }

    [Fact]
    public void AHeroDriverIgnoresADuelMasterOfAnotherRuntime()
    {
        // Stays undisposed until the test ends, so its master can still raise the event. A lookup
        // shared between runtimes would find this master and set isWin.
        using var earlier = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        var stale = earlier.CreateObject("Duel").AddComponent<FighterGameMaster>();
        character.AddComponent<AnimationControlHero>();
        Frame();

        stale.OnGameOver.Raise();

        Assert.False(animator.GetBool("isWin"));
    }

    [Theory]
    [InlineData(nameof(AnimationControlEnemy))]
    [InlineData(nameof(AnimationControlPlayer))]
    [InlineData(nameof(AnimationControlHero))]
    public void ADriverWithoutAUnitWarnsAndSwitchesOff(string kind)
    {
        var bare = runtime.CreateObject("Statue");
        bare.AddComponent<Animator>(a => a.runtimeAnimatorController = animator.runtimeAnimatorController);
        Component driver = kind switch
        {
            nameof(AnimationControlEnemy) => bare.AddComponent<AnimationControlEnemy>(),
            nameof(AnimationControlPlayer) => bare.AddComponent<AnimationControlPlayer>(),
            _ => bare.AddComponent<AnimationControlHero>(),
        };

        // The second frame shows that a driver without a unit stays quiet after its warning: an
        // exception there would break the check for no errors.
        Frame();
        Frame();

        Assert.Contains(runtime.Log.Lines, l => l.level == LogLevel.Warning && l.text == $"{kind} on 'Statue' not attached to unit!");
        Assert.DoesNotContain(runtime.Log.Lines, l => l.level == LogLevel.Error);
        Assert.False(driver.enabled);
    }

    [Fact]
    public void ClipEventsUseAndPaceNamedSkills()
    {
        var jab = AddSkill("jab");
        var combo = AddSkill("combo");
        var step = combo.sceneObject.AddComponent<CountingAction>();
        combo.actions.Add(step);
        // In this mode Use only starts the skill: the step's count stays 0 through a frame and
        // becomes 1 in the frame after AnimationNextAbility.
        combo.actionExecution = ActionExecution.Animation;
        combo.failsafeStopTime = 10;
        var relay = character.AddComponent<AnimTriggerAbility>(r =>
        {
            r.abilities.Add(new NamedAbility { name = "jab", ability = jab });
            r.abilities.Add(new NamedAbility { name = "combo", ability = combo });
        });
        var uses = 0;
        jab.OnUse.AddListener(() => uses++);
        Frame();

        // Names match by case, so "Jab" does not find "jab", and an unknown name is ignored
        // without throwing.
        relay.UseAbility("Jab");
        relay.UseAbility("missing");
        Assert.Equal(0, uses);

        var clip = new AnimationClip("strike", 0.5f, true).AddEvent(0.1f, "UseAbility", "jab");
        var controller = new AnimatorController("strike");
        controller.AddState("strike", clip);
        animator.runtimeAnimatorController = controller;
        // One frame of 0.2 s passes the event at 0.1 s once. The later short frames end near 0.23
        // s, before the 0.5 s clip loops, so jab is not used again.
        Frame(0.2f);
        Assert.Equal(1, uses);

        Assert.True(combo.Use());
        Frame();
        Assert.Equal(0, step.executions);
        relay.AnimationNextAbility("combo");
        Frame();
        Assert.Equal(1, step.executions);
    }

    [Fact]
    public void ClipEventsPlayNamedSoundsOnceAtTheirVolume()
    {
        var roar = new AudioClip("roar", new float[44100]);
        character.AddComponent<AudioSource>();
        character.AddComponent<AnimPlaySfx>(r => r.sounds.Add(new NamedSound { name = "roar", sound = roar, volume = 0.4f }));
        // Both events fall inside the single 0.1 s frame. Only the exact name plays, which is why
        // one voice is expected and not two.
        var clip = new AnimationClip("shout", 1, true).AddEvent(0.05f, "PlaySfx", "roar").AddEvent(0.05f, "PlaySfx", "Roar");
        var controller = new AnimatorController("shout");
        controller.AddState("shout", clip);
        animator.runtimeAnimatorController = controller;

        Frame(0.1f);

        var voice = Assert.Single(runtime.Audio.voices);
        Assert.Same(roar, voice.clip);
        Assert.Equal(0.4f, voice.volume, 4);
    }

    /// <summary>
    /// Completes within Execute, so the skill never waits on this step and the count shows just
    /// when it was run.
    /// </summary>
    private sealed class CountingAction : SkillAction
    {
        public int executions;

        public override void Execute()
        {
            executions++;
            Complete();
        }

        public override void Complete() => OnComplete.Raise();
    }
}
