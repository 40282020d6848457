using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>A pad button of the binding table and the command it gives.</summary>
public readonly record struct PadBinding(PadButton button, KeyTrigger trigger, ControlCommand command);
