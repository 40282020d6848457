using System.Diagnostics;
using Colossaur.Content;

namespace Colossaur.Desktop;

/// <summary>
/// Holds the frame loop to the display settings' rate, slower while the window is not focused, by sleeping
/// between frames. Frame deadlines follow one another, so a sleep that wakes late does not slow the pace;
/// a frame that overran starts the count afresh rather than racing to catch up.
/// </summary>
internal sealed class FramePacer
{
    private DisplaySettings settings;
    private readonly Func<long> clock;
    private readonly Action<TimeSpan> sleep;
    // When the frame now being shown was due to start; -1 before the first paced frame.
    private long lastFrameStart = -1;

    public FramePacer(DisplaySettings settings, Func<long>? clock = null, Action<TimeSpan>? sleep = null)
    {
        this.settings = settings;
        this.clock = clock ?? Stopwatch.GetTimestamp;
        this.sleep = sleep ?? Thread.Sleep;
    }

    public bool isFocused { get; set; } = true;

    /// <summary>The pace to hold; a change takes effect from the next frame, counting afresh.</summary>
    public DisplaySettings display
    {
        get => settings;
        set
        {
            settings = value;
            lastFrameStart = -1;
        }
    }

    /// <summary>Frames per second now: the cap, or the unfocused rate; 0 is unpaced.</summary>
    public int frameRate => !isFocused && settings.unfocusedFrameRate > 0 ? settings.unfocusedFrameRate : settings.frameRateCap;

    /// <summary>Called once a frame is shown: waits until the next one is due.</summary>
    public void WaitForNextFrame()
    {
        int rate = frameRate;
        long now = clock();
        if (rate <= 0)
        {
            lastFrameStart = -1;
            return;
        }
        long interval = Stopwatch.Frequency / rate;
        long next = lastFrameStart < 0 ? now : lastFrameStart + interval;
        if (next < now - interval)
        {
            next = now;
        }
        lastFrameStart = next;
        if (next > now)
        {
            sleep(TimeSpan.FromSeconds((next - now) / (double)Stopwatch.Frequency));
        }
    }
}
