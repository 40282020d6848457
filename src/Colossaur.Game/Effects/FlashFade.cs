using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>A flash that swells and fades out over its lifetime, from the size and colour it was spawned with.</summary>
public class FlashFade : Component, IFrameUpdate
{
    public SpriteRenderer? flash;
    public float lifetime = 0.15f;

    /// <summary>How much bigger the flash is when it has faded, as a fraction of its spawned size.</summary>
    public float growth = 0.5f;
    private float age;
    private Color startColor;
    private Vector3 startScale;

    protected override void OnStart()
    {
        flash ??= GetComponent<SpriteRenderer>();
        startColor = flash?.color ?? Color.white;
        startScale = transform.localScale;
    }

    public void OnUpdate()
    {
        if (age >= lifetime)
        {
            return;
        }
        age += Time.deltaTime;
        float t = lifetime > 0 ? Math.Clamp(age / lifetime, 0, 1) : 1;
        float grown = 1 + growth * t;
        transform.localScale = new Vector3(startScale.X * grown, startScale.Y * grown, startScale.Z);
        if (flash != null)
        {
            // Eased so the flash reads at full strength for most of its short life.
            flash.color = startColor.WithAlpha(startColor.a * (1 - t * t * t));
        }
    }
}
