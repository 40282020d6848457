using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// A sustained beam along the action's right axis. While on, every physics step it casts a ray, draws the beam to
/// the first thing hit (or its full length) and deals <see cref="damage"/> to the unit it strikes, again every
/// step; walls and ground shield what lies behind them. A unit whose body is a trigger (a hut the titan walks
/// through) stops the beam too; other triggers (pickups, strike areas, shots) let it pass. It never turns off by
/// itself: its skill's stop does.
/// </summary>
public class ActionLaser : AimedAction, IPhysicsUpdate, IPoolable
{
    public Affinity affinity;
    public AudioSource? laserSound;
    public ParticleSystem? laserParticles;
    public float laserMaxLength = 10;
    public LayerMask hitLayers = LayerMask.Everything;
    public Damage damage = new(0);
    public LineRenderer? line;
    public SceneObject? laserEnd;
    public SceneObject? baseGlow;
    public bool resetLaserOnEnd;
    private bool laserActive;
    private readonly Func<Collider2D, bool> stopsAtTrigger;

    public ActionLaser() => stopsAtTrigger = StopsAtTrigger;

    public bool isActive => laserActive;

    /// <summary>How far the beam reached at the last step.</summary>
    public float length { get; private set; }

    public override bool endsRun => true;

    protected override bool aiming => laserActive;

    protected override void OnStart()
    {
        var user = GetComponentInParent<UnitBase>();
        if (user != null)
        {
            affinity = user.affinity;
        }
        damage.OnDealDamage.AddListener(DamageDealt);
        damage.source ??= sceneObject;
    }

    public override void Execute()
    {
        if (line != null)
        {
            line.enabled = true;
        }
        laserActive = true;
        laserEnd?.SetActive(true);
        baseGlow?.SetActive(true);
        laserSound?.Play();
        laserParticles?.Play();
        OnExecute.Raise();
    }

    public override void Complete()
    {
        laserActive = false;
        if (line != null)
        {
            line.enabled = false;
        }
        laserEnd?.SetActive(false);
        baseGlow?.SetActive(false);
        if (resetLaserOnEnd)
        {
            aim.Reset();
        }
        laserSound?.Stop();
        laserParticles?.Stop();
        OnComplete.Raise();
    }

    public void OnSpawn()
    {
    }

    /// <summary>A beam cut off by its user's despawn must not come back burning: the pool restores the line and glows, this the beam itself.</summary>
    public void OnDespawn()
    {
        laserActive = false;
        length = 0;
        aim.weaponAngle = 0;
        aim.targetWeaponAngle = WeaponAim.Rest;
        laserSound?.Stop();
        laserParticles?.Stop();
    }

    public void OnPhysicsStep()
    {
        if (!laserActive)
        {
            return;
        }
        var origin = transform.position2D;
        var hit = runtime.Physics.Raycast(origin, transform.right, laserMaxLength, hitLayers, stopsAtTrigger);
        if (!hit)
        {
            DrawTo(laserMaxLength);
            return;
        }
        DrawTo(Vector2.Distance(origin, hit.point));
        var unit = hit.collider!.sceneObject.GetComponentInParent<UnitBase>();
        if (unit != null)
        {
            if (unit.affinity == affinity)
            {
                return;
            }
            damage.Apply(unit);
        }
        damage.Reset();
    }

    private bool StopsAtTrigger(Collider2D trigger)
    {
        var unit = trigger.sceneObject.GetComponent<UnitBase>();
        return unit != null && !unit.isDead && !unit.isInvulnerable && unit.affinity != affinity;
    }

    private void DrawTo(float reach)
    {
        length = reach;
        line?.SetPosition(1, new Vector3(reach, 0, 0));
        if (laserEnd != null)
        {
            var at = laserEnd.transform.localPosition;
            laserEnd.transform.localPosition = new Vector3(reach, at.Y, at.Z);
        }
    }
}
