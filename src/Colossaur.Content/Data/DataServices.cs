using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The save data, the catalogue, the duel set-up, the control bindings, the player's settings and the runner campaign, on one object that the save data keeps alive. Every
/// scene builds them; in any scene after the first the copy removes itself at once.
/// </summary>
public static class DataServices
{
    public const string ObjectName = "DataServices";

    /// <param name="fighter1">The player's fighter's template until the menu chooses (the registry's first when omitted).</param>
    /// <param name="fighter2">The opponent's template until the menu chooses (the registry's second when omitted).</param>
    public static SceneObject Install(Runtime runtime, Template? fighter1 = null, Template? fighter2 = null)
    {
        var catalogue = Catalogue.Build(runtime.Assets);
        var services = runtime.CreateObject(ObjectName);
        services.AddComponent<DataSaveSentinel>(save => SaveDefaults.Apply(save, catalogue));
        services.AddComponent<DataStorageSentinel>(storage =>
        {
            storage.upgrades = catalogue;
            storage.atlasSource = ColourSchemeSource.For(runtime);
            // Painted behind the first screen, the fighters' art comes later, through AttachArt.
            if (isFighterArtIn(runtime))
            {
                storage.atlases = Catalogue.Atlases(runtime.Assets, runtime.Log);
            }
        });
        services.AddComponent<BattleSentinel>(battle =>
        {
            battle.character1Chosen = true;
            battle.playerPrefab = fighter1 ?? FighterRegistry.all[0].template;
            battle.enemyPrefab = fighter2 ?? FighterRegistry.all[1].template;
            // The duel set-up keeps the first two fighters' ladders, "campaign1" and "campaign2".
            battle.campaignOpponents1 = DuelLadders.For(FighterRegistry.all[0], catalogue);
            battle.campaignOpponents2 = DuelLadders.For(FighterRegistry.all[1], catalogue);
        });
        services.AddComponent<ControlBindingSentinel>();
        services.AddComponent<PlayerSettingsSentinel>();
        CampaignServices.Install(runtime, services);
        return services;
    }

    /// <summary>Gives the live catalogue the fighters' atlases and icons, once they are in the asset library.</summary>
    public static void AttachArt(Runtime runtime)
    {
        if (ServiceInstance.Of<DataStorageSentinel>(runtime) is not { } storage)
        {
            return;
        }
        Catalogue.AttachIcons(runtime.Assets, storage.upgrades);
        storage.atlases = Catalogue.Atlases(runtime.Assets, runtime.Log);
        CampaignServices.AttachArt(runtime);
    }

    // The icon atlas is painted with the fighters' atlases and installed with them.
    private static bool isFighterArtIn(Runtime runtime) => runtime.Assets.GetAtlas(FighterArt.iconAtlasName) != null;
}
