namespace Colossaur.Platform;

/// <summary>A piece of a broken sprite: it lives for a while, fades out over its last moments and then goes back to its pool.</summary>
public sealed class Fragment : Component, IFrameUpdate
{
    private float age;
    private Color startColor = Color.white;

    /// <summary>Seconds of game time before the piece goes; 0 or less keeps it until something removes it.</summary>
    public float lifetime { get; set; }

    /// <summary>The last seconds of its life in which the piece fades to clear.</summary>
    public float fadeTime { get; set; }

    public FragmentRenderer? look { get; internal set; }

    /// <summary>What the piece was cut from.</summary>
    public SceneObject? brokenFrom { get; internal set; }

    internal void Begin(float lifetimeSeconds, float fadeSeconds, Color colour)
    {
        age = 0;
        lifetime = lifetimeSeconds;
        fadeTime = fadeSeconds;
        startColor = colour;
        if (look != null)
        {
            look.color = colour;
        }
    }

    public void OnUpdate()
    {
        if (lifetime <= 0)
        {
            return;
        }
        age += Time.deltaTime;
        if (age >= lifetime)
        {
            Remove();
            return;
        }
        float left = lifetime - age;
        if (look != null && fadeTime > 0 && left < fadeTime)
        {
            look.color = startColor.WithAlpha(startColor.a * left / fadeTime);
        }
    }

    /// <summary>Back to the fragment pool.</summary>
    public void Remove() => Pooling.Release(sceneObject);
}
