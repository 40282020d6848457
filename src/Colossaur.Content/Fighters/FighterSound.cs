namespace Colossaur.Content;

/// <summary>A sound of one fighter: its clip name, its synthesis recipe and its level against the other effects.</summary>
internal sealed record FighterSound(string name, Func<Signal> recipe, float level);
