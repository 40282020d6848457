using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// An endless backdrop layer: a few copies of one panel side by side that follow the view by a share of its travel
/// and leapfrog so that the view is always covered.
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
    /// <summary>Grows the layer with the view, so a pulled-out camera still sees it fill the sky; none keeps it as built.</summary>
    public ScaleWithView? sizeWith;

    public void OnUpdate()
    {
        if (view == null || panels.Count == 0)
        {
            return;
        }
        float k = sizeWith != null ? sizeWith.ratio : 1;
        float x = view.position.X;
        // A layer kept to the view keeps its place in the view as it grows; one that stays put keeps its height.
        transform.position = new Vector3(x * follow, height * (1 + (k - 1) * heightFollow) + view.position.Y * heightFollow, 0);
        transform.localScale = new Vector3(k, k, 1);
        float width = panelWidth * k;
        float relative = x * (1 - follow);
        float first = MathF.Floor(relative / width) * width - width;
        for (int i = 0; i < panels.Count; i++)
        {
            panels[i].localPosition = new Vector3(first / k + i * panelWidth, 0, 0);
        }
    }
}
