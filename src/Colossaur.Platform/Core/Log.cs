namespace Colossaur.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The runtime's log: keeps the recent lines for tests and tools and forwards each to an optional sink.</summary>
public sealed class Log
{
    // A long session must not grow without bound; tests only look at recent lines.
    public const int MaxLines = 10_000;

    private readonly List<(LogLevel level, string text)> lines = new();

    public IReadOnlyList<(LogLevel level, string text)> Lines => lines;

    public Action<LogLevel, string>? Sink { get; set; }

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        if (lines.Count >= MaxLines)
        {
            lines.RemoveRange(0, MaxLines / 10);
        }
        lines.Add((level, text));
        Sink?.Invoke(level, text);
    }

    public bool Contains(string text)
    {
        foreach (var line in lines)
        {
            if (line.text == text)
            {
                return true;
            }
        }
        return false;
    }

    public void Clear() => lines.Clear();
}
