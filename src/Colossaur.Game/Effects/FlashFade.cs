using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// A flash that swells and fades out over its lifetime, from the size and colour it was spawned with, turned
/// anew at the start of each life so that repeated bursts never look stamped.
/// </summary>
public class FlashFade : Component, IFrameUpdate, IPoolable
{
    public SpriteRenderer? flash;
    public float lifetime = 0.15f;

    /// <summary>How much bigger the flash is when it has faded, as a fraction of its spawned size.</summary>
    public float growth = 0.5f;

    /// <summary>Degrees of turn per frame number at the start of a life; 0 keeps the turn it was built with.</summary>
    public float turnPerFrame;
    private bool started;
    private float age;
    private Color startColor;
    private Vector3 startScale;

    protected override void OnCreate() => Turn();

    protected override void OnStart()
    {
        started = true;
        flash ??= GetComponent<SpriteRenderer>();
        startColor = flash?.color ?? Color.white;
        startScale = transform.localScale;
    }

    void IPoolable.OnSpawn()
    {
        if (started)
        {
            Turn();
        }
    }

    void IPoolable.OnDespawn()
    {
        age = 0;
        if (started && flash != null)
        {
            flash.color = startColor;
        }
    }

    private void Turn()
    {
        if (turnPerFrame != 0)
        {
            transform.localRotation = Time.frameCount * turnPerFrame % 360;
        }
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
