using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Leads the camera from the player's fighter towards the opponent, by half their distance up to a limit, so the
/// player stands off centre on the near side and the opponent stays in view on the other.
/// </summary>
public sealed class DuelCameraLead : Component, IFrameUpdate
{
    public CameraFollow? follow;
    public FighterGameMaster? master;
    public float maxLead;

    public void OnUpdate()
    {
        var player = master?.playerFighter;
        var enemy = master?.enemyFighter;
        if (follow == null || player == null || enemy == null)
        {
            return;
        }
        float distance = enemy.transform.position.X - player.transform.position.X;
        follow.offset.X = Math.Clamp(distance * 0.5f, -maxLead, maxLead);
    }
}
