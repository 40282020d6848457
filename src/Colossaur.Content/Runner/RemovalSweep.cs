using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Hands the removal zone everything lying behind the view: each physics step it gathers the colliders in a wide
/// circle whose right edge trails the view and passes them to the zone's <see cref="GarbageRemover"/>. A zone
/// dragged along by the view cannot rely on contacts with ground that never moves.
/// </summary>
public sealed class RemovalSweep : Component, IPhysicsUpdate
{
    public Transform? view;
    public GarbageRemover? remover;
    public float behind = 26;
    public float radius = 24;
    /// <summary>Grows the sweep's distance and reach with the view; none keeps them as set.</summary>
    public ScaleWithView? scale;
    private readonly List<Collider2D> found = new();

    public void OnPhysicsStep()
    {
        if (view == null || remover == null)
        {
            return;
        }
        var at = view.position;
        float k = scale != null ? scale.ratio : 1;
        runtime.Physics.OverlapCircle(new Vector2(at.X - (behind + radius) * k, at.Y), radius * k, LayerMask.Everything, found);
        for (int i = 0; i < found.Count; i++)
        {
            remover.OnTriggerBegin(found[i]);
        }
        found.Clear();
    }
}
