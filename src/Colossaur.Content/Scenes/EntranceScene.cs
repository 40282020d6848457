using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The menu scene: a dusk sky over volcanoes with both fighters standing in what the save dresses them in,
/// the game's name and the main screen's buttons; the selection, campaign and upgrade screens open over it,
/// driven by <see cref="MainMenuMaster"/>. A click on Rex makes him roar.
/// </summary>
public static class EntranceScene
{
    public const string AtlasName = "title";
    public const string CanvasName = "Entrance Canvas";

    /// <summary>The outside pages behind the small link buttons.</summary>
    public static readonly OutLinks Links = new(
        "https://colossaur.example.com/rate",
        "https://colossaur.example.com/games",
        "https://colossaur.example.com/privacy");

    private const float CameraSize = 4.2f;
    private const float FeetY = -3.05f;
    private static readonly Vector2 NameAnchor = new(0.68f, 0.81f);
    // Between the name's letters and the house banner's strip.
    private const float MenuHeight = 455;

    public static void RegisterAssets(AssetLibrary assets)
    {
        assets.AddAtlas(TitleArt.Paint());
        assets.AddClip(TitleSounds.PaintRoar());
        // Both fighters stand on the backdrop in their own colours, before the rest of their art is painted.
        foreach (var fighter in FighterRegistry.all)
        {
            if (FighterArt.Atlas(fighter.content.defaultAtlas) is { } atlas)
            {
                assets.AddAtlas(atlas);
            }
        }
    }

    public static void Build(Runtime runtime)
    {
        GameServices.Ensure(runtime);
        var atlas = runtime.Assets.GetAtlas(AtlasName);
        if (atlas == null)
        {
            runtime.Log.Error($"Atlas '{AtlasName}' is not registered; the menu is empty.");
            return;
        }

        var cameraObject = runtime.CreateObject("Main Camera");
        cameraObject.tag = Camera.MainCameraTag;
        cameraObject.AddComponent<Camera>(c =>
        {
            c.orthographicSize = CameraSize;
            c.backgroundColor = Color.FromHex("#2B1E4F");
        });
        var sky = runtime.CreateObject("Sky");
        sky.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = atlas.GetSprite(TitleArt.Sky);
            r.sortingOrder = -10;
        });
        var ground = runtime.CreateObject("Ground");
        ground.layer = runtime.Layers.Define(FighterLayers.Ground);
        ground.transform.position = new Vector3(0, FeetY, 0);
        ground.AddComponent<BoxCollider2D>(c =>
        {
            c.size = new Vector2(40, 2);
            c.offset = new Vector2(0, -1);
        });

        var first = FighterRegistry.all[0];
        var second = FighterRegistry.all[1];
        var menu = runtime.CreateObject("MainMenu").AddComponent<MainMenuMaster>(m =>
        {
            m.character1Prefab = first.template;
            m.character2Prefab = second.template;
            m.character1Name = first.name;
            m.character2Name = second.name;
            m.links = Links;
        });
        var decor1 = Stand(runtime, first, new Vector3(-5.9f, FeetY, 0), facingRight: true);
        var decor2 = Stand(runtime, second, new Vector3(-1.6f, FeetY, 0), facingRight: false);
        // On the very first screen of a start-up the catalogue's items are still being painted: the fighters
        // stand in their basic outfit there, and in the save's from the next visit on.
        if (runtime.Assets.GetAtlas(FighterArt.iconAtlasName) != null)
        {
            menu.getter1 = decor1.GetComponent<HeroUpgraderDataGetter>();
            menu.decorUp1 = decor1.GetComponent<HeroUpgrader>();
            menu.getter2 = decor2.GetComponent<HeroUpgraderDataGetter>();
            menu.decorUp2 = decor2.GetComponent<HeroUpgrader>();
        }
        AddRoar(runtime, second == RexFighter.definition ? decor2 : decor1);

        var canvas = runtime.CreateObject(CanvasName);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>(r => r.Stretch());
        menu.mainScreen = BuildMain(runtime, canvas, menu);
        var icons = new List<(Image image, string sprite)>();
        menu.characterSelectScreen = EntranceSelection.Build(runtime, canvas, menu, icons);
        menu.campaignScreen = EntranceCampaign.Build(runtime, canvas, menu, icons);
        menu.preparing = () =>
        {
            StartupPainting.InstallRestFor(runtime);
            var atlas = runtime.Assets.GetAtlas(FighterArt.iconAtlasName);
            foreach (var (image, sprite) in icons)
            {
                image.sprite = atlas?.GetSprite(sprite);
            }
        };
        EntranceUpgrades.Attach(runtime, canvas, menu);
        SaveNoticeBanner.Add(runtime);
    }

    /// <summary>A fighter for show, dressed from the save when the menu starts.</summary>
    private static SceneObject Stand(Runtime runtime, FighterDefinition fighter, Vector3 feet, bool facingRight)
    {
        var decor = runtime.Instantiate(fighter.template, feet);
        decor.name = fighter.name;
        // Below an upgrade screen's stage, which covers them.
        UpgradeScreen.Pose(decor, raise: 0);
        if (!facingRight)
        {
            var scale = decor.transform.localScale;
            decor.transform.localScale = new Vector3(-scale.X, scale.Y, scale.Z);
        }
        return decor;
    }

    private static void AddRoar(Runtime runtime, SceneObject rex)
    {
        var jaw = Descendant(rex, "jaw");
        var head = Descendant(rex, "head");
        if (jaw == null || head == null)
        {
            return;
        }
        rex.AddComponent<BoxCollider2D>(b =>
        {
            b.size = new Vector2(4.4f, 4.2f);
            b.offset = new Vector2(0, 2.2f);
            b.isTrigger = true;
        });
        var voice = rex.AddComponent<AudioSource>();
        rex.AddComponent<TitleRoar>(t =>
        {
            t.jaw = jaw.transform;
            t.head = head.transform;
            t.voice = voice;
            t.roarClip = runtime.Assets.GetClip(TitleSounds.Roar);
            t.pose = rex.GetComponentInChildren<Animator>(true);
        });
    }

    private static SceneObject? Descendant(SceneObject root, string name)
    {
        foreach (var child in root.children)
        {
            if (child.name == name)
            {
                return child;
            }
            if (Descendant(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private static SceneObject BuildMain(Runtime runtime, SceneObject canvas, MainMenuMaster menu)
    {
        var scope = Ui.Screen(runtime, canvas, "Main Screen", dim: false);
        var screen = scope.sceneObject;
        var name = Ui.Element(runtime, screen, "Title", NameAnchor, Vector2.Zero, new Vector2(760, 140), Ui.Centre);
        Ui.ShadowedLabel(runtime, name, "COLOSSAUR", UiTheme.Logo, UiTheme.Gold, offset: new Vector2(6, -7));

        var buttons = new List<(string name, string caption, Action action, Color tint)>
        {
            ("Duel Button", "DUEL", menu.PlayDuel, UiTheme.Primary),
            ("Campaign Button", "CAMPAIGN", menu.PlayCampaign, UiTheme.Primary),
        };
        // The runner mode gets its button once its scene exists: it opens the titan's shop, the runner's hub with its
        // level select. A campaign run's level select button comes back to the one over the menu.
        if (runtime.HasScene(SceneNames.Endless))
        {
            var (levelSelect, select) = LevelSelectScreen.Build(runtime, canvas, covered: screen);
            // Its stage rows and buttons reach the banner's strip.
            levelSelect.AddComponent<BannerHold>();
            buttons.Add(("Runner Button", "RUNNER", Once(() => SceneChangeSentinel.Change(runtime, SceneNames.Upgrades)), UiTheme.Primary));
            // Back at the menu no stage is chosen any more: a run begun elsewhere (the tutorial's end) is an endless one.
            ServiceInstance.Of<CampaignSentinel>(runtime)?.SetCampaignStage(0);
            canvas.AddComponent<CampaignReturn>(r => r.select = select);
        }
        if (runtime.HasScene(SceneNames.Tutorial))
        {
            buttons.Add(("Tutorial Button", "TUTORIAL", Once(() => SceneChangeSentinel.Change(runtime, SceneNames.Tutorial)), UiTheme.Go));
        }
        buttons.Add(("Upgrades Button", "UPGRADES", () => TitleUpgrades.Open(runtime, menu.rememberedCharacter1 ? FighterRegistry.all[0] : FighterRegistry.all[1], screen), UiTheme.Go));
        buttons.Add(("Settings Button", "SETTINGS", () => SettingsScreen.Open(runtime), UiTheme.Go));
        buttons.Add(("Quit Button", "QUIT", runtime.Quit, UiTheme.Loss));

        // The list stays clear of the house banner below: a longer one stands closer and its buttons a little lower.
        var size = new Vector2(UiTheme.WideButton.X * 1.15f, UiTheme.WideButton.Y * 0.8f);
        float spacing = UiTheme.ListSpacing;
        if (buttons.Count * size.Y + (buttons.Count - 1) * spacing > MenuHeight)
        {
            spacing /= 2;
            size.Y = (MenuHeight - (buttons.Count - 1) * spacing) / buttons.Count;
        }
        float height = buttons.Count * size.Y + (buttons.Count - 1) * spacing;
        var list = Ui.List(runtime, screen, "Buttons", new Vector2(0.68f, 0.43f), Vector2.Zero, new Vector2(size.X, height), vertical: true);
        list.GetComponent<RectTransform>()!.pivot = Ui.Centre;
        list.GetComponent<StackLayout>()!.spacing = spacing;
        foreach (var (buttonName, caption, action, tint) in buttons)
        {
            var button = Ui.TextButton(runtime, list, buttonName, caption, action, tint, size);
            scope.firstFocus ??= button;
        }
        list.GetComponent<StackLayout>()!.Arrange();

        // High enough to keep clear of the name's tall letters.
        var credits = Ui.Element(runtime, screen, "Credits", Ui.TopRight, new Vector2(-30, -24), new Vector2(360, 50));
        var creditsLabel = Ui.ShadowedLabel(runtime, credits, "", UiTheme.Name, UiTheme.Gold, TextAlignment.MiddleRight);
        credits.AddComponent<CurrencyDisplay>(c =>
        {
            c.text = creditsLabel;
            c.currencyName = ShopController.Credits;
        });

        // Top left: the house banner takes the bottom.
        var links = Ui.List(runtime, screen, "Links", Ui.TopLeft, new Vector2(30, -64), new Vector2(3 * 120 + 2 * UiTheme.ListSpacing, 48), vertical: false);
        var linkSize = new Vector2(120, 48);
        Ui.TextButton(runtime, links, "Rate Link", "RATE", menu.RateUs, UiTheme.Cream, linkSize);
        Ui.TextButton(runtime, links, "Games Link", "GAMES", menu.MoreGames, UiTheme.Cream, linkSize);
        Ui.TextButton(runtime, links, "Privacy Link", "PRIVACY", menu.PrivacyPolicy, UiTheme.Cream, linkSize);
        links.GetComponent<StackLayout>()!.Arrange();
        return screen;
    }

    // A second press during the fade would load the scene twice.
    private static Action Once(Action leave)
    {
        bool leaving = false;
        return () =>
        {
            if (!leaving)
            {
                leaving = true;
                leave();
            }
        };
    }
}
