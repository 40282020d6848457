using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The opening screen: a dusk sky over volcanoes, Rex standing on the left, the game's name on the right
/// and a button (or a click on Rex) that makes Rex roar.
/// </summary>
public static class TitleScene
{
    public const string AtlasName = "title";

    private const float CameraSize = 4.2f;

    private static readonly Color TitleColour = Color.FromHex("#FFD45A");
    private static readonly Color ShadowColour = Color.FromHex("#2B1030CC");
    private static readonly Color CaptionColour = Color.FromHex("#FFF1D6");
    private static readonly Color ButtonTextColour = Color.FromHex("#3A1A10");

    public static void RegisterAssets(AssetLibrary assets)
    {
        assets.AddAtlas(TitleArt.Paint());
        assets.AddClip(TitleSounds.PaintRoar());
    }

    public static void Build(Runtime runtime)
    {
        GameServices.Ensure(runtime);
        var atlas = runtime.Assets.GetAtlas(AtlasName);
        if (atlas == null)
        {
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
            r.sortingOrder = -10;
        });

        var rex = runtime.CreateObject("Rex");
        rex.transform.localPosition = new Vector3(-3.3f, -3.05f, 0);
        var body = rex.AddComponent<SpriteRenderer>(r => r.sprite = atlas.GetSprite(TitleArt.RexCalm));
        rex.AddComponent<BoxCollider2D>(b =>
        {
            b.size = new Vector2(4.4f, 4.2f);
            b.offset = new Vector2(0, 2.2f);
            b.isTrigger = true;
        });
        var voice = rex.AddComponent<AudioSource>();
        var roar = rex.AddComponent<TitleRoar>(t =>
        {
            t.body = body;
            t.calmSprite = atlas.GetSprite(TitleArt.RexCalm);
            t.roarSprite = atlas.GetSprite(TitleArt.RexRoar);
            t.voice = voice;
            t.roarClip = runtime.Assets.GetClip(TitleSounds.Roar);
        });

        BuildCanvas(runtime, atlas, roar);
    }

    private static void BuildCanvas(Runtime runtime, SpriteAtlas atlas, TitleRoar roar)
    {
        var canvas = runtime.CreateObject("Title Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>(r => r.Stretch());

        AddLabel(runtime, canvas, "Title Shadow", "COLOSSAUR", new Vector2(0.68f, 0.78f), new Vector2(6, -7), new Vector2(760, 140), 104, ShadowColour);
        AddLabel(runtime, canvas, "Title", "COLOSSAUR", new Vector2(0.68f, 0.78f), Vector2.Zero, new Vector2(760, 140), 104, TitleColour);
        AddLabel(runtime, canvas, "Tagline", "Giants of the prehistoric ring", new Vector2(0.68f, 0.645f), Vector2.Zero, new Vector2(700, 50), 32, CaptionColour);

        var button = Element(runtime, canvas, "Fight Button", new Vector2(0.68f, 0.38f), Vector2.Zero, new Vector2(330, 104));
        var image = button.AddComponent<Image>(i => i.sprite = atlas.GetSprite(TitleArt.Button));
        var fight = button.AddComponent<Button>(b => b.targetGraphic = image);
        fight.onClick.AddListener(() =>
        {
            // Once: a second click during the fade would load the arena twice.
            fight.interactable = false;
            roar.Roar();
            DuelLauncher.QuickDuel(runtime);
        });
        var caption = AddLabel(runtime, button, "Label", "FIGHT!", new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(330, 104), 46, ButtonTextColour);
        caption.raycastTarget = false;

        AddLabel(runtime, canvas, "Hint", "Click Rex to hear him roar  ·  F11 full screen", new Vector2(0.68f, 0.2f), Vector2.Zero, new Vector2(700, 36), 21, CaptionColour.WithAlpha(0.75f));
        SaveNoticeBanner.Add(runtime, canvas);
    }

    private static SceneObject Element(Runtime runtime, SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var element = runtime.CreateObject(name, parent);
        element.AddComponent<RectTransform>(r =>
        {
            r.anchorMin = anchor;
            r.anchorMax = anchor;
            r.sizeDelta = size;
            r.anchoredPosition = offset;
        });
        return element;
    }

    private static Label AddLabel(Runtime runtime, SceneObject parent, string name, string text, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize, Color colour) =>
        Element(runtime, parent, name, anchor, offset, size).AddComponent<Label>(l =>
        {
            l.text = text;
            l.fontSize = fontSize;
            l.color = colour;
        });
}
