using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Hands the run a score gift a moment after it is switched on, in game time: switched on by a frozen step, the
/// gift comes once the player goes on, so what it sets off (a size-up) plays in front of them.
/// </summary>
public sealed class ScoreGift : Component
{
    public const string GiftName = "Tutorial gift";

    public float points = 10000;
    public float delay = 0.3f;

    protected override void OnEnable() => Invoke(Give, delay);

    public void Give()
    {
        var master = GameMaster.instance;
        if (master == null)
        {
            Log.Warning("Score gift has no run master!");
            return;
        }
        master.ReportKill(false, points, EnemyType.Any, GiftName);
    }
}
