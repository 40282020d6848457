using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Hands the removal zone everything lying behind the view: each physics step it gathers the colliders in a wide
/// circle whose right edge trails the view and passes them to the zone's <see cref="GarbageRemover"/>. A zone
/// dragged along by the view cannot rely on contacts with ground that never moves. What falls through a gap is
/// swept too (rubble drops more than a hundred metres in its few seconds of life): a second circle below the first
/// reaches within a metre of the same edge, and a far larger one hangs under both.
/// </summary>
public sealed class RemovalSweep : Component, IPhysicsUpdate
{
    public Transform? view;
    public GarbageRemover? remover;
    public float behind = 26;
    public float radius = 24;
    /// <summary>Grows the sweep's distance and reach with the view; none keeps them as set.</summary>
    public ScaleWithView? scale;
    private const float DeepRadius = 1000;
    private readonly List<Collider2D> found = new();

    public void OnPhysicsStep()
    {
        if (view == null || remover == null)
        {
            return;
        }
        var at = view.position;
        float k = scale != null ? scale.ratio : 1;
        float reach = radius * k;
        float x = at.X - (behind + radius) * k;
        // Two circles this far apart leave nothing more than a metre short of their edge uncovered between them.
        float step = 2 * MathF.Sqrt(2 * reach - 1);
        Sweep(new Vector2(x, at.Y), reach);
        Sweep(new Vector2(x, at.Y - step), reach);
        Sweep(new Vector2(at.X, at.Y - 1.5f * step - DeepRadius), DeepRadius);
    }

    private void Sweep(Vector2 centre, float reach)
    {
        runtime.Physics.OverlapCircle(centre, reach, LayerMask.Everything, found);
        for (int i = 0; i < found.Count; i++)
        {
            remover!.OnTriggerBegin(found[i]);
        }
        found.Clear();
    }
}
