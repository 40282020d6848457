using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>A tap on the object hits its unit for its full hit points, with no push and no stagger; armour and deflection still count.</summary>
public class BreakOnClick : Component, ITapListener
{
    public void OnTap()
    {
        var unit = GetComponent<UnitBase>();
        unit?.TakeDamage(new Damage(unit.maxHp));
    }
}
