namespace Colossaur.Tests;

/// <summary>
/// Soaks that read the process's managed heap run with nothing beside them: another class allocating in
/// parallel would show up as their growth.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MemorySoakCollection
{
    public const string Name = "Memory soak";
}
