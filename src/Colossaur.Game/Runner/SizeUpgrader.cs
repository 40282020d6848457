using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Grows the runner's titan as the run's score passes 10000, 25000 and 40000: a bigger body and view, a faster top
/// speed, a new camera offset, stronger pools, a wider beam, a harder body strike and bigger projectiles.
/// Each stage replaces the growth in progress, so a score that passes several thresholds in one frame ends at
/// the last stage's size, never at whichever growth happened to finish last.
/// </summary>
public sealed class SizeUpgrader : Component, IFrameUpdate
{
    public static readonly float[] thresholds = [10000, 25000, 40000];

    public Camera? mainCam;
    public CameraFollow? camFollow;
    public SceneObject? player;
    public float scaleTime = 1;
    public SceneObject? lazerScale;
    public Movement? locomotion;
    public List<SizeUpData> sizes = new();
    public int currentSize = -1;
    public EnemyPoolingServant? enemyPool;
    public EnemyPoolingServant? buildingPool;
    public Material? lazerMaterial;
    public ActionMeleeAttack? killerBox;
    public List<ActionLaunchProjectile> projectileSizeUps = new();
    public AudioSource? soundPlayer;
    public AudioClip? upsizeSfx;
    public Label? titanName;
    /// <summary>Raised with the stage's index after every size-up past the first.</summary>
    public NumberParamEvent OnSizeUp = new();
    private RoutineHandle? playerGrowth;
    private RoutineHandle? cameraGrowth;

    protected override void OnStart()
    {
        if (sizes.Count < thresholds.Length + 1)
        {
            Log.Error($"SizeUpgrader needs {thresholds.Length + 1} sizes, has {sizes.Count}");
            enabled = false;
            return;
        }
        SizeUp(0);
    }

    public void OnUpdate()
    {
        var master = GameMaster.instance;
        if (master == null)
        {
            return;
        }
        for (int i = 0; i < thresholds.Length; i++)
        {
            if (master.score > thresholds[i] && currentSize <= i)
            {
                SizeUp(i + 1);
                soundPlayer?.PlayOneShot(upsizeSfx);
                OnSizeUp.Raise(i + 1);
            }
        }
    }

    public void SizeUp(int sizeIdx)
    {
        if (sizeIdx < 0 || sizeIdx >= sizes.Count)
        {
            Log.Error($"SizeUpgrader has no size {sizeIdx}");
            return;
        }
        var data = sizes[sizeIdx];
        if (lazerScale != null)
        {
            lazerScale.transform.localScale = new Vector3(1 / data.scale, 1 / data.scale, 0);
        }
        Restart(ref playerGrowth, player != null ? GrowPlayer(player, data.scale) : null);
        Restart(ref cameraGrowth, mainCam != null ? GrowCamera(mainCam, data.cameraSize) : null);
        if (locomotion != null)
        {
            locomotion.maxSpd = data.maxSpeed;
        }
        if (camFollow != null)
        {
            camFollow.offset = data.cameraOffset;
        }
        if (enemyPool != null)
        {
            enemyPool.enemies = data.enemySpawns;
        }
        if (buildingPool != null)
        {
            buildingPool.enemies = data.buildingSpawns;
        }
        lazerMaterial?.SetFloat("Vector1_CD9B1736", data.lazerWidth);
        // Each stage is its own source, so the stages taken multiply up and a reset body strike forgets them all.
        killerBox?.damage.damageStat.Multiply(data, 2);
        currentSize = sizeIdx;
        for (int i = 0; i < projectileSizeUps.Count; i++)
        {
            projectileSizeUps[i].extraSize = data.extraProjectileSize;
        }
        for (int i = 0; i < projectileSizeUps.Count; i++)
        {
            projectileSizeUps[i].directionalForce += data.extraProjectileLaunchForce;
        }
    }

    private void Restart(ref RoutineHandle? running, IEnumerator<Wait>? growth)
    {
        StopRoutine(running);
        running = growth != null ? StartRoutine(growth) : null;
    }

    private IEnumerator<Wait> GrowPlayer(SceneObject target, float targetScale)
    {
        var t = target.transform;
        float current = t.localScale.X;
        float rate = (targetScale - current) / MathF.Max(scaleTime, 1e-4f);
        while (current < targetScale)
        {
            current += rate * Time.fixedDeltaTime;
            float shown = MathF.Min(current, targetScale);
            t.localScale = new Vector3(shown, shown, 1);
            yield return Wait.PhysicsStep;
        }
        t.localScale = new Vector3(targetScale, targetScale, 1);
    }

    private IEnumerator<Wait> GrowCamera(Camera lens, float targetSize)
    {
        float current = lens.orthographicSize;
        float rate = (targetSize - current) / MathF.Max(scaleTime, 1e-4f);
        while (current < targetSize)
        {
            current += rate * Time.fixedDeltaTime;
            lens.orthographicSize = MathF.Min(current, targetSize);
            yield return Wait.PhysicsStep;
        }
        lens.orthographicSize = targetSize;
    }
}
