/*
 * Works out a wanted position from the target and offset each physics step, then moves the camera
 * a fraction of the way there. When dontGoBack is set, maxPosition carries the last eased position
 * between steps and decides whether the camera may move.
 */
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Eases the camera towards its target every physics step, optionally holding its height or never going back left.</summary>
public sealed class CameraFollow : Component, IPhysicsUpdate
{
    public Transform? target;
    public float smoothing = 5;
    public Vector3 offset;
    public bool staticYPos;
    public float yPos;
    public bool limitedYPos;
    public float upperYLimit;
    public float lowerYLimit;
    public float screenSize;
    public float stableYPos;
    public Vector3 maxPosition;
    public bool dontGoBack;

    public void OnPhysicsStep()
    {
        if (target == null)
        {
            return;
        }
        var targetPosition = target.position;
        float y;
        if (staticYPos)
        {
            y = yPos;
        }
        else
        {
            y = targetPosition.Y + offset.Y;
            if (limitedYPos)
            {
                // The lower limit wins when the limits cross.
                y = MathF.Max(MathF.Min(y, upperYLimit), lowerYLimit);
            }
        }
        var wanted = new Vector3(targetPosition.X + offset.X, y, targetPosition.Z + offset.Z);
        // With smoothing 5 and a step of 0.02 s, t is 0.1, a tenth of the remaining way; the clamp
        // stops a large product from overshooting.
        float t = Math.Clamp(smoothing * Time.fixedDeltaTime, 0, 1);
        var current = transform.position;
        // Without dontGoBack both branches ease alike. With it, a wanted X at or behind
        // maxPosition.X holds the camera still, height included.
        if (wanted.X > maxPosition.X)
        {
            transform.position = current + (wanted - current) * t;
            if (dontGoBack)
            {
                maxPosition = transform.position;
            }
        }
        else if (!dontGoBack)
        {
            transform.position = current + (wanted - current) * t;
        }
    }
}
