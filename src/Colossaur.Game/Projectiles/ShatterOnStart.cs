using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Breaks the object's sprite into flying pieces the moment it appears: a rock bursting where it lands.</summary>
public class ShatterOnStart : Component, IFrameUpdate
{
    /// <summary>Where the pieces fly from, relative to the object: below the middle throws them up and out.</summary>
    public Vector2 breakOffset;
    public SpriteExploder? exploder;
    private bool done;

    protected override void OnStart() => exploder ??= GetComponent<SpriteExploder>();

    /// <summary>On the first frame, once the exploder has started and kept the sprite's pixels.</summary>
    public void OnUpdate()
    {
        if (done)
        {
            return;
        }
        done = true;
        exploder?.Explode(transform.TransformPoint(breakOffset));
    }
}
