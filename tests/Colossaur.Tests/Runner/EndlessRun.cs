using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>The real endless scene over the game's services, and a scripted player that jumps gaps, strikes and beams.</summary>
internal sealed class EndlessRun
{
    public const float Frame = 1f / 60;

    public readonly Runtime runtime;
    public readonly GameMaster master;
    public readonly SceneObject titan;
    public readonly PlayerController control;
    public readonly HeroController hero;
    private int frame;
    private float slowFor;

    /// <summary>The longest stretch, in seconds, the titan has been held below walking pace since the run began.</summary>
    public float longestStall { get; private set; }

    /// <summary>Where the titan stood at the end of that stretch.</summary>
    public Vector3 stalledAt { get; private set; }

    public EndlessRun(bool invulnerable = false, Area area = Area.Swamp) : this(Loaded(area), invulnerable)
    {
    }

    /// <summary>Plays the run scene <paramref name="runtime"/> has loaded.</summary>
    public EndlessRun(Runtime runtime, bool invulnerable = false)
    {
        this.runtime = runtime;
        master = GameMaster.instance!;
        titan = runtime.FindObject(RunnerNames.Player)!;
        control = titan.GetComponent<PlayerController>()!;
        hero = titan.GetComponent<HeroController>()!;
        titan.GetComponent<UnitBase>()!.isInvulnerable = invulnerable;
    }

    private static Runtime Loaded(Area area)
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(7), Store = new MemoryKeyValueStore() });
        GameContent.Register(runtime);
        GameServices.Ensure(runtime);
        runtime.RegisterScene(EndlessScene.Name, r => EndlessScene.Build(r, area));
        runtime.LoadScene(EndlessScene.Name);
        runtime.Step(Frame);
        runtime.Step(Frame);
        return runtime;
    }

    public Transform camera => runtime.FindWithTag(Camera.MainCameraTag)!.transform;

    /// <summary>One frame of play: jump when the bank ends just ahead, strike twice a second, hold the beam two seconds in six.</summary>
    public void Play(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            frame++;
            var at = titan.transform.position;
            var body = titan.GetComponent<RigidBody2D>()!;
            // A player jumps a gap ahead, and jumps free when something holds the titan back.
            if (GapAhead(at, 2.6f) || body.velocity.X < 0.5f && frame > 120)
            {
                control.Jump();
            }
            // Clear of a gap the titan fights: a beam or a strike under way would keep it from jumping.
            bool clear = !GapAhead(at, 5) && !GapAhead(at, 8);
            if (clear && frame % 30 == 0)
            {
                control.Attack(SkillSlot.Jab);
            }
            if (clear && frame % 360 < 120)
            {
                control.Attack(SkillSlot.Heavy);
            }
            runtime.Step(Frame);
            slowFor = body.velocity.X < 1 && frame > 60 ? slowFor + Frame : 0;
            if (slowFor > longestStall)
            {
                longestStall = slowFor;
                stalledAt = titan.transform.position;
            }
        }
    }

    private bool GapAhead(Vector3 at, float distance) =>
        runtime.Physics.Raycast(new Vector2(at.X + distance, at.Y + 3), -Vector2.UnitY, 8, runtime.Layers.GetMask(FighterLayers.Ground)).collider == null;

    public void PlaySeconds(float seconds) => Play((int)MathF.Round(seconds / Frame));

    public int CountObjects()
    {
        int count = 0;
        foreach (var root in runtime.Roots)
        {
            count += Count(root);
        }
        return count;
    }

    private static int Count(SceneObject obj)
    {
        int n = 1;
        foreach (var child in obj.children)
        {
            n += Count(child);
        }
        return n;
    }
}
