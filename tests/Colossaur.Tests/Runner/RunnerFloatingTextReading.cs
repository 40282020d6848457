using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

internal static class RunnerFloatingTextReading
{
    /// <summary>The texts of the messages on screen now.</summary>
    public static List<string> Texts(this RunnerFloatingText messages) =>
        messages.messageCanvas!.children.Where(c => c.activeSelf).Select(c => c.GetComponent<Label>()!.text).ToList();
}
