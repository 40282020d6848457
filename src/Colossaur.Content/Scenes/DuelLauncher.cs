using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>Starts duels from outside the arena: the duel set-up is filled, then the arena fades in.</summary>
public static class DuelLauncher
{
    /// <summary>Fighter 1 against fighter 2, both dressed from the save data.</summary>
    public static void QuickDuel(Runtime runtime)
    {
        var battle = BattleSentinel.instance;
        if (battle == null)
        {
            runtime.Log.Error("No duel set-up: cannot start a duel");
            return;
        }
        battle.character1Chosen = true;
        battle.playerPrefab = FighterTemplates.gorgo;
        battle.enemyPrefab = FighterTemplates.rex;
        battle.campaignMode = false;
        GameServices.ChangeScene(runtime, SceneNames.Arena);
    }
}
