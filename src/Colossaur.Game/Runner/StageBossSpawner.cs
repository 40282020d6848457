using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Brings a campaign stage's named boss into the run, whatever the titan's size: after <see cref="walkIn"/> seconds of
/// the run, and again <see cref="returnDelay"/> seconds after one leaves unbeaten, until <see cref="kills"/> of
/// <see cref="killName"/> are counted. Only one is ever alive (the size stages' own boss included), and each comes with
/// the share of its hit points that <see cref="strength"/> gives the titan's size, so a small titan can win too, and
/// in proportion to the titan, as it stands over the grown one.
/// </summary>
public sealed class StageBossSpawner : Component, IFrameUpdate
{
    public Template? boss;
    public Transform? spawnPoint;
    public Transform? parent;
    public SizeUpgrader? sizes;
    public string killName = "";
    public int kills = 1;
    public float walkIn = 6;
    public float returnDelay = 4;
    /// <summary>The boss's share of its hit points at each of the titan's sizes; the last applies past the end.</summary>
    public float[] strength = [1];
    private float waited;
    private bool first = true;

    public void OnUpdate()
    {
        var master = GameMaster.instance;
        if (boss == null || spawnPoint == null || master == null || master.isGameOver || master.GetKills(killName) >= kills)
        {
            return;
        }
        var pool = runtime.Pools.For(boss);
        if (pool.CountActive > 0)
        {
            waited = 0;
            return;
        }
        waited += Time.deltaTime;
        if (waited < (first ? walkIn : returnDelay))
        {
            return;
        }
        first = false;
        waited = 0;
        var spawned = pool.Spawn(spawnPoint.position, 0, parent?.sceneObject);
        int size = sizes?.currentSize ?? 0;
        if (spawned.GetComponent<UnitBase>() is { } unit && strength.Length > 0)
        {
            unit.maxHpStat.Multiply(this, strength[Math.Clamp(size, 0, strength.Length - 1)]);
            unit.hp = unit.maxHp;
        }
        // Built to stand over the grown titan, it comes in proportion to the titan as it is, so it fits the view.
        if (sizes != null && size >= 0 && size < sizes.sizes.Count && sizes.sizes[^1].scale > 0)
        {
            float share = sizes.sizes[size].scale / sizes.sizes[^1].scale;
            spawned.transform.localScale *= new Vector3(share, share, 1);
        }
    }
}
