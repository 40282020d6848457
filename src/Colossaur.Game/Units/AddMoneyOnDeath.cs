using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Pays the run credits when its unit dies; in the duel, which has no run master, nothing happens.</summary>
public class AddMoneyOnDeath : Component
{
    public UnitBase? target;
    public int moneyAmount;

    protected override void OnStart()
    {
        target ??= GetComponentInParent<UnitBase>();
        if (target == null)
        {
            Log.Warning("item drop not attached to basic unit");
            return;
        }
        target.OnDeath.AddListener(AddScore);
    }

    private void AddScore() => RunMasterLookup.Find(runtime)?.AddCredits(moneyAmount);
}
