using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// A projectile that steers for the nearest unit of another side within <see cref="trackingRadius"/>: each frame
/// it flies at thrust ÷ mass along the direction of its last search, and searches again while its target is
/// farther than <see cref="retargetRange"/> (or gone, or already hit). With nobody found it keeps its course.
/// </summary>
public class BulletHoming : Bullet
{
    public float trackingRadius;
    public float thrust;
    public UnitBase? target;
    public Vector3 targetVector;
    public bool initialTargetDelay;
    public float retargetDelay;
    public float retargetRange;
    public bool retargetReset;
    public bool retarget;
    public bool forwardX;

    /// <summary>Layers searched for targets; everything by default. A fighter's shot looks only for fighters, not for the scenery.</summary>
    public LayerMask targetLayers = LayerMask.Everything;
    private float builtRetargetDelay;
    private readonly List<Collider2D> nearby = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        builtRetargetDelay = retargetDelay;
    }

    public override void Launch()
    {
        base.Launch();
        if (initialTargetDelay)
        {
            return;
        }
        Retarget();
        if (target != null)
        {
            Steer();
        }
    }

    /// <summary>Takes the nearest eligible unit in range; when none qualifies the previous target stays.</summary>
    public void Retarget()
    {
        var here = transform.position2D;
        runtime.Physics.OverlapCircle(here, trackingRadius, targetLayers, nearby);
        if (retargetReset)
        {
            damage.Reset();
        }
        float best = float.PositiveInfinity;
        for (int i = 0; i < nearby.Count; i++)
        {
            var candidateBody = nearby[i].attachedRigidbody;
            if (candidateBody == null)
            {
                continue;
            }
            var unit = candidateBody.sceneObject.GetComponent<UnitBase>();
            if (unit == null)
            {
                continue;
            }
            if (forwardX && unit.transform.position.X < transform.position.X)
            {
                continue;
            }
            float d = Vector2.Distance(candidateBody.position, here);
            if (d < best && unit.affinity != affinity && !unit.isDead && !damage.hitTargets.Contains(unit))
            {
                best = d;
                target = unit;
            }
        }
        nearby.Clear();
        if (target != null)
        {
            var to = target.transform.position - transform.position;
            targetVector = to.LengthSquared() > 0 ? Vector3.Normalize(to) : Vector3.Zero;
        }
    }

    protected override void UpdateExtension()
    {
        if (!retarget)
        {
            return;
        }
        if (retargetDelay > 0)
        {
            retargetDelay -= Time.deltaTime;
            return;
        }
        if (target == null)
        {
            Retarget();
            return;
        }
        if (target.isDead || damage.hitTargets.Contains(target) ||
            Vector2.Distance(target.transform.position2D, transform.position2D) > retargetRange)
        {
            Retarget();
        }
        Steer();
    }

    private void Steer()
    {
        if (body == null)
        {
            return;
        }
        body.velocity = Vector2.Zero;
        body.AddImpulse(thrust * new Vector2(targetVector.X, targetVector.Y));
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        retargetDelay = builtRetargetDelay;
        target = null;
        targetVector = Vector3.Zero;
    }
}
