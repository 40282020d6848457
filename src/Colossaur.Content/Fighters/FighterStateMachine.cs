/*
 * Builds the animator controller in three stages: parameters, one state per clip, then the
 * transitions that join them. Transitions refer to parameters by string, so each name must match
 * its declaration at the top and whatever code sets it. Any-state transitions carry the interrupts
 * (end of the duel, stun, hits, attacks, jump), while the state-to-state ones handle walking,
 * falling and the way back to idle.
 */
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The fighter state machine both fighters share: locomotion from the driver's motion parameters, attacks,
/// jump and hurt from its triggers, stun, victory and defeat from its flags.
/// </summary>
internal static class FighterStateMachine
{
    private const float QuickFade = 0.05f;
    private const float Fade = 0.12f;

    public static AnimatorController Build(string name, FighterClipSet clips)
    {
        var c = new AnimatorController(name);
        c.AddBool("isMoving").AddBool("onGround", true).AddBool("isStunned").AddBool("isDead").AddBool("isWin");
        c.AddFloat("xSpeed").AddFloat("ySpeed").AddFloat("staggerValue");
        // Triggers run from attack1 to attack7 whatever the clip set holds, while states and
        // transitions follow clips.attacks.Length, so a set may hold at most seven attacks.
        for (int i = 1; i <= 7; i++)
        {
            c.AddTrigger("attack" + i);
        }
        c.AddTrigger("jump").AddTrigger("takeDamage");

        var idle = c.AddState("idle", clips.idle);
        var walk = c.AddState("walk", clips.walk);
        var walkBack = c.AddState("walk_back", clips.walkBack);
        var jump = c.AddState("jump", clips.jump);
        var fall = c.AddState("fall", clips.fall);
        var land = c.AddState("land", clips.land);
        var hurt = c.AddState("hurt", clips.hurt);
        var stunned = c.AddState("stunned", clips.stunned);
        var victory = c.AddState("victory", clips.victory);
        var defeat = c.AddState("defeat", clips.defeat);
        var attacks = new AnimatorState[clips.attacks.Length];
        for (int i = 0; i < attacks.Length; i++)
        {
            attacks[i] = c.AddState("attack" + (i + 1), clips.attacks[i]);
        }

        // Checked in this order every frame: the end of the duel outranks everything, then stun and hits.
        c.AddAnyStateTransition(defeat).If("isDead").Fade(Fade);
        c.AddAnyStateTransition(victory).If("isWin").IfNot("isDead").Fade(Fade);
        c.AddAnyStateTransition(stunned).If("isStunned").IfNot("isDead").IfNot("isWin").Fade(QuickFade);
        // Being stunned does not bar this transition, unlike those for attacks and jump.
        c.AddAnyStateTransition(hurt).If("takeDamage").IfNot("isDead").IfNot("isWin").Fade(QuickFade).ToSelf();
        for (int i = 0; i < attacks.Length; i++)
        {
            c.AddAnyStateTransition(attacks[i]).If("attack" + (i + 1)).IfNot("isDead").IfNot("isWin").IfNot("isStunned").Fade(QuickFade).ToSelf();
        }
        c.AddAnyStateTransition(jump).If("jump").IfNot("isDead").IfNot("isWin").IfNot("isStunned").Fade(QuickFade).ToSelf();

        foreach (var grounded in new[] { idle, walk, walkBack })
        {
            // A small dip does not count as a fall: off the ground at ySpeed -0.5 the walk goes
            // on, at -1.5 it gives way.
            grounded.AddTransition(fall).IfNot("onGround").Less("ySpeed", -1).Fade(Fade);
        }
        idle.AddTransition(walk).If("isMoving").Greater("xSpeed", 0).Fade(Fade);
        idle.AddTransition(walkBack).If("isMoving").Less("xSpeed", 0).Fade(Fade);
        walk.AddTransition(idle).IfNot("isMoving").Fade(Fade);
        // The 0.5 margin stops flicker between the two walks: a speed swinging from 0.3 to -0.3
        // keeps the current clip.
        walk.AddTransition(walkBack).Less("xSpeed", -0.5f).Fade(Fade);
        walkBack.AddTransition(idle).IfNot("isMoving").Fade(Fade);
        walkBack.AddTransition(walk).Greater("xSpeed", 0.5f).Fade(Fade);
        jump.AddTransition(fall).Less("ySpeed", 0).Fade(Fade);
        // Waiting for the clip's end matters because onGround may still be true at take-off, which
        // would otherwise land the jump at once.
        jump.AddTransition(land).If("onGround").AtExitTime(1).Fade(QuickFade);
        fall.AddTransition(land).If("onGround").Fade(QuickFade);
        land.AddTransition(idle).AtExitTime(1).Fade(Fade);
        hurt.AddTransition(idle).AtExitTime(1).Fade(Fade);
        // Stun ends by its flag, not by the clip's length.
        stunned.AddTransition(idle).IfNot("isStunned").Fade(Fade);
        foreach (var attack in attacks)
        {
            attack.AddTransition(idle).AtExitTime(1).Fade(Fade);
        }
        return c;
    }
}
