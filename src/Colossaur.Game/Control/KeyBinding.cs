using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>A key of the binding table and the command it gives.</summary>
public readonly record struct KeyBinding(Key key, KeyTrigger trigger, ControlCommand command);
