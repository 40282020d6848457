/*
 * Steps particle systems and trails through short fixed frames and checks their counts, flags and
 * drawn vertices. The particle tests build a quiet one-second system with Sparks, call Play
 * themselves and let Run pass the time, so the expected numbers follow from rates, bursts and
 * lifetimes. The trail tests move an object by hand and step once per move, because points are
 * recorded as frames pass. A test that reads BuildDrawList adds a camera first. Each runtime
 * belongs to one test and is disposed with it.
 */
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class EffectsTests
{
    private const float Frame = 0.02f;

    private static void Run(Runtime runtime, float seconds)
    {
        // The small tolerance stops rounding in the summed t from adding a frame: 0.2 s gives 10
        // steps. A length that is not a whole number of frames rounds up, so 0.25 s gives 13
        // steps, or 0.26 s.
        for (float t = 0; t < seconds - 1e-4f; t += Frame)
        {
            runtime.Step(Frame);
        }
    }

    /// <summary>
    /// Starts from a system that emits nothing by itself and plays only when told, so a test's
    /// emission comes from what it adds. configure runs last and can therefore override the values
    /// set here, such as the half-second lifetime.
    /// </summary>
    private static ParticleSystem Sparks(Runtime runtime, Action<ParticleSystem> configure) =>
        runtime.CreateObject("Sparks").AddComponent<ParticleSystem>(p =>
        {
            p.playOnStart = false;
            p.looping = false;
            p.duration = 1;
            p.startLifetime = 0.5f;
            p.emissionRate = 0;
            configure(p);
        });

    [Fact]
    public void RateAndBurstsEmitOnSchedule()
    {
        using var runtime = Scene.NewRuntime();
        var sparks = Sparks(runtime, p =>
        {
            // Ten seconds outlives the whole test, so particleCount equals the number emitted so
            // far.
            p.startLifetime = 10;
            p.emissionRate = 20;
            p.bursts.Add(new ParticleBurst(0, 5));
            p.bursts.Add(new ParticleBurst(0.5f, 7));
        });
        sparks.Play();

        Run(runtime, 0.25f);
        // Thirteen frames make 0.26 s, and 20 per second over that gives 5.2, so 5 whole particles
        // join the 5 of the first burst.
        Assert.Equal(5 + 5, sparks.particleCount);
        Run(runtime, 0.75f);
        // By 1.02 s the cycle has ended. The rate counts only for the one-second duration, giving
        // 20, and the burst at 0.5 s has added its 7.
        Assert.Equal(5 + 7 + 20, sparks.particleCount);
        Assert.False(sparks.isEmitting);
        Run(runtime, 1f);
        Assert.Equal(32, sparks.particleCount);
    }

    [Fact]
    public void PlayDuringACycleKeepsItAndPlayAfterItStartsAnother()
    {
        using var runtime = Scene.NewRuntime();
        var sparks = Sparks(runtime, p =>
        {
            p.startLifetime = 10;
            p.bursts.Add(new ParticleBurst(0, 4));
        });

        // Play on a running system must not rewind it. If it did, the burst at time 0 would fire
        // again on each pass and leave 40 particles instead of 4.
        for (int i = 0; i < 10; i++)
        {
            sparks.Play();
            runtime.Step(Frame);
        }
        Assert.Equal(4, sparks.particleCount);
        // Together with the ten frames above this passes the one-second duration, so the next Play
        // begins a new cycle. The first 4 particles are still alive, hence 8 in total.
        Run(runtime, 1);
        sparks.Play();
        runtime.Step(Frame);
        Assert.Equal(8, sparks.particleCount);
    }

    [Fact]
    public void ParticlesDieAtTheirLifetimeAndTheSystemStopsPlaying()
    {
        using var runtime = Scene.NewRuntime();
        var sparks = Sparks(runtime, p => p.bursts.Add(new ParticleBurst(0, 10)));
        sparks.Play();

        // The checks straddle the 0.5 s lifetime: 24 frames reach 0.48 s with all ten alive, and
        // two more reach 0.52 s with none.
        Run(runtime, 0.48f);
        Assert.Equal(10, sparks.particleCount);
        Assert.True(sparks.isPlaying);
        Run(runtime, 0.04f);
        Assert.Equal(0, sparks.particleCount);
        // The one-second cycle is not over yet; once it is, nothing is left and playing ends.
        Assert.True(sparks.isPlaying);
        Run(runtime, 0.5f);
        Assert.False(sparks.isPlaying);
    }

    [Fact]
    public void StopEndsEmissionButLetsParticlesLiveOut()
    {
        using var runtime = Scene.NewRuntime();
        var sparks = Sparks(runtime, p =>
        {
            p.looping = true;
            // At 50 per second and 0.02 s per frame this is one particle a frame, so ages are
            // spread evenly up to the time of Stop.
            p.emissionRate = 50;
        });
        sparks.Play();
        Run(runtime, 0.2f);
        int before = sparks.particleCount;

        sparks.Stop();
        Run(runtime, 0.2f);
        Assert.False(sparks.isPlaying);
        // The oldest particle is now about 0.4 s old, under its 0.5 s lifetime, so none may have
        // gone yet. A further 0.4 s outlasts even the youngest.
        Assert.Equal(before, sparks.particleCount);
        Run(runtime, 0.4f);
        Assert.Equal(0, sparks.particleCount);
    }

    [Fact]
    public void PoolCapsParticlesAndQuadsCarryStartColourAndSize()
    {
        using var runtime = Scene.NewRuntime();
        Scene.AddCamera(runtime);
        var sparks = Sparks(runtime, p =>
        {
            p.maxParticles = 8;
            p.startColor = new Color(1, 0.5f, 0, 1);
            p.startSize = 0.4f;
            p.bursts.Add(new ParticleBurst(0, 50));
        });
        sparks.Play();
        runtime.Step(Frame);

        var list = runtime.Drawing.BuildDrawList();
        var quads = Assert.Single(list.world.ToArray());
        Assert.Equal(8, sparks.particleCount);
        // Four vertices per particle: the 8 allowed by the pool make 32, all in a single world
        // command, though the burst asked for 50.
        Assert.Equal(32, quads.vertexCount);
        var v = list.vertices.Slice(quads.vertexStart, 4);
        Assert.Equal(new Color(1, 0.5f, 0, 1), v[0].color);
        // The first two corners of a quad lie along its horizontal edge, so their distance in x is
        // the particle's size.
        Assert.Equal(0.4f, v[1].position.X - v[0].position.X, 4);
    }

    [Fact]
    public void SameSeedGivesTheSameSparks()
    {
        // Plays the same three-particle burst in a fresh runtime and returns the vertex positions.
        // Only the seed differs between calls, and 0.2 s is well within the lifetime, so the
        // particles are still there to compare. The positions are copied out because the runtime
        // is disposed on return.
        Vector2[] Flight(int runtimeSeed)
        {
            using var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(runtimeSeed) });
            Scene.AddCamera(runtime);
            var sparks = Sparks(runtime, p =>
            {
                p.spreadAngle = 360;
                p.speedRandomness = 0.5f;
                p.gravityModifier = 1;
                p.bursts.Add(new ParticleBurst(0, 3));
            });
            sparks.Play();
            Run(runtime, 0.2f);
            var list = runtime.Drawing.BuildDrawList();
            var positions = new Vector2[list.vertices.Length];
            for (int i = 0; i < positions.Length; i++)
            {
                positions[i] = list.vertices[i].position;
            }
            return positions;
        }

        Assert.Equal(Flight(7), Flight(7));
        Assert.NotEqual(Flight(7), Flight(8));
    }

    [Fact]
    public void TrailRecordsThePathAndDropsOldPoints()
    {
        using var runtime = Scene.NewRuntime();
        var mover = runtime.CreateObject("Claw");
        var trail = mover.AddComponent<TrailRenderer>(t =>
        {
            // Falls between whole frames (0.08 and 0.10 s), so rounding cannot decide whether a
            // point is still young enough.
            t.time = 0.09f;
            t.minVertexDistance = 0.5f;
        });

        for (int i = 0; i < 10; i++)
        {
            mover.transform.localPosition = new Vector3(i * 0.3f, 0, 0);
            runtime.Step(Frame);
        }

        // Every other frame moves far enough; points recorded more than 0.09 s ago have fallen off.
        Assert.Equal(2, trail.positionCount);
        // Points are recorded at x = 0, 0.6, 1.2, 1.8 and 2.4. At the last frame 2.4 is 0.02 s
        // old, 1.8 is 0.06 s and 1.2 is 0.10 s, so two remain, oldest first.
        Assert.Equal(1.8f, trail.GetPosition(0).X, 4);
        Assert.Equal(2.4f, trail.GetPosition(1).X, 4);
    }

    [Fact]
    public void ClearedOrNotEmittingTrailLeavesNoStreak()
    {
        using var runtime = Scene.NewRuntime();
        Scene.AddCamera(runtime);
        var mover = runtime.CreateObject("Tail");
        var trail = mover.AddComponent<TrailRenderer>(t => t.minVertexDistance = 0.1f);
        for (int i = 0; i < 5; i++)
        {
            mover.transform.localPosition = new Vector3(i, 0, 0);
            runtime.Step(Frame);
        }
        Assert.Equal(5, trail.positionCount);
        var strip = runtime.Drawing.BuildDrawList().world[0];
        Assert.Equal(DrawCommandKind.Strip, strip.kind);
        // A strip has two vertices per trail point, one for either side, so 5 points give 10.
        Assert.Equal(10, strip.vertexCount);

        // Clear removes the points already recorded and emitting = false stops new ones. Both are
        // needed for the jump to x = 50 to leave nothing drawn.
        trail.Clear();
        trail.emitting = false;
        mover.transform.localPosition = new Vector3(50, 0, 0);
        runtime.Step(Frame);

        Assert.Equal(0, trail.positionCount);
        Assert.Empty(runtime.Drawing.BuildDrawList().world.ToArray());
        trail.emitting = true;
        runtime.Step(Frame);
        // The first point after emission resumes is the object's present place, so no segment
        // joins it to the path before the jump.
        Assert.Equal(new Vector3(50, 0, 0), trail.GetPosition(0));
    }
}
