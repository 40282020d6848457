namespace Colossaur.Game;

/// <summary>
/// One skill the fighter brain may choose: a candidate while the target is nearer than <see cref="range"/> and
/// no nearer than <see cref="minRange"/> (a throw is not for a clinch).
/// </summary>
public sealed class AISkillBlock
{
    public Skill? skill;
    public float range;
    public float weight;
    public float minRange;
}
