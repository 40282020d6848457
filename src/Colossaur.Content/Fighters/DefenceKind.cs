namespace Colossaur.Content;

/// <summary>How a fighter's defensive move protects it.</summary>
internal enum DefenceKind
{
    /// <summary>A blocker of its own hit points takes the blows while the fighter cannot be hurt.</summary>
    Guard,

    /// <summary>A spinning shield that blows the attacker back and keeps the fighter from staggering.</summary>
    Shield,
}
