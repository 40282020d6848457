using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The menu's upgrade step: the chosen fighter's upgrade screen (or the opponent's outfit in a quick duel),
/// with NEXT in its header; Back or Escape goes back a step, and the menu closes it when it moves on.
/// </summary>
internal sealed class EntranceUpgrades
{
    public const string NextCaption = "NEXT";

    private readonly Runtime runtime;
    private readonly MainMenuMaster menu;
    private SubShopServant? open;

    private EntranceUpgrades(Runtime runtime, MainMenuMaster menu)
    {
        this.runtime = runtime;
        this.menu = menu;
    }

    public static void Attach(Runtime runtime, SceneObject canvas, MainMenuMaster menu)
    {
        var upgrades = new EntranceUpgrades(runtime, menu);
        var holder = Ui.Stretched(runtime, canvas, "Upgrade Screen");
        holder.SetActive(false);
        menu.upgradeScreen = holder;
        menu.showUpgrade = upgrades.Show;
        menu.hideUpgrade = upgrades.Hide;
    }

    private void Show(bool character1)
    {
        Hide();
        StartupPainting.InstallRestFor(runtime);
        var fighter = FighterRegistry.all[character1 ? 0 : 1];
        SubShopServant? screen = null;
        screen = UpgradeScreen.Open(runtime, fighter, closed: () =>
        {
            // Closed by its own Back: a step back. Closed by the menu moving on: nothing more.
            if (open == screen)
            {
                open = null;
                menu.ChooseBack();
            }
        }, extraButtons: [(NextCaption, menu.ChooseNext)]);
        open = screen;
    }

    private void Hide()
    {
        var closing = open;
        open = null;
        closing?.Back();
    }
}
