/*
 * Feeds int and float draws from two independent first-in, first-out queues, so a test fixes the
 * outcome of each roll before the code under test asks for it.
 */
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>Scripted chance for combat tests: hands out the queued rolls and counts the draws.</summary>
internal sealed class CombatRolls : IRandom
{
    private readonly Queue<int> ints = new();
    private readonly Queue<float> floats = new();

    public int draws { get; private set; }

    public CombatRolls Ints(params int[] rolls)
    {
        foreach (var roll in rolls)
        {
            ints.Enqueue(roll);
        }
        return this;
    }

    public CombatRolls Floats(params float[] rolls)
    {
        foreach (var roll in rolls)
        {
            floats.Enqueue(roll);
        }
        return this;
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        // The bounds are not checked, so a queued roll may lie outside them. With no roll left,
        // Dequeue throws, and the draw has been counted by then.
        draws++;
        return ints.Dequeue();
    }

    public float Range(float minInclusive, float maxInclusive)
    {
        draws++;
        return floats.Dequeue();
    }

    public float Value
    {
        get
        {
            draws++;
            return floats.Dequeue();
        }
    }
}
