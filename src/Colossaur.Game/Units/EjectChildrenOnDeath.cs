using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>A dead carrier lets go of what it held: every child wakes and moves up to the carrier's parent where it stands, then the carrier goes.</summary>
public class EjectChildrenOnDeath : Component
{
    public UnitBase? target;

    protected override void OnCreate() => target ??= GetComponent<UnitBase>();

    protected override void OnStart() => target?.OnDeath.AddListener(Dead);

    private void Dead()
    {
        var own = sceneObject;
        while (own.children.Count > 0)
        {
            var child = own.children[0];
            child.SetActive(true);
            child.SetParent(own.parent, worldPositionStays: true);
        }
        Destroy(own);
    }
}
