using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;
using static Colossaur.Game.PlayerUpgrader;

namespace Colossaur.Content;

/// <summary>
/// "Upgrades", the runner's shop: the titan on a carved plinth under a spotlight, dressed in what it wears; its
/// items by region as cards with a detail view (maws that colour the beam, hides, claws that add the meteor and
/// the starburst, legs, its heart, colour schemes and patterns); Play, which starts a run; back to the menu.
/// Keys, pad and mouse drive it; Escape goes back.
/// </summary>
public static class UpgradesScene
{
    public const string Name = SceneNames.Upgrades;
    public const float CameraSize = 6.5f;
    public const string Title = "TITAN UPGRADES";
    public const string CanvasName = "Upgrades Canvas";

    /// <summary>Where the titan stands: the middle of the view's part left of the cards, on the plinth.</summary>
    public static readonly Vector3 Feet = new(-7.5f, -3.2f, 0);

    private static readonly Vector2 RunButton = new(170, 86);

    /// <summary>Region tabs of the titan's items, in the shop's order.</summary>
    public static readonly (string title, string slot)[] regions =
    [
        ("HEAD", HeadSlot), ("BODY", BodySlot), ("ARMS", ArmsSlot), ("LEGS", LegsSlot),
        ("HEART", MagmaItems.HeartSlot), ("COLOUR", AtlasSlot), ("PATTERN", PatternSlot),
    ];

    public static void Build(Runtime runtime)
    {
        GameServices.Ensure(runtime);
        // The menu's banner would lie over the cards, which reach the bottom of the view.
        runtime.Ads.HideBanner();
        UpgradesArt.Register(runtime.Assets);
        runtime.Layers.Define(FighterLayers.Ground);
        runtime.Layers.Define(FighterLayers.Player);
        runtime.Layers.Define(FighterLayers.Enemy);
        var catalogue = ServiceInstance.Of<DataStorageSentinel>(runtime);
        if (catalogue != null)
        {
            MagmaItemIcons.Attach(runtime.Assets, catalogue.upgrades);
        }

        var cameraObject = runtime.CreateObject("Main Camera");
        cameraObject.tag = Camera.MainCameraTag;
        cameraObject.AddComponent<Camera>(c =>
        {
            c.orthographicSize = CameraSize;
            c.backgroundColor = Color.FromHex("#1A0F1C");
        });
        var stage = runtime.CreateObject("Stage");
        var titan = BuildStage(runtime, stage);

        var canvas = runtime.CreateObject(CanvasName);
        canvas.AddComponent<Canvas>(c => c.sortingOrder = UpgradeScreen.CanvasOrder);
        canvas.AddComponent<RectTransform>(r => r.Stretch());
        var scope = Ui.Screen(runtime, canvas, "Screen", dim: false);
        var shop = canvas.AddComponent<ShopMaster>(s =>
        {
            s.soundPlayer = canvas.AddComponent<AudioSource>();
            s.upgradeSuccessSound = runtime.Assets.GetClip(UpgradeScreen.SuccessSound);
            s.upgradeFailedSound = runtime.Assets.GetClip(UpgradeScreen.FailureSound);
            s.playerUpgrader = titan.GetComponent<PlayerUpgrader>();
            s.maskU = titan.GetComponent<MaskUpdater>();
            s.flasher = UpgradeScreen.Flash(runtime, stage, Feet + new Vector3(-0.4f, 2.4f, 0), 9);
            s.upgradeEffect = UpgradeScreen.Sparkles(runtime, stage, Feet + new Vector3(-0.4f, 2.2f, 0));
        });
        UpgradeScreen.BuildMessages(runtime, canvas, shop);

        UpgradeHeader.Build(runtime, scope.sceneObject, Title, shop, null);
        var detail = UpgradeDetail.Build(runtime, canvas, shop);
        shop.display = detail;
        var firstTab = UpgradeCards.Build(runtime, scope.sceneObject, Regions(catalogue?.upgrades ?? []), new(StringComparer.Ordinal), shop, detail);
        var play = RunButtons(runtime, scope.sceneObject, canvas, shop);
        scope.firstFocus = firstTab ?? play;
        scope.onCancel.AddListener(shop.Back);
    }

    /// <summary>The titan's items by tab, in catalogue order.</summary>
    public static List<(string title, List<UpgradeData> items)> Regions(IReadOnlyList<UpgradeData> catalogue)
    {
        var tabs = new List<(string, List<UpgradeData>)>();
        foreach (var (title, slot) in regions)
        {
            tabs.Add((title, catalogue.Where(u => u.type == slot && MagmaItemIcons.IsTitans(u)).ToList()));
        }
        return tabs;
    }

    /// <summary>The hall, the spotlight, the plinth and the titan on it, standing for show.</summary>
    private static SceneObject BuildStage(Runtime runtime, SceneObject stage)
    {
        var art = runtime.Assets.GetAtlas(UpgradesArt.AtlasName);
        Sprite(stage, "Hall", art?.GetSprite(UpgradesArt.Hall), new Vector3(0, 0, 0), -500);
        Sprite(stage, "Pedestal", art?.GetSprite(UpgradesArt.Pedestal), Feet + new Vector3(-0.4f, 0.05f, 0), 150);
        // Behind the titan: it stands in the light, not under a veil of it.
        var light = Sprite(stage, "Spotlight", art?.GetSprite(UpgradesArt.Spotlight), new Vector3(Feet.X - 0.4f, CameraSize, 0), 100);
        var pool = Sprite(stage, "Light Pool", art?.GetSprite(UpgradesArt.LightPool), Feet + new Vector3(-0.4f, 0, 0), 160);
        var glow = new Material("spotlight") { blendMode = BlendMode.Additive };
        light.material = glow;
        pool.material = glow;

        var ground = runtime.CreateObject("Ground", stage);
        ground.layer = runtime.Layers.Define(FighterLayers.Ground);
        ground.transform.position = Feet;
        ground.AddComponent<BoxCollider2D>(c =>
        {
            c.size = new Vector2(UpgradesArt.PedestalWidth, 2);
            c.offset = new Vector2(-0.4f, -1);
        });

        var titan = runtime.Instantiate(MagmaTitan.template, Feet, 0, stage);
        StandForShow(titan);
        var upgrader = titan.GetComponent<PlayerUpgrader>()!;
        titan.AddComponent<BeamShowcase>(b => b.beam = upgrader.lazerBeam);
        UpgradeScreen.Masks(titan, [upgrader.headSprites, upgrader.bodySprites, upgrader.armsSprites, upgrader.legsSprites],
            [HeadSlot, BodySlot, ArmsSlot, LegsSlot], AtlasSlot);
        return titan;
    }

    /// <summary>No walking, no keys, no game over: the titan only stands and breathes.</summary>
    private static void StandForShow(SceneObject titan)
    {
        foreach (var walk in titan.GetComponentsInChildren<ContinuousMovement>(true))
        {
            walk.enabled = false;
        }
        foreach (var controller in titan.GetComponentsInChildren<PlayerController>(true))
        {
            controller.enabled = false;
        }
        foreach (var end in titan.GetComponentsInChildren<GameOverOnHeroDeath>(true))
        {
            end.enabled = false;
        }
        foreach (var fall in titan.GetComponentsInChildren<KillBelow>(true))
        {
            fall.enabled = false;
        }
    }

    private static SpriteRenderer Sprite(SceneObject stage, string name, Sprite? sprite, Vector3 at, int order)
    {
        var part = stage.runtime.CreateObject(name, stage);
        part.transform.position = at;
        return part.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = sprite;
            r.sortingOrder = order;
        });
    }

    /// <summary>The run's row under the titan: Play starts an endless run; Levels opens the level select over the shop.</summary>
    private static Button RunButtons(Runtime runtime, SceneObject screen, SceneObject canvas, ShopMaster shop)
    {
        var (_, select) = LevelSelectScreen.Build(runtime, canvas, covered: screen);
        var row = Ui.List(runtime, screen, "Run Buttons", Ui.BottomLeft, new Vector2(24, 22), new Vector2(2 * RunButton.X + UiTheme.ListSpacing, RunButton.Y), vertical: false);
        var play = Ui.TextButton(runtime, row, "Play", "PLAY", () => PlayEndless(shop), UiTheme.Go, RunButton);
        Ui.TextButton(runtime, row, "Levels", "LEVELS", () => select.Open(Area.Swamp), UiTheme.Primary, RunButton);
        row.GetComponent<StackLayout>()!.Arrange();
        return play;
    }

    /// <summary>Play runs the endless Swamp, whatever stage the campaign was last asked for.</summary>
    private static void PlayEndless(ShopMaster shop)
    {
        if (CampaignSentinel.instance is { } campaign)
        {
            campaign.SetArea(Area.Swamp);
            campaign.SetCampaignStage(0);
        }
        shop.StartGame();
    }
}
