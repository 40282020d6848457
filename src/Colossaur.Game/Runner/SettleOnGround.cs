using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Puts a spawned object (a building) down on the ground below it; over a gap it is given back at once.</summary>
public sealed class SettleOnGround : Component, IPoolable
{
    public LayerMask groundLayers;
    public float searchDepth = 30;

    public void OnSpawn() => Settle();

    public void OnDespawn()
    {
    }

    private void Settle()
    {
        var from = transform.position;
        var hit = runtime.Physics.Raycast(new Vector2(from.X, from.Y), -Vector2.UnitY, searchDepth, groundLayers);
        if (hit.collider == null)
        {
            Pooling.Release(sceneObject);
            return;
        }
        transform.position = new Vector3(from.X, hit.point.Y, from.Z);
    }
}
