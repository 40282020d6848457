using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The one place an area's world is chosen, and where its art and music are made when a run first needs them:
/// only the Swamp is painted at start-up, and a run elsewhere lets the other areas' atlases go.
/// </summary>
public static class AreaWorlds
{
    public static AreaWorld For(Area area) => area switch
    {
        _ => SwampWorld.world,
    };

    /// <summary>Paints the area's atlas into the runtime unless it is there, and lets the other painted-on-demand areas go.</summary>
    public static SpriteAtlas EnsureArt(Runtime runtime, AreaWorld world)
    {
        foreach (var other in onDemand)
        {
            if (other != world)
            {
                runtime.Assets.RemoveAtlas(other.atlas);
                runtime.Assets.RemoveClip(other.mainMusic);
            }
        }
        var atlas = runtime.Assets.GetAtlas(world.atlas);
        if (atlas == null)
        {
            atlas = world.paint();
            runtime.Assets.AddAtlas(atlas);
        }
        return atlas;
    }

    /// <summary>The area's music, synthesised the first time a run asks for it.</summary>
    public static AudioClip Music(Runtime runtime, AreaWorld world)
    {
        string name = world.mainMusic;
        var clip = runtime.Assets.GetClip(name);
        if (clip == null)
        {
            clip = ClipBaker.Loop(name, world.mainRecipe(), GameSounds.musicPeak);
            runtime.Assets.AddClip(clip);
        }
        return clip;
    }

    // The Swamp is the endless run's and stays; these come and go with the campaign.
    private static readonly AreaWorld[] onDemand = [];
}
