namespace Colossaur.Platform;

/// <summary>The game's own banner and card for the advertising stand-in: their looks and words are the game's, the showing is the service's.</summary>
public interface IHouseAdArt
{
    /// <summary>Builds the banner under the ad canvas; the service shows and hides it whole.</summary>
    SceneObject BuildBanner(Runtime runtime, SceneObject canvas);

    /// <summary>Builds the full-screen card under the ad canvas; its close button calls <paramref name="close"/>.</summary>
    SceneObject BuildInterstitial(Runtime runtime, SceneObject canvas, Action close);
}
