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
}
