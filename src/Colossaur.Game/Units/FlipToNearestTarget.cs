/*
 * Each frame runs both cooldowns down, drops a destroyed target, searches for a new one, then
 * turns, in that order, so a target found this frame can be faced at once. Retarget and Flip
 * return whether they did anything, and only a success starts the matching cooldown. With no unit
 * assigned or found at start, updates do nothing.
 */
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Keeps a unit facing the nearest unit of one side within range, looking for a new one and turning no more
/// often than its two cooldowns allow.
/// </summary>
public sealed class FlipToNearestTarget : Component, IFrameUpdate
{
    public UnitBase? user;
    public float flipRange;
    public Affinity targetAffinity;
    public float flipCooldown;
    public float retargetCooldown;
    public SceneObject? flipTarget;
    private float flipCooldownNow;
    private float retargetCooldownNow;

    private readonly List<Collider2D> overlaps = new();
    private readonly List<UnitBase> candidates = new();

    protected override void OnStart()
    {
        user ??= GetComponentInParent<UnitBase>();
        if (user == null)
        {
            Log.Warning("FlipToNearestTarget not attached to unit!");
        }
    }

    public void OnUpdate()
    {
        if (user == null)
        {
            return;
        }
        float dt = Time.deltaTime;
        if (flipCooldownNow > 0)
        {
            flipCooldownNow -= dt;
        }
        if (retargetCooldownNow > 0)
        {
            retargetCooldownNow -= dt;
        }
        if (flipTarget != null && flipTarget.isDestroyed)
        {
            flipTarget = null;
        }
        // Without a target the search runs every frame, whatever the cooldown; with one, a search
        // that finds nobody leaves the cooldown run out, so the next frame searches again.
        if ((flipTarget == null || retargetCooldownNow <= 0) && Retarget())
        {
            retargetCooldownNow = retargetCooldown;
        }
        if (flipTarget != null && flipCooldownNow <= 0 && Flip())
        {
            flipCooldownNow = flipCooldown;
        }
    }

    /// <summary>Takes the nearest unit of the target side in range; with none, the old target stays.</summary>
    private bool Retarget()
    {
        var centre = Flat(transform.position);
        runtime.Physics.OverlapCircle(centre, flipRange, LayerMask.Everything, overlaps);
        candidates.Clear();
        for (int i = 0; i < overlaps.Count; i++)
        {
            var unit = overlaps[i].sceneObject.GetComponentInParent<UnitBase>();
            // A unit with several colliders in the circle turns up once for each, hence the
            // Contains test.
            if (unit != null && unit.affinity == targetAffinity && !unit.sceneObject.isDestroyed && !candidates.Contains(unit))
            {
                candidates.Add(unit);
            }
        }
        overlaps.Clear();
        if (candidates.Count == 0)
        {
            return false;
        }
        UnitBase nearest = candidates[0];
        // Measured to the unit's position, not its collider, so the chosen unit may stand beyond
        // flipRange; on a tie the earlier candidate stays.
        float nearestDistance = Vector2.Distance(centre, Flat(nearest.transform.position));
        for (int i = 1; i < candidates.Count; i++)
        {
            float distance = Vector2.Distance(centre, Flat(candidates[i].transform.position));
            if (distance < nearestDistance)
            {
                nearest = candidates[i];
                nearestDistance = distance;
            }
        }
        candidates.Clear();
        flipTarget = nearest.sceneObject;
        return true;
    }

    /// <summary>
    /// Compares x only: at x 5 and facing left, a target at 8 turns the unit right. A target
    /// already faced or at the same x gives false, which spends no cooldown.
    /// </summary>
    private bool Flip()
    {
        float targetX = flipTarget!.transform.position.X;
        float ownX = transform.position.X;
        if (targetX > ownX && !user!.isFacingRight)
        {
            user.Flip(true);
            return true;
        }
        if (targetX < ownX && user!.isFacingRight)
        {
            user.Flip(false);
            return true;
        }
        return false;
    }

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Y);
}
