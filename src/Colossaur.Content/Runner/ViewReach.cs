using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Keeps what hangs off the view at the view's edges as the view grows: the frame holding the spawn points and the
/// build tracker is scaled with the camera's size, and the removal sweep trails further behind.
/// </summary>
public sealed class ViewReach : Component, IFrameUpdate
{
    public Camera? lens;
    public Transform? frame;
    public RemovalSweep? sweep;
    public float baseSize = 1;
    private float baseBehind;
    private float baseRadius;

    protected override void OnStart()
    {
        baseBehind = sweep?.behind ?? 0;
        baseRadius = sweep?.radius ?? 0;
    }

    public void OnUpdate()
    {
        if (lens == null)
        {
            return;
        }
        float reach = lens.orthographicSize / baseSize;
        if (frame != null)
        {
            frame.localScale = new Vector3(reach, reach, 1);
        }
        if (sweep != null)
        {
            sweep.behind = baseBehind * reach;
            sweep.radius = baseRadius * reach;
        }
    }
}
