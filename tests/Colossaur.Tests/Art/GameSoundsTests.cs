/*
 * Checks the baked game sounds for registration, format, loudness, offset and clean ends. The
 * first test looks clips up by name through a runtime's assets, while the others read GameSounds
 * directly. All decode to float samples and compare levels as fractions of full scale, mostly
 * through Peak.
 */
using Colossaur.Content;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class GameSoundsTests
{
    /// <summary>
    /// Written out by hand, so a clip that is dropped or renamed fails the lookup.
    /// </summary>
    private static readonly string[] playedClips =
    [
        "punch", "whoosh", "bite", "roar", "impact_heavy", "land", "stun", "ui_click", "beep", "fight",
        "victory", "defeat", "arena_music", "ape_hurt", "ape_death", "rex_hurt", "rex_death",
    ];

    [Fact]
    public void Every_clip_the_game_plays_is_registered_as_audible_mono_44k()
    {
        using var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        GameSounds.Register(runtime.Assets);

        Assert.All(playedClips, name =>
        {
            AudioClip? clip = runtime.Assets.GetClip(name);
            Assert.NotNull(clip);
            Assert.Equal((44100, 1), (clip.sampleRate, clip.channels));
            Assert.InRange(clip.length, 0.04f, 30f);
            Assert.True(Peak(clip.DecodeSamples()) > 0.2f, $"{name} is nearly silent");
        });
    }

    [Fact]
    public void No_clip_clips_drifts_off_centre_or_starts_and_ends_with_a_click()
    {
        Assert.All(GameSounds.all, clip =>
        {
            float ceiling = clip.name == GameSounds.musicName ? GameSounds.musicPeak : ClipBaker.effectCeiling;
            float[] samples = clip.DecodeSamples();
            // Rounding to 16 bits may put a peak half a step over its ceiling.
            Assert.True(Peak(samples) <= ceiling + 0.5f / AudioClip.FullScale, $"{clip.name} peaks at {Peak(samples)}");
            Assert.True(MathF.Abs(samples.Average()) < 0.005f, $"{clip.name} has a DC offset");
            // Music is exempt because it loops and need not begin or end at zero; its join is
            // tested separately.
            if (clip.name != GameSounds.musicName)
            {
                Assert.True(MathF.Abs(samples[0]) < 0.01f && MathF.Abs(samples[^1]) < 0.01f, $"{clip.name} starts or ends off zero");
                // Averages the last tenth: of 44,100 samples, the 4,410 from index 39,690 on.
                float tail = samples.AsSpan(samples.Length * 9 / 10).ToArray().Average();
                Assert.True(MathF.Abs(tail) < 0.002f, $"{clip.name} settles off zero ({tail})");
            }
        });
    }

    [Fact]
    public void Arena_music_loops_for_twenty_odd_seconds_without_a_seam()
    {
        AudioClip music = GameSounds.Get(GameSounds.musicName)!;
        float[] x = music.DecodeSamples();
        Assert.InRange(music.length, 20f, 30f);

        var steps = new float[x.Length - 1];
        for (int i = 1; i < x.Length; i++)
        {
            steps[i - 1] = MathF.Abs(x[i] - x[i - 1]);
        }
        Array.Sort(steps);
        // The 99th percentile of the sample-to-sample steps. A 20-second clip has 881,999 steps,
        // so index 873,179 is used and 8,819 sorted steps lie above it. The jump from last sample
        // to first must not exceed it.
        float typicalLargeStep = steps[(int)(steps.Length * 0.99)];
        Assert.True(MathF.Abs(x[0] - x[^1]) <= typicalLargeStep, $"loop seam jumps {MathF.Abs(x[0] - x[^1])}, the music itself rarely beyond {typicalLargeStep}");
    }

    private static float Peak(float[] x)
    {
        float peak = 0f;
        foreach (float s in x)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        return peak;
    }
}
