using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>The runner campaign's and the missions' long-lived services, on the object that holds the save data.</summary>
public static class CampaignServices
{
    public static void Install(Runtime runtime, SceneObject services)
    {
        var campaign = services.AddComponent<CampaignSentinel>(c =>
        {
            c.swampStages = CampaignStages.Swamp();
            c.mountainStages = CampaignStages.Mountain();
            c.cityStages = CampaignStages.City();
        });
        AreaArt.Attach(runtime.Assets, campaign);
        services.AddComponent<MissionSentinel>(m => m.pool = MissionPool.Build());
    }

    /// <summary>Gives the service the area art the library holds now: after the runner's art is painted, and at each run.</summary>
    public static void AttachArt(Runtime runtime)
    {
        if (ServiceInstance.Of<CampaignSentinel>(runtime) is { } campaign)
        {
            AreaArt.Attach(runtime.Assets, campaign);
        }
    }
}
