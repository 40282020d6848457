using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Shakes the camera when its unit lands from high up: a fall of more than <see cref="threshold"/> metres from
/// the highest point since it left the ground. Longer falls shake harder, up to <see cref="maxStrength"/>.
/// </summary>
public class ShakeOnHeavyLanding : Component, IFrameUpdate
{
    public GroundChecker? ground;

    /// <summary>The camera's shake; the scene's first one when left empty.</summary>
    public CameraShake? shake;
    public float threshold = 3.5f;

    /// <summary>Metres of shake for a fall just over the threshold.</summary>
    public float strength = 0.12f;
    public float maxStrength = 0.25f;
    public float duration = 0.25f;
    private float highest;

    protected override void OnStart()
    {
        ground ??= GetComponentInChildren<GroundChecker>();
        if (ground == null)
        {
            Log.Warning("ShakeOnHeavyLanding has no ground sensor!");
            return;
        }
        highest = transform.position.Y;
        ground.OnLaunched.AddListener(Launched);
        ground.OnGrounded.AddListener(Landed);
    }

    public void OnUpdate()
    {
        if (ground != null && !ground.onGround)
        {
            highest = MathF.Max(highest, transform.position.Y);
        }
    }

    private void Launched() => highest = transform.position.Y;

    private void Landed()
    {
        float fall = highest - transform.position.Y;
        highest = transform.position.Y;
        if (fall <= threshold)
        {
            return;
        }
        if (shake == null || shake.isDestroyed)
        {
            shake = CameraShake.First(runtime);
        }
        shake?.Shake(MathF.Min(maxStrength, strength * fall / threshold), duration);
    }
}
