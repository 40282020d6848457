using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>An alternate way to perform a skill, swapped in by an AltSkill effect naming <see cref="actionSetName"/>.</summary>
public sealed class AlternateActions
{
    public string actionSetName = "";
    public List<SkillAction> actions = new();
    /// <summary>Replaces the skill's animation slot; none keeps the current clip.</summary>
    public AnimationClip? altAnim;
    public float skillRange;
    public float skillWeight;

    /// <summary>Gates that take the place of the skill's own while this set is in; none keeps the skill's.</summary>
    public List<SkillCondition> conditions = new();

    /// <summary>How near the brain lets a target come before this set is no longer a choice; used with <see cref="skillRange"/> when that is above 0.</summary>
    public float skillMinRange;
}
