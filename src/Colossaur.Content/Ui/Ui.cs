using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The UI kit: every screen builds its rects, labels, panels, buttons, lists, cards and bars here, in the
/// looks of <see cref="UiTheme"/> and the painted widgets of <see cref="ArenaUiArt"/>. Buttons of a
/// <see cref="Screen"/> take the keys' focus and show it with a ring.
/// </summary>
internal static class Ui
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 BottomRight = new(1, 0);

    private static readonly Vector2 ShadowOffset = new(4, -5);

    public static SpriteAtlas? Art(Runtime runtime) => runtime.Assets.GetAtlas(ArenaUiArt.AtlasName);

    /// <summary>A rect anchored at one point of its parent, with its pivot on that same point unless given.</summary>
    public static SceneObject Element(Runtime runtime, SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var element = runtime.CreateObject(name, parent);
        element.AddComponent<RectTransform>(r =>
        {
            r.anchorMin = anchor;
            r.anchorMax = anchor;
            r.pivot = pivot ?? anchor;
            r.sizeDelta = size;
            r.anchoredPosition = position;
        });
        return element;
    }

    /// <summary>A rect over the whole parent, inset by <paramref name="inset"/> on every side.</summary>
    public static SceneObject Stretched(Runtime runtime, SceneObject parent, string name, float inset = 0)
    {
        var element = runtime.CreateObject(name, parent);
        element.AddComponent<RectTransform>(r =>
        {
            r.Stretch();
            r.sizeDelta = new Vector2(-2 * inset, -2 * inset);
        });
        return element;
    }

    public static Image Image(SceneObject element, Sprite? sprite, Color colour, bool blocksPointer = false) =>
        element.AddComponent<Image>(i =>
        {
            i.sprite = sprite;
            i.color = colour;
            i.raycastTarget = blocksPointer;
        });

    public static Label Label(Runtime runtime, SceneObject parent, string name, string text, float fontSize, Color colour, TextAlignment alignment = TextAlignment.MiddleCenter) =>
        Stretched(runtime, parent, name).AddComponent<Label>(l =>
        {
            l.text = text;
            l.fontSize = fontSize;
            l.color = colour;
            l.alignment = alignment;
        });

    /// <summary>A label over a drop shadow that repeats its text, both filling <paramref name="parent"/>.</summary>
    public static Label ShadowedLabel(Runtime runtime, SceneObject parent, string text, float fontSize, Color colour, TextAlignment alignment = TextAlignment.MiddleCenter, Vector2? offset = null)
    {
        var shadow = Label(runtime, parent, "Shadow", text, fontSize, UiTheme.Shadow, alignment);
        var shift = offset ?? ShadowOffset * (fontSize / UiTheme.Name);
        shadow.transform.localPosition = new Vector3(shift, 0);
        var label = Label(runtime, parent, "Text", text, fontSize, colour, alignment);
        parent.AddComponent<ShadowText>(s =>
        {
            s.source = label;
            s.shadow = shadow;
        });
        return label;
    }

    public static CanvasGroup Group(SceneObject element, float alpha = 1) => element.AddComponent<CanvasGroup>(g => g.alpha = alpha);

    /// <summary>
    /// A full-screen layer that dims what lies below, takes the pointer, and holds the keys' focus while
    /// it is open; its buttons are reached by arrows, pressed by Enter.
    /// </summary>
    public static FocusScope Screen(Runtime runtime, SceneObject parent, string name, bool dim = true)
    {
        var screen = Stretched(runtime, parent, name);
        if (dim)
        {
            Image(screen, null, UiTheme.Dim, blocksPointer: true);
        }
        return screen.AddComponent<FocusScope>();
    }

    /// <summary>A painted panel; its content goes inside <see cref="UiTheme.PanelMargin"/>.</summary>
    public static SceneObject Panel(Runtime runtime, SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var panel = Element(runtime, parent, name, anchor, position, size);
        Image(panel, Art(runtime)?.GetSprite(ArenaUiArt.Panel), Color.white, blocksPointer: true);
        return panel;
    }

    /// <summary>A list that lines its children up with the theme's gap; hidden children leave no hole.</summary>
    public static SceneObject List(Runtime runtime, SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, bool vertical)
    {
        var list = Element(runtime, parent, name, anchor, position, size);
        list.AddComponent<StackLayout>(s =>
        {
            s.vertical = vertical;
            s.spacing = UiTheme.ListSpacing;
        });
        return list;
    }

    /// <summary>A button with its picture and a caption; <paramref name="onClick"/> runs on every click.</summary>
    public static Button Button(Runtime runtime, SceneObject element, Sprite? sprite, Color colour, string caption, float fontSize, Color captionColour, Action onClick)
    {
        var image = Image(element, sprite, colour, blocksPointer: true);
        var button = element.AddComponent<Button>(b => b.targetGraphic = image);
        button.onClick.AddListener(onClick);
        if (caption.Length > 0)
        {
            Label(runtime, element, "Caption", caption, fontSize, captionColour);
        }
        return button;
    }

    /// <summary>The kit's painted text button with its focus ring; placed by a list unless given a position.</summary>
    public static Button TextButton(Runtime runtime, SceneObject parent, string name, string caption, Action onClick, Color? tint = null, Vector2? size = null, Vector2? position = null)
    {
        var shape = size ?? UiTheme.WideButton;
        var element = Element(runtime, parent, name, Centre, position ?? Vector2.Zero, shape);
        var art = Art(runtime);
        var button = Button(runtime, element, art?.GetSprite(ArenaUiArt.WideButton), tint ?? UiTheme.Primary, caption, UiTheme.ButtonText * shape.Y / UiTheme.WideButton.Y, UiTheme.Ink, onClick);
        var ring = Element(runtime, element, "FocusRing", Centre, Vector2.Zero, shape * ArenaUiArt.FocusRingScale);
        Image(ring, art?.GetSprite(ArenaUiArt.FocusRing), UiTheme.Focus).showsFocusOf = button;
        return button;
    }

    /// <summary>A card of the given size; see <see cref="UiCard"/>. The picture is square, as tall as the card allows.</summary>
    public static UiCard Card(Runtime runtime, SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string heading, string text)
    {
        var root = Panel(runtime, parent, name, anchor, position, size);
        float inner = size.Y - 2 * UiTheme.PanelMargin;
        var art = Art(runtime);

        var pictureBox = Element(runtime, root, "Picture", Left, new Vector2(UiTheme.PanelMargin + inner / 2, 0), new Vector2(inner, inner), Centre);
        var backdrop = Image(pictureBox, art?.GetSprite(ArenaUiArt.Burst), Color.white);
        backdrop.enabled = false;
        var picture = Image(Stretched(runtime, pictureBox, "Item", inner * 0.14f), null, Color.white);
        picture.hidesWithoutSprite = true;

        // The column right of the picture: heading on top, text in the middle, buttons at the bottom.
        float columnLeft = UiTheme.PanelMargin + inner + UiTheme.ListSpacing;
        float columnWidth = size.X - columnLeft - UiTheme.PanelMargin;
        var column = Element(runtime, root, "Column", Left, new Vector2(columnLeft, 0), new Vector2(columnWidth, inner), Left);
        var headingLabel = ShadowedLabel(runtime, Element(runtime, column, "Heading", Top, Vector2.Zero, new Vector2(columnWidth, 50)), heading, UiTheme.Heading, UiTheme.Gold);
        var bodySize = new Vector2(columnWidth, inner - 140);
        var body = Element(runtime, column, "Text", Centre, new Vector2(0, 8), bodySize);
        var textLabel = Label(runtime, body, "Label", text, UiTheme.Body, UiTheme.Cream);
        // Whatever a screen writes into the card later (a stage, an unlock) stays inside it.
        body.AddComponent<LabelWrap>(w =>
        {
            w.label = textLabel;
            w.width = bodySize.X;
            w.height = bodySize.Y;
        });
        var actions = List(runtime, column, "Actions", Bottom, new Vector2(0, 36), new Vector2(columnWidth, 72), vertical: false);
        actions.GetComponent<RectTransform>()!.pivot = Centre;
        return new UiCard(root, backdrop, picture, headingLabel, textLabel, actions);
    }

    /// <summary>
    /// A bar of blocks showing a stat (see <see cref="ObjectBarDisplay"/>): blocks stretch so that the
    /// maximum fills the bar. Mirrored, it fills from the right and empties towards the left.
    /// </summary>
    public static ObjectBarDisplay BlockBar(Runtime runtime, SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float inset, bool mirrored, Template block, float perBlock)
    {
        var frame = Element(runtime, parent, name, anchor, position, size);
        Image(frame, Art(runtime)?.GetSprite(ArenaUiArt.BarFrame), Color.white);
        var container = Stretched(runtime, frame, "Blocks", inset);
        container.transform.localScale = new Vector3(mirrored ? -1 : 1, 1, 1);
        return frame.AddComponent<ObjectBarDisplay>(b =>
        {
            b.displayBlock = block;
            b.displayContainer = container.GetComponent<RectTransform>();
            b.amountPerBlock = perBlock;
            b.stretchBlock = true;
            b.compressBlock = true;
        });
    }

    /// <summary>One block of a bar: an empty slot with the coloured fill over it, inset so neighbours stay apart.</summary>
    public static Template BarBlock(string name, Color colour) => new(name, runtime =>
    {
        var block = runtime.CreateObject(name);
        block.AddComponent<RectTransform>(r =>
        {
            r.anchorMin = Vector2.Zero;
            r.anchorMax = Vector2.Zero;
            r.pivot = Vector2.Zero;
            r.sizeDelta = new Vector2(40, 20);
        });
        var sprite = Art(runtime)?.GetSprite(ArenaUiArt.Block);
        Image(block, sprite, UiTheme.EmptyBlock);
        var fill = Image(Stretched(runtime, block, "Fill", 2), sprite, colour);
        block.AddComponent<TargetImage>(t => t.target = fill);
        return block;
    });
}
