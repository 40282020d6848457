using System.Diagnostics;
using Colossaur.Platform;
using Xunit.Abstractions;

namespace Colossaur.Tests;

/// <summary>
/// A game killed outright (SIGKILL: no handler, no flush of its own) at random instants while it saves. Each
/// time, the reopened store holds the last state whose flush had returned or the one being written, whole.
/// </summary>
public class KilledWriterTests(ITestOutputHelper output)
{
    private const int Kills = 64;
    private const int Slots = 24;

    [Fact]
    public void A_save_killed_mid_write_reopens_with_the_last_flushed_state_or_the_one_in_flight_never_a_mix()
    {
        using var folder = new TempFolder();
        var file = folder.File("save.db");
        var random = new Random(23);
        // State 0, as the writer would have written it: a kill before the first flush finds a whole save.
        using (var first = new SqliteKeyValueStore(file))
        {
            for (int slot = 0; slot < Slots; slot++)
            {
                first.SetInt("slot" + slot, 0);
            }
            first.SetString("note", "state 0 ");
            first.SetInt("state", 0);
            first.Flush();
        }
        int lastFlushed = 0;
        int inFlightKept = 0;
        var survived = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            // A quarter die while starting or opening the file, the rest a random number of flushes in.
            int flushesFirst = random.Next(4) == 0 ? -1 : random.Next(0, 60);
            lastFlushed = Math.Max(lastFlushed, KillWriter(file, flushesFirst, random.Next(0, 3000)));

            var lines = new List<string>();
            using var store = new SqliteKeyValueStore(file, (level, text) => lines.Add($"{level}: {text}"));
            int state = store.GetInt("state");
            Assert.True(state == lastFlushed || state == lastFlushed + 1, $"kill {kill}: reopened at state {state}, last flushed {lastFlushed}");
            for (int slot = 0; slot < Slots; slot++)
            {
                Assert.Equal(state, store.GetInt("slot" + slot, -1));
            }
            Assert.StartsWith($"state {state} ", store.GetString("note"));
            Assert.Equal(SaveCondition.Saving, store.condition);
            Assert.Empty(lines);
            inFlightKept += state == lastFlushed + 1 ? 1 : 0;
            lastFlushed = state;
            survived++;
        }
        output.WriteLine($"{survived} of {Kills} kills survived; {inFlightKept} reopened on the state in flight; last state {lastFlushed}.");
        Assert.True(lastFlushed > Kills, "the writer hardly wrote: the kills did not land mid-save");
    }

    /// <summary>
    /// Starts the writer and kills it after it reported <paramref name="flushes"/> flushes (-1: before it opened
    /// the file), plus a spin of up to <paramref name="spinMicroseconds"/>, so the kill falls anywhere in a write.
    /// Returns the last state it reported flushed.
    /// </summary>
    private static int KillWriter(string file, int flushes, int spinMicroseconds)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Colossaur.SaveWriter.dll"), file])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var writer = Process.Start(start)!;
        var errors = writer.StandardError.ReadToEndAsync();
        int last = 0;
        if (flushes >= 0)
        {
            Assert.Equal("open", writer.StandardOutput.ReadLine());
            for (int i = 0; i < flushes; i++)
            {
                last = int.Parse(writer.StandardOutput.ReadLine()!, System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        long until = Stopwatch.GetTimestamp() + spinMicroseconds * Stopwatch.Frequency / 1_000_000;
        while (Stopwatch.GetTimestamp() < until)
        {
            Thread.SpinWait(50);
        }
        writer.Kill();
        writer.WaitForExit();
        // What it printed before it died counts: those flushes had returned.
        while (writer.StandardOutput.ReadLine() is { } line)
        {
            if (int.TryParse(line, System.Globalization.CultureInfo.InvariantCulture, out int state))
            {
                last = state;
            }
        }
        Assert.Equal("", errors.Result);
        return last;
    }
}
