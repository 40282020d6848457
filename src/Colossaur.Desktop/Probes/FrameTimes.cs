using System.Diagnostics;

namespace Colossaur.Desktop;

/// <summary>
/// Where a frame's time goes, phase by phase, for measurement runs: the host laps it as the frame passes each
/// phase, and the report gives each phase's median over the frames noted.
/// </summary>
internal sealed class FrameTimes
{
    public enum Phase
    {
        Step,
        DrawList,
        Upload,
        Paint,
        Present,
    }

    private static readonly Phase[] Phases = Enum.GetValues<Phase>();

    private readonly double[] current = new double[Phases.Length];
    private readonly List<double>[] samples = Phases.Select(_ => new List<double>(4096)).ToArray();
    private readonly List<double> drawCalls = new(4096);
    private long mark;

    public int frames => drawCalls.Count;

    /// <summary>Starts timing the next phase from now.</summary>
    public void Mark() => mark = Stopwatch.GetTimestamp();

    /// <summary>The time since the last mark or lap goes to the phase.</summary>
    public void Lap(Phase phase)
    {
        long now = Stopwatch.GetTimestamp();
        current[(int)phase] += Stopwatch.GetElapsedTime(mark, now).TotalMilliseconds;
        mark = now;
    }

    public void EndFrame(int frameDrawCalls)
    {
        for (int i = 0; i < current.Length; i++)
        {
            samples[i].Add(current[i]);
            current[i] = 0;
        }
        drawCalls.Add(frameDrawCalls);
    }

    public void Clear()
    {
        foreach (var list in samples)
        {
            list.Clear();
        }
        drawCalls.Clear();
        Array.Clear(current);
    }

    /// <summary>"step 3.1 ms, draw list 0.4 ms, …, draw calls 120", medians over the frames noted.</summary>
    public string Report()
    {
        var parts = new List<string>();
        for (int i = 0; i < Phases.Length; i++)
        {
            parts.Add($"{Name(Phases[i])} {Median(samples[i]):F2} ms");
        }
        parts.Add($"draw calls {Median(drawCalls):F0}");
        return string.Join(", ", parts);
    }

    private static string Name(Phase phase) => phase switch
    {
        Phase.DrawList => "draw list",
        _ => phase.ToString().ToLowerInvariant(),
    };

    private static double Median(List<double> values)
    {
        if (values.Count == 0)
        {
            return 0;
        }
        var sorted = values.ToArray();
        Array.Sort(sorted);
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
