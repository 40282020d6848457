using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Raises a shock-wave ring around its unit when a hit costs more than <see cref="threshold"/> hit points,
/// sized by the blow through the ring's <see cref="ExplosionAdjust"/>: a harder hit rings wider.
/// </summary>
public class ShockwaveOnHeavyHit : Component
{
    public UnitBase? unit;
    public Template? ring;
    public float threshold = 50;

    /// <summary>Where the ring rises, from the unit's origin (its feet): the middle of the body.</summary>
    public Vector2 offset;

    /// <summary>Ring radius for a hit just over the threshold, and the largest for the hardest.</summary>
    public float radius = 2.2f;
    public float maxRadius = 4;

    protected override void OnStart()
    {
        unit ??= GetComponentInParent<UnitBase>();
        if (unit == null)
        {
            Log.Warning("ShockwaveOnHeavyHit not attached to unit!");
            return;
        }
        unit.OnTakeDamageValue.AddListener(Hit);
    }

    private void Hit(float loss)
    {
        if (ring == null || loss <= threshold)
        {
            return;
        }
        var at = unit!.transform.position + new Vector3(offset, 0);
        var wave = Instantiate(ring, at);
        wave.GetComponent<ExplosionAdjust>()?.Adjust(MathF.Min(maxRadius, radius * loss / threshold));
    }
}
