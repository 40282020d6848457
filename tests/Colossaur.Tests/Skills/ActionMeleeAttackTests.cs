/*
 * Checks one melee strike from Execute to its completion: whom it hits, how often, what effect it
 * spawns, and when its hit area, trails and sounds switch. MeleeRig supplies an attacker with the
 * melee action, targets at a chosen distance, a journal of completions and the list of spawned
 * effects; a lambda passed to it changes the attack before the test runs. Tests step the world
 * once so that everything starts, call Execute, then step through the strike. Unless a test sets
 * otherwise, a hit costs 10, so a target with 1000 falls to 990.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class ActionMeleeAttackTests
{
    /// <summary>
    /// The target carries an extra collider on a child object, yet the first strike costs it 10 and
    /// not 20. The second strike takes 10 again, so the memory of who was hit lasts for one strike
    /// only.
    /// </summary>
    [Fact]
    public void AUnitWithSeveralCollidersInTheAreaIsHitOncePerStrike()
    {
        var rig = new MeleeRig();
        var target = rig.Target(1.2f);
        var extra = rig.world.runtime.CreateObject("Arm", target.sceneObject);
        extra.AddComponent<CircleCollider2D>(c => c.radius = 0.3f);
        rig.world.Step();

        rig.melee.Execute();
        rig.world.StepSeconds(0.8f);
        Assert.Equal(990, target.hp);

        rig.world.StepSeconds(0.3f);
        rig.melee.Execute();
        rig.world.StepSeconds(0.3f);
        Assert.Equal(980, target.hp);
    }

    /// <summary>
    /// At distance 5 the target is out of reach and still has 1000 halfway through the strike.
    /// Moved into the area, it must be hit although the strike began without it.
    /// </summary>
    [Fact]
    public void AUnitEnteringLateInTheStrikeIsHitOnEntry()
    {
        var rig = new MeleeRig();
        var target = rig.Target(5);
        rig.world.Step();

        rig.melee.Execute();
        rig.world.StepSeconds(0.5f);
        Assert.Equal(1000, target.hp);
        target.transform.position = new Vector3(1.2f, 0, 0);
        rig.world.Step(3);

        Assert.Equal(990, target.hp);
    }

    [Fact]
    public void ContactsOutsideAStrikeDealNothing()
    {
        var rig = new MeleeRig(m => m.weaponLife = 0.2f);
        var target = rig.Target(1.2f);
        rig.world.Step();
        Assert.False(rig.hitArea.enabled);

        rig.melee.Execute();
        rig.world.StepSeconds(0.3f);
        // Clears the damage's memory of its target, so that only the ended strike can be what
        // prevents a second hit while the target still stands in the area.
        rig.melee.damage.Reset();
        rig.world.StepSeconds(0.3f);

        Assert.Equal(990, target.hp);
        Assert.False(rig.melee.isActive);
        Assert.False(rig.hitArea.enabled);
    }

    /// <summary>
    /// Columns are the target's side, armour, deflect chance, invulnerable, dead and the expected
    /// effect, left empty where nothing may spawn. Neutral units are hit like enemies. Armour equal
    /// to the damage of 10, or a certain deflection, gives the weak spark.
    /// </summary>
    [Theory]
    [InlineData(Affinity.Enemy, 0, 0, false, false, "Spark")]
    [InlineData(Affinity.Neutral, 0, 0, false, false, "Spark")]
    [InlineData(Affinity.Player, 0, 0, false, false, "")]
    [InlineData(Affinity.Enemy, 20, 0, false, false, "Spark")]
    [InlineData(Affinity.Enemy, 10, 0, false, false, "WeakSpark")]
    [InlineData(Affinity.Enemy, 0, 100, false, false, "WeakSpark")]
    [InlineData(Affinity.Enemy, 0, 0, true, false, "")]
    [InlineData(Affinity.Enemy, 0, 0, false, true, "")]
    public void TheHitEffectFollowsWhatTheHitCost(
        Affinity side, float armor, float deflect, bool invulnerable, bool dead, string expectedEffect)
    {
        // The integer roll is scripted as 50, so the deflect rows do not depend on luck.
        var rig = new MeleeRig(world: new CombatWorld(new CombatRolls().Ints(50)));
        var target = rig.Target(1.2f, configure: u =>
        {
            u.affinity = side;
            u.armor = armor;
            u.deflectChance = deflect;
            u.isInvulnerable = invulnerable;
            u.isDead = dead;
        });
        rig.world.Step();

        rig.melee.Execute();
        rig.world.StepSeconds(0.2f);

        Assert.Equal(expectedEffect == "" ? 0 : 1, rig.spawned.Count);
        if (expectedEffect != "")
        {
            Assert.Equal(expectedEffect, rig.spawned[0].name);
            // The effect belongs on the unit that was hit, not on the attacker or the hit area.
            Assert.Equal(target.transform.position, rig.spawned[0].transform.position);
        }
    }

    /// <summary>
    /// Both rows fit a scale of 1 + damage / 200: 100 gives 1.5 and 10 gives 1.05. Depth keeps its
    /// scale of 1.
    /// </summary>
    [Theory]
    [InlineData(100, 1.5f)]
    [InlineData(10, 1.05f)]
    public void TheHitEffectGrowsWithTheDamage(float damage, float scale)
    {
        var rig = new MeleeRig(m => m.damage = new Damage(damage));
        rig.Target(1.2f);
        rig.world.Step();

        rig.melee.Execute();
        rig.world.StepSeconds(0.1f);

        Assert.Equal(new Vector3(scale, scale, 1), rig.spawned[0].transform.localScale);
    }

    [Fact]
    public void TheStrikeTakesTheUsersSideAndPushesAwayFromTheHitArea()
    {
        var rig = new MeleeRig(m =>
        {
            // Set to the wrong side on purpose: Execute must replace it with the attacker's own
            // side, which is Player.
            m.affinity = Affinity.Enemy;
            m.damage = new Damage(10, new Vector2(3, 1));
        });
        // The hit area's centre lies between 0.7 and 1.3, so the same push of 3 must send one
        // target left and the other right.
        var behind = rig.Target(0.7f, "Behind");
        var ahead = rig.Target(1.3f, "Ahead");
        rig.world.Step();

        rig.melee.Execute();
        // A single physics step is enough for the hit, and leaves little time for the speed to
        // change; 2.9 instead of 3 allows for that.
        rig.world.runtime.Step(GameTime.PhysicsStep);

        Assert.Equal(Affinity.Player, rig.melee.affinity);
        Assert.Same(rig.melee.sceneObject, rig.melee.damage.source);
        Assert.True(behind.GetComponent<RigidBody2D>()!.velocity.X < -2.9f);
        Assert.True(ahead.GetComponent<RigidBody2D>()!.velocity.X > 2.9f);
    }

    /// <summary>
    /// A delay of zero or less makes the strike active within Execute itself. The life counts from
    /// activation: a delay of 0.3 completes after 0.8 seconds, and -1 after 0.5, not earlier.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, true)]
    [InlineData(0.3f, false)]
    public void AStrikeBecomesActiveAfterItsDelayAndCompletesAfterItsLife(float delay, bool activeAtOnce)
    {
        var rig = new MeleeRig(m =>
        {
            m.activationDelay = delay;
            m.weaponLife = 0.5f;
        });
        rig.world.Step();
        float from = rig.world.runtime.Time.time;

        rig.melee.Execute();
        Assert.Equal(activeAtOnce, rig.melee.isActive);
        // Stops after 3 seconds, so a strike that never completes fails the range check instead of
        // hanging the test.
        while (rig.journal.Count == 0 && rig.world.runtime.Time.time - from < 3)
        {
            rig.world.Step();
        }

        float expected = MathF.Max(delay, 0) + 0.5f;
        Assert.InRange(rig.world.runtime.Time.time - from, expected - 0.001f, expected + (3 * CombatWorld.Frame));
        Assert.False(rig.melee.isActive);
    }

    /// <summary>
    /// The first strike would end at 0.5 seconds. Restarted at 0.3, it must still be running at
    /// 0.75 and complete just once, at 0.8.
    /// </summary>
    [Fact]
    public void ARestartedStrikeNeverCompletesTheEarlierOne()
    {
        var rig = new MeleeRig(m => m.weaponLife = 0.5f);
        rig.world.Step();

        rig.melee.Execute();
        rig.world.StepSeconds(0.3f);
        rig.melee.Execute();
        rig.world.StepSeconds(0.45f);
        Assert.Empty(rig.journal);
        rig.world.StepSeconds(0.1f);

        Assert.Equal(new[] { "complete" }, rig.journal);
    }

    /// <summary>
    /// A life of 0 means no end, not an instant one. The failsafe ends the skill after 1 second but
    /// leaves the strike active, and the target is still hit only once in that time.
    /// </summary>
    [Fact]
    public void WithoutALifeTheStrikeStaysActiveAndOnlyTheFailsafeEndsItsSkill()
    {
        var rig = new MeleeRig(m => m.weaponLife = 0);
        var target = rig.Target(1.2f);
        var skill = rig.attacker.sceneObject.AddComponent<Skill>(s =>
        {
            s.failsafeStopTime = 1;
            s.actions.Add(rig.melee);
        });
        rig.world.Step();

        skill.Use();
        rig.world.StepSeconds(0.9f);
        Assert.True(skill.inUse);
        rig.world.StepSeconds(0.2f);
        Assert.False(skill.inUse);
        Assert.True(rig.melee.isActive);
        Assert.Equal(new[] { "complete" }, rig.journal);
        Assert.Equal(990, target.hp);

        // A new Execute must hit again even though the previous strike never ended, so it has to
        // forget earlier targets itself.
        rig.melee.Execute();
        rig.world.StepSeconds(0.1f);
        Assert.Equal(980, target.hp);
    }

    /// <summary>
    /// Applying damage to an invulnerable unit returns -1; that number must not reach the listeners
    /// as an amount dealt.
    /// </summary>
    [Fact]
    public void ABlockingTargetGivesTheSkillNoDealtDamage()
    {
        var rig = new MeleeRig();
        rig.Target(1.2f, configure: u => u.isInvulnerable = true);
        var skill = rig.attacker.sceneObject.AddComponent<Skill>(s => s.actions.Add(rig.melee));
        var dealt = new List<float>();
        skill.OnDamageDealt.AddListener(dealt.Add);
        rig.world.Step();

        skill.Use();
        rig.world.StepSeconds(0.2f);

        Assert.Empty(dealt);
    }

    /// <summary>
    /// BodyStop cuts 10 to 2 at once. BodyReduce waits about half a second, then divides the speed
    /// by 20 three times: 10, 0.5, 0.025, 0.00125, which is 10 / 8000. The vertical speed of 2 is
    /// kept throughout.
    /// </summary>
    [Fact]
    public void BodyStopAndBodyReduceBrakeOnlyTheHorizontalRun()
    {
        var rig = new MeleeRig();
        rig.world.Step();
        var body = rig.attackerBody;

        body.velocity = new Vector2(10, 2);
        rig.melee.BodyStop();
        Assert.Equal(new Vector2(2, 2), body.velocity);

        body.velocity = new Vector2(10, 2);
        rig.melee.BodyReduce();
        rig.world.StepSeconds(0.45f);
        Assert.Equal(10, body.velocity.X, 3);
        rig.world.StepSeconds(0.1f);
        Assert.Equal(0.5f, body.velocity.X, 3);
        rig.world.StepSeconds(0.25f);
        Assert.Equal(10f / 8000, body.velocity.X, 5);
        Assert.Equal(2, body.velocity.Y, 3);
    }

    [Fact]
    public void TheSwingSoundsAtExecuteAndTheTrailsParticlesAndSecondSoundGoWithTheActiveStrike()
    {
        var swing = new AudioClip("swing", new float[44100]);
        var smack = new AudioClip("smack", new float[44100]);
        TrailRenderer? trail = null;
        ParticleSystem? dust = null;
        var rig = new MeleeRig(m =>
        {
            trail = m.sceneObject.AddComponent<TrailRenderer>();
            // Must not play by itself, so that dust seen later can only come from the strike.
            dust = m.sceneObject.AddComponent<ParticleSystem>(p => p.playOnStart = false);
            m.soundPlayer = m.sceneObject.AddComponent<AudioSource>();
            m.trails = new List<TrailRenderer> { trail };
            m.particleUseEffect = dust;
            m.soundClip = swing;
            m.delayedSoundClip = smack;
            m.soundVolume = 0.5f;
            m.activationDelay = 0.2f;
            m.weaponLife = 0.3f;
        });
        rig.world.Step();
        Assert.False(trail!.emitting);

        rig.melee.Execute();
        Assert.Equal(new[] { ("swing", 0.5f) }, Voices(rig));
        Assert.False(dust!.isPlaying);

        // The delay of 0.2 has passed, so the strike is active. At 0.55 seconds, below, its life
        // of 0.3 is over too, and the trail must be emptied as well as stopped.
        rig.world.StepSeconds(0.25f);
        Assert.Equal(new[] { ("swing", 0.5f), ("smack", 0.5f) }, Voices(rig));
        Assert.True(trail.emitting);
        Assert.True(dust.isPlaying);

        rig.world.StepSeconds(0.3f);
        Assert.False(trail.emitting);
        Assert.Equal(0, trail.positionCount);
    }

    /// <summary>
    /// Lists the voices in the mixer's order, so comparing the arrays checks which sound came first
    /// as well as its volume.
    /// </summary>
    private static (string, float)[] Voices(MeleeRig rig)
    {
        var voices = new List<(string, float)>();
        foreach (var voice in rig.world.runtime.Audio.voices)
        {
            voices.Add((voice.clip.name, voice.volume));
        }
        return voices.ToArray();
    }
}
