using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Reports a killed unit and its score to the run's master; in the duel, which has none, nothing happens.</summary>
public class AddScoreOnDeath : Component
{
    public UnitBase? target;
    public bool isKill = true;
    public float scoreAmount;
    public EnemyType type;
    public string enemyName = "";

    protected override void OnStart()
    {
        target ??= GetComponentInParent<UnitBase>();
        if (target == null)
        {
            Log.Warning("Add score not attached to basic unit");
            return;
        }
        target.OnDeath.AddListener(AddScore);
    }

    private void AddScore() => RunMasterLookup.Find(runtime)?.ReportKill(isKill, scoreAmount, type, enemyName);
}
