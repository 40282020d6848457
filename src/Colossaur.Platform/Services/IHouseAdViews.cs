namespace Colossaur.Platform;

/// <summary>
/// What the advertising stand-in shows, built by the game under the service's canvas: the banner and the
/// interstitial card, each inactive until shown. The card calls <c>close</c> when the player dismisses it.
/// </summary>
public interface IHouseAdViews
{
    SceneObject BuildBanner(Runtime runtime, SceneObject canvas);

    SceneObject BuildInterstitial(Runtime runtime, SceneObject canvas, Action close);
}
