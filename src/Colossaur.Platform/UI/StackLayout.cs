using System.Numerics;

namespace Colossaur.Platform;

/// <summary>
/// Lines up its active children along one axis, centred as a group in its own rect, with a fixed gap
/// between them; each child keeps its own size. Hidden children leave no gap, so a list closes up when
/// one of its buttons is hidden. Runs every frame; owners may call <see cref="Arrange"/> to place at once.
/// </summary>
public sealed class StackLayout : Component, IFrameUpdate
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>Top to bottom when true, else left to right.</summary>
    public bool vertical { get; set; } = true;

    public float spacing { get; set; } = 16f;

    public void OnUpdate() => Arrange();

    public void Arrange()
    {
        var children = sceneObject.childList;
        float total = 0;
        int shown = 0;
        for (int i = 0; i < children.Count; i++)
        {
            if (RectOf(children[i]) is { } rect)
            {
                total += Extent(rect);
                shown++;
            }
        }
        total += spacing * Math.Max(shown - 1, 0);
        // Layout runs y up: a vertical list starts at its top.
        float cursor = vertical ? total / 2 : -total / 2;
        for (int i = 0; i < children.Count; i++)
        {
            if (RectOf(children[i]) is not { } rect)
            {
                continue;
            }
            float extent = Extent(rect);
            rect.anchorMin = Middle;
            rect.anchorMax = Middle;
            rect.pivot = Middle;
            if (vertical)
            {
                rect.anchoredPosition = new Vector2(0, cursor - extent / 2);
                cursor -= extent + spacing;
            }
            else
            {
                rect.anchoredPosition = new Vector2(cursor + extent / 2, 0);
                cursor += extent + spacing;
            }
        }
    }

    private float Extent(RectTransform rect) => vertical ? rect.sizeDelta.Y : rect.sizeDelta.X;

    private static RectTransform? RectOf(SceneObject child) =>
        child.activeSelf && !child.isDestroyed ? child.GetComponent<RectTransform>() : null;
}
