/*
 * Records the order of life-cycle calls in a journal and counts the events it hears, so that pool
 * tests can compare a reused object with a fresh one.
 */
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>Journals its life cycle and pool hooks; listens to an outside channel and its own from its start.</summary>
internal sealed class PoolProbe : Component, IPoolable, IFrameUpdate
{
    public List<string> journal = new();
    public EventChannel? outside;
    public EventChannel poked = new();
    public int heard;
    public int pokes;

    protected internal override void OnCreate() => journal.Add("create");

    /// <summary>
    /// Subscribes here and not in OnEnable, so a reused probe, which does not start again, hears
    /// events only if the pool restored its listeners.
    /// </summary>
    protected internal override void OnStart()
    {
        journal.Add("start");
        outside?.AddListener(Hear);
        poked.AddListener(Poked);
    }

    protected internal override void OnEnable() => journal.Add("enable");

    protected internal override void OnDisable() => journal.Add("disable");

    public void OnSpawn() => journal.Add("spawn");

    public void OnDespawn() => journal.Add("despawn");

    public void OnUpdate() => journal.Add("update");

    public void Hear() => heard++;

    public void Poked() => pokes++;

    public void Tick() => journal.Add("timer");
}
