using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>
/// A flat runner field with the game's content, a run master, a boss bar and a titan stand-in held in place at the
/// origin, where foes are spawned from their pools at a chosen distance. Every skill use is logged with its time.
/// </summary>
internal sealed class FoeField
{
    public const float Frame = 1f / 60;

    public readonly Runtime runtime;
    public readonly GameMaster master;
    public readonly BossBar bar;
    public readonly UnitBase player;
    public readonly List<(float time, string skill)> uses = new();
    private float clock;

    public FoeField()
    {
        runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(3), Store = new MemoryKeyValueStore() });
        GameContent.Register(runtime);
        GameServices.Ensure(runtime);
        int ground = runtime.Layers.Define(FighterLayers.Ground);
        int playerLayer = runtime.Layers.Define(FighterLayers.Player);
        runtime.Layers.Define(FighterLayers.Enemy);
        runtime.Layers.Define(RunnerBuildings.BuildingLayer);
        runtime.Physics.IgnoreLayerCollision(FighterLayers.Enemy, RunnerBuildings.BuildingLayer);
        runtime.CreateObject("Projectiles");

        var floor = runtime.CreateObject("Floor");
        floor.layer = ground;
        floor.transform.position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider2D>(c => c.size = new Vector2(400, 1));

        var masterObject = runtime.CreateObject("GameMaster");
        var servant = masterObject.AddComponent<GameOverServant>();
        master = masterObject.AddComponent<GameMaster>(m => m.GOMan = servant);

        var titan = runtime.CreateObject(RunnerNames.Player);
        titan.layer = playerLayer;
        titan.AddComponent<RigidBody2D>(b => b.bodyType = RigidBodyType2D.Kinematic);
        titan.AddComponent<BoxCollider2D>(c =>
        {
            c.size = new Vector2(3, 4);
            c.offset = new Vector2(0, 2);
        });
        player = titan.AddComponent<UnitBase>(u =>
        {
            u.hp = 1_000_000;
            u.maxHp = 1_000_000;
            u.affinity = Affinity.Player;
        });

        var hud = runtime.CreateObject("Hud");
        var panel = runtime.CreateObject("BossBar", hud);
        bar = hud.AddComponent<BossBar>(b => b.panel = panel);
        Step();
    }

    /// <summary>A foe from its pool on the ground at <paramref name="x"/> (a hovering one at its height), its skills logged.</summary>
    public SceneObject Spawn(Template template, float x, float y = 0.05f)
    {
        var foe = runtime.Pools.For(template).Spawn(new Vector3(x, y, 0), 0, null);
        foreach (var skill in foe.GetComponentsInChildren<Skill>())
        {
            if (!logged.Contains(skill))
            {
                logged.Add(skill);
                string name = skill.abilityName;
                skill.OnUse.AddListener(() => uses.Add((clock, name)));
            }
        }
        return foe;
    }

    private readonly HashSet<Skill> logged = new();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            runtime.Step(Frame);
            clock += Frame;
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>Takes the unit to exactly <paramref name="share"/> of its maximum hit points in one blow.</summary>
    public static void HurtTo(UnitBase unit, float share) => unit.TakeDamage(new Damage(unit.hp - share * unit.maxHp) { ignoreArmor = true });
}
