/*
 * Turns the calls a component receives into text entries of the form "label.event", so that tests
 * can compare call order as plain lists. Tests may replace the journal and label in AddComponent's
 * callback, before OnCreate writes the first entry.
 */
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>Writes each life cycle and loop call it receives into a shared journal.</summary>
internal sealed class Probe : Component, IFrameUpdate, IPhysicsUpdate
{
    public List<string> journal = new();
    public string label = "probe";

    protected internal override void OnCreate() => journal.Add($"{label}.create");

    protected internal override void OnStart() => journal.Add($"{label}.start");

    protected internal override void OnEnable() => journal.Add($"{label}.enable");

    protected internal override void OnDisable() => journal.Add($"{label}.disable");

    protected internal override void OnDestroy() => journal.Add($"{label}.destroy");

    public void OnUpdate() => journal.Add($"{label}.update");

    public void OnPhysicsStep() => journal.Add($"{label}.physics");

    /// <summary>
    /// Not part of the loop: tests hand it to Invoke as a timer callback.
    /// </summary>
    public void Tick() => journal.Add($"{label}.timer");
}
