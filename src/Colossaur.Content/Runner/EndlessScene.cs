using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;
using static Colossaur.Content.RunnerArtNames;

namespace Colossaur.Content;

/// <summary>
/// A run through one area (the endless run is the Swamp's): Magma walks right over ground laid ahead of the view,
/// soldiers, bazooka guards and brutes drop in ahead of it, the area's buildings stand in its way, and everything
/// that falls behind the view is cleared away. The run master keeps distance, kills, credits and score.
/// </summary>
public static class EndlessScene
{
    public const string Name = SceneNames.Endless;
    public const float CameraSize = 7.5f;
    private const float CameraLead = 6;
    /// <summary>Where the camera looks from the titan's feet at its starting size.</summary>
    public static readonly Vector3 CameraOffset = new(CameraLead, 3.8f, 0);
    private const float BuildAhead = 34;
    private const float RemovalBehind = 26;
    private const float DangerBelowView = -CameraSize - 0.5f;
    private const float MusicVolume = 0.5f;
    /// <summary>Seconds a boss stage walks before its boss comes.</summary>
    public const float StageBossWalkIn = 6;

    public static void RegisterAssets(AssetLibrary assets)
    {
        assets.AddAtlas(MagmaArt.Paint());
        assets.AddAtlas(SwampArt.Paint());
        assets.AddAtlas(RunnerEnemyArt.Paint());
        assets.AddAtlas(RunnerBuildingArt.Paint());
        assets.AddAtlas(RunnerFoeArt.Paint());
        foreach (var clip in RunnerSounds.Paint())
        {
            assets.AddClip(clip);
        }
        foreach (var clip in RunnerFoeSoundBank.Paint())
        {
            assets.AddClip(clip);
        }
    }

    /// <summary>
    /// The run the campaign asks for: a stage plays in its area, to the battle loop when a boss is among its
    /// objectives; the endless run is the Swamp's.
    /// </summary>
    public static void Build(Runtime runtime)
    {
        GameServices.Ensure(runtime);
        var campaign = ServiceInstance.Of<CampaignSentinel>(runtime);
        if (campaign is not { isCampaignRun: true })
        {
            Build(runtime, Area.Swamp);
            return;
        }
        var stage = campaign.GetCurrentStage();
        bool boss = stage != null && stage.objectives.Exists(o => o.missionType == MissionType.Kill && o.killType == EnemyType.Boss);
        Build(runtime, campaign.currentArea, battle: boss);
    }

    /// <summary>A run through the given area's world, to its main loop or its battle loop.</summary>
    public static void Build(Runtime runtime, Area area, bool battle = false)
    {
        GameServices.Ensure(runtime);
        var world = AreaWorlds.For(area);
        AreaWorlds.Prepare(runtime, world, battle);
        RunnerLayers.Define(runtime);

        var masterObject = runtime.CreateObject("GameMaster");
        var servant = masterObject.AddComponent<GameOverServant>(s => s.gameOverDelay = 1.5f);
        var master = masterObject.AddComponent<GameMaster>(m =>
        {
            m.sceneName = Name;
            m.GOMan = servant;
            m.campaignMode = ServiceInstance.Of<CampaignSentinel>(runtime)?.isCampaignRun == true;
        });
        masterObject.AddComponent<RunResultSaver>(s => s.master = master);
        masterObject.AddComponent<MissionRunRecorder>(r => r.master = master);

        var environment = runtime.CreateObject("Environment");
        runtime.CreateObject("Projectiles");
        var enemies = runtime.CreateObject("Enemies");

        var titan = runtime.Instantiate(MagmaTitan.template, new Vector3(0, 0.2f, 0));
        var unit = titan.GetComponent<UnitBase>()!;
        master.trackerPosition = titan.transform;
        master.hero = unit;

        var camera = BuildCamera(runtime, titan.transform, world, battle);
        var ahead = runtime.CreateObject("Build Tracker", camera.sceneObject);
        ahead.transform.localPosition = new Vector3(BuildAhead, 0, 0);

        var builders = runtime.CreateObject("World Builders");
        var ground = Ground(builders, world, ahead.transform, environment.transform, -24);
        // The first tiles are laid while the scene builds, so the titan stands on ground from its first frame.
        while (ground.lastSpawnX < BuildAhead)
        {
            float before = ground.lastSpawnX;
            ground.SpawnTile(new Vector2(ground.lastSpawnX, ground.yModifier));
            ground.lastSpawnX += ground.blockSize;
            if (ground.lastSpawnX == before)
            {
                break;
            }
        }
        builders.AddComponent<CoinArcPlacer>(c => c.builder = ground);
        NearPanels(builders, world, ahead.transform, environment.transform);
        var reach = camera.sceneObject.AddComponent<ScaleWithView>(v =>
        {
            v.view = camera;
            v.baseSize = CameraSize;
        });
        Backdrop(runtime, camera, world);
        var (foes, houses) = Spawners(runtime, camera.transform, enemies.transform, world);
        var sizes = TitanSizes.Build(runtime, titan, camera, foes, houses, world);
        BossFight(runtime, camera, enemies.transform, sizes, world, battle);
        // Everything hung on the camera (the build tracker, the spawn points) keeps its share of the view.
        foreach (var point in camera.sceneObject.children)
        {
            reach.points.Add(point.transform);
        }
        RemovalZone(runtime, camera.transform, reach);

        var canvas = Canvas(runtime, "Runner Canvas", camera);
        var pause = canvas.AddComponent<RunnerPause>(p => p.master = master);
        RunnerHud.Build(runtime, canvas, master, unit, titan.GetComponent<UnitEnergy>(), titan.GetComponent<PlayerController>()!, pause.Pause);
        RunnerHud.SizeUpMoment(runtime, canvas, sizes);
        ObjectiveHud.Build(runtime, canvas);
        BossBarView.Build(runtime, Ui.Stretched(runtime, canvas, "Boss"));
        // After the display, so the screens lie over it.
        RunnerScreens.Build(runtime, Ui.Stretched(runtime, canvas, "Screens"), master, servant, pause);
    }

    private static EnvironmentBuilderServant Ground(SceneObject host, AreaWorld world, Transform tracker, Transform environment, float startX) =>
        host.AddComponent<EnvironmentBuilderServant>(b =>
        {
            b.blocks = world.Blocks();
            b.trackerPosition = tracker;
            b.environmentTransform = environment;
            b.coin = RunnerBuildings.coin;
            b.lastSpawnX = startX;
            b.minGround = world.minGround;
            b.maxGround = world.maxGround;
            b.randomHeights = true;
            b.minGap = world.minGap;
            b.maxGap = world.maxGap;
            b.randomGaps = true;
        });

    /// <summary>The near backdrop's panels, laid ahead of the view as the ground is.</summary>
    internal static void NearPanels(SceneObject builders, AreaWorld world, Transform ahead, Transform environment) =>
        builders.AddComponent<BackgroundBuilderServant>(b =>
        {
            b.backgrounds = [world.nearPanel];
            b.backgroundSize = world.nearWidth;
            b.trackerPosition = ahead;
            b.lastBackgroundPos = -40;
            b.backgroundYPos = world.nearHeight;
            b.environmentTransform = environment;
        });

    /// <summary>The run's screen canvas, above the world, with the layer its floating numbers rise in.</summary>
    internal static SceneObject Canvas(Runtime runtime, string name, Camera camera)
    {
        var canvas = runtime.CreateObject(name);
        canvas.AddComponent<Canvas>(c => c.sortingOrder = 10);
        canvas.AddComponent<RectTransform>(r => r.Stretch());
        var messages = Ui.Stretched(runtime, canvas, "Messages");
        canvas.AddComponent<RunnerFloatingText>(f =>
        {
            f.messageCanvas = messages;
            f.view = camera;
        });
        return canvas;
    }

    internal static Camera BuildCamera(Runtime runtime, Transform titan, AreaWorld world, bool battle)
    {
        var cameraObject = runtime.CreateObject("Main Camera");
        cameraObject.tag = Camera.MainCameraTag;
        cameraObject.transform.position = new Vector3(CameraLead, 3.5f, 0);
        var lens = cameraObject.AddComponent<Camera>(c =>
        {
            c.orthographicSize = CameraSize;
            c.backgroundColor = world.sky;
        });
        cameraObject.AddComponent<CameraFollow>(f =>
        {
            f.target = titan;
            f.smoothing = 3;
            f.offset = CameraOffset;
            f.limitedYPos = true;
            f.upperYLimit = 1000;
            f.lowerYLimit = -1000;
            f.dontGoBack = true;
            f.maxPosition = new Vector3(-1000, 0, 0);
        });
        var music = cameraObject.AddComponent<AudioSource>(a =>
        {
            a.loop = true;
            a.volume = MusicVolume;
            a.isMusic = true;
        });
        cameraObject.AddComponent<DecorBgChanger>(d =>
        {
            d.bgm = music;
            d.main = !battle;
        });
        return lens;
    }

    // The far layer and the hazard strip are dressed by the campaign's changers for the run's area; the city's
    // strip stays empty.
    internal static void Backdrop(Runtime runtime, Camera lens, AreaWorld world)
    {
        var view = lens.transform;
        var far = Strip(runtime, world, view, world.farSprite, world.farWidth, world.farFollow, world.farHeight, 0, -100, Color.white, lens);
        foreach (var panel in far)
        {
            panel.sceneObject.AddComponent<BgChanger>(c =>
            {
                c.spr = panel;
                c.bg = true;
            });
        }
        if (world.fogSprite != null)
        {
            Strip(runtime, world, view, world.fogSprite, world.fogWidth, 1.12f, world.fogHeight, 0, 600, world.fogTint, lens);
        }
        // Kept at the bottom of the view wherever the ground wanders, and as the camera pulls out; the tiles hide it except in the gaps.
        var danger = Strip(runtime, world, view, world.dangerSprite, world.dangerWidth, 0, DangerBelowView, 1, -20, Color.white, lens);
        foreach (var panel in danger)
        {
            panel.sceneObject.AddComponent<BackgroundModifier>(m => m.dangerSpr = panel);
        }
        // An area without a hazard still shows something under the road in its gaps, never the sky.
        if (world.pitSprite != null)
        {
            Strip(runtime, world, view, world.pitSprite, world.pitWidth, 0, DangerBelowView, 1, -21, Color.white, lens);
        }
    }

    private static List<SpriteRenderer> Strip(Runtime runtime, AreaWorld world, Transform view, string? sprite, float width, float follow, float height, float heightFollow, int order, Color tint, Camera? zoomWith = null)
    {
        var layer = runtime.CreateObject((sprite ?? "empty") + " layer");
        var panels = new List<Transform>();
        var renderers = new List<SpriteRenderer>();
        for (int i = 0; i < 3; i++)
        {
            var panel = runtime.CreateObject(sprite ?? "empty", layer);
            renderers.Add(panel.AddComponent<SpriteRenderer>(r =>
            {
                r.sprite = world.Sprite(runtime, sprite);
                r.sortingOrder = order;
                r.color = tint;
            }));
            panels.Add(panel.transform);
        }
        layer.AddComponent<WrappingParallax>(p =>
        {
            p.view = view;
            p.follow = follow;
            p.panelWidth = width;
            p.height = height;
            p.heightFollow = heightFollow;
            p.panels = panels;
            p.zoomWith = zoomWith;
            p.baseSize = CameraSize;
        });
        return renderers;
    }

    private static (EnemyPoolingServant foes, EnemyPoolingServant houses) Spawners(Runtime runtime, Transform view, Transform enemies, AreaWorld world)
    {
        var host = runtime.CreateObject("Spawners");
        var foes = host.AddComponent<EnemyPoolingServant>(p =>
        {
            p.enemyTransform = enemies;
            p.enemies = TitanSizes.Foes(world, 0);
        });
        var houses = host.AddComponent<EnemyPoolingServant>(p =>
        {
            p.enemyTransform = enemies;
            p.enemies = TitanSizes.Buildings(world, 0);
        });
        host.AddComponent<EnemySpawnerServant>(s =>
        {
            s.spawnLocations = [Point(runtime, view, 17, 6), Point(runtime, view, 20, 8), Point(runtime, view, 23, 5)];
            s.spawnPool = foes;
            s.spawnRate = 1.6f;
            s.minSpawnRate = 0.6f;
            s.rampingSpawn = true;
            s.rampUpAmount = 0.1f;
            s.rampUpInterval = 10;
        });
        host.AddComponent<EnemySpawnerServant>(s =>
        {
            s.spawnLocations = [Point(runtime, view, 21, 8)];
            s.spawnPool = houses;
            s.spawnRate = 3.5f;
            s.spawnTime = 2.5f;
        });
        foreach (var (building, _) in world.buildings)
        {
            runtime.Pools.For(building);
        }
        return (foes, houses);
    }

    /// <summary>
    /// A boss stage's boss, brought in after a short walk-in at any size; and in a run to the area's own loop, the
    /// battle loop while a boss lives, made in the background once the titan is big enough to meet one soon.
    /// </summary>
    private static void BossFight(Runtime runtime, Camera camera, Transform enemies, SizeUpgrader sizes, AreaWorld world, bool battle)
    {
        var goal = BossObjective(runtime);
        if (goal != null)
        {
            var host = runtime.CreateObject("Stage Boss");
            host.AddComponent<StageBossSpawner>(s =>
            {
                s.boss = RunnerBosses.For(world.area);
                s.spawnPoint = Point(runtime, camera.transform, 22, 7);
                s.parent = enemies;
                s.sizes = sizes;
                s.killName = goal.killName;
                s.kills = Math.Max(1, (int)goal.target);
                s.walkIn = StageBossWalkIn;
                s.strength = TitanSizes.BossStrength;
            });
        }
        if (battle)
        {
            return;
        }
        camera.sceneObject.AddComponent<BossMusic>(m =>
        {
            m.bgm = camera.GetComponent<AudioSource>();
            m.sizes = sizes;
            m.bakeFromSize = TitanSizes.Scales.Length - 2;
            m.battle = runtime.Assets.GetClip(world.battleMusic);
            if (m.battle == null)
            {
                m.bake = () => ClipBaker.Loop(world.battleMusic, world.battleRecipe(), GameSounds.musicPeak);
                m.ready = runtime.Assets.AddClip;
            }
        });
    }

    /// <summary>The campaign stage's objective to defeat a named boss, if this run plays such a stage.</summary>
    private static MissionData? BossObjective(Runtime runtime)
    {
        var stage = ServiceInstance.Of<CampaignSentinel>(runtime) is { isCampaignRun: true } campaign ? campaign.GetCurrentStage() : null;
        return stage?.objectives.Find(o => o.missionType == MissionType.Kill && o.killType == EnemyType.Boss && o.killName.Length > 0);
    }

    private static Transform Point(Runtime runtime, Transform view, float x, float y)
    {
        var point = runtime.CreateObject("Spawn Point", view.sceneObject);
        point.transform.localPosition = new Vector3(x, y, 0);
        return point.transform;
    }

    private static void RemovalZone(Runtime runtime, Transform view, ScaleWithView reach)
    {
        var zone = runtime.CreateObject("Removal Zone");
        var remover = zone.AddComponent<GarbageRemover>();
        zone.AddComponent<RemovalSweep>(s =>
        {
            s.view = view;
            s.remover = remover;
            s.behind = RemovalBehind;
            s.scale = reach;
        });
    }
}
