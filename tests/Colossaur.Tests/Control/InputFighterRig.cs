using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>A player fighter standing on a floor, with seven one-second skills and its jumps ready.</summary>
internal sealed class InputFighterRig
{
    public readonly Runtime runtime = new(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
    public readonly UnitBase unit;
    public readonly RigidBody2D body;
    public readonly Movement movement;
    public readonly GroundChecker sensor;
    public readonly HeroController hero;
    public readonly PlayerController control;
    public readonly List<Skill> skills = new();
    public int jumps;

    public InputFighterRig(bool facingRight = true)
    {
        int ground = runtime.Layers.Define("Ground");
        var floor = runtime.CreateObject("Floor");
        floor.layer = ground;
        floor.transform.localPosition = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider2D>(c => c.size = new Vector2(100, 1));

        var fighter = runtime.CreateObject("Player");
        fighter.transform.localPosition = new Vector3(0, 1, 0);
        body = fighter.AddComponent<RigidBody2D>(b => { b.mass = 5; b.fixedRotation = true; });
        fighter.AddComponent<BoxCollider2D>(c => c.size = new Vector2(1, 2));
        unit = fighter.AddComponent<UnitBase>(u => { u.maxHp = 100; u.hp = 100; u.isFacingRight = true; });
        unit.Flip(facingRight);
        var feet = runtime.CreateObject("Feet", fighter);
        feet.transform.localPosition = new Vector3(0, -1, 0);
        sensor = feet.AddComponent<GroundChecker>(g => g.groundLayers = LayerMask.Of(ground));
        movement = fighter.AddComponent<Movement>(m =>
        {
            m.moveDir = new Vector2(1, 0);
            m.moveSpd = 6000;
            m.maxSpd = 5;
            m.fwdSpdAmp = 1;
            m.backSpdAmp = 1;
            m.jumpDir = new Vector2(0, 1);
            m.jumpPwr = 40;
            m.jumpMaxCount = 1;
        });
        movement.OnJump.AddListener(() => jumps++);
        for (int i = 0; i < 7; i++)
        {
            var obj = runtime.CreateObject("Skill" + i, fighter);
            skills.Add(obj.AddComponent<Skill>(s => s.skillWindDownTime = 1));
        }
        hero = fighter.AddComponent<HeroController>(h => h.skills.AddRange(skills));
        control = fighter.AddComponent<PlayerController>();

        // The first jump is allowed once the jump cooldown has passed on ground.
        Step(70);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            runtime.Step(1f / 60);
        }
    }

    /// <summary>Repeats a command before each of a few frames and reports where the body went.</summary>
    public string Hold(Action command, int frames = 10)
    {
        int jumpsBefore = jumps;
        float xBefore = body.position.X;
        for (int i = 0; i < frames; i++)
        {
            command();
            Step();
        }
        float dx = body.position.X - xBefore;
        string walk = dx > 0.05f ? "right" : dx < -0.05f ? "left" : "";
        string jump = jumps > jumpsBefore ? "jump" : "";
        return walk + jump;
    }

    public int SkillInUse() => skills.FindIndex(s => s.inUse);
}
