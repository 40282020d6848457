using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The title while start-up painting goes on: stands its fighters up on the first frame they are painted and
/// animated, and holds a press that needs them or the rest of the art (a duel's set-up, the upgrades, another
/// scene) until that art is in, so no frame waits for the painting.
/// </summary>
public sealed class TitleReadiness : Component, IFrameUpdate
{
    private bool standing;
    private Action? held;

    public MainMenuMaster? menu { get; set; }

    public bool areFightersStanding => standing;

    /// <summary>A press held back while the title's art is still on its way: carried out once it is in.</summary>
    public bool isHolding => held != null;

    /// <summary>The press as the title's buttons take it: at once when the art is in, otherwise once it is (the first press only).</summary>
    public Action Gate(Action press) => () =>
    {
        if (isReady)
        {
            press();
        }
        else
        {
            held ??= press;
        }
    };

    private bool isReady => standing && StartupPainting.IsRestInstalledFor(runtime);

    /// <summary>Stands the fighters up if they are ready; true once they stand.</summary>
    internal bool StandIfReady()
    {
        if (!standing && menu != null && StartupPainting.TryInstallTitleFightersFor(runtime))
        {
            EntranceScene.StandFighters(runtime, menu);
            standing = true;
        }
        return standing;
    }

    public void OnUpdate()
    {
        if (!standing)
        {
            // The menu dressed the fighters it had when it started; these came later.
            if (StandIfReady())
            {
                menu!.DressDecor();
            }
            return;
        }
        if (held != null && isReady)
        {
            var press = held;
            held = null;
            press();
        }
    }
}
