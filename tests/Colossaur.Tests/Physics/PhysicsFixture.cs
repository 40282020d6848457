/*
 * Builds the runtime, ground and boxes that the physics tests start from, and advances time for
 * them. The fixed seed and in-memory store keep runs repeatable and separate.
 */
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>Small scene helpers shared by the physics tests.</summary>
internal static class PhysicsFixture
{
    public static Runtime NewRuntime() =>
        new(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });

    /// <summary>A 40 m wide, 1 m thick static ground whose top is at y = 0.</summary>
    public static BoxCollider2D Ground(Runtime runtime)
    {
        var ground = runtime.CreateObject("Ground");
        ground.transform.localPosition = new Vector3(0, -0.5f, 0);
        return ground.AddComponent<BoxCollider2D>(c => c.size = new Vector2(40, 1));
    }

    public static RigidBody2D DynamicBox(Runtime runtime, string name, Vector2 position, Action<RigidBody2D>? configure = null)
    {
        var obj = runtime.CreateObject(name);
        obj.transform.localPosition = new Vector3(position, 0);
        obj.AddComponent<BoxCollider2D>();
        // A null configure leaves the body at its defaults.
        return obj.AddComponent(configure);
    }

    public static void Run(Runtime runtime, float seconds, float frame = 1f / 60)
    {
        // The sum of frames is rounded, so the count of steps can be one off; tests that need an
        // exact count call Step themselves.
        for (float t = 0; t < seconds; t += frame)
        {
            runtime.Step(frame);
        }
    }
}
