using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Aims a beam back and forth: asks for one end of its sweep, then the other, holding each request for
/// <see cref="holdSeconds"/>, and turns the beam's object to follow the beam's eased aim (90 straight ahead).
/// </summary>
public class AimSweep : Component, IFrameUpdate
{
    public ActionLaser? laser;
    public float lowAngle = 70;
    public float highAngle = 110;
    public float holdSeconds = 1.5f;
    private float holdLeft;
    private bool towardsHigh;

    protected override void OnStart() => laser ??= GetComponent<ActionLaser>();

    public void OnUpdate()
    {
        if (laser == null)
        {
            return;
        }
        holdLeft -= Time.deltaTime;
        if (holdLeft <= 0)
        {
            holdLeft = holdSeconds;
            towardsHigh = !towardsHigh;
            laser.SetWeaponAngle(towardsHigh ? highAngle : lowAngle);
        }
        laser.transform.localRotation = laser.GetWeaponAngle() - WeaponAim.Rest;
    }
}
