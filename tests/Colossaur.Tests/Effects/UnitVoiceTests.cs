/*
 * Tests the sounds and effects that units give off when hit, killed or jumping, and the props that
 * break on a tap. Each test puts an AudioSource and a voice component on a unit, steps the world
 * once, triggers the event and counts the voices the runtime's audio holds for a clip name. The
 * tap test uses the same world but goes through the input and reads hit points instead.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class UnitVoiceTests
{
    private static readonly AudioClip Ouch = new("ouch", new float[4410]);
    private static readonly AudioClip Grunt = new("grunt", new float[4410]);
    private static readonly AudioClip Fall = new("fall", new float[4410]);

    /// <summary>
    /// The comparison is strict: damage equal to the threshold of 20 stays silent, and 20.5 is
    /// heard.
    /// </summary>
    [Theory]
    [InlineData(20f, 0)]
    [InlineData(20.5f, 1)]
    public void APlayerHitMustCarryMoreThanTheThresholdToSound(float damage, int sounds)
    {
        var world = new CombatWorld();
        var unit = world.Unit("Hero", hp: 100);
        unit.sceneObject.AddComponent<AudioSource>();
        unit.sceneObject.AddComponent<PlayerVx>(v =>
        {
            v.hurtSounds.Add(Ouch);
            v.hurtSoundThreshold = 20;
        });
        world.Step();

        unit.TakeDamage(new Damage(damage));

        Assert.Equal(sounds, Played(world, "ouch"));
    }

    [Fact]
    public void AUnitVoicesEveryHitItTakesDeflectedOrNotAndItsDeath()
    {
        // Fixed picks make the choice between the two hurt clips predictable: over three hits,
        // index 0 comes up twice and index 1 once.
        var world = new CombatWorld(new ScriptedRandom().Ints(0, 1, 0));
        // Armour of 50 is more than the first two hits of 10 carry, yet both must be voiced.
        var unit = world.Unit("Soldier", u => u.armor = 50, hp: 60);
        unit.sceneObject.AddComponent<AudioSource>();
        unit.sceneObject.AddComponent<EnemyVx>(v =>
        {
            v.hurtSounds.AddRange([Ouch, Grunt]);
            v.deathSounds.Add(Fall);
        });
        world.Step();

        unit.TakeDamage(new Damage(10));
        unit.TakeDamage(new Damage(10));
        // The killing blow counts as a hit too, so it gives both a hurt sound and the death sound.
        unit.TakeDamage(new Damage(100));

        Assert.Equal((2, 1, 1), (Played(world, "ouch"), Played(world, "grunt"), Played(world, "fall")));
    }

    [Fact]
    public void EachVoicedSoundTakesAFreshPitchInsideTheRandomizersRange()
    {
        var world = new CombatWorld();
        // With 1000 hit points the unit outlives thirty hits of 1, so no death mixes into the
        // voices.
        var unit = world.Unit("Soldier", hp: 1000);
        unit.sceneObject.AddComponent<AudioSource>();
        var pitch = unit.sceneObject.AddComponent<PitchRandomizer>();
        unit.sceneObject.AddComponent<EnemyVx>(v =>
        {
            v.hurtSounds.Add(Ouch);
            v.pitchRandomizer = pitch;
        });
        world.Step();

        for (int i = 0; i < 30; i++)
        {
            unit.TakeDamage(new Damage(1));
        }

        var pitches = world.runtime.Audio.voices.Select(v => v.pitch).ToList();
        Assert.All(pitches, p => Assert.InRange(p, 0.8f, 1.2f));
        // Thirty draws may repeat a value by chance, so the check asks for more than 20 different
        // pitches and not for 30.
        Assert.True(pitches.Distinct().Count() > 20);
    }

    [Fact]
    public void AJumpFiresTheBoostersAndTheirSound()
    {
        var world = new CombatWorld();
        var unit = world.Unit("Hero");
        unit.sceneObject.AddComponent<AudioSource>();
        var motor = unit.sceneObject.AddComponent<Movement>();
        var booster = unit.sceneObject.AddComponent<ParticleSystem>(p => p.playOnStart = false);
        var whoosh = new AudioClip("whoosh", new float[4410]);
        unit.sceneObject.AddComponent<PlayerVx>(v =>
        {
            v.boosters.Add(booster);
            v.boosterSound = whoosh;
        });
        world.Step();

        // The event is raised directly, so the test needs neither ground nor jump input.
        motor.OnJump.Raise();

        Assert.True(booster.isPlaying);
        Assert.Equal(1, Played(world, "whoosh"));
    }

    [Fact]
    public void ATapHitsForFullHitPointsWithArmourStillCounting()
    {
        var world = new CombatWorld();
        var bare = TappableProp(world, "Pillar", armor: 0, x: 0);
        // The props stand 5 m apart with boxes 1 m wide, so each tap can reach just one of them.
        var armoured = TappableProp(world, "Wall", armor: 5, x: 5);
        world.Step();

        world.runtime.Input.TapWorld(new Vector2(0, 0));
        world.runtime.Input.TapWorld(new Vector2(5, 0));
        world.Step();

        Assert.True(bare.isDead);
        Assert.False(armoured.isDead);
        // The tap deals the full 40 hit points and armour takes off 5, so 35 get through and 5
        // remain.
        Assert.Equal(5, armoured.hp);
        // A velocity of zero after the step shows that the tap damages without knocking the prop
        // away.
        Assert.Equal(Vector2.Zero, armoured.sceneObject.GetComponent<RigidBody2D>()!.velocity);
    }

    private static UnitBase TappableProp(CombatWorld world, string name, float armor, float x)
    {
        var unit = world.Unit(name, u => u.armor = armor, hp: 40);
        unit.transform.position = new Vector3(x, 0, 0);
        CombatWorld.FloatingBody(unit.sceneObject);
        unit.sceneObject.AddComponent<BoxCollider2D>(c => c.size = Vector2.One);
        unit.sceneObject.AddComponent<BreakOnClick>();
        return unit;
    }

    /// <summary>
    /// Counts by clip name in the audio's voice list. The callers read it right after the event,
    /// with no step in between.
    /// </summary>
    private static int Played(CombatWorld world, string clip) =>
        world.runtime.Audio.voices.Count(v => v.clip.name == clip);
}
