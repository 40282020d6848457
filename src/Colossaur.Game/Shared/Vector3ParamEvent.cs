using System.Numerics;

using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Event channel whose callbacks take a position or direction.</summary>
public sealed class Vector3ParamEvent : EventChannelOf<Vector3>
{
}
