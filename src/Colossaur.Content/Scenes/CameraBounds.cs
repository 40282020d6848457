using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>Keeps the camera's view between the stage's two ends, whatever it follows.</summary>
public sealed class CameraBounds : Component, IFrameUpdate
{
    public float minX;
    public float maxX;

    public void OnUpdate()
    {
        var position = transform.position;
        float x = Math.Clamp(position.X, minX, maxX);
        if (x != position.X)
        {
            transform.position = position with { X = x };
        }
    }
}
