namespace Colossaur.Game;

/// <summary>A skill action under a name.</summary>
public sealed class NamedAction
{
    public string name = "";
    public SkillAction? action;
}
