/*
 * Wraps System.Random so that one seed repeats the same sequence of draws.
 */
namespace Colossaur.Platform;

public sealed class SeededRandom : IRandom
{
    private readonly Random random;

    public SeededRandom(int seed) => random = new Random(seed);

    public SeededRandom() => random = new Random();

    /// <summary>
    /// An empty or reversed range gives minInclusive without drawing: Range(3, 3) is 3 and the
    /// sequence does not advance.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (float)random.NextDouble() * (maxInclusive - minInclusive);

    public float Value => (float)random.NextDouble();
}
