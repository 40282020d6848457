/*
 * Adds two attacks, a win flag and time-based smoothing to the shared character driver, whose
 * start-up calls the subscription hooks once unit and animator are found.
 */
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>A duel fighter's driver: attacks 1 to 7, speed smoothed per second, and the win flag when the duel ends.</summary>
public class AnimationControlHero : AnimationControlCharacter
{
    public StatusEffectControl? statusController;
    public Skill? attack6;
    public Skill? attack7;

    protected override StatusEffectControl? statusSource
    {
        get => statusController;
        set => statusController = value;
    }

    /// <summary>
    /// With a maxXDelta of 20 and a 0.02 second frame, a larger speed gap closes by 0.4 that frame.
    /// </summary>
    protected override bool smoothsOverTime => true;

    protected override void SubscribeFurtherAttacks()
    {
        attack6?.OnUse.AddListener(Attack6);
        attack7?.OnUse.AddListener(Attack7);
    }

    protected override void SubscribeExtras()
    {
        // Looked up once at start, so the game master must already exist for the win flag to be
        // set.
        FighterGameMaster.instance?.OnGameOver.AddListener(GameOver);
    }

    public void Attack6() => anim?.SetTrigger(AnimParams.attack6);

    public void Attack7() => anim?.SetTrigger(AnimParams.attack7);

    public void GameOver() => anim?.SetBool(AnimParams.isWin, true);
}
