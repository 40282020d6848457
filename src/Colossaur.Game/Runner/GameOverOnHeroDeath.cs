using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Ends the run as lost when the runner character dies (quitting kills it, so quitting ends the same way).</summary>
public sealed class GameOverOnHeroDeath : Component
{
    public UnitBase? target;

    protected override void OnStart()
    {
        target ??= GetComponent<UnitBase>();
        target?.OnDeath.AddListener(End);
    }

    private void End() => GameMaster.instance?.GameOver(false);
}
