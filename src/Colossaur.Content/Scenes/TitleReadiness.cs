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

    /// <summary>
    /// A press that needs the title's art: carried out at once when it is in, otherwise once it is. While one is
    /// held the title is busy, and further presses are let go.
    /// </summary>
    public Action WhenArtIsIn(Action press) => () =>
    {
        if (held != null)
        {
            return;
        }
        if (isReady)
        {
            press();
        }
        else
        {
            held = press;
        }
    };

    /// <summary>A press that needs no more art, let go while another press is held so the two do not both happen.</summary>
    public Action UnlessHolding(Action press) => () =>
    {
        if (held == null)
        {
            press();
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
