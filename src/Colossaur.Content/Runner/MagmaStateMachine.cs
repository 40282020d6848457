using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Magma's state machine on the runner player's driver parameters: it stands or walks, jumps from the jump trigger, claws
/// on "attack1" (the strike), holds the beam pose for as long as <see cref="BeamOn"/> stays set (a strike or
/// jump plays out first), flinches on heavy blows while walking or standing and collapses when dead. The clips that
/// walk play at the rates <see cref="StrideRate"/> sets, so the soles keep pace with the ground at every size.
/// Built once and shared by every titan.
/// </summary>
internal static class MagmaStateMachine
{
    /// <summary>Set while the beam skill is in use; the driver has no parameter for a held weapon.</summary>
    public const string BeamOn = "isBeaming";

    /// <summary>Playback rates of the walk, and of the strike, beam and flinch that walk on the same legs.</summary>
    public const string WalkRate = "walkRate";
    public const string ActionRate = "actionRate";

    /// <summary>The states a heavy blow flinches the titan from; elsewhere the blow only flashes.</summary>
    public static readonly string[] FlinchingStates = [MagmaClips.Walk, MagmaClips.Idle];

    private const float QuickFade = 0.06f;
    private const float Fade = 0.12f;

    private static readonly Lazy<AnimatorController> built = new(Build);

    public static AnimatorController controller => built.Value;

    private static AnimatorController Build()
    {
        var clips = MagmaClips.All();
        AnimationClip Clip(string name) => Array.Find(clips, c => c.name == name)!;

        var c = new AnimatorController("magma");
        c.AddBool(AnimParams.isMoving).AddBool(AnimParams.onGround, true).AddBool(AnimParams.isStunned).AddBool(AnimParams.isDead).AddBool(BeamOn);
        c.AddFloat(AnimParams.xSpeed).AddFloat(AnimParams.ySpeed).AddFloat(AnimParams.staggerValue).AddFloat(WalkRate, 1).AddFloat(ActionRate, 1);
        foreach (var trigger in new[] { AnimParams.attack1, AnimParams.attack2, AnimParams.attack3, AnimParams.attack4, AnimParams.attack5, AnimParams.jump, AnimParams.takeDamage })
        {
            c.AddTrigger(trigger);
        }

        var idle = c.AddState(MagmaClips.Idle, Clip(MagmaClips.Idle));
        var walk = c.AddState(MagmaClips.Walk, Clip(MagmaClips.Walk)).SpeedFrom(WalkRate);
        var jump = c.AddState(MagmaClips.Jump, Clip(MagmaClips.Jump));
        // Walking off an edge shows the same tucked legs as a jump.
        var fall = c.AddState("fall", Clip(MagmaClips.Jump));
        var strike = c.AddState(MagmaClips.Strike, Clip(MagmaClips.Strike)).SpeedFrom(ActionRate);
        var beam = c.AddState(MagmaClips.Beam, Clip(MagmaClips.Beam)).SpeedFrom(ActionRate);
        var hurt = c.AddState(MagmaClips.Hurt, Clip(MagmaClips.Hurt)).SpeedFrom(ActionRate);
        var die = c.AddState(MagmaClips.Die, Clip(MagmaClips.Die));

        c.AddAnyStateTransition(die).If(AnimParams.isDead).Fade(Fade);
        c.AddAnyStateTransition(strike).If(AnimParams.attack1).IfNot(AnimParams.isDead).Fade(QuickFade).ToSelf();
        c.AddAnyStateTransition(jump).If(AnimParams.jump).IfNot(AnimParams.isDead).Fade(QuickFade);

        idle.AddTransition(walk).If(AnimParams.isMoving).Fade(Fade);
        idle.AddTransition(beam).If(BeamOn).Fade(Fade);
        idle.AddTransition(fall).IfNot(AnimParams.onGround).Less(AnimParams.ySpeed, -2).Fade(Fade);
        walk.AddTransition(idle).IfNot(AnimParams.isMoving).Fade(Fade);
        walk.AddTransition(beam).If(BeamOn).Fade(Fade);
        walk.AddTransition(fall).IfNot(AnimParams.onGround).Less(AnimParams.ySpeed, -2).Fade(Fade);
        // Only heavy blows raise the trigger. A strike or the beam is not broken off, and a flinch plays out before the next.
        walk.AddTransition(hurt).If(AnimParams.takeDamage).Fade(QuickFade);
        idle.AddTransition(hurt).If(AnimParams.takeDamage).Fade(QuickFade);
        beam.AddTransition(walk).IfNot(BeamOn).Fade(Fade);
        jump.AddTransition(walk).If(AnimParams.onGround).AtExitTime(1).Fade(Fade);
        jump.AddTransition(fall).Less(AnimParams.ySpeed, -1).Fade(Fade);
        // A landing shows as the fall ending, too: on a slope the feet sensor may not report the ground at once.
        fall.AddTransition(walk).If(AnimParams.onGround).Fade(Fade);
        fall.AddTransition(walk).Greater(AnimParams.ySpeed, -1).Fade(Fade);
        strike.AddTransition(walk).AtExitTime(1).Fade(Fade);
        hurt.AddTransition(walk).AtExitTime(1).Fade(Fade);
        return c;
    }
}
