using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>The upgrade screens as the menu's UPGRADES button opens them: one fighter's at a time, with a button to each other fighter's.</summary>
internal static class TitleUpgrades
{
    public static void Open(Runtime runtime, FighterDefinition fighter)
    {
        // The fighters' art may still be on its way from start-up painting.
        StartupPainting.InstallRestFor(runtime);
        SubShopServant? screen = null;
        var others = new List<(string caption, Action action)>();
        foreach (var other in FighterRegistry.all)
        {
            if (other != fighter)
            {
                others.Add((other.name.ToUpperInvariant(), () =>
                {
                    screen?.Back();
                    Open(runtime, other);
                }));
            }
        }
        screen = UpgradeScreen.Open(runtime, fighter, extraButtons: others);
    }
}
