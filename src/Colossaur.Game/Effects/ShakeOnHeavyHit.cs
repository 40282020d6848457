using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Shakes the camera when its unit takes a heavy hit: one that costs more than <see cref="threshold"/> hit
/// points. Harder hits shake harder, up to <see cref="maxStrength"/>.
/// </summary>
public class ShakeOnHeavyHit : Component
{
    public UnitBase? unit;

    /// <summary>The camera's shake; the scene's first one when left empty.</summary>
    public CameraShake? shake;
    public float threshold = 50;

    /// <summary>Metres of shake for a hit just over the threshold.</summary>
    public float strength = 0.15f;
    public float maxStrength = 0.35f;
    public float duration = 0.3f;

    protected override void OnStart()
    {
        unit ??= GetComponentInParent<UnitBase>();
        if (unit == null)
        {
            Log.Warning("ShakeOnHeavyHit not attached to unit!");
            return;
        }
        unit.OnTakeDamageValue.AddListener(Hit);
    }

    private void Hit(float loss)
    {
        if (loss <= threshold)
        {
            return;
        }
        if (shake == null || shake.isDestroyed)
        {
            shake = CameraShake.First(runtime);
        }
        shake?.Shake(MathF.Min(maxStrength, strength * loss / threshold), duration);
    }
}
