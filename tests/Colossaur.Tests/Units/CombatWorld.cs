using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>A runtime with a ground layer and helpers to put units in it.</summary>
internal sealed class CombatWorld
{
    public const float Frame = 1f / 60;

    public readonly Runtime runtime;
    public readonly int groundLayer;
    public readonly int platformLayer;

    public CombatWorld(IRandom? random = null)
    {
        runtime = new Runtime(new RuntimeOptions { Random = random ?? new SeededRandom(1), Store = new MemoryKeyValueStore() });
        groundLayer = runtime.Layers.Define("Ground");
        platformLayer = runtime.Layers.Define("Platform");
    }

    public LayerMask groundMask => runtime.Layers.GetMask("Ground", "Platform");

    /// <summary>A unit on its own object, with optional set-up before its creation.</summary>
    public UnitBase Unit(string name = "Unit", Action<UnitBase>? configure = null, float hp = 100)
    {
        var obj = runtime.CreateObject(name);
        return obj.AddComponent<UnitBase>(u =>
        {
            u.hp = hp;
            u.maxHp = hp;
            configure?.Invoke(u);
        });
    }

    /// <summary>A weightless dynamic body, so only what the test applies moves it.</summary>
    public static RigidBody2D FloatingBody(SceneObject obj) =>
        obj.AddComponent<RigidBody2D>(b =>
        {
            b.gravityScale = 0;
            b.mass = 1;
            b.fixedRotation = true;
        });

    /// <summary>A static box whose top face is at y = 0, spanning the given x range.</summary>
    public SceneObject Floor(float fromX, float toX, int layer, string name = "Floor")
    {
        var obj = runtime.CreateObject(name);
        obj.layer = layer;
        obj.transform.position = new Vector3((fromX + toX) / 2, -0.5f, 0);
        obj.AddComponent<BoxCollider2D>(c => c.size = new Vector2(toX - fromX, 1));
        return obj;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            runtime.Step(Frame);
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));
}
