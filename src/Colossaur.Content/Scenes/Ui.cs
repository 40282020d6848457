/*
 * Creates the scene objects and components that canvas screens are made of. Element and Stretched
 * make the rects, one pinned to a point of its parent and one spread over it. Image and Group
 * dress a rect that exists already, Label makes its own inside the given parent, and Button joins
 * an image, a click handler and an optional label. Nothing is kept between calls, so callers can
 * go on changing what they get back.
 */
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>Small builders for canvas elements: placed rects, images, labels and buttons.</summary>
internal static class Ui
{
    /// <summary>
    /// Anchors are fractions of the parent, x to the right and y up, so moving down from a top
    /// anchor takes a negative offset.
    /// </summary>
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 BottomRight = new(1, 0);

    /// <summary>A rect anchored at one point of its parent, with its pivot on that same point unless given.</summary>
    public static SceneObject Element(Runtime runtime, SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var element = runtime.CreateObject(name, parent);
        element.AddComponent<RectTransform>(r =>
        {
            // With both anchors on one point, sizeDelta is the rect's whole size. At TopRight, a
            // position of (-15, -88) puts the top right corner 15 left of and 88 below the
            // parent's.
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
            // On a stretched rect sizeDelta is added to the parent's size, so both insets come off
            // it: 30 inside a 250 square leaves 190.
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

    /// <summary>A button with its picture and a caption; <paramref name="onClick"/> runs on every click.</summary>
    public static Button Button(Runtime runtime, SceneObject element, Sprite? sprite, Color colour, string caption, float fontSize, Color captionColour, Action onClick)
    {
        // The button's picture has to take the pointer, which plain images leave alone by default.
        var image = Image(element, sprite, colour, blocksPointer: true);
        var button = element.AddComponent<Button>(b => b.targetGraphic = image);
        button.onClick.AddListener(onClick);
        if (caption.Length > 0)
        {
            Label(runtime, element, "Caption", caption, fontSize, captionColour);
        }
        return button;
    }

    public static CanvasGroup Group(SceneObject element, float alpha = 1) => element.AddComponent<CanvasGroup>(g => g.alpha = alpha);
}
