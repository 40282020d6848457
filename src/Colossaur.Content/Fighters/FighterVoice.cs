namespace Colossaur.Content;

/// <summary>The fighter's own voice: the cry when a hit hurts and the last one.</summary>
internal sealed record FighterVoice(FighterSound hurt, FighterSound death);
