using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>The wait of a pause action, as a pooled routine; a wait of nothing still ends in a later frame.</summary>
internal sealed class PauseRun : Routine
{
    private ActionNothing? pause;
    private bool waited;

    public PauseRun Pausing(ActionNothing pause)
    {
        this.pause = pause;
        waited = false;
        return this;
    }

    protected override Wait? Resume()
    {
        var pause = this.pause!;
        if (waited)
        {
            pause.Complete();
            return null;
        }
        waited = true;
        return pause.nothingTime > 0 ? Wait.Seconds(pause.nothingTime) : Wait.NextFrame;
    }

    protected override void OnEnd() => pause = null;
}
