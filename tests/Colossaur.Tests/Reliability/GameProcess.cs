using System.Collections.Concurrent;
using System.Diagnostics;

namespace Colossaur.Tests;

/// <summary>
/// The built game as a player runs it: its own process on its own X server (Xvfb), with the player's data folder
/// pointed at a folder of the test's, driven by xdotool and seen through ImageMagick's import. Its log lines are
/// collected as they come. Dispose closes both.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    public const string FirstFrameLine = "First frame drawn";

    private readonly Process server;
    private readonly Process game;
    private readonly BlockingCollection<string> incoming = new();
    private readonly List<string> lines = new();

    private GameProcess(Process server, string display, Process game)
    {
        this.server = server;
        this.display = display;
        this.game = game;
        game.OutputDataReceived += (_, e) => Take(e.Data);
        game.ErrorDataReceived += (_, e) => Take(e.Data);
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
    }

    /// <summary>True where the tools it needs are installed.</summary>
    public static bool possible => OnPath("Xvfb") && OnPath("xdotool") && OnPath("import");

    public string display { get; }

    public bool hasExited => game.HasExited;

    public int exitCode => game.ExitCode;

    /// <summary>Every line logged so far.</summary>
    public IReadOnlyList<string> log
    {
        get
        {
            Drain();
            return lines;
        }
    }

    public static GameProcess Start(string dataHome, string screen = "1920x1080x24")
    {
        // The server picks a free display and writes its number once it takes clients.
        var server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var display = ":" + server.StandardOutput.ReadLine()!.Trim();
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Colossaur.dll")])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.Environment["DISPLAY"] = display;
        start.Environment["XDG_DATA_HOME"] = dataHome;
        return new GameProcess(server, display, Process.Start(start)!);
    }

    /// <summary>Blocks until a line containing the text is logged; false when the game exits or the time runs out first.</summary>
    public bool WaitForLine(string text, int timeoutMs = 60_000)
    {
        var clock = Stopwatch.StartNew();
        foreach (var line in lines)
        {
            if (line.Contains(text, StringComparison.Ordinal))
            {
                return true;
            }
        }
        while (clock.ElapsedMilliseconds < timeoutMs)
        {
            if (!incoming.TryTake(out var line, 200))
            {
                if (game.HasExited && incoming.Count == 0)
                {
                    return false;
                }
                continue;
            }
            lines.Add(line);
            if (line.Contains(text, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Runs one xdotool command line (its own "sleep" steps pace the player) against the game's display.</summary>
    public string XDoTool(params string[] arguments) => Tool("xdotool", arguments);

    /// <summary>True when the process ends within the time.</summary>
    public bool WaitForExit(int timeoutMs) => game.WaitForExit(timeoutMs);

    /// <summary>Whether the window id is still one of the game's windows.</summary>
    public bool HasWindow(string window)
    {
        try
        {
            return XDoTool("search", "--onlyvisible", "--name", "Colossaur").Split('\n').Any(id => id.Trim() == window);
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>The game's window id, waiting for it to be mapped.</summary>
    public string Window() => XDoTool("search", "--sync", "--onlyvisible", "--name", "Colossaur").Split('\n')[0].Trim();

    /// <summary>The window's pixels as a PNG file.</summary>
    public void Screenshot(string file, string? window = null) => Tool("import", ["-display", display, "-window", window ?? "root", file]);

    /// <summary>Asks the game to close as the desktop would (SIGTERM) and waits for it; false when it had to be killed.</summary>
    public bool Stop()
    {
        if (game.HasExited)
        {
            return true;
        }
        using (var term = Process.Start(new ProcessStartInfo("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]) { UseShellExecute = false }))
        {
            term!.WaitForExit();
        }
        if (game.WaitForExit(15_000))
        {
            game.WaitForExit();
            return true;
        }
        game.Kill(entireProcessTree: true);
        game.WaitForExit();
        return false;
    }

    public void Dispose()
    {
        if (!game.HasExited)
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }
        game.Dispose();
        server.Dispose();
    }

    private string Tool(string tool, string[] arguments)
    {
        var start = new ProcessStartInfo(tool, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{tool} {string.Join(' ', arguments)} failed ({process.ExitCode}): {errors.Result}");
        }
        return output;
    }

    private void Take(string? line)
    {
        if (line != null)
        {
            incoming.Add(line);
        }
    }

    private void Drain()
    {
        while (incoming.TryTake(out var line))
        {
            lines.Add(line);
        }
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, tool)));
}
