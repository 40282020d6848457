using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// When a mission panel fills: before a run whenever it opens, with the missions as they stand; after a run
/// when its game-over screen is shown, so the run has been counted and the bars climb from before it.
/// </summary>
public sealed class MissionPanelShow : Component
{
    public MissionDisplayer? displayer;
    public bool afterRun;
    public GameOverServant? servant;

    protected override void OnStart()
    {
        if (afterRun)
        {
            servant?.OnShown.AddListener(Lerp);
        }
    }

    protected override void OnEnable()
    {
        if (!afterRun)
        {
            displayer?.DisplayTemp();
        }
    }

    private void Lerp() => displayer?.LerpDisplay();
}
