using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The machine foes' state machine and the few motions their clips are made of. Every foe idles, walks, dies and
/// plays attack n on trigger "attack" + n; a clip names its parts by their object names under the foe.
/// </summary>
internal static class FoeAnimation
{
    private const float Fade = 0.1f;

    public static AnimatorController Controller(string name, AnimationClip idle, AnimationClip walk, AnimationClip dead, params AnimationClip[] attacks)
    {
        var c = new AnimatorController(name);
        c.AddBool(AnimParams.isMoving).AddBool(AnimParams.onGround, true).AddBool(AnimParams.isDead);
        c.AddFloat(AnimParams.xSpeed).AddFloat(AnimParams.ySpeed).AddTrigger(AnimParams.takeDamage);
        var idleState = c.AddState("idle", idle);
        var walkState = c.AddState("walk", walk);
        var deadState = c.AddState("dead", dead);
        c.AddAnyStateTransition(deadState).If(AnimParams.isDead).Fade(Fade);
        for (int i = 0; i < attacks.Length; i++)
        {
            string trigger = "attack" + (i + 1);
            c.AddTrigger(trigger);
            var attack = c.AddState(trigger, attacks[i]);
            c.AddAnyStateTransition(attack).If(trigger).IfNot(AnimParams.isDead).Fade(Fade).ToSelf();
            attack.AddTransition(idleState).AtExitTime(1).Fade(Fade);
        }
        idleState.AddTransition(walkState).If(AnimParams.isMoving).Fade(Fade);
        walkState.AddTransition(idleState).IfNot(AnimParams.isMoving).Fade(Fade);
        return c;
    }

    /// <summary>Swings a part about <paramref name="rest"/> degrees, out by <paramref name="swing"/> and back once a loop; a negative swing goes the other way.</summary>
    public static AnimationClip Swing(this AnimationClip clip, string path, float rest, float swing) =>
        clip.SetCurve(path, AnimatedProperty.Rotation, AnimationCurve.Smooth(0, rest + swing, clip.length / 2, rest - swing, clip.length, rest + swing));

    /// <summary>Bobs a part about its rest height twice a loop, as a body does over two steps.</summary>
    public static AnimationClip Bob(this AnimationClip clip, string path, float restY, float depth)
    {
        float q = clip.length / 4;
        return clip.SetCurve(path, AnimatedProperty.PositionY, AnimationCurve.Smooth(0, restY, q, restY - depth, 2 * q, restY, 3 * q, restY - depth, 4 * q, restY));
    }

    /// <summary>Holds a part's angle for the whole clip.</summary>
    public static AnimationClip Hold(this AnimationClip clip, string path, float angle) =>
        clip.SetCurve(path, AnimatedProperty.Rotation, AnimationCurve.Constant(angle));

    /// <summary>A shot's kick: the part jumps back by <paramref name="kick"/> along x and eases home.</summary>
    public static AnimationClip Recoil(this AnimationClip clip, string path, float restX, float kick, float at = 0.05f) =>
        clip.SetCurve(path, AnimatedProperty.PositionX, AnimationCurve.Smooth(0, restX, at, restX + kick, clip.length, restX));

    /// <summary>Moves a part's angle through the given (time, degrees) pairs.</summary>
    public static AnimationClip Turn(this AnimationClip clip, string path, params float[] timeAngles) =>
        clip.SetCurve(path, AnimatedProperty.Rotation, AnimationCurve.Smooth(timeAngles));

    /// <summary>Moves a part's height through the given (time, metres) pairs.</summary>
    public static AnimationClip Rise(this AnimationClip clip, string path, params float[] timeHeights) =>
        clip.SetCurve(path, AnimatedProperty.PositionY, AnimationCurve.Smooth(timeHeights));
}
