using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// A ring that grows from nothing to <see cref="maxSize"/> at <see cref="enlargeSpeed"/> scale per second,
/// fading in step so that it is clear when fully grown; after that it no longer changes.
/// </summary>
public class Shockwave : Component, IFrameUpdate
{
    public float maxSize = 3;
    public float enlargeSpeed = 0.1f;
    public SpriteRenderer? spr;

    protected override void OnStart()
    {
        transform.localScale = Vector3.Zero;
        spr = GetComponent<SpriteRenderer>() ?? spr;
        if (spr != null)
        {
            spr.color = spr.color.WithAlpha(1);
        }
    }

    public void OnUpdate()
    {
        float size = transform.localScale.X;
        if (size >= maxSize)
        {
            return;
        }
        float dt = Time.deltaTime;
        size += enlargeSpeed * dt;
        transform.localScale = new Vector3(size, size, 0);
        if (spr != null && maxSize > 0)
        {
            spr.color = spr.color.WithAlpha(spr.color.a - enlargeSpeed / maxSize * dt);
        }
    }
}
