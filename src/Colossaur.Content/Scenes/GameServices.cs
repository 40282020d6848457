using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The services that outlive scenes: the save data, the catalogue and the duel set-up (one object) and the
/// scene changer with its overlay. Every scene asks for them; only the first request builds them.
/// </summary>
public static class GameServices
{
    public const string ChangerName = "SceneChanger";

    /// <summary>Above the house ads, so a fade covers everything.</summary>
    public const int OverlayOrder = AdService.CanvasOrder + 1000;

    public static void Ensure(Runtime runtime)
    {
        HouseAdArt.Install(runtime);
        if (ServiceInstance.Of<DataSaveSentinel>(runtime) == null)
        {
            DataServices.Install(runtime);
        }
        if (ServiceInstance.Of<SceneChangeSentinel>(runtime) == null)
        {
            BuildSceneChanger(runtime);
        }
    }

    private static void BuildSceneChanger(Runtime runtime)
    {
        var root = runtime.CreateObject(ChangerName);
        root.AddComponent<Canvas>(c => c.sortingOrder = OverlayOrder);
        root.AddComponent<RectTransform>(r => r.Stretch());
        var group = root.AddComponent<CanvasGroup>(g =>
        {
            g.alpha = 0;
            g.blocksRaycasts = false;
        });
        var screen = Ui.Stretched(runtime, root, "Blinder");
        var blinder = Ui.Image(screen, null, Color.black);
        root.AddComponent<SceneChangeSentinel>(s =>
        {
            s.grp = group;
            s.shiftScreen = blinder;
            // Black at every step: the group's alpha alone fades the overlay.
            s.startColor = Color.black;
            s.endColor = Color.black;
            s.shiftTime = 0.5f;
        });
    }
}
