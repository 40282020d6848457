using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Removes a short-lived object the standard way: by itself after <see cref="autoDestroy"/> seconds of game
/// time, or when something calls <see cref="DestroyObject"/>. Launchers may set the lifetime after spawning,
/// so it is read when the component starts.
/// </summary>
public class ObjectRemover : Component
{
    /// <summary>Seconds of game time before the object removes itself; 0 or less keeps it until asked.</summary>
    public float autoDestroy;

    protected override void OnStart()
    {
        if (autoDestroy > 0)
        {
            Invoke(DestroyObject, autoDestroy);
        }
    }

    /// <summary>Takes away the object this sits on, with everything under it.</summary>
    public virtual void DestroyObject() => Destroy(sceneObject);
}
