namespace Colossaur.Game;

/// <summary>
/// An aim angle in degrees that moves towards a requested one at a fixed speed and stops on it: a step that
/// would carry it past the request ends on the request, so the aim never swings beyond where it was sent.
/// </summary>
public sealed class WeaponAim
{
    public const float Rest = 90;

    public float weaponAngle;
    public float targetWeaponAngle = Rest;

    /// <summary>A request past 270 means just below the horizontal on the near side: 0; otherwise clamped to [0, 180].</summary>
    public void Request(float value) => targetWeaponAngle = value > 270 ? 0 : Math.Clamp(value, 0, 180);

    public void Step(float degrees)
    {
        if (weaponAngle > targetWeaponAngle)
        {
            weaponAngle = MathF.Max(targetWeaponAngle, weaponAngle - degrees);
        }
        else if (targetWeaponAngle > weaponAngle)
        {
            weaponAngle = MathF.Min(targetWeaponAngle, weaponAngle + degrees);
        }
    }

    public void Reset()
    {
        weaponAngle = Rest;
        targetWeaponAngle = Rest;
    }
}
