using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// A sensor at the unit's feet: whether it stands on ground, and whether that ground is a platform. A small circle
/// at the centre suits a fighter. A long body that rests on its whole flat underside sets <see cref="footSpan"/>:
/// then ground anywhere along the underside counts too, so the titan bridging a gap on the banks either side, or
/// resting on the crest where a rise meets a dip, stands on ground though nothing lies under its centre.
/// </summary>
public class GroundChecker : Component, IFrameUpdate, IPoolable
{
    private const float SensorRadius = 0.1f;

    public LayerMask groundLayers;
    /// <summary>Width of the flat underside, centred on the sensor, in its local units; 0 probes the centre only.</summary>
    public float footSpan;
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
        touchedCollider = Probe();
        if (touchedCollider == null && footSpan > 0)
        {
            // Both ways: a ray starting inside a bank (the front end on a rise) does not see that bank.
            touchedCollider = Sweep(-footSpan / 2, footSpan / 2) ?? Sweep(footSpan / 2, -footSpan / 2);
        }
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

    private Collider2D? Probe()
    {
        found.Clear();
        return runtime.Physics.OverlapCircle(transform.position2D, SensorRadius, groundLayers, found) > 0 ? found[0] : null;
    }

    /// <summary>A ray along the underside just below it, from one end to the other: the ground the flat rests on.</summary>
    private Collider2D? Sweep(float from, float to)
    {
        var start = transform.TransformPoint(new Vector2(from, -SensorRadius / 2));
        var along = transform.TransformPoint(new Vector2(to, -SensorRadius / 2)) - start;
        return runtime.Physics.Raycast(start, along, along.Length(), groundLayers).collider;
    }
}
