using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>One gate of a skill: a readiness (1 or more is open) and a cost taken on each use.</summary>
public abstract class SkillCondition : Component
{
    /// <summary>Readiness; below 1 is closed and the fraction is shown by displays. No side effect.</summary>
    public abstract float CheckCondition();

    /// <summary>Takes the gate's cost.</summary>
    public abstract void Use();
}
