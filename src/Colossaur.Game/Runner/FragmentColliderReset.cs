using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>A dead piece's colliders turned triggers; a reused piece blocks again.</summary>
public sealed class FragmentColliderReset : Component, IPoolable
{
    private readonly List<Collider2D> colliders = new();

    public void OnSpawn()
    {
    }

    public void OnDespawn()
    {
        colliders.Clear();
        sceneObject.CollectInChildren(colliders, true);
        for (int i = 0; i < colliders.Count; i++)
        {
            colliders[i].isTrigger = false;
        }
        colliders.Clear();
    }
}
