using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Grows an effect sprite steadily and fades it out so that it reaches zero alpha just as its
/// <see cref="ObjectRemover"/> takes it away; without a remover it fades from the start.
/// </summary>
public class AutoExpand : Component, IFrameUpdate
{
    public SpriteRenderer? spr;
    public ObjectRemover? dest;
    public float expandRate;
    public float alphaRate;
    public bool expandX = true;
    public bool expandY = true;
    private float delay;
    private float delayCtr;

    protected override void OnStart()
    {
        spr ??= GetComponent<SpriteRenderer>();
        dest ??= GetComponent<ObjectRemover>();
        delay = dest != null ? dest.autoDestroy - 1 / alphaRate : 0;
    }

    public void OnUpdate()
    {
        float dt = Time.deltaTime;
        delayCtr += dt;
        if (spr != null && delayCtr > delay)
        {
            spr.color = spr.color.WithAlpha(spr.color.a - alphaRate * dt);
        }
        var scale = transform.localScale;
        if (expandX)
        {
            scale = new Vector3(scale.X + expandRate * dt, scale.Y, 1);
        }
        if (expandY)
        {
            scale = new Vector3(scale.X, scale.Y + expandRate * dt, 1);
        }
        transform.localScale = scale;
    }
}
