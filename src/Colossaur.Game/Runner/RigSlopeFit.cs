using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Lays a walking rig along the ground under its feet. The body's colliders rest on a slope by one end, which
/// leaves the painted feet hanging above it; this tilts the rig to the line through the ground under the back
/// and front foot and lowers it onto that line, easing there so seams between banks do not jolt. With no ground
/// close under the feet (in the air) the rig eases back to its upright rest. Given the feet themselves, it
/// looks under a foot that reaches out beyond its hip, so legs flung far out (a collapse in a hollow) rest on
/// the banks they reach; a foot over a gap is looked for under its hip instead. Ground that tells where it is
/// painted (<see cref="GroundSurface"/>) is followed there, not along its collider.
/// </summary>
public sealed class RigSlopeFit : Component, IFrameUpdate
{
    public Transform? rig;
    public LayerMask groundLayers;
    /// <summary>Rig-space x of the back and front foot, where the ground is sampled.</summary>
    public float backFootX = -0.6f;
    public float frontFootX = 0.7f;
    /// <summary>Optional: the legs, and the point of each (in its own space) that treads the ground.</summary>
    public Transform? backFoot;
    public Transform? frontFoot;
    public Vector2 treadPoint;
    /// <summary>Rig-space height above the feet line the rays start from, and how far below it they look.</summary>
    public float probeHeight = 1.5f;
    public float probeDepth = 1.5f;
    /// <summary>Steepest ground the rig follows, in degrees, and the furthest it reaches down to ground below its feet line.</summary>
    public float maxTilt = 25;
    public float maxDrop = 0.6f;
    /// <summary>Fraction of the remaining tilt and drop closed per second.</summary>
    public float followRate = 12;
    private Vector3 restPosition;
    private float tilt;
    private float drop;

    protected override void OnStart() => restPosition = rig?.localPosition ?? Vector3.Zero;

    public void OnUpdate()
    {
        if (rig == null)
        {
            return;
        }
        float wantedTilt = 0;
        float wantedDrop = 0;
        Measure(ref wantedTilt, ref wantedDrop);
        float k = 1 - MathF.Exp(-followRate * Time.deltaTime);
        tilt += (wantedTilt - tilt) * k;
        drop += (wantedDrop - drop) * k;
        rig.localRotation = tilt;
        rig.localPosition = restPosition + new Vector3(0, drop, 0);
    }

    private void Measure(ref float wantedTilt, ref float wantedDrop)
    {
        float scale = MathF.Abs(transform.lossyScale.Y);
        if (scale < 1e-4f)
        {
            return;
        }
        var origin = transform.position2D;
        if (!Foot(origin, backFoot, backFootX, -1, scale, out float backX, out float backY)
            || !Foot(origin, frontFoot, frontFootX, 1, scale, out float frontX, out float frontY))
        {
            return;
        }
        float run = frontX - backX;
        float slope = (frontY - backY) / run;
        float degrees = MathF.Atan(slope) * 180 / MathF.PI;
        if (MathF.Abs(degrees) > maxTilt)
        {
            return;
        }
        // The ground line under the titan's own x, in its unscaled units: the feet line sits there once tilted.
        float underRoot = backY + slope * -backX;
        float lowered = (underRoot - origin.Y) / scale;
        if (lowered < -maxDrop || lowered > probeHeight)
        {
            return;
        }
        wantedTilt = degrees;
        wantedDrop = lowered;
    }

    /// <summary>
    /// The ground under a foot reaching out beyond its hip (<paramref name="outward"/> is -1 behind, 1 ahead),
    /// else under the hip: an offset along x from the titan and a height.
    /// </summary>
    private bool Foot(Vector2 origin, Transform? foot, float hipX, float outward, float scale, out float dx, out float groundY)
    {
        float hip = hipX * scale;
        if (foot != null)
        {
            dx = foot.TransformPoint(treadPoint).X - origin.X;
            if ((dx - hip) * outward > 0 && Probe(origin, dx, scale, out groundY))
            {
                return true;
            }
        }
        dx = hip;
        return Probe(origin, dx, scale, out groundY);
    }

    /// <summary>The ground's height under a point: the painted surface where the ground says where that is.</summary>
    private bool Probe(Vector2 origin, float dx, float scale, out float groundY)
    {
        var from = origin + new Vector2(dx, probeHeight * scale);
        var hit = runtime.Physics.Raycast(from, -Vector2.UnitY, (probeHeight + probeDepth) * scale, groundLayers);
        if (hit.collider == null)
        {
            groundY = 0;
            return false;
        }
        var surface = hit.collider.GetComponent<GroundSurface>();
        groundY = surface != null ? surface.HeightAt(from.X) : hit.point.Y;
        return true;
    }
}
