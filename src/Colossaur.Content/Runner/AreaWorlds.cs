using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The one place an area's world is chosen, and where its art and music are made when a run first needs them:
/// only the Swamp is painted at start-up, and a run elsewhere lets the other areas' atlases and loops go.
/// </summary>
public static class AreaWorlds
{
    // The Swamp is the endless run's and stays; these come and go with the campaign.
    private static readonly AreaWorld[] onDemand = [MountainWorld.world, CityWorld.world];

    public static AreaWorld For(Area area) => area switch
    {
        Area.Mountain => MountainWorld.world,
        Area.City => CityWorld.world,
        _ => SwampWorld.world,
    };

    /// <summary>
    /// Before a run in <paramref name="world"/>: its atlas and the loop it plays are in the library, the other
    /// areas' are let go, and the campaign service, whose changers dress the run, holds what is there and has the
    /// run's area as its current one.
    /// </summary>
    public static void Prepare(Runtime runtime, AreaWorld world, bool battle)
    {
        foreach (var other in onDemand)
        {
            if (other != world)
            {
                runtime.Assets.RemoveAtlas(other.atlas);
                runtime.Assets.RemoveClip(other.mainMusic);
                runtime.Assets.RemoveClip(other.battleMusic);
            }
        }
        // Painting and synthesis side by side, off the library: it is filled on this thread once both are done.
        bool paint = runtime.Assets.GetAtlas(world.atlas) == null;
        string loop = battle ? world.battleMusic : world.mainMusic;
        bool bake = runtime.Assets.GetClip(loop) == null;
        SpriteAtlas? atlas = null;
        AudioClip? music = null;
        Parallel.Invoke(
            () => atlas = paint ? world.paint() : null,
            () => music = bake ? ClipBaker.Loop(loop, (battle ? world.battleRecipe : world.mainRecipe)(), GameSounds.musicPeak) : null);
        if (atlas != null)
        {
            runtime.Assets.AddAtlas(atlas);
        }
        if (music != null)
        {
            runtime.Assets.AddClip(music);
        }
        if (ServiceInstance.Of<CampaignSentinel>(runtime) is { } campaign)
        {
            AreaArt.Attach(runtime.Assets, campaign);
            campaign.SetArea(world.area);
        }
    }
}
