/*
 * Compares the tracker's X with lastBackgroundPos each frame, spawns a randomly picked pooled
 * panel there, then moves that position on by backgroundSize.
 */
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Lays background panels side by side to the right, one per frame while the tracker is past the last one.</summary>
public sealed class BackgroundBuilderServant : Component, IFrameUpdate
{
    public List<Template> backgrounds = new();
    public float backgroundSize;
    public Transform? trackerPosition;
    public float lastBackgroundPos;
    public float backgroundYPos;
    public Transform? environmentTransform;

    public void OnUpdate()
    {
        // With the position at 0, size 20 and the tracker resting at 50, three frames bring it to
        // 60.
        if (trackerPosition != null && trackerPosition.position.X > lastBackgroundPos)
        {
            SpawnBackground(new Vector2(lastBackgroundPos, backgroundYPos));
            // Advances even when the list is empty and nothing spawned, so that stretch is not
            // retried.
            lastBackgroundPos += backgroundSize;
        }
    }

    public SceneObject? SpawnBackground(Vector2 position)
    {
        if (backgrounds.Count == 0)
        {
            return null;
        }
        var panel = backgrounds[Random.Range(0, backgrounds.Count)];
        return runtime.Pools.For(panel).Spawn(new Vector3(position.X, position.Y, 0), 0, environmentTransform?.sceneObject);
    }
}
