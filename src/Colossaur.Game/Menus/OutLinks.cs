namespace Colossaur.Game;

/// <summary>The menu's three outside web pages.</summary>
public sealed record OutLinks(string rateUsLink, string moreGamesLink, string privacyPolicyLink);
