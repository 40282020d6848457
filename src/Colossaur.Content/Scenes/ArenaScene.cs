using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The duel arena: a 30 m stone floor between two rock pillars under a volcanic dusk, the camera on the
/// player's fighter, and the duel master with its screens. What needs the fighters waits for the master's
/// match-ready event, so the build order of the scene carries no meaning.
/// </summary>
public static class ArenaScene
{
    public const string Name = SceneNames.Arena;

    // The floor line sits high enough that the on-screen controls cover ground, not fighters.
    private const float CameraSize = 6f;
    private const float CameraHeight = 3.1f;
    private const float CameraMaxLead = 4f;
    // A double jump's apex with the arms raised stays in view; the camera lifts no further than keeps this much floor.
    private const float CameraClearAboveFeet = 7.5f;
    private const float FloorKeptInView = 0.7f;
    private const float SpawnX = 5f;
    private const float WallThickness = 2f;

    public static void RegisterAssets(AssetLibrary assets)
    {
        assets.AddAtlas(ArenaBackdrop.Paint());
        assets.AddAtlas(PropArt.Paint());
    }

    public static void Build(Runtime runtime)
    {
        GameServices.Ensure(runtime);

        var masterObject = runtime.CreateObject("DuelMaster");
        var master = masterObject.AddComponent<FighterGameMaster>(m => m.gameOverDelay = 1.5f);
        var binder = masterObject.AddComponent<ArenaControlsBinder>(b => b.master = master);
        // Thrown and spat things fly under here, before any fighter exists to throw them.
        runtime.CreateObject("Projectiles");

        var world = runtime.Assets.GetAtlas(ArenaBackdrop.AtlasName);
        var ui = runtime.Assets.GetAtlas(ArenaUiArt.AtlasName);
        if (world == null || ui == null)
        {
            runtime.Log.Error("The arena's art is not registered; the arena is bare.");
        }

        var camera = BuildCamera(runtime, master);
        BuildStage(runtime, world, camera.transform);
        ArenaProps.Build(runtime, runtime.Assets.GetAtlas(PropArt.AtlasName));
        master.leftSpawn = Spawn(runtime, "LeftSpawn", -SpawnX);
        master.rightSpawn = Spawn(runtime, "RightSpawn", SpawnX);

        var pause = ArenaScreens.Build(runtime, master);
        var hud = ArenaHud.Build(runtime, ui, master, pause);
        ArenaControls.Build(runtime, ui, hud, master, binder);
        ControlsHelp.ShowOnFirstDuel(runtime, hud, master);
    }

    private static SceneObject BuildCamera(Runtime runtime, FighterGameMaster master)
    {
        var cameraObject = runtime.CreateObject("Main Camera");
        cameraObject.tag = Camera.MainCameraTag;
        cameraObject.transform.position = new Vector3(0, CameraHeight, 0);
        var lens = ShakingCamera.AddLens(runtime, cameraObject, c =>
        {
            c.orthographicSize = CameraSize;
            // The sky's top colour, so a lifted camera shows more of the same sky above the painted one.
            c.backgroundColor = Color.FromHex("#231845");
        });
        master.mainCamFollow = cameraObject.AddComponent<CameraFollow>(f =>
        {
            f.smoothing = 4;
            f.staticYPos = true;
            f.yPos = CameraHeight;
        });
        cameraObject.AddComponent<DuelCameraLead>(l =>
        {
            l.follow = master.mainCamFollow;
            l.master = master;
            l.maxLead = CameraMaxLead;
        });
        cameraObject.AddComponent<DuelCameraLift>(l =>
        {
            l.follow = master.mainCamFollow;
            l.master = master;
            l.view = lens;
            l.restHeight = CameraHeight;
            l.clearAboveFeet = CameraClearAboveFeet;
            l.floorInView = FloorKeptInView;
        });
        float halfView = CameraSize * Camera.aspect;
        float reach = ArenaBackdrop.StageHalfWidth + WallThickness * 0.75f - halfView;
        cameraObject.AddComponent<CameraBounds>(b =>
        {
            b.minX = -reach;
            b.maxX = reach;
        });
        var music = runtime.Assets.GetClip(GameSounds.musicName);
        cameraObject.AddComponent<AudioSource>(a =>
        {
            a.clip = music;
            a.loop = true;
            a.volume = 0.55f;
            a.isMusic = true;
            a.playOnStart = music != null;
        });
        return cameraObject;
    }

    private static void BuildStage(Runtime runtime, SpriteAtlas? art, Transform view)
    {
        Layer(runtime, art, ArenaBackdrop.Sky, new Vector3(0, CameraHeight, 0), 1f, -100, view);
        Layer(runtime, art, ArenaBackdrop.Volcanoes, new Vector3(0, 1.2f, 0), 0.85f, -90, view);
        Layer(runtime, art, ArenaBackdrop.FarRuins, new Vector3(0, 0.55f, 0), 0.6f, -80, view);
        Layer(runtime, art, ArenaBackdrop.NearRuins, new Vector3(0, 0.05f, 0), 0.3f, -70, view);

        int ground = runtime.Layers.Define(FighterLayers.Ground);
        var floor = runtime.CreateObject("Floor");
        floor.layer = ground;
        floor.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = art?.GetSprite(ArenaBackdrop.Floor);
            r.sortingOrder = -10;
        });
        floor.AddComponent<BoxCollider2D>(c =>
        {
            c.size = new Vector2(2 * ArenaBackdrop.StageHalfWidth + 2 * WallThickness, 4);
            c.offset = new Vector2(0, -2);
        });

        int wallLayer = runtime.Layers.Define("Wall");
        foreach (float side in new[] { -1f, 1f })
        {
            var wall = runtime.CreateObject(side < 0 ? "LeftWall" : "RightWall");
            wall.layer = wallLayer;
            wall.transform.position = new Vector3(side * (ArenaBackdrop.StageHalfWidth + WallThickness / 2), 0, 0);
            wall.transform.localScale = new Vector3(-side, 1, 1);
            wall.AddComponent<SpriteRenderer>(r =>
            {
                r.sprite = art?.GetSprite(ArenaBackdrop.Wall);
                // In front of the fighters: a fighter pressed to a wall stands behind its edge.
                r.sortingOrder = 500;
            });
            wall.AddComponent<BoxCollider2D>(c =>
            {
                c.size = new Vector2(WallThickness, 40);
                c.offset = new Vector2(0, 18);
            });
        }
    }

    private static void Layer(Runtime runtime, SpriteAtlas? art, string sprite, Vector3 position, float follow, int order, Transform view)
    {
        var layer = runtime.CreateObject(sprite);
        layer.transform.position = position;
        layer.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = art?.GetSprite(sprite);
            r.sortingOrder = order;
        });
        layer.AddComponent<ParallaxLayer>(p =>
        {
            p.view = view;
            p.follow = follow;
        });
    }

    private static Transform Spawn(Runtime runtime, string name, float x)
    {
        var spawn = runtime.CreateObject(name);
        spawn.transform.position = new Vector3(x, 0.05f, 0);
        return spawn.transform;
    }
}
