using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>Starts duels from outside the arena: the duel set-up is filled, then the arena fades in.</summary>
public static class DuelLauncher
{
    /// <summary>The registry's first fighter against its second unless named, both dressed from the save data.</summary>
    public static void QuickDuel(Runtime runtime, FighterDefinition? player = null, FighterDefinition? opponent = null)
    {
        var battle = BattleSentinel.instance;
        if (battle == null)
        {
            runtime.Log.Error("No duel set-up: cannot start a duel");
            return;
        }
        player ??= FighterRegistry.all[0];
        battle.character1Chosen = FighterRegistry.IndexOf(player) == 0;
        battle.playerPrefab = player.template;
        battle.enemyPrefab = (opponent ?? FighterRegistry.OpponentOf(player)).template;
        battle.campaignMode = false;
        SceneChangeSentinel.Change(runtime, SceneNames.Arena);
    }
}
