namespace Colossaur.Platform;

public enum ConditionMode
{
    /// <summary>Bool true or trigger set.</summary>
    If,
    IfNot,
    Greater,
    Less,
}
