namespace Colossaur.Game;

/// <summary>How an amount of health or resource is read: absolute, or a percentage of the target's maximum.</summary>
public enum NumberType
{
    Numeric = 0,
    Percentage = 1,
}
