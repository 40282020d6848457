using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>One stat line of a shop item; <see cref="codeName"/> names the upgrade for a stat that grows with level, else is empty.</summary>
public sealed record ItemStat(
    string name,
    string codeName,
    Sprite? icon,
    int level,
    int maxLevel,
    float baseStat,
    float statPerLevel,
    string statUnit,
    bool showStat);
