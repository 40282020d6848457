using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>Swells and settles its object's scale on real time, so a pointer keeps beating while the game is frozen.</summary>
public sealed class Pulse : Component, IFrameUpdate
{
    public float amount = 0.12f;
    public float perSecond = 1.6f;

    public void OnUpdate()
    {
        float swell = 1 + amount * (0.5f + 0.5f * MathF.Sin(Time.unscaledTime * perSecond * MathF.Tau));
        transform.localScale = new Vector3(swell, swell, 1);
    }
}
