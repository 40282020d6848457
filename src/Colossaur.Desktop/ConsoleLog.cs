using Colossaur.Platform;

namespace Colossaur.Desktop;

/// <summary>Where the game's log goes when it runs as a program.</summary>
internal static class ConsoleLog
{
    public static void Write(LogLevel level, string text)
    {
        var writer = level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine($"[{level}] {text}");
    }
}
