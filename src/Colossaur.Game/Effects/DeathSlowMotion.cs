using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// A short slow-motion beat when its unit dies: game time runs at <see cref="timeScale"/> for
/// <see cref="realSeconds"/> of real time, then back at full speed. Whatever sets the time scale meanwhile
/// (a pause, a result screen) wins: the beat only undoes its own slowing.
/// </summary>
public class DeathSlowMotion : Component
{
    public UnitBase? unit;
    public float timeScale = 0.4f;
    public float realSeconds = 1f;

    protected override void OnStart()
    {
        unit ??= GetComponentInParent<UnitBase>();
        if (unit == null)
        {
            Log.Warning("DeathSlowMotion not attached to unit!");
            return;
        }
        unit.OnDeath.AddListener(Dead);
    }

    private void Dead()
    {
        if (runtime.TimeScale != 1)
        {
            return;
        }
        runtime.TimeScale = timeScale;
        StartRoutine(Beat());
    }

    private IEnumerator<Wait> Beat()
    {
        yield return Wait.RealSeconds(realSeconds);
        if (runtime.TimeScale == timeScale)
        {
            runtime.TimeScale = 1;
        }
    }
}
