/*
 * Builds a complete player set-up for tests: a floor, a fighter with movement and skills, and a
 * canvas with a stick and two button groups joined by a proxy. The constructor works from the
 * ground up, because later components are handed the earlier ones, and ends by stepping until the
 * first jump is available. Tests then send commands directly through control or move the pointer
 * over the stick, and call Step to let them act. Hold and SkillInUse turn the outcome into values
 * that are easy to compare.
 */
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
    public readonly PlayerControllerProxy proxy;
    public readonly Joystick stick;
    public readonly SceneObject groundButtons;
    public readonly SceneObject airButtons;
    public int jumps;

    public InputFighterRig(bool facingRight = true)
    {
        // The layer is defined first because both the floor and the feet sensor's mask need its
        // number.
        int ground = runtime.Layers.Define("Ground");
        var floor = runtime.CreateObject("Floor");
        floor.layer = ground;
        // The floor is 1 high and centred at -0.5, so its top lies at y = 0. The fighter is 2 high
        // and centred at 1, so it starts exactly on it.
        floor.transform.localPosition = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider2D>(c => c.size = new Vector2(100, 1));

        var fighter = runtime.CreateObject("Player");
        fighter.transform.localPosition = new Vector3(0, 1, 0);
        body = fighter.AddComponent<RigidBody2D>(b => { b.mass = 5; b.fixedRotation = true; });
        fighter.AddComponent<BoxCollider2D>(c => c.size = new Vector2(1, 2));
        unit = fighter.AddComponent<UnitBase>(u => { u.maxHp = 100; u.hp = 100; u.isFacingRight = true; });
        // The unit is set up facing right and then turned, so a left-facing fighter gets there
        // through Flip.
        unit.Flip(facingRight);
        var feet = runtime.CreateObject("Feet", fighter);
        // One unit below the fighter's centre is the bottom of its collider, where the sensor can
        // meet the floor.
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
            // Stopping by itself keeps one walk from drifting into the next measurement.
            m.autoStop = true;
            m.stopTime = 0.1f;
            m.stoppingPower = 5000;
        });
        movement.OnJump.AddListener(() => jumps++);
        for (int i = 0; i < 7; i++)
        {
            var obj = runtime.CreateObject("Skill" + i, fighter);
            skills.Add(obj.AddComponent<Skill>(s => s.skillWindDownTime = 1));
        }
        // The skills must exist by now, since their references are copied into the controller's
        // list here.
        hero = fighter.AddComponent<HeroController>(h => h.skills.AddRange(skills));
        control = fighter.AddComponent<PlayerController>();

        var canvas = runtime.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var stickObject = runtime.CreateObject("Stick", canvas);
        stickObject.AddComponent<RectTransform>(r => r.sizeDelta = new Vector2(200, 200));
        stickObject.AddComponent<Image>();
        stick = stickObject.AddComponent<Joystick>();
        groundButtons = runtime.CreateObject("GroundButtons", canvas);
        airButtons = runtime.CreateObject("AirButtons", canvas);
        // The fighter starts on the ground, so the air buttons begin hidden.
        airButtons.SetActive(false);
        proxy = canvas.AddComponent<PlayerControllerProxy>(p =>
        {
            p.control = control;
            p.stick = stick;
            p.onGroundButtons = groundButtons;
            p.inAirButtons = airButtons;
        });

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
            // The command comes before the step, so each frame acts on it; a walk lasts only while
            // it is repeated.
            command();
            Step();
        }
        float dx = body.position.X - xBefore;
        // Movement of 0.05 or less counts as standing still. Walking and jumping together join
        // into one word, such as "rightjump".
        string walk = dx > 0.05f ? "right" : dx < -0.05f ? "left" : "";
        string jump = jumps > jumpsBefore ? "jump" : "";
        return walk + jump;
    }

    /// <summary>Puts the finger on the stick's rest point (the canvas centre) and drags it towards an angle.</summary>
    public void DragStick(float angleDegrees)
    {
        var centre = new Vector2(640, 360);
        runtime.Input.SetPointer(centre, true);
        // The press needs a frame of its own at the centre, so that the move afterwards is a drag
        // and not a new touch.
        Step();
        float radians = angleDegrees * MathF.PI / 180f;
        // Screen y grows downwards, hence the minus: 0 degrees moves the finger by (0, -80) and 90
        // degrees by (80, 0). No step follows, so the caller must step for the drag to be seen.
        runtime.Input.SetPointer(centre + (new Vector2(MathF.Sin(radians), -MathF.Cos(radians)) * 80), true);
    }

    /// <summary>
    /// Only changes the pointer state; the release takes effect on the caller's next step.
    /// </summary>
    public void ReleaseStick() => runtime.Input.SetPointer(new Vector2(640, 360), false);

    /// <summary>Lifts the fighter well off the floor and keeps it there.</summary>
    public void HoldInTheAir()
    {
        // Without gravity the fighter stays at the height set below, and the two frames let the
        // ground sensor notice that the floor is gone.
        body.gravityScale = 0;
        unit.transform.localPosition = new Vector3(0, 6, 0);
        Step(2);
    }

    /// <summary>
    /// Gives the lowest index in use, or -1 when no skill is running.
    /// </summary>
    public int SkillInUse() => skills.FindIndex(s => s.inUse);
}
