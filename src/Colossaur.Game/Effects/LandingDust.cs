using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Puffs dust at a fighter's feet each time it lands after a real stretch in the air, bigger after a longer
/// fall. Time before the first touch-down counts as air time, so a fighter dropped into the arena puffs and
/// one placed on the floor does not; brief sensor flickers while walking never puff.
/// </summary>
public class LandingDust : Component
{
    public GroundChecker? ground;
    public Template? dustEffect;

    /// <summary>Seconds in the air below which a touch-down raises no dust.</summary>
    public float minAirTime = 0.2f;

    /// <summary>Seconds in the air that give the biggest puff.</summary>
    public float fullAirTime = 1f;
    public float smallestScale = 0.7f;
    public float largestScale = 1.3f;
    private float launchedAt;

    protected override void OnStart()
    {
        ground ??= GetComponentInChildren<GroundChecker>();
        if (ground == null)
        {
            Log.Warning("LandingDust has no ground sensor!");
            return;
        }
        launchedAt = Time.time;
        ground.OnLaunched.AddListener(Launched);
        ground.OnGrounded.AddListener(Landed);
    }

    private void Launched() => launchedAt = Time.time;

    private void Landed()
    {
        float airTime = Time.time - launchedAt;
        if (dustEffect == null || airTime < minAirTime)
        {
            return;
        }
        float span = MathF.Max(fullAirTime - minAirTime, 1e-3f);
        float t = Math.Clamp((airTime - minAirTime) / span, 0, 1);
        float scale = smallestScale + (largestScale - smallestScale) * t;
        var puff = Instantiate(dustEffect, ground!.transform.position);
        puff.transform.localScale = new Vector3(scale, scale, 1);
    }
}
