/*
 * Each Resume takes one step and returns the wait before the next: the delay, three brakes, then
 * null.
 */
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>After a delay, divides a body's horizontal speed a few times, a short beat apart; a pooled routine.</summary>
internal sealed class BodyBrake : Routine
{
    private const float Delay = 0.5f;
    private const float Beat = 0.1f;
    private const int Brakes = 3;

    private RigidBody2D? body;
    private float divisor;
    private int braked;
    private bool delayed;

    public BodyBrake Braking(RigidBody2D body, float divisor)
    {
        this.body = body;
        this.divisor = divisor;
        // A reused instance still holds the last run's progress.
        braked = 0;
        delayed = false;
        return this;
    }

    protected override Wait? Resume()
    {
        if (!delayed)
        {
            delayed = true;
            return Wait.Seconds(Delay);
        }
        if (braked == Brakes)
        {
            return null;
        }
        var velocity = body!.velocity;
        // Divisions compound: with divisor 20, a speed of 8 becomes 0.4, 0.02, then 0.001.
        body.velocity = new Vector2(velocity.X / divisor, velocity.Y);
        braked++;
        return Wait.Seconds(Beat);
    }

    /// <summary>
    /// Drops the reference so an ended routine does not keep the body reachable.
    /// </summary>
    protected override void OnEnd() => body = null;
}
