using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Hands the removal zone everything lying behind the view: each physics step it gathers the colliders in a wide
/// circle whose right edge trails the view and passes them to the zone's <see cref="GarbageRemover"/>. A zone
/// dragged along by the view cannot rely on contacts with ground that never moves. Circles stacked below the first
/// catch what is falling through a gap (rubble drops more than a hundred metres in its few seconds of life).
/// </summary>
public sealed class RemovalSweep : Component, IPhysicsUpdate
{
    public Transform? view;
    public GarbageRemover? remover;
    public float behind = 26;
    public float radius = 24;
    public int depthCircles = 3;
    private readonly List<Collider2D> found = new();

    public void OnPhysicsStep()
    {
        if (view == null || remover == null)
        {
            return;
        }
        var at = view.position;
        for (int circle = 0; circle < depthCircles; circle++)
        {
            runtime.Physics.OverlapCircle(new Vector2(at.X - behind - radius, at.Y - circle * 2 * radius), radius, LayerMask.Everything, found);
            for (int i = 0; i < found.Count; i++)
            {
                remover.OnTriggerBegin(found[i]);
            }
            found.Clear();
        }
    }
}
