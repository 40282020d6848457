using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Carries a finished run into the save data once, when its game-over screen opens and nothing more can be earned:
/// its credits, and its score as the best "endless" when higher.
/// </summary>
public sealed class RunResultSaver : Component
{
    public const string CreditsName = "credits";

    public GameMaster? master;
    private bool saved;

    protected override void OnStart()
    {
        master ??= GameMaster.instance;
        master?.GOMan?.OnShown.AddListener(Save);
    }

    private void Save()
    {
        if (saved || master == null)
        {
            return;
        }
        saved = true;
        var save = DataSaveSentinel.instance;
        if (save == null)
        {
            Log.Warning("No save data: the run's credits and score are not kept");
            return;
        }
        if (master.credits != 0)
        {
            save.AddCurrency(CreditsName, master.credits);
        }
        if (master.gameType == GameType.Endless)
        {
            save.SetHigh(UIDisplayUpdater.HighName, master.score);
        }
    }
}
