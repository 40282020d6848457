namespace Colossaur.Game;

/// <summary>An on-screen button of the binding table, by name, and the command it gives.</summary>
public readonly record struct ButtonBinding(string button, ControlCommand command);
