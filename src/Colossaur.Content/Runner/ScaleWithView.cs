using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Keeps points hung on the camera (where ground is laid, where foes drop in) the same share of the view away as
/// the view grows with the titan, so the world is still laid and peopled just out of sight.
/// </summary>
public sealed class ScaleWithView : Component, IFrameUpdate
{
    public Camera? view;
    public float baseSize = 1;
    public List<Transform> points = new();
    private readonly List<Vector3> basePositions = new();

    /// <summary>How many times its starting size the view now is.</summary>
    public float ratio => view != null && baseSize > 0 ? view.orthographicSize / baseSize : 1;

    protected override void OnStart()
    {
        for (int i = 0; i < points.Count; i++)
        {
            basePositions.Add(points[i].localPosition);
        }
    }

    public void OnUpdate()
    {
        float k = ratio;
        for (int i = 0; i < points.Count && i < basePositions.Count; i++)
        {
            points[i].localPosition = basePositions[i] * k;
        }
    }
}
