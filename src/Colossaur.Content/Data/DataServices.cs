using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The save data, the catalogue and the duel set-up, on one object that the save data keeps alive. Every
/// scene builds them; in any scene after the first the copy removes itself at once.
/// </summary>
public static class DataServices
{
    public const string ObjectName = "DataServices";

    /// <param name="fighter1">The first fighter's template (Gorgo when omitted), the player's until the menu chooses.</param>
    /// <param name="fighter2">The second fighter's template (Rex when omitted), the opponent's until the menu chooses.</param>
    public static SceneObject Install(Runtime runtime, Template? fighter1 = null, Template? fighter2 = null)
    {
        var catalogue = Catalogue.Build(runtime.Assets);
        var services = runtime.CreateObject(ObjectName);
        services.AddComponent<DataSaveSentinel>(save => SaveDefaults.Apply(save, catalogue));
        services.AddComponent<DataStorageSentinel>(storage =>
        {
            storage.upgrades = catalogue;
            storage.atlases = Catalogue.Atlases(runtime.Assets, runtime.Log);
        });
        services.AddComponent<BattleSentinel>(battle =>
        {
            battle.character1Chosen = true;
            battle.playerPrefab = fighter1 ?? FighterTemplates.gorgo;
            battle.enemyPrefab = fighter2 ?? FighterTemplates.rex;
            battle.campaignOpponents1 = DuelLadders.For(GorgoContent.fighter, catalogue);
            battle.campaignOpponents2 = DuelLadders.For(RexContent.fighter, catalogue);
        });
        return services;
    }
}
