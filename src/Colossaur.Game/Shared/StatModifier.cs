namespace Colossaur.Game;

/// <summary>One change to a stat and who made it.</summary>
public readonly record struct StatModifier(object source, StatModifierKind kind, float amount);
