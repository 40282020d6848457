/*
 * Assembles the title from assets that must already be registered: RegisterAssets paints and
 * stores them, and Build later fetches them by name. Build makes the camera and sky, then Rex,
 * then the canvas. BuildRex returns the roar component so that the fight button can set it off,
 * while a click on Rex reaches the same component through his collider. Leaving for the arena or
 * the runner goes through DuelLauncher or SceneChangeSentinel.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The opening screen: a dusk sky over volcanoes, Rex standing on the left in his fighting rig, the game's
/// name on the right and a menu whose button (or a click on Rex) makes Rex roar.
/// </summary>
public static class TitleScene
{
    public const string AtlasName = "title";

    /// <summary>
    /// The same figure as the sky's upper and lower bounds of 4.2, so change the two together.
    /// </summary>
    private const float CameraSize = 4.2f;

    /// <summary>
    /// A share of the screen, from the bottom left. The tagline, menu and hint repeat the 0.68 as
    /// literals, so moving the column means changing them too.
    /// </summary>
    private static readonly Vector2 NameAnchor = new(0.68f, 0.78f);

    public static void RegisterAssets(AssetLibrary assets)
    {
        assets.AddAtlas(TitleArt.Paint());
        assets.AddClip(TitleSounds.PaintRoar());
        // Rex's own colours, so the title need not wait for every fighter's art.
        if (FighterArt.Atlas(RexFighter.definition.content.defaultAtlas) is { } rex)
        {
            // BuildRex fetches this atlas by the definition's default name.
            assets.AddAtlas(rex);
        }
    }

    public static void Build(Runtime runtime)
    {
        // Runs ahead of the atlas check, so the services are set up even when the screen stays
        // empty.
        GameServices.Ensure(runtime);
        var atlas = runtime.Assets.GetAtlas(AtlasName);
        if (atlas == null)
        {
            // Without the atlas nothing is built, not even a camera; the log entry is the only
            // sign of why.
            runtime.Log.Error($"Atlas '{AtlasName}' is not registered; the title screen is empty.");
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
            // Negative, to sort the sky behind Rex, whose rig is built with 0.
            r.sortingOrder = -10;
        });

        // Rex comes first because the canvas needs his roar for the fight button.
        var roar = BuildRex(runtime);
        BuildCanvas(runtime, roar);
    }

    private static TitleRoar BuildRex(Runtime runtime)
    {
        var rex = runtime.CreateObject("Rex");
        rex.transform.localPosition = new Vector3(-3.3f, -3.05f, 0);
        var fighter = RexFighter.definition;
        var fighterAtlas = runtime.Assets.GetAtlas(fighter.content.defaultAtlas);
        var parts = FighterPuppet.Build(runtime, rex, fighter.rig, fighterAtlas, FighterPreview.BasicItems(fighter.prefix), 0);
        // The click area for the roar. It is centred 2.2 above his feet and 4.2 high, so it spans
        // 0.1 to 4.3 in his own space; as a trigger it takes clicks without being solid.
        rex.AddComponent<BoxCollider2D>(b =>
        {
            b.size = new Vector2(4.4f, 4.2f);
            b.offset = new Vector2(0, 2.2f);
            b.isTrigger = true;
        });
        var voice = rex.AddComponent<AudioSource>();
        return rex.AddComponent<TitleRoar>(t =>
        {
            // The parts are looked up by name, so Rex's rig must go on having a jaw and a head.
            t.jaw = parts["jaw"].transform;
            t.head = parts["head"].transform;
            t.voice = voice;
            t.roarClip = runtime.Assets.GetClip(TitleSounds.Roar);
        });
    }

    private static void BuildCanvas(Runtime runtime, TitleRoar roar)
    {
        var canvas = runtime.CreateObject("Title Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>(r => r.Stretch());
        var screen = Ui.Screen(runtime, canvas, "Menu", dim: false).sceneObject;

        var name = Ui.Element(runtime, screen, "Title", NameAnchor, Vector2.Zero, new Vector2(760, 140), Ui.Centre);
        Ui.ShadowedLabel(runtime, name, "COLOSSAUR", UiTheme.Logo, UiTheme.Gold, offset: new Vector2(6, -7));
        var tagline = Ui.Element(runtime, screen, "Tagline", new Vector2(0.68f, 0.645f), Vector2.Zero, new Vector2(700, 50), Ui.Centre);
        Ui.Label(runtime, tagline, "Text", "Giants of the prehistoric ring", UiTheme.Name, UiTheme.Cream);

        // The height is one big button plus two wide ones, each with a gap above it; another
        // button in the list needs another such term.
        var menu = Ui.List(runtime, screen, "Buttons", new Vector2(0.68f, 0.39f), Vector2.Zero, new Vector2(UiTheme.BigButton.X, UiTheme.BigButton.Y + 2 * (UiTheme.ListSpacing + UiTheme.WideButton.Y)), vertical: true);
        menu.GetComponent<RectTransform>()!.pivot = Ui.Centre;
        // Declared first because the handler refers to the button it belongs to.
        Button? fight = null;
        fight = Ui.TextButton(runtime, menu, "Fight Button", "FIGHT!", () =>
        {
            // Once: a second click during the fade would load the arena twice.
            fight!.interactable = false;
            roar.Roar();
            DuelLauncher.QuickDuel(runtime);
        }, size: UiTheme.BigButton);
        // Opens on the first registered fighter, so the registry must not be empty.
        Ui.TextButton(runtime, menu, "Upgrades Button", "UPGRADES", () => TitleUpgrades.Open(runtime, FighterRegistry.all[0]), UiTheme.Go);
        Button? run = null;
        run = Ui.TextButton(runtime, menu, "Runner Button", "RUNNER", () =>
        {
            // As with the fight button, switched off at the first press so the scene change is
            // asked for once.
            run!.interactable = false;
            SceneChangeSentinel.Change(runtime, SceneNames.Endless);
        }, UiTheme.Go);
        // The list is arranged once all three buttons are in it.
        menu.GetComponent<StackLayout>()!.Arrange();
        // In the corner, clear of the menu: the keys reach it upwards from the fight button.
        Ui.TextButton(runtime, screen, "Settings Button", "SETTINGS", () => SettingsScreen.Open(runtime), UiTheme.Primary, new Vector2(210, 60), new Vector2(640 - 135, 360 - 50));

        var hint = Ui.Element(runtime, screen, "Hint", new Vector2(0.68f, 0.14f), Vector2.Zero, new Vector2(700, 36), Ui.Centre);
        Ui.Label(runtime, hint, "Text", "Enter to fight  ·  Click Rex to hear him roar  ·  F11 full screen", UiTheme.Caption, UiTheme.Cream.WithAlpha(0.75f));
        SaveNoticeBanner.Add(runtime, canvas);
        // Comes last, when the title beneath it is complete.
        TitleUpgrades.OpenIfRequested(runtime);
    }
}
