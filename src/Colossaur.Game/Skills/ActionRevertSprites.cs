using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Puts back the sprites a swap replaced. The work is in <see cref="Complete"/>, which a skill's stop calls on
/// every action, so a stopped skill never leaves its user in the swapped look.
/// </summary>
public class ActionRevertSprites : SkillAction
{
    public ActionSwapSprites? swapper;
    public ParticleSystem? particle;

    public override void Execute() => Complete();

    public override void Complete()
    {
        particle?.Play();
        swapper?.Revert();
        OnComplete.Raise();
    }
}
