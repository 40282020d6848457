namespace Colossaur.Tests;

/// <summary>
/// Tests that open the game window share one X display and the desktop host's process-wide input hooks, so
/// they run one at a time; every other test class runs in parallel with them and with each other.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
