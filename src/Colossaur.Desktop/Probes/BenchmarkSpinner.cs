using Colossaur.Platform;

namespace Colossaur.Desktop;

/// <summary>Turns every benchmark sprite a little each frame, so transforms and the draw list change as in play.</summary>
internal sealed class BenchmarkSpinner : Component, IFrameUpdate
{
    private const float DegreesPerSecond = 45f;

    private readonly List<Transform> spun = new();

    public void Add(Transform target) => spun.Add(target);

    public void OnUpdate()
    {
        float step = DegreesPerSecond * Time.deltaTime;
        for (int i = 0; i < spun.Count; i++)
        {
            spun[i].localRotation += (i & 1) == 0 ? step : -step;
        }
    }
}
