namespace Colossaur.Game;

/// <summary>A timed effect a hit carries; it ends when its time left falls below 0.</summary>
public sealed class StatusEffect
{
    public StatusType status;
    public float duration;

    public StatusEffect()
    {
    }

    public StatusEffect(StatusType status, float duration)
    {
        this.status = status;
        this.duration = duration;
    }

    public void Tick(float time) => duration -= time;
}
