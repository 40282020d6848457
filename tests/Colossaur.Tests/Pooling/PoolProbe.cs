using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>Journals its life cycle and pool hooks; listens to an outside channel from its start.</summary>
internal sealed class PoolProbe : Component, IPoolable, IFrameUpdate
{
    public List<string> journal = new();
    public EventChannel? outside;
    public int heard;

    protected internal override void OnCreate() => journal.Add("create");

    protected internal override void OnStart()
    {
        journal.Add("start");
        outside?.AddListener(Hear);
    }

    protected internal override void OnEnable() => journal.Add("enable");

    protected internal override void OnDisable() => journal.Add("disable");

    public void OnSpawn() => journal.Add("spawn");

    public void OnDespawn() => journal.Add("despawn");

    public void OnUpdate() => journal.Add("update");

    public void Hear() => heard++;

    public void Tick() => journal.Add("timer");
}
