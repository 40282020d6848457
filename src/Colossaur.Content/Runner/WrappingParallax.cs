using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// An endless backdrop layer: a few copies of one panel side by side that follow the view by a share of its travel
/// and leapfrog so that the view is always covered. A layer that zooms with the lens grows as the camera pulls out
/// with the titan: one kept to the view (the hazard strip) keeps its place in it, one that stays put its height.
/// </summary>
public sealed class WrappingParallax : Component, IFrameUpdate
{
    public Transform? view;
    public float follow;
    public float panelWidth = 1;
    public float height;
    /// <summary>Share of the view's height the layer keeps to: 0 stays put, 1 stays at the same place in the view.</summary>
    public float heightFollow;
    public List<Transform> panels = new();
    public Camera? zoomWith;
    /// <summary>The lens size at which the layer shows at its own size.</summary>
    public float baseSize = 1;

    public void OnUpdate()
    {
        if (view == null || panels.Count == 0)
        {
            return;
        }
        float zoom = zoomWith != null ? zoomWith.orthographicSize / baseSize : 1;
        float x = view.position.X;
        // A layer kept to the view keeps its place in the view as it grows; one that stays put keeps its height.
        transform.position = new Vector3(x * follow, height * (1 + (zoom - 1) * heightFollow) + view.position.Y * heightFollow, 0);
        transform.localScale = new Vector3(zoom, zoom, 1);
        float width = panelWidth * zoom;
        float relative = x * (1 - follow);
        float first = MathF.Floor(relative / width) * width - width;
        for (int i = 0; i < panels.Count; i++)
        {
            panels[i].localPosition = new Vector3(first / zoom + i * panelWidth, 0, 0);
        }
    }
}
