using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>Counts a fighter's skill uses.</summary>
internal sealed class UseCounter : Component
{
    public int uses;

    public void Count() => uses++;
}
