/*
 * Checks that a Shockwave ring grows from nothing at its enlarge speed while its sprite fades, and
 * that ExplosionAdjust makes the growth end at a given radius. Each test builds its own
 * CombatWorld, gets a ring from the shared helper, steps simulated time and reads back the
 * transform, the sprite colour or the spark lifetime.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class ShockwaveTests
{
    [Fact]
    public void ADefaultRingGrowsToThreeOverThirtySecondsWhileFadingOut()
    {
        var world = new CombatWorld();
        var (ring, renderer) = Ring(world);
        world.Step();
        // The helper gives the ring a scale of one, so a value near zero shows that the effect
        // resets it.
        Assert.InRange(ring.transform.localScale.X, 0, 0.01f);
        Assert.InRange(renderer.color.a, 0.99f, 1);

        world.StepSeconds(15);
        // At 0.1 per second, 15 s give a scale of 1.5, halfway to 3, so half of the opacity is
        // gone too.
        Assert.Equal(1.5f, ring.transform.localScale.X, 1);
        Assert.Equal(0.5f, renderer.color.a, 1);
        Assert.Equal(0, ring.transform.localScale.Z);

        world.StepSeconds(15.1f);
        float grown = ring.transform.localScale.X;
        Assert.InRange(grown, 3, 3.01f);
        Assert.InRange(renderer.color.a, -0.01f, 0.01f);

        // Two more seconds would add 0.2 if the ring were still growing.
        world.StepSeconds(2);
        Assert.Equal(grown, ring.transform.localScale.X);
    }

    [Fact]
    public void ARingStartsOpaqueWhateverItsTemplateColour()
    {
        var world = new CombatWorld();
        var (_, renderer) = Ring(world, new Color(1, 0.5f, 0.2f, 0.3f));
        world.Step();
        Assert.Equal((1f, 0.5f, 0.2f), (renderer.color.r, renderer.color.g, renderer.color.b));
        Assert.True(renderer.color.a > 0.99f);
    }

    [Fact]
    public void AnAdjustedExplosionGrowsToTheRadiusAndItsSparksLiveAQuarterSecondPerMetre()
    {
        var world = new CombatWorld();
        var (ring, _) = Ring(world, enlargeSpeed: 4);
        var sparks = ring.AddComponent<ParticleSystem>(p => p.playOnStart = false);
        var adjust = ring.AddComponent<ExplosionAdjust>(a =>
        {
            a.shockwave = ring.GetComponent<Shockwave>();
            a.sparks = sparks;
        });

        adjust.Adjust(4);
        // At speed 4 the radius is reached after about one second; the other two show that growth
        // ends there.
        world.StepSeconds(3);

        Assert.InRange(ring.transform.localScale.X, 4, 4.1f);
        Assert.Equal(1, sparks.startLifetime, 3);
    }

    private static (SceneObject ring, SpriteRenderer renderer) Ring(CombatWorld world, Color? colour = null, float enlargeSpeed = 0.1f)
    {
        var ring = world.runtime.CreateObject("Ring");
        ring.transform.localScale = Vector3.One;
        var renderer = ring.AddComponent<SpriteRenderer>(r => r.color = colour ?? Color.white);
        ring.AddComponent<Shockwave>(s => s.enlargeSpeed = enlargeSpeed);
        return (ring, renderer);
    }
}
