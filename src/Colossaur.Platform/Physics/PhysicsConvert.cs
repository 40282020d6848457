using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Colossaur.Platform;

/// <summary>The physics library has its own vector type; everything outside the adapter speaks System.Numerics.</summary>
internal static class PhysicsConvert
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);
}
