/*
 * Treats vectors within a set distance as equal.
 */
using System.Numerics;

namespace Colossaur.Tests;

internal sealed class Vec2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

    /// <summary>
    /// Constant, because vectors that compare equal must hash alike.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
