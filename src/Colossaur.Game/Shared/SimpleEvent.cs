using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Event channel whose callbacks take no argument.</summary>
public sealed class SimpleEvent : EventChannel
{
}
