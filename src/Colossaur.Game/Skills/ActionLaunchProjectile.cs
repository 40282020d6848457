using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Fires one projectile from a pooled template: on the user's side, aimed at <see cref="directionReference"/> or
/// with the template's own push, carrying this launcher's bonuses, and reporting its damage through this action.
/// The launcher may be added to any skill at run time: it finds its side and launch point when it starts.
/// </summary>
public class ActionLaunchProjectile : SkillAction
{
    public Template? projectile;
    public Affinity projectileAffinity;
    public AudioSource? soundPlayer;
    public AudioClip? launchSound;
    public Transform? launchPoint;
    public ParticleSystem? launchEffect;
    public float shotDelay;
    public bool directionalFire;
    public Transform? directionReference;
    public float directionalForce;
    public float projectileDecayTime;
    public float initRotation;
    public float bonusDamage;
    public float bonusRadius;
    public int bonusPenetration;
    public float extraSize;
    public bool randomSpread;
    public float spreadStrength;
    public Transform? projectileContainer;
    private readonly Action<float> reportDamage;
    private bool started;

    /// <summary>The projectile of the latest shot.</summary>
    public Bullet? lastShot { get; private set; }

    private readonly Action delayedExecuteCall;

    // Made once: a method group handed to Invoke would be a new delegate on every call.
    public ActionLaunchProjectile()
    {
        reportDamage = DamageDealt;
        delayedExecuteCall = DelayedExecute;
    }

    protected override void OnCreate() => projectileContainer = FindObject("Projectiles")?.transform;

    protected override void OnStart() => TakeUser();

    /// <summary>Side and launch point from the user; a launcher added to a skill mid-fight may fire before its start.</summary>
    private void TakeUser()
    {
        started = true;
        var user = GetComponentInParent<UnitBase>();
        if (user != null)
        {
            projectileAffinity = user.affinity;
        }
        launchPoint ??= transform;
    }

    public override void Execute()
    {
        if (shotDelay > 0)
        {
            Invoke(delayedExecuteCall, shotDelay);
        }
        else
        {
            DelayedExecute();
        }
    }

    public void DelayedExecute()
    {
        if (!started)
        {
            TakeUser();
        }
        if (projectile == null)
        {
            Log.Warning($"ActionLaunchProjectile on '{name}' has no projectile.");
            Complete();
            return;
        }
        var from = launchPoint ?? transform;
        var shot = runtime.Pools.For(projectile).Spawn(from.position, initRotation, projectileContainer?.sceneObject);
        var bullet = shot.GetComponent<Bullet>();
        if (bullet == null)
        {
            Log.Warning($"Projectile '{projectile.name}' carries no Bullet.");
            Pooling.Release(shot);
            Complete();
            return;
        }
        lastShot = bullet;
        bullet.affinity = projectileAffinity;
        if (directionalFire && directionReference != null)
        {
            var d = from.position - directionReference.position;
            d = d.LengthSquared() > 0 ? Vector3.Normalize(d) : Vector3.Zero;
            bullet.launchForce = new Vector2(d.X, d.Y) * directionalForce;
        }
        bullet.Launch();
        if (randomSpread && bullet.body != null)
        {
            float s = Random.Range(-spreadStrength, spreadStrength);
            var force = bullet.launchForce;
            bullet.body.AddImpulse(new Vector2(-s * force.Y, s * force.X));
        }
        bullet.ReportDamageTo(reportDamage);
        bullet.damage.damage += bonusDamage;
        bullet.penetration += bonusPenetration;
        shot.transform.localScale += new Vector3(extraSize, extraSize, extraSize);
        var remover = shot.GetComponent<ObjectRemover>();
        if (remover != null)
        {
            remover.autoDestroy = projectileDecayTime;
        }
        if (bullet is BulletArea area)
        {
            area.explosionRadius += bonusRadius;
        }
        launchEffect?.Play();
        if (soundPlayer != null && launchSound != null)
        {
            soundPlayer.PlayOneShot(launchSound);
        }
        Complete();
    }

    public override void Complete() => OnComplete.Raise();

    public void DamageDealt(float damage) => OnDamageDealt.Raise(damage);
}
