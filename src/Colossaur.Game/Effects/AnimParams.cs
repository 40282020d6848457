/*
 * Gives the animation drivers one shared spelling for each animator parameter. The is... names and
 * onGround are written as bools, the speeds and staggerValue as floats, and jump, takeDamage and
 * the attacks as triggers.
 */
namespace Colossaur.Game;

/// <summary>The animator parameter names the drivers write; character controllers must define the ones their driver sets.</summary>
public static class AnimParams
{
    public const string isMoving = "isMoving";
    /// <summary>
    /// The character driver writes this relative to facing, so forward is positive.
    /// </summary>
    public const string xSpeed = "xSpeed";
    public const string ySpeed = "ySpeed";
    public const string onGround = "onGround";
    public const string isStunned = "isStunned";
    public const string isDead = "isDead";
    public const string isWin = "isWin";
    public const string jump = "jump";
    public const string takeDamage = "takeDamage";
    /// <summary>
    /// Written on every stagger event, including those too weak to fire takeDamage.
    /// </summary>
    public const string staggerValue = "staggerValue";
    public const string attack1 = "attack1";
    public const string attack2 = "attack2";
    public const string attack3 = "attack3";
    public const string attack4 = "attack4";
    public const string attack5 = "attack5";
    public const string attack6 = "attack6";
    public const string attack7 = "attack7";
}
