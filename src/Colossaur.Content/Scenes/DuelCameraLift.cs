using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Lifts the arena camera when a fighter rises so high that it would leave the top of the view, by just enough to
/// keep it in, and lets it down again as the fighter comes back. A rising fighter counts at the height its jump is
/// heading for, so the smoothed camera is on its way up before the apex. The camera never sinks below its resting
/// height and never rises so far that the floor leaves the bottom of the view.
/// </summary>
public sealed class DuelCameraLift : Component, IFrameUpdate
{
    public CameraFollow? follow;
    public FighterGameMaster? master;

    /// <summary>The lens whose half-height is the view's.</summary>
    public Camera? view;
    public float restHeight;

    /// <summary>Metres above a fighter's feet that stay in view: its body and what it raises above its head.</summary>
    public float clearAboveFeet;

    /// <summary>Height of the floor's top.</summary>
    public float floorHeight;

    /// <summary>Metres of floor that always stay above the bottom of the view.</summary>
    public float floorInView;

    public void OnUpdate()
    {
        if (follow == null || view == null)
        {
            return;
        }
        float highestFeet = MathF.Max(FeetHeading(master?.playerFighter), FeetHeading(master?.enemyFighter));
        float halfHeight = view.orthographicSize;
        float keepsFighterIn = highestFeet + clearAboveFeet - halfHeight;
        float keepsFloorIn = floorHeight + halfHeight - floorInView;
        follow.yPos = MathF.Max(restHeight, MathF.Min(keepsFighterIn, keepsFloorIn));
    }

    /// <summary>Where the fighter's feet are, or while it rises, the apex it is rising to.</summary>
    private float FeetHeading(SceneObject? fighter)
    {
        if (fighter == null || fighter.isDestroyed)
        {
            return floorHeight;
        }
        float feet = fighter.transform.position.Y;
        var body = fighter.GetComponent<RigidBody2D>();
        if (body == null)
        {
            return feet;
        }
        float rise = body.velocity.Y;
        float fall = -runtime.Physics.gravity.Y * body.gravityScale;
        return rise > 0 && fall > 0 ? feet + (rise * rise / (2 * fall)) : feet;
    }
}
