using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// One fighter's upgrade screen, opened over whatever scene is showing: the fighter standing on a stage on the
/// left, dressed in what it wears; its items by region as cards on the right; a detail view; the credits.
/// Buying and equipping flash the fighter in its new outline. Self-contained: any screen can open it for a
/// fighter, and closing it removes everything it built.
/// </summary>
public static class UpgradeScreen
{
    /// <summary>Above the title's menu, below the scene changer's fade.</summary>
    public const int CanvasOrder = 20;

    /// <summary>The preview is drawn above anything the scene below has in the world.</summary>
    public const int StageOrder = 900;
    public const int PreviewOrder = 1000;
    public const int FlashOrder = 1500;

    public const string SuccessSound = "shop_buy";
    public const string FailureSound = "shop_refuse";

    /// <summary>The right-hand panel of cards (and of the detail view, which takes its place).</summary>
    internal static readonly Vector2 PanelSize = new(865, 620);
    internal static readonly Vector2 PanelPosition = new(-15, -88);

    // The fighter stands in the middle of the part of the view the panel leaves free.
    private const float PreviewAcross = 0.15f;
    private const float FeetAboveBottom = 1.35f;
    private static readonly Vector2 MessagePoint = new(-400, 130);
    private static readonly Color FlashColour = new(1f, 0.97f, 0.8f, 0);

    /// <summary>
    /// Opens <paramref name="fighter"/>'s upgrade screen. <paramref name="closed"/> runs once it has gone (Back,
    /// Escape or the pad's back); <paramref name="extraButtons"/> go in its header (another fighter's screen).
    /// </summary>
    public static SubShopServant Open(Runtime runtime, FighterDefinition fighter, Action? closed = null, IReadOnlyList<(string caption, Action action)>? extraButtons = null)
    {
        GameServices.Ensure(runtime);
        var stage = runtime.CreateObject("UpgradeStage " + fighter.name);
        var canvas = runtime.CreateObject("UpgradeScreen " + fighter.name);
        canvas.AddComponent<Canvas>(c => c.sortingOrder = CanvasOrder);
        canvas.AddComponent<RectTransform>(r => r.Stretch());
        var scope = Ui.Screen(runtime, canvas, "Screen", dim: false);
        // Clicks on the free left part must not reach the scene below.
        Ui.Image(scope.sceneObject, null, Color.clear, blocksPointer: true);

        var servant = canvas.AddComponent<SubShopServant>(s =>
        {
            s.soundPlayer = canvas.AddComponent<AudioSource>();
            s.upgradeSuccessSound = runtime.Assets.GetClip(SuccessSound);
            s.upgradeFailedSound = runtime.Assets.GetClip(FailureSound);
        });
        BuildStage(runtime, stage, fighter, servant);
        BuildMessages(runtime, canvas, servant);

        var header = UpgradeHeader.Build(runtime, scope.sceneObject, fighter, servant, extraButtons);
        var detail = UpgradeDetail.Build(runtime, canvas, servant);
        servant.display = detail;
        var firstTab = UpgradeCards.Build(runtime, scope.sceneObject, fighter, servant, detail);
        scope.firstFocus = firstTab ?? header;

        // The cards reach down into the banner's strip.
        canvas.AddComponent<BannerHold>();
        scope.onCancel.AddListener(servant.Back);
        servant.onBack.AddListener(() =>
        {
            runtime.Destroy(stage);
            runtime.Destroy(canvas);
            closed?.Invoke();
        });
        return servant;
    }

    /// <summary>The backdrop over the scene below, the floor, the dressed fighter with its masks, the flash and the sparkles.</summary>
    private static void BuildStage(Runtime runtime, SceneObject stage, FighterDefinition fighter, SubShopServant servant)
    {
        var camera = runtime.Drawing.mainCamera;
        var centre = camera?.transform.position ?? Vector3.Zero;
        var view = camera?.viewSize ?? new Vector2(2 * 5 * Camera.aspect, 10);
        var feet = new Vector3(centre.X - view.X / 2 + view.X * PreviewAcross, centre.Y - view.Y / 2 + FeetAboveBottom, 0);

        var arena = runtime.Assets.GetAtlas(ArenaBackdrop.AtlasName);
        var backdrop = runtime.CreateObject("Backdrop", stage);
        backdrop.transform.position = new Vector3(centre.X, centre.Y, 0);
        var sky = arena?.GetSprite(ArenaBackdrop.Sky);
        backdrop.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = sky ?? ShopArt.White;
            r.color = sky == null ? UiTheme.PortraitBack : Color.white;
            r.sortingOrder = StageOrder;
        });
        var skySize = sky?.size ?? Vector2.One;
        float cover = MathF.Max(view.X / skySize.X, view.Y / skySize.Y) * 1.02f;
        backdrop.transform.localScale = new Vector3(cover, cover, 1);

        if (arena?.GetSprite(ArenaBackdrop.Floor) is { } floorArt)
        {
            var floorSprite = runtime.CreateObject("Floor", stage);
            floorSprite.transform.position = feet;
            floorSprite.transform.localScale = new Vector3(0.7f, 0.7f, 1);
            floorSprite.AddComponent<SpriteRenderer>(r =>
            {
                r.sprite = floorArt;
                r.sortingOrder = StageOrder + 1;
            });
        }
        var ground = runtime.CreateObject("Ground", stage);
        ground.layer = runtime.Layers.Define(FighterLayers.Ground);
        ground.transform.position = feet;
        ground.AddComponent<BoxCollider2D>(c =>
        {
            c.size = new Vector2(view.X, 2);
            c.offset = new Vector2(0, -1);
        });

        var preview = runtime.Instantiate(fighter.template, feet, 0, stage);
        Pose(preview);
        var getter = preview.GetComponent<HeroUpgraderDataGetter>()!;
        var upgrader = preview.GetComponent<HeroUpgrader>()!;
        getter.SetFromSave();
        upgrader.Setup();
        servant.getter = getter;
        servant.upgrader = upgrader;
        var content = fighter.content;
        servant.maskU = Masks(preview, [upgrader.headSprites, upgrader.bodySprites, upgrader.armsSprites, upgrader.legsSprites],
            [content.headSlot, content.bodySlot, content.armsSlot, content.legsSlot], content.atlasSlot);

        servant.flasher = Flash(runtime, stage, feet + new Vector3(0, 2.5f, 0), 10);
        servant.upgradeEffect = Sparkles(runtime, stage, feet + new Vector3(0, 2.2f, 0));
    }

    /// <summary>The success flash: a white square shown only inside the preview's masks, <paramref name="size"/> metres across.</summary>
    internal static SpriteRenderer Flash(Runtime runtime, SceneObject stage, Vector3 at, float size)
    {
        var flash = runtime.CreateObject("Flash", stage);
        flash.transform.position = at;
        flash.transform.localScale = new Vector3(size, size, 1);
        return flash.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = ShopArt.White;
            r.color = FlashColour;
            r.sortingOrder = FlashOrder;
            r.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        });
    }

    /// <summary>The golden sparkles a success bursts into around the preview.</summary>
    internal static ParticleSystem Sparkles(Runtime runtime, SceneObject stage, Vector3 at)
    {
        var sparkles = runtime.CreateObject("Sparkles", stage);
        sparkles.transform.position = at;
        return sparkles.AddComponent<ParticleSystem>(p =>
        {
            p.texture = EffectArt.Get(EffectArt.Glint);
            p.sortingOrder = FlashOrder + 1;
            p.playOnStart = false;
            p.looping = false;
            p.emissionRate = 0;
            p.duration = 0.1f;
            p.maxParticles = 64;
            p.bursts.Add(new ParticleBurst(0, 36));
            p.startLifetime = 0.8f;
            p.lifetimeRandomness = 0.4f;
            p.startSpeed = 4.5f;
            p.speedRandomness = 0.5f;
            p.startSize = 0.45f;
            p.sizeRandomness = 0.4f;
            p.endSizeScale = 0.2f;
            p.spreadAngle = 360;
            p.shapeRadius = 1.2f;
            p.gravityModifier = -0.2f;
            p.startColor = UiTheme.Gold;
            p.endColor = UiTheme.Cream.WithAlpha(0);
        });
    }

    /// <summary>Stands the fighter for show: no player keys, no brain, drawn <paramref name="raise"/> orders up (over the scene below).</summary>
    internal static void Pose(SceneObject preview, int raise = PreviewOrder)
    {
        foreach (var controller in preview.GetComponentsInChildren<PlayerController>(true))
        {
            controller.enabled = false;
        }
        foreach (var brain in preview.GetComponentsInChildren<FighterAI>(true))
        {
            brain.enabled = false;
        }
        foreach (var renderer in preview.GetComponentsInChildren<SpriteRenderer>(true))
        {
            renderer.sortingOrder += raise;
        }
    }

    /// <summary>A mask on every part renderer of the four regions (named as the part, dressed from the regions' slots), for the flash to show through.</summary>
    internal static MaskUpdater Masks(SceneObject preview, List<SpriteRenderer>[] regions, string[] slots, string atlasSlot) =>
        preview.AddComponent<MaskUpdater>(m =>
        {
            m.headSpriteMasks = MasksOf(regions[0]);
            m.bodySpriteMasks = MasksOf(regions[1]);
            m.armsSpriteMasks = MasksOf(regions[2]);
            m.legsSpriteMasks = MasksOf(regions[3]);
            m.headCode = slots[0];
            m.bodyCode = slots[1];
            m.armsCode = slots[2];
            m.legsCode = slots[3];
            m.atlasCode = atlasSlot;
        });

    private static List<SpriteMask> MasksOf(List<SpriteRenderer> renderers)
    {
        var masks = new List<SpriteMask>();
        foreach (var renderer in renderers)
        {
            masks.Add(renderer.sceneObject.AddComponent<SpriteMask>(m =>
            {
                m.sortingOrder = renderer.sortingOrder;
                m.enabled = false;
            }));
        }
        return masks;
    }

    /// <summary>The scene's floating messages (unless it has its own), risen from a point left of the cards.</summary>
    internal static void BuildMessages(Runtime runtime, SceneObject canvas, ShopController shop)
    {
        var point = Ui.Element(runtime, canvas, "MessagePoint", Ui.Centre, MessagePoint, Vector2.One);
        shop.messageSpawnPoint = point.transform;
        if (ServiceInstance.Of<FloatingMessageSentinel>(runtime) != null)
        {
            return;
        }
        canvas.AddComponent<FloatingMessageSentinel>(f =>
        {
            f.messageCanvas = canvas;
            f.textDisplay = FloatingText.Template;
        });
    }
}
