using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>Turns its object steadily, in game time: a swirl that keeps swirling while it shows.</summary>
internal sealed class Spin : Component, IFrameUpdate
{
    public float degreesPerSecond;

    public void OnUpdate() => transform.localRotation += degreesPerSecond * Time.deltaTime;
}
