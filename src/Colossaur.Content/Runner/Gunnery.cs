using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// One weapon's numbers: what it fires and how hard (an impulse, so speed is force over the shot's mass), how
/// often, how long the foe stays committed after firing, which attack animation it plays, its sound, and bursts.
/// </summary>
internal sealed record Gunnery(Template shot, float force, float cooldown, float windDown, int attack, string sound, int shots = 1, float interval = 0, float lifetime = 3, float spread = 0);
