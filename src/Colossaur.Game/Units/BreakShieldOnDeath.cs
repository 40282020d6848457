using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>When a shield unit is broken, its object goes and its owner can be hurt again.</summary>
public class BreakShieldOnDeath : Component
{
    public UnitBase? shield;
    public UnitBase? owner;
    public Template? breakEffect;

    protected override void OnStart() => shield?.OnDeath.AddListener(Break);

    private void Break()
    {
        shield!.sceneObject.SetActive(false);
        if (owner != null)
        {
            owner.isInvulnerable = false;
        }
    }
}
