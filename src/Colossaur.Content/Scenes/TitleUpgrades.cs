using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The upgrade screens as the menu's UPGRADES button opens them: one fighter's at a time, with a button to each other
/// fighter's. The menu's own screen is hidden while one is open, or its credits and links would show through.
/// </summary>
internal static class TitleUpgrades
{
    public static void Open(Runtime runtime, FighterDefinition fighter, SceneObject? covered = null)
    {
        // The fighters' art may still be on its way from start-up painting.
        StartupPainting.InstallRestFor(runtime);
        SubShopServant? screen = null;
        bool switching = false;
        var others = new List<(string caption, Action action)>();
        foreach (var other in FighterRegistry.all)
        {
            if (other != fighter)
            {
                others.Add((other.name.ToUpperInvariant(), () =>
                {
                    switching = true;
                    screen?.Back();
                    Open(runtime, other, covered);
                }));
            }
        }
        covered?.SetActive(false);
        screen = UpgradeScreen.Open(runtime, fighter, closed: () =>
        {
            if (!switching)
            {
                covered?.SetActive(true);
            }
        }, extraButtons: others);
    }
}
