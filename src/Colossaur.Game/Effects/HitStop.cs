using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Freezes the fight for a moment when its unit loses hit points, longer for harder hits, so that blows land with
/// weight. The freeze holds the runtime's game time, so both fighters, their skills' timers and routines and their
/// animations stop together and go on in step; the camera shake and the interface keep moving. A duration of 0
/// or the stored "hit_stop" flag set to 0 turns it off.
/// </summary>
public class HitStop : Component
{
    public UnitBase? unit;

    /// <summary>Real seconds of freeze for a hit of <see cref="lightDamage"/> or less.</summary>
    public float shortest;

    /// <summary>Real seconds of freeze for a hit of <see cref="heavyDamage"/> or more.</summary>
    public float longest;
    public float lightDamage;
    public float heavyDamage;

    protected override void OnStart()
    {
        unit ??= GetComponentInParent<UnitBase>();
        if (unit == null)
        {
            Log.Warning("HitStop not attached to unit!");
            return;
        }
        unit.OnTakeDamageValue.AddListener(Hit);
    }

    /// <summary>Real seconds a hit that costs <paramref name="loss"/> hit points freezes the fight for.</summary>
    private float DurationFor(float loss)
    {
        if (loss <= 0 || longest <= 0)
        {
            return 0;
        }
        float span = heavyDamage - lightDamage;
        float share = span > 0 ? Math.Clamp((loss - lightDamage) / span, 0, 1) : 1;
        return shortest + ((longest - shortest) * share);
    }

    private void Hit(float loss)
    {
        float seconds = DurationFor(loss);
        if (seconds > 0 && FeelSettings.IsOn(runtime.Store, FeelSettings.HitStopKey))
        {
            runtime.Freeze(seconds);
        }
    }
}
