using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;
using static Colossaur.Content.RunnerArtNames;

namespace Colossaur.Content;

/// <summary>
/// The tutorial: Magma walks through the Swamp on flat ground past a stump, a hut and a few soldiers, and seven
/// zones stop it to teach walking, the jump, the strike, the beam, the display and a size-up before the run
/// itself loads. Each control's button and keys come on with the step that teaches them and stay on.
/// </summary>
public static class TutorialScene
{
    public const string Name = SceneNames.Tutorial;

    /// <summary>Where the flat ground ends; the last zone lies well before it.</summary>
    public const float GroundEnd = 160;

    public const float StumpX = 22;
    public const float HutX = 42;
    public static readonly float[] SoldierXs = [64, 67, 70];

    public static void RegisterAssets(AssetLibrary assets) => assets.AddAtlas(TutorialArt.Paint());

    public static void Build(Runtime runtime)
    {
        GameServices.Ensure(runtime);
        var world = AreaWorlds.For(Area.Swamp);
        var chosen = ServiceInstance.Of<CampaignSentinel>(runtime)?.currentArea;
        AreaWorlds.Prepare(runtime, world, battle: false);
        // The menu's banner would cover the ground the lessons are about.
        runtime.Ads.HideBanner();
        RunnerLayers.Define(runtime);

        // The run master keeps the display's numbers and takes the foes' kills; nothing ends the run here.
        var master = runtime.CreateObject("GameMaster").AddComponent<GameMaster>(m => m.sceneName = SceneNames.Endless);
        var environment = runtime.CreateObject("Environment");
        runtime.CreateObject("Projectiles");
        var enemies = runtime.CreateObject("Enemies");

        var titan = runtime.Instantiate(MagmaTitan.template, new Vector3(0, 0.2f, 0));
        titan.tag = TutorialTrigger.PlayerTag;
        var unit = titan.GetComponent<UnitBase>()!;
        // A lesson never ends in a lost run.
        unit.isInvulnerable = true;
        master.trackerPosition = titan.transform;
        master.hero = unit;

        var camera = EndlessScene.BuildCamera(runtime, titan.transform, world, battle: false);
        var ahead = runtime.CreateObject("Build Tracker", camera.sceneObject);
        ahead.transform.localPosition = new Vector3(34, 0, 0);
        Course(runtime, world, environment, enemies);
        EndlessScene.NearPanels(runtime.CreateObject("World Builders"), world, ahead.transform, environment.transform);
        EndlessScene.Backdrop(runtime, camera, world);
        Sizes(runtime, camera, titan);

        var canvas = EndlessScene.Canvas(runtime, "Tutorial Canvas", camera);
        var pause = canvas.AddComponent<TutorialPause>();
        var control = titan.GetComponent<PlayerController>()!;
        RunnerHud.Build(runtime, canvas, master, unit, titan.GetComponent<UnitEnergy>(), control, pause.Pause);
        var hud = new TutorialHud(canvas);
        // The display's buttons work from the start of their step; its keys are read per lesson instead.
        hud.proxy.bindings = new ControlBindings();

        var steps = runtime.CreateObject("Tutorial");
        if (chosen is { } area)
        {
            steps.AddComponent<KeepCampaignArea>(k => k.area = area);
        }
        var tutorial = steps.AddComponent<TutorialMaster>();
        pause.master = tutorial;
        steps.AddComponent<StartInOrder>(s =>
        {
            s.upgrade = titan.GetComponent<HeroUpgrader>();
            s.hpBar = hud.hitPoints;
            s.enBar = hud.energy;
        });
        TutorialSteps.Build(runtime, Ui.Stretched(runtime, canvas, "Steps"), tutorial, hud, control, steps);
        BuildPause(runtime, canvas, pause);
    }

    /// <summary>Flat ground the whole way, so nothing is lost before the jump is taught, with a stump, a hut and three soldiers.</summary>
    private static void Course(Runtime runtime, AreaWorld world, SceneObject environment, SceneObject enemies)
    {
        const float start = -24;
        for (float x = start; x < GroundEnd; x += AreaGround.TileLength)
        {
            // The banks are the look; one collider under them all is the ground, so no seam can catch the titan.
            var tile = runtime.Instantiate(world.flat, new Vector3(x, 0, 0), 0, environment);
            tile.GetComponent<Collider2D>()!.enabled = false;
        }
        var ground = runtime.CreateObject("Ground", environment);
        ground.layer = runtime.Layers.Define(FighterLayers.Ground);
        ground.AddComponent<RigidBody2D>(b => b.bodyType = RigidBodyType2D.Static);
        ground.AddComponent<BoxCollider2D>(c =>
        {
            c.size = new Vector2(GroundEnd - start, 6);
            c.offset = new Vector2((GroundEnd + start) / 2, -3);
        });
        var stump = runtime.CreateObject("Stump", environment);
        stump.layer = runtime.Layers.Define(FighterLayers.Ground);
        stump.transform.position = new Vector3(StumpX, 0, 0);
        stump.transform.localScale = new Vector3(2.2f, 2.2f, 1);
        stump.AddComponent<RigidBody2D>(b => b.bodyType = RigidBodyType2D.Static);
        stump.AddComponent<BoxCollider2D>(c =>
        {
            c.size = new Vector2(0.75f, 0.78f);
            c.offset = new Vector2(0, 0.39f);
        });
        stump.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = world.Sprite(runtime, SwampStump);
            r.sortingOrder = -4;
        });
        // Stood in place: there is no bank for it to settle on before the first physics step.
        runtime.Instantiate(RunnerBuildings.hut, new Vector3(HutX, 0, 0), 0, enemies);
        foreach (float x in SoldierXs)
        {
            runtime.Pools.For(RunnerEnemies.soldier).Spawn(new Vector3(x, 1, 0), 0, enemies);
        }
    }

    /// <summary>The run's four sizes, with a roar and a name for each growth; the tutorial shows the first.</summary>
    private static void Sizes(Runtime runtime, Camera camera, SceneObject titan)
    {
        var voice = titan.AddComponent<AudioSource>();
        var sizes = runtime.CreateObject("Size Stages").AddComponent<SizeUpgrader>(u =>
        {
            u.mainCam = camera;
            u.camFollow = camera.GetComponent<CameraFollow>();
            u.player = titan;
            u.locomotion = titan.GetComponent<Movement>();
            u.soundPlayer = voice;
            u.upsizeSfx = runtime.Assets.GetClip(Roar);
            float[] scales = [1, 1.4f, 1.9f, 2.5f];
            for (int i = 0; i < scales.Length; i++)
            {
                u.sizes.Add(new SizeUpData
                {
                    scale = scales[i],
                    // The view pulls out less than the titan grows, so each size is plainly bigger on screen.
                    cameraSize = EndlessScene.CameraSize * View(scales[i]),
                    cameraOffset = new Vector3(6 * View(scales[i]), 3.8f * View(scales[i]), 0),
                    maxSpeed = MagmaTitan.WalkSpeed + i,
                    lazerWidth = scales[i],
                });
            }
        });
        // The moment is named above the titan's head as it grows.
        sizes.OnSizeUp.AddListener(_ =>
        {
            var at = titan.transform.position;
            RunnerFloatingText.Show(runtime, new Vector2(at.X + 1, at.Y + 7), "SIZE UP!", UiTheme.Gold);
        });
    }

    private static float View(float scale) => 1 + (scale - 1) * 0.6f;

    private static void BuildPause(Runtime runtime, SceneObject canvas, TutorialPause pause)
    {
        var scope = Ui.Screen(runtime, canvas, "PausePanel");
        var panel = scope.sceneObject;
        pause.panel = panel;
        var card = Ui.Panel(runtime, panel, "Card", Ui.Centre, Vector2.Zero, new Vector2(560, 480));
        var title = Ui.Element(runtime, card, "Title", Ui.Top, new Vector2(0, -UiTheme.PanelMargin), new Vector2(480, 90));
        Ui.ShadowedLabel(runtime, title, "PAUSED", UiTheme.Title, UiTheme.Gold);
        float height = 3 * UiTheme.WideButton.Y + 2 * UiTheme.ListSpacing;
        var list = Ui.List(runtime, card, "Buttons", Ui.Centre, new Vector2(0, -50), new Vector2(UiTheme.WideButton.X + 60, height), vertical: true);
        list.GetComponent<RectTransform>()!.pivot = Ui.Centre;
        var resume = Ui.TextButton(runtime, list, "Resume", "RESUME", pause.Resume);
        Ui.TextButton(runtime, list, "Skip", "SKIP TUTORIAL", () => SceneChangeSentinel.Change(runtime, SceneNames.Endless), UiTheme.Go);
        Ui.TextButton(runtime, list, "MainMenu", "MAIN MENU", () => SceneChangeSentinel.Change(runtime, SceneNames.Entrance));
        list.GetComponent<StackLayout>()!.Arrange();
        scope.firstFocus = resume;
        scope.onCancel.AddListener(pause.Resume);
        panel.SetActive(false);
    }
}
