using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>
/// Rolls handed out from per-kind queues so a test decides every chance. Once a queue is empty the
/// fallback is used: <see cref="fallbackValue"/> for Value, the lower bound for both Range kinds.
/// </summary>
internal sealed class ScriptedRandom : IRandom
{
    public readonly Queue<float> values = new();
    public readonly Queue<int> ints = new();
    public readonly Queue<float> floats = new();
    public float fallbackValue = 0.5f;

    public int valueDraws { get; private set; }

    /// <summary>Bounds of every float Range call, in order.</summary>
    public readonly List<(float min, float max)> floatRanges = new();

    public ScriptedRandom Values(params float[] rolls)
    {
        foreach (var roll in rolls)
        {
            values.Enqueue(roll);
        }
        return this;
    }

    public ScriptedRandom Ints(params int[] rolls)
    {
        foreach (var roll in rolls)
        {
            ints.Enqueue(roll);
        }
        return this;
    }

    public ScriptedRandom Floats(params float[] rolls)
    {
        foreach (var roll in rolls)
        {
            floats.Enqueue(roll);
        }
        return this;
    }

    public int Range(int minInclusive, int maxExclusive) => ints.Count > 0 ? ints.Dequeue() : minInclusive;

    public float Range(float minInclusive, float maxInclusive)
    {
        floatRanges.Add((minInclusive, maxInclusive));
        return floats.Count > 0 ? floats.Dequeue() : minInclusive;
    }

    public float Value
    {
        get
        {
            valueDraws++;
            return values.Count > 0 ? values.Dequeue() : fallbackValue;
        }
    }
}
