using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>One burst of a multiple launcher, as a pooled routine: a shot, the interval, and so on to the count.</summary>
internal sealed class ProjectileBurst : Routine
{
    private ActionLaunchMultipleProjectile? launcher;
    private int shot;

    public ProjectileBurst Firing(ActionLaunchMultipleProjectile launcher)
    {
        this.launcher = launcher;
        shot = 0;
        return this;
    }

    protected override Wait? Resume()
    {
        var launcher = this.launcher!;
        if (shot >= launcher.projectileAmount)
        {
            launcher.Complete();
            return null;
        }
        launcher.LaunchShot(shot++);
        return Wait.Seconds(launcher.launchInterval);
    }

    protected override void OnEnd() => launcher = null;
}
