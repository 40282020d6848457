namespace Colossaur.Game;

/// <summary>A skill under a name that clip events use.</summary>
public sealed class NamedAbility
{
    public string name = "";
    public Skill? ability;
}
