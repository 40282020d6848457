/*
 * Checks the one-shot effects alone and as melee hits produce them. Alone, each must show
 * particles after one step and remove itself once they are gone. Through a melee rig, Strike lands
 * a blow of a given damage in a fresh world and returns the spark, so that a light and a heavy hit
 * can be compared. A further test checks where on the body the spark appears.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class HitEffectTests
{
    public static TheoryData<string> Effects => new() { "HitSpark", "WeakHitSpark", "LandingDust" };

    [Theory]
    [MemberData(nameof(Effects))]
    public void AnEffectShowsItsBurstThenRemovesItself(string name)
    {
        var world = new CombatWorld();
        var effect = world.runtime.Instantiate(Template(name), new Vector3(2, 1, 0));
        var particles = effect.GetComponent<ParticleSystem>()!;
        world.Step();
        Assert.True(particles.particleCount > 0);

        int frames = 0;
        int sparksLeft = 0;
        while (!effect.isDestroyed && frames < 300)
        {
            // Read before the step, so when the loop ends this holds the count from just before
            // the removal. Zero then means that the effect did not vanish with particles still
            // showing.
            sparksLeft = particles.particleCount;
            world.Step();
            frames++;
        }

        Assert.Equal(0, sparksLeft);

        Assert.True(effect.isDestroyed);
        // Fewer than 6 frames would be too brief a burst and more than 60 would linger; the loop's
        // cap of 300 only stops an effect that never ends.
        Assert.InRange(frames, 6, 60);
        Assert.Null(world.runtime.FindObject(name));
    }

    [Fact]
    public void AHarderHitBurstsBiggerWithMoreSparks()
    {
        var (light, lightSparks) = Strike(20);
        var (heavy, heavySparks) = Strike(120);

        Assert.True(heavySparks.particleCount > lightSparks.particleCount,
            $"{heavySparks.particleCount} sparks for 120 damage, {lightSparks.particleCount} for 20");
        Assert.True(heavySparks.startSize > lightSparks.startSize);
        // World scale is compared, so growth counts whether it is set on the flash itself or on a
        // parent.
        Assert.True(heavy.Find("flash")!.transform.lossyScale.X > light.Find("flash")!.transform.lossyScale.X);
    }

    [Fact]
    public void TheSparkShowsAtTheMiddleOfTheStruckBodyNotAtItsFeet()
    {
        var rig = new MeleeRig(m => m.hitEffect = EffectTemplates.hitSpark);
        var target = rig.world.Unit("Target", u => u.affinity = Affinity.Enemy, hp: 1000);
        // The feet are at y = -1 and the box is 2 high with its centre 1 above them, so the middle
        // of the body is at -1 + 1 = 0, where the spark is expected.
        target.transform.position = new Vector3(1.2f, -1, 0);
        CombatWorld.FloatingBody(target.sceneObject);
        target.sceneObject.AddComponent<BoxCollider2D>(c =>
        {
            c.size = new Vector2(1, 2);
            c.offset = new Vector2(0, 1);
        });
        rig.world.Step();

        rig.melee.Execute();
        rig.world.Step();

        var spark = rig.world.runtime.FindObject("HitSpark")!;
        Assert.Equal(1.2f, spark.transform.position.X, 2);
        Assert.Equal(0, spark.transform.position.Y, 2);
    }

    private static (SceneObject spark, ParticleSystem sparks) Strike(float damage)
    {
        // Each call builds its own rig, so the lookup by name cannot pick up a spark from the
        // other strike.
        var rig = new MeleeRig(m => m.damage = new Damage(damage) { ignoreArmor = true });
        rig.melee.hitEffect = EffectTemplates.hitSpark;
        rig.Target(1.2f);
        rig.world.Step();
        rig.melee.Execute();
        rig.world.Step(2);
        var spark = rig.world.runtime.FindObject("HitSpark")!;
        return (spark, spark.GetComponent<ParticleSystem>()!);
    }

    /// <summary>
    /// The last arm serves LandingDust, but it also catches any other name, so a new effect needs
    /// an arm of its own here.
    /// </summary>
    private static Template Template(string name) => name switch
    {
        "HitSpark" => EffectTemplates.hitSpark,
        "WeakHitSpark" => EffectTemplates.weakHitSpark,
        _ => EffectTemplates.landingDust,
    };
}
