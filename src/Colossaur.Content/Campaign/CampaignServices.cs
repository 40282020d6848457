using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>The runner campaign's long-lived service, on the object that holds the save data.</summary>
public static class CampaignServices
{
    public static void Install(Runtime runtime, SceneObject services)
    {
        services.AddComponent<CampaignSentinel>(c =>
        {
            c.swampStages = CampaignStages.Swamp();
            c.mountainStages = CampaignStages.Mountain();
            c.cityStages = CampaignStages.City();
            AreaArt.Attach(runtime.Assets, c);
        });
    }

    /// <summary>Fills the area art the service lacks, once the runner's art is in the library.</summary>
    public static void AttachArt(Runtime runtime)
    {
        if (ServiceInstance.Of<CampaignSentinel>(runtime) is { } campaign)
        {
            AreaArt.Attach(runtime.Assets, campaign);
        }
    }
}
