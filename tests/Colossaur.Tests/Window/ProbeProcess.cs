/*
 * Starts Colossaur.dll from the test output folder under the dotnet host, selects the mode through
 * an environment variable, and returns the exit code with standard output followed by standard
 * error.
 */
using System.Diagnostics;

namespace Colossaur.Tests;

/// <summary>Runs the built game as its own process in one of its measurement modes and collects what it printed.</summary>
public static class ProbeProcess
{
    public static (int exitCode, string output) Run(string probe, IReadOnlyDictionary<string, string> environment, int timeoutMs = 60_000)
    {
        var start = new ProcessStartInfo("dotnet", Path.Combine(AppContext.BaseDirectory, "Colossaur.dll"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.Environment["COLOSSAUR_PROBE"] = probe;
        // Written after the probe name, so a caller's pair with the same key would replace it.
        foreach (var pair in environment)
        {
            start.Environment[pair.Key] = pair.Value;
        }
        using var process = Process.Start(start)!;
        // Both reads start before the wait: a child that fills an undrained pipe would block and
        // never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        // A non-zero exit is returned to the caller; running past the limit throws, after the
        // whole process tree is killed.
        if (!process.WaitForExit(timeoutMs))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"Probe '{probe}' did not finish in {timeoutMs} ms.");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
