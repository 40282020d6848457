using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Event channel whose callbacks take the very hit record being applied.</summary>
public sealed class DamageParamEvent : EventChannelOf<Damage>
{
}
