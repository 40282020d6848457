using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>A backdrop layer that follows the camera sideways by a share of its travel: 1 stays on screen, 0 stays in the world.</summary>
public sealed class ParallaxLayer : Component, IFrameUpdate
{
    public Transform? view;
    public float follow;
    public Vector3 origin;

    protected override void OnStart() => origin = transform.position;

    public void OnUpdate()
    {
        if (view != null)
        {
            transform.position = origin + new Vector3(view.position.X * follow, 0, 0);
        }
    }
}
