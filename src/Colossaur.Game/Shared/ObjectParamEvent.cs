using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Event channel whose callbacks take an object.</summary>
public sealed class ObjectParamEvent : EventChannelOf<object?>
{
}
