namespace Colossaur.Content;

/// <summary>An item announced when a ladder stage is first won: its region and art variant, and the announcement.</summary>
internal readonly record struct LadderUnlock(BodyRegion region, string variant, string text);
