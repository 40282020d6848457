using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>A sensor at the unit's feet: whether it stands on ground, and whether that ground is a platform.</summary>
public class GroundChecker : Component, IFrameUpdate, IPoolable
{
    private const float SensorRadius = 0.1f;

    public LayerMask groundLayers;
    public string platformLayer = "";
    public bool onGround;
    public bool onPlatform;
    public SimpleEvent OnGrounded = new();
    public SimpleEvent OnLaunched = new();
    private Collider2D? touchedCollider;
    private readonly List<Collider2D> found = new();
    private int platformLayerIndex = -1;

    protected override void OnStart() => platformLayerIndex = runtime.Layers.NameToLayer(platformLayer);

    public void OnSpawn()
    {
    }

    /// <summary>A reused sensor has touched nothing yet, so its first test reports landing as a fresh one does.</summary>
    public void OnDespawn()
    {
        onGround = false;
        onPlatform = false;
        touchedCollider = null;
    }

    public void OnUpdate()
    {
        found.Clear();
        int count = runtime.Physics.OverlapCircle(transform.position2D, SensorRadius, groundLayers, found);
        touchedCollider = count > 0 ? found[0] : null;
        if (touchedCollider != null)
        {
            if (!onGround)
            {
                OnGrounded.Raise();
            }
            onGround = true;
            // Kept while the unit walks on from a platform to other ground without leaving it.
            if (platformLayerIndex >= 0 && touchedCollider.sceneObject.layer == platformLayerIndex)
            {
                onPlatform = true;
            }
        }
        else
        {
            if (onGround)
            {
                OnLaunched.Raise();
            }
            onGround = false;
            onPlatform = false;
        }
    }
}
