using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>The upgrade screens as the title opens them: one fighter's at a time, with a button to each other fighter's.</summary>
internal static class TitleUpgrades
{
    public static void Open(Runtime runtime, FighterDefinition fighter) => Show(runtime, fighter, quick: false);

    /// <summary>After a duel's "upgrade now": the screen of the fighter last played.</summary>
    public static void OpenIfRequested(Runtime runtime)
    {
        if (ServiceInstance.Of<BattleSentinel>(runtime) is { goToUpgradeMenu: true } battle)
        {
            Show(runtime, UpgradeScreen.LastPlayed(battle), quick: true);
        }
    }

    private static void Show(Runtime runtime, FighterDefinition fighter, bool quick)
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
        screen = quick ? UpgradeScreen.QuickUpgrade(runtime, extraButtons: others) : UpgradeScreen.Open(runtime, fighter, extraButtons: others);
    }
}
