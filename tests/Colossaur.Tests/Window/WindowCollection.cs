namespace Colossaur.Tests;

/// <summary>
/// Tests that open the game window share one X display and the desktop host's process-wide input hooks, and
/// what they read back from the window now and then comes up blank while other tests load the process. They
/// run one at a time, after the classes that run in parallel.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
