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

    public void OnUpdate()
    {
        if (view == null || panels.Count == 0)
        {
            return;
        }
        float x = view.position.X;
        transform.position = new Vector3(x * follow, height + view.position.Y * heightFollow, 0);
        float relative = x * (1 - follow);
        float first = MathF.Floor(relative / panelWidth) * panelWidth - panelWidth;
        for (int i = 0; i < panels.Count; i++)
        {
            panels[i].localPosition = new Vector3(first + i * panelWidth, 0, 0);
        }
    }
}
