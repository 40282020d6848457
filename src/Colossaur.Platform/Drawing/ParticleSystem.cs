using System.Numerics;

namespace Colossaur.Platform;

/// <summary>
/// Emits short-lived quads from its object: a steady rate plus bursts per cycle of <see cref="duration"/>
/// seconds, each particle flying off along the object's up direction within a spread, pulled by gravity,
/// and living its lifetime. Particles live in a fixed pool of <see cref="maxParticles"/>; when it is full
/// new ones are skipped. The chance in each particle comes from a private generator seeded once from the
/// runtime's random source (or from <see cref="randomSeed"/>), so the same seed gives the same effect
/// without the effect eating the game's rolls frame by frame.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private Particle[] pool = Array.Empty<Particle>();
    private SeededRandom? generator;
    private float cycleTime;
    private float rateCarry;
    private bool isEmittingValue;
    private bool isPlayingValue;

    public float duration { get; set; } = 5f;

    public bool looping { get; set; } = true;

    /// <summary>Starts playing whenever the system is enabled.</summary>
    public bool playOnStart { get; set; } = true;

    public float startLifetime { get; set; } = 5f;

    public float startSpeed { get; set; } = 5f;

    public float startSize { get; set; } = 1f;

    public Color startColor { get; set; } = Color.white;

    /// <summary>When set, colours blend from the start colour to this over each particle's life.</summary>
    public Color? endColor { get; set; }

    /// <summary>Size at the end of life as a multiple of the start size.</summary>
    public float endSizeScale { get; set; } = 1f;

    /// <summary>Fractions (0 to 1) by which each particle's lifetime, speed and size may fall short of the start value.</summary>
    public float lifetimeRandomness { get; set; }

    public float speedRandomness { get; set; }

    public float sizeRandomness { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float emissionRate { get; set; } = 10f;

    public List<ParticleBurst> bursts { get; } = new();

    /// <summary>Multiplies the world's gravity (0, −9.81).</summary>
    public float gravityModifier { get; set; }

    /// <summary>Full width in degrees of the cone around the object's up direction; 360 sprays all round.</summary>
    public float spreadAngle { get; set; } = 50f;

    /// <summary>Particles start anywhere within this radius of the object.</summary>
    public float shapeRadius { get; set; }

    /// <summary>World-space particles stay where they were emitted; local ones move with the object.</summary>
    public bool simulateInWorldSpace { get; set; } = true;

    /// <summary>Simulates in real time, so effects run on while the game is paused.</summary>
    public bool useUnscaledTime { get; set; }

    public int maxParticles { get; set; } = 1000;

    /// <summary>Non-zero: the particle generator's seed, instead of one drawn from the runtime's random source.</summary>
    public int randomSeed { get; set; }

    public Sprite? texture { get; set; }

    /// <summary>True from Play until Stop, or until a non-looping cycle has ended and its last particle died.</summary>
    public bool isPlaying => isPlayingValue;

    public bool isEmitting => isEmittingValue;

    public int particleCount { get; private set; }

    /// <summary>Starts a cycle; while one is still emitting this does nothing, so calling it every frame keeps one effect going.</summary>
    public void Play()
    {
        if (isEmittingValue)
        {
            return;
        }
        EnsurePool();
        cycleTime = 0;
        rateCarry = 0;
        isEmittingValue = true;
        isPlayingValue = true;
    }

    /// <summary>Stops emitting; particles already out live their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        isEmittingValue = false;
        isPlayingValue = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => particleCount = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        EnsurePool();
        for (int i = 0; i < count; i++)
        {
            Spawn();
        }
    }

    private protected override void OnRendererEnabled()
    {
        if (playOnStart)
        {
            Play();
        }
    }

    private protected override void OnRendererDisabled() => Stop(true);

    internal override bool advances => true;

    internal override void Advance(float deltaTime)
    {
        float dt = useUnscaledTime ? Time.unscaledDeltaTime : deltaTime;
        if (dt <= 0)
        {
            return;
        }
        AgeParticles(dt);
        if (isEmittingValue)
        {
            RunEmission(dt);
        }
        if (!isEmittingValue && isPlayingValue && particleCount == 0)
        {
            isPlayingValue = false;
        }
    }

    internal override void Emit(DrawList list)
    {
        if (particleCount == 0)
        {
            return;
        }
        int start = list.vertexCount;
        var toWorld = simulateInWorldSpace ? Matrix3x2.Identity : transform.localToWorld;
        for (int i = 0; i < particleCount; i++)
        {
            ref var p = ref pool[i];
            float life = p.lifetime > 0 ? p.age / p.lifetime : 1;
            var colour = Tint(endColor.HasValue ? Color.Lerp(startColor, endColor.Value, life) : startColor);
            float half = 0.5f * p.size * (1 + (endSizeScale - 1) * life);
            var centre = Vector2.Transform(p.position, toWorld);
            list.AddVertex(new DrawVertex(centre + new Vector2(-half, half), new Vector2(0, 0), colour));
            list.AddVertex(new DrawVertex(centre + new Vector2(half, half), new Vector2(1, 0), colour));
            list.AddVertex(new DrawVertex(centre + new Vector2(-half, -half), new Vector2(0, 1), colour));
            list.AddVertex(new DrawVertex(centre + new Vector2(half, -half), new Vector2(1, 1), colour));
        }
        list.AddWorld(new DrawCommand
        {
            kind = DrawCommandKind.Quads,
            sprite = texture,
            vertexStart = start,
            vertexCount = particleCount * 4,
            color = Color.white,
            blendMode = blendMode,
            matrix = Matrix3x2.Identity,
            source = this,
        });
    }

    private void AgeParticles(float dt)
    {
        var pull = new Vector2(0, -9.81f) * gravityModifier * dt;
        for (int i = 0; i < particleCount; i++)
        {
            ref var p = ref pool[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                pool[i] = pool[particleCount - 1];
                particleCount--;
                i--;
                continue;
            }
            p.velocity += pull;
            p.position += p.velocity * dt;
        }
    }

    private void RunEmission(float dt)
    {
        float cycleLength = MathF.Max(duration, 1e-3f);
        float from = cycleTime;
        float remaining = dt;
        while (remaining > 0)
        {
            // Spans, not end points, so float rounding can never stall the loop.
            float span = MathF.Min(remaining, cycleLength - from);
            EmitSpan(from, from + span);
            remaining -= span;
            from += span;
            if (from < cycleLength)
            {
                continue;
            }
            if (!looping)
            {
                isEmittingValue = false;
                cycleTime = cycleLength;
                return;
            }
            from = 0;
        }
        cycleTime = from;
    }

    /// <summary>Emits what falls due in [from, to) of the cycle: the steady rate and bursts timed inside.</summary>
    private void EmitSpan(float from, float to)
    {
        for (int i = 0; i < bursts.Count; i++)
        {
            var burst = bursts[i];
            if (burst.time >= from && burst.time < to)
            {
                for (int n = 0; n < burst.count; n++)
                {
                    Spawn();
                }
            }
        }
        rateCarry += MathF.Max(emissionRate, 0) * (to - from);
        while (rateCarry >= 1)
        {
            rateCarry -= 1;
            Spawn();
        }
    }

    private void Spawn()
    {
        if (particleCount >= pool.Length)
        {
            return;
        }
        var rng = generator ??= new SeededRandom(randomSeed != 0 ? randomSeed : runtime.Random.Range(1, int.MaxValue));
        float spread = Math.Clamp(spreadAngle, 0, 360) * (MathF.PI / 180f);
        float angle = (rng.Value - 0.5f) * spread;
        var up = simulateInWorldSpace ? transform.up : Vector2.UnitY;
        var direction = Vector2.Transform(up, Matrix3x2.CreateRotation(angle));
        var offset = Vector2.Zero;
        if (shapeRadius > 0)
        {
            float theta = rng.Value * MathF.Tau;
            float radius = shapeRadius * MathF.Sqrt(rng.Value);
            offset = new Vector2(MathF.Cos(theta), MathF.Sin(theta)) * radius;
        }
        pool[particleCount++] = new Particle
        {
            position = (simulateInWorldSpace ? transform.position2D : Vector2.Zero) + offset,
            velocity = direction * startSpeed * (1 - Math.Clamp(speedRandomness, 0, 1) * rng.Value),
            lifetime = startLifetime * (1 - Math.Clamp(lifetimeRandomness, 0, 1) * rng.Value),
            size = startSize * (1 - Math.Clamp(sizeRandomness, 0, 1) * rng.Value),
        };
    }

    private void EnsurePool()
    {
        int size = Math.Max(0, maxParticles);
        if (pool.Length != size)
        {
            var resized = new Particle[size];
            particleCount = Math.Min(particleCount, size);
            Array.Copy(pool, resized, particleCount);
            pool = resized;
        }
    }
}
