namespace Colossaur.Game;

public enum StatModifierKind
{
    /// <summary>Added to the base, before any factor.</summary>
    Add,

    /// <summary>Multiplies the base and every addition.</summary>
    Multiply,
}
