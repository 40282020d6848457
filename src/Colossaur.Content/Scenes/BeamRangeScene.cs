/*
 * Builds a small physics scene for trying the beam without a duel. Register hands Build to the
 * runtime under Name, and Build then makes the camera, sky, floor, end wall, targets and finally
 * the emitter. The ground surface lies at y = 0 and the pillars stand on it. Floor and wall share
 * the ground layer and the targets use the enemy layer; the emitter's hit mask is made from those
 * two, so a new obstacle must be on one of them to be hit.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// A proving ground for the beam, built only by tests and benchmarks: an emitter on a pillar at the left sweeps
/// its beam up and down across a row of stone targets of rising height, which shatter once burned through,
/// with a wall at the far end that stops the beam.
/// </summary>
public static class BeamRangeScene
{
    public const string Name = "BeamRange";
    public const string EmitterName = "BeamEmitter";

    /// <summary>
    /// Ground position and height in world units, spaced 3 apart. The heights go up and down
    /// between 1.6 and 3.6, so the sweeping beam meets tops at different levels; 3.6 is the pillar
    /// at its full, unscaled size.
    /// </summary>
    private static readonly (float x, float height)[] targets = [(-4, 2.2f), (-1, 3.2f), (2, 1.6f), (5, 3.6f), (8, 2.6f)];

    /// <summary>Makes the scene loadable by name in this runtime.</summary>
    public static void Register(Runtime runtime) => runtime.RegisterScene(Name, Build);

    public static void Build(Runtime runtime)
    {
        // Where an atlas is null the sprites set from it are null too, but colliders and units are
        // still built, so the scene works without its pictures.
        var world = runtime.Assets.GetAtlas(ArenaBackdrop.AtlasName);
        var props = runtime.Assets.GetAtlas(PropArt.AtlasName);
        var cameraObject = runtime.CreateObject("Main Camera");
        cameraObject.tag = Camera.MainCameraTag;
        cameraObject.transform.position = new Vector3(0, 4, -10);
        cameraObject.AddComponent<Camera>(c =>
        {
            c.orthographicSize = 6;
            c.backgroundColor = new Color(0.08f, 0.07f, 0.12f, 1);
        });
        Backdrop(runtime, world);
        // The layers are defined before any object uses them and before the beam's mask is made
        // from the same names at the end.
        int ground = runtime.Layers.Define(FighterLayers.Ground);
        int enemy = runtime.Layers.Define(FighterLayers.Enemy);
        var floor = runtime.CreateObject("Floor");
        floor.layer = ground;
        floor.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = world?.GetSprite(ArenaBackdrop.Floor);
            r.sortingOrder = -10;
        });
        // A box 4 high, centred 2 below the origin, has its top at exactly y = 0, where the
        // pillars stand. It reaches from x = -20 to 20, beyond both the emitter and the wall.
        floor.AddComponent<BoxCollider2D>(c =>
        {
            c.size = new Vector2(40, 4);
            c.offset = new Vector2(0, -2);
        });
        var wall = runtime.CreateObject("FarWall");
        wall.layer = ground;
        wall.transform.position = new Vector3(11.5f, 0, 0);
        wall.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = world?.GetSprite(ArenaBackdrop.Wall);
            r.sortingOrder = 500;
        });
        // The box spans x = 11 to 12 and, centred at 18 with a height of 40, y = -2 to 38. It
        // starts below the floor's surface, which leaves no gap at the foot, and ends far above
        // the targets.
        wall.AddComponent<BoxCollider2D>(c =>
        {
            c.size = new Vector2(1, 40);
            c.offset = new Vector2(0, 18);
        });
        foreach (var (x, height) in targets)
        {
            Target(runtime, props, x, height, enemy);
        }
        Emitter(runtime, props, runtime.Layers.GetMask(FighterLayers.Ground, FighterLayers.Enemy));
    }

    private static void Backdrop(Runtime runtime, SpriteAtlas? world)
    {
        var sky = runtime.CreateObject(ArenaBackdrop.Sky);
        sky.transform.position = new Vector3(0, 4, 0);
        sky.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = world?.GetSprite(ArenaBackdrop.Sky);
            r.color = new Color(0.45f, 0.42f, 0.55f, 1);
            r.sortingOrder = -100;
        });
    }

    /// <summary>A stone pillar of the given height that takes the beam and shatters when burned through.</summary>
    private static void Target(Runtime runtime, SpriteAtlas? props, float x, float height, int layer)
    {
        var obj = runtime.CreateObject($"Target{x}");
        obj.layer = layer;
        obj.transform.position = new Vector3(x, 0, 0);
        // The collider is 3.6 high, so dividing by 3.6 gives the wanted height: 2.2 makes a scale
        // of about 0.61. Sprite and collider shrink together, and as the box starts at the
        // object's origin, its foot stays on the ground. A change to the collider's height must be
        // made here too.
        obj.transform.localScale = new Vector3(1, height / 3.6f, 1);
        obj.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = props?.GetSprite(PropArt.Pillar);
            r.sortingOrder = 40;
        });
        obj.AddComponent<RigidBody2D>(b => b.bodyType = RigidBodyType2D.Static);
        obj.AddComponent<BoxCollider2D>(c =>
        {
            c.size = new Vector2(1.1f, 3.6f);
            c.offset = new Vector2(0, 1.8f);
        });
        obj.AddComponent<UnitBase>(u =>
        {
            u.unitName = obj.name;
            u.hp = u.maxHp = 300;
            u.affinity = Affinity.Enemy;
        });
        obj.AddComponent<SpriteExploder>(e =>
        {
            e.fragmentCount = 12;
            e.fragmentLayer = ArenaProps.DebrisLayer;
            e.explodeSpeed = 4;
            e.fragmentLifetime = 3;
        });
        obj.AddComponent<ExplodeOnDeath>();
        // Taking the colliders away on death goes with the shattering, so that a broken pillar no
        // longer blocks what lies behind it.
        obj.AddComponent<DisableCollidersOnDeath>();
    }

    /// <summary>The beam on a pillar: a unit of the player's side whose skill keeps the beam on while it sweeps.</summary>
    private static void Emitter(Runtime runtime, SpriteAtlas? props, LayerMask hits)
    {
        var stand = runtime.CreateObject("EmitterStand");
        stand.transform.position = new Vector3(-9, 0, 0);
        stand.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = props?.GetSprite(PropArt.Pillar);
            r.sortingOrder = 40;
        });
        // The unit is on the stand and the skill on its child. It takes the player's side while
        // the targets are enemies.
        stand.AddComponent<UnitBase>(u =>
        {
            u.unitName = "Emitter";
            u.hp = u.maxHp = 1000;
            u.affinity = Affinity.Player;
        });
        var emitter = runtime.CreateObject(EmitterName, stand);
        // Relative to the stand at x = -9, this puts the beam's origin at (-8.6, 3.3), just under
        // the top of the 3.6 high pillar.
        emitter.transform.localPosition = new Vector3(0.4f, 3.3f, 0);
        // Built first because the skill, which runs it, and the sweep, which aims it, must hold
        // the same laser.
        var laser = BeamEmitter.Build(runtime, emitter, BeamLook.plain, new Damage(4), 24, hits);
        emitter.AddComponent<Skill>(s =>
        {
            s.abilityName = "beam";
            s.actions.Add(laser);
            s.autoUse = true;
            s.failsafeStopTime = 600;
        });
        emitter.AddComponent<AimSweep>(a =>
        {
            a.laser = laser;
            a.lowAngle = 62;
            a.highAngle = 100;
        });
    }
}
