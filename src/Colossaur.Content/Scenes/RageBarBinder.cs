using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>Binds both rage bars to the fighters once the duel master has set the match up.</summary>
internal sealed class RageBarBinder : Component
{
    public FighterGameMaster? master;
    public RageBarGlow? left;
    public RageBarGlow? right;

    protected override void OnStart()
    {
        if (master == null)
        {
            return;
        }
        // The master may have set the match up before this started, or may do so later.
        if (master.playerFighter != null)
        {
            Bind();
        }
        master.OnMatchReady.AddListener(Bind);
    }

    private void Bind()
    {
        left?.Bind(master!.playerFighter);
        right?.Bind(master!.enemyFighter);
    }
}
