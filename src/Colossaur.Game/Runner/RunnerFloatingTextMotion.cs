/*
 * Each frame ages the text by unscaled time, so it still moves and fades while the run is frozen,
 * until its lifetime sends it back for reuse.
 */
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>One floating text's life: it drifts upwards in real time, fades out and goes back to its pool.</summary>
public sealed class RunnerFloatingTextMotion : Component, IFrameUpdate, IPoolable
{
    public Label? label;
    public Color startColor = Color.white;
    public float lifetime = 0.9f;
    public float riseSpeed = 90;
    private float age;

    public void OnUpdate()
    {
        float dt = Time.unscaledDeltaTime;
        age += dt;
        if (age >= lifetime)
        {
            Pooling.Release(sceneObject);
            return;
        }
        var rect = GetComponent<RectTransform>();
        if (rect != null)
        {
            rect.anchoredPosition += new Vector2(0, riseSpeed * dt);
        }
        if (label != null)
        {
            // Fading from the start colour keeps it linear: half the alpha at 0.45 of 0.9 seconds.
            label.color = startColor.WithAlpha(startColor.a * (1 - age / lifetime));
        }
    }

    /// <summary>
    /// A reused text would otherwise keep its spent age and vanish on its first update.
    /// </summary>
    public void OnSpawn() => age = 0;

    public void OnDespawn()
    {
    }
}
