using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Tells the duel master that this fighter's life has ended, after an optional delay.</summary>
public sealed class GameOverOnDeath : Component
{
    public UnitBase? target;
    /// <summary>Whether this unit's end counts as the player's victory.</summary>
    public bool victory = true;
    public float delay;

    protected override void OnStart()
    {
        target ??= GetComponent<UnitBase>();
        if (target == null)
        {
            return;
        }
        // A fighter that dies and is later removed tells the master twice; the last call decides.
        target.OnDeath.AddListener(GameOver);
        target.OnRemove.AddListener(GameOver);
    }

    public void GameOver()
    {
        if (delay > 0)
        {
            Invoke(RealGameOver, delay);
        }
        else
        {
            RealGameOver();
        }
    }

    public void RealGameOver()
    {
        var master = FighterGameMaster.instance;
        if (master == null)
        {
            Log.Warning("No duel master to tell of the game over");
            return;
        }
        master.GameOver(victory);
    }
}
