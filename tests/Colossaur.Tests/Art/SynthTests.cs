/*
 * Checks the sound code with numbers rather than by ear: signals are rendered, mixed, filtered,
 * shaped or baked, then judged by peak, sample values or pitch. UpwardCrossings measures pitch by
 * counting cycles, so a one-second tone should give about its frequency in hertz. Times are in
 * seconds and become sample positions through Signal.sampleRate. Most inputs are chosen so that
 * the expected figure can be worked out by hand.
 */
using Colossaur.Content;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class SynthTests
{
    [Fact]
    public void A_loud_mix_never_leaves_the_ceiling_and_a_quiet_one_is_untouched()
    {
        var mix = Mixer.OneShot();
        for (int i = 0; i < 8; i++)
        {
            mix.Add(Oscillator.Render(Waveform.Square, Sweep.Constant(80f + 37f * i), 0.5f), 0.01f * i);
        }
        mix.Add(Noise.White(0.6f, 3), 0.1f, 2f);
        Signal loud = mix.Render();
        // Makes sure the limiter has real work to do; a mix already under the ceiling would pass
        // without testing it.
        Assert.True(loud.Peak() > 4f);

        var clip = ClipBaker.OneShot("loud", loud);
        // Storing samples as integers can round a value by up to half a step, so the ceiling check
        // allows that much on either side.
        float halfStep = 0.5f / AudioClip.FullScale;
        Assert.All(clip.DecodeSamples(), s => Assert.InRange(s, -ClipBaker.effectCeiling - halfStep, ClipBaker.effectCeiling + halfStep));

        Signal quiet = Oscillator.Sine(440f, 0.2f).Gain(0.3f);
        // Apply changes the signal in place, so the comparison needs a copy taken beforehand.
        float[] before = quiet.Copy().samples;
        Limiter.Apply(quiet, 0.89f);
        Assert.Equal(before, quiet.samples);
    }

    [Fact]
    public void A_looping_mix_wraps_tails_onto_its_start()
    {
        // The 100-sample block starts 50 samples before the end, so its second half must land on
        // samples 0 to 49 and leave sample 50 silent.
        Signal loop = Mixer.Loop(1f).Add(new Signal(Enumerable.Repeat(0.5f, 100).ToArray()), 1f - 50f / Signal.sampleRate).Render();

        Assert.Equal(Signal.sampleRate, loop.length);
        Assert.Equal(0.5f, loop.samples[^1]);
        Assert.Equal(0.5f, loop.samples[49]);
        Assert.Equal(0f, loop.samples[50]);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void Oscillators_play_their_pitch_at_full_scale(Waveform waveform)
    {
        Signal tone = Oscillator.Render(waveform, Sweep.Constant(441f), 1f);

        // The margin of two covers cycles cut off at the edges: a wave that starts at exactly zero
        // has no counted crossing there.
        Assert.InRange(UpwardCrossings(tone.samples), 439, 443);
        Assert.InRange(tone.Peak(), 0.95f, 1.15f);
    }

    [Fact]
    public void A_pitch_sweep_glides_between_its_ends_and_then_holds()
    {
        var sweep = new Sweep(800f, 200f, 0.5f);
        Assert.Equal(800f, sweep.At(0f));
        // Halfway, the pitch is the geometric mean, sqrt(800 * 200) = 400; a linear glide would
        // give 500.
        Assert.Equal(400f, sweep.At(0.25f), 1f);
        Assert.Equal(200f, sweep.At(2f), 0.01f);

        Signal dive = Oscillator.Render(Waveform.Sine, sweep, 1f);
        int firstHalf = UpwardCrossings(dive.samples.AsSpan(0, Signal.sampleRate / 2).ToArray());
        int secondHalf = UpwardCrossings(dive.samples.AsSpan(Signal.sampleRate / 2).ToArray());
        // The exponential glide passes 0.5 * (800 - 200) / ln 4, or about 216 cycles; a linear one
        // would pass 250 and fail. The held 200 Hz then gives about 100 in the second half.
        Assert.InRange(firstHalf, 200, 240);
        Assert.InRange(secondHalf, 98, 102);
    }

    [Theory]
    [InlineData(FilterKind.LowPass, 100f, 0.9f, 1.1f)]
    [InlineData(FilterKind.LowPass, 8000f, 0f, 0.05f)]
    [InlineData(FilterKind.HighPass, 100f, 0f, 0.05f)]
    [InlineData(FilterKind.HighPass, 8000f, 0.9f, 1.1f)]
    [InlineData(FilterKind.BandPass, 1000f, 0.9f, 1.1f)]
    [InlineData(FilterKind.BandPass, 8000f, 0f, 0.2f)]
    public void Filters_pass_and_stop_what_they_should(FilterKind kind, float toneHz, float minGain, float maxGain)
    {
        float cutoff = kind switch { FilterKind.LowPass => 800f, FilterKind.HighPass => 1500f, _ => 1000f };
        Signal tone = Filter.Apply(Oscillator.Sine(toneHz, 0.5f), kind, Sweep.Constant(cutoff));

        // Skips the first quarter second so that the filter's starting transient does not count
        // towards the peak.
        float settled = new Signal(tone.samples.AsSpan(Signal.sampleRate / 4).ToArray()).Peak();
        Assert.InRange(settled, minGain, maxGain);
    }

    /// <summary>
    /// The release runs from 0.45 to 0.65 s and is curved: halfway, at 0.55, the level is 0.5 * 0.5
    /// * 0.5 = 0.125, not the 0.25 of a straight line. Times before the start or after the end give
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 1f)]
    [InlineData(0.01f, 0.2f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.4f, 0.5f)]
    [InlineData(0.55f, 0.125f)]
    [InlineData(0.7f, 0f)]
    [InlineData(-0.1f, 0f)]
    public void Envelope_rises_falls_holds_and_releases(float time, float level)
    {
        var adsr = new Adsr(attack: 0.05f, decay: 0.1f, sustain: 0.5f, hold: 0.3f, release: 0.2f);
        Assert.Equal(level, adsr.At(time), 3);
    }

    /// <summary>
    /// The requested stages add up to 0.3 s, so the two shorter notes force the envelope to be
    /// squeezed, while the 2 s note leaves room to hold.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.25f)]
    [InlineData(2f)]
    public void A_fitted_envelope_glides_without_jumps_and_is_silent_by_the_end_of_its_note(float length)
    {
        Adsr envelope = Adsr.Fitted(length, attack: 0.05f, decay: 0.1f, sustain: 0.75f, release: 0.15f);
        // With every input sample at 1, Apply leaves the envelope's own level in the buffer.
        float[] level = Enumerable.Repeat(1f, Signal.SamplesFor(length)).ToArray();
        envelope.Apply(level);

        Assert.True(envelope.duration <= length);
        Assert.Equal(0f, level[^1]);
        for (int i = 1; i < level.Length; i++)
        {
            Assert.True(MathF.Abs(level[i] - level[i - 1]) < 0.01f, $"jump at sample {i}");
        }
    }

    [Fact]
    public void Baked_one_shots_start_and_end_silent_without_offset()
    {
        Signal thump = Oscillator.Render(Waveform.Square, Sweep.Constant(60f), 0.3f).Gain(0.7f);
        for (int i = 0; i < thump.length; i++)
        {
            // Adds a constant offset on purpose, for the bake to remove.
            thump.samples[i] += 0.2f;
        }
        var clip = ClipBaker.OneShot("thump", thump);

        float[] samples = clip.DecodeSamples();
        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1]);
        Assert.InRange(samples.AsSpan(samples.Length / 2).ToArray().Average(), -0.002f, 0.002f);
    }

    /// <summary>
    /// Counts steps from strictly below zero to zero or above, one per cycle for a simple wave.
    /// Thus -1, 0, 1 counts once and 0, 1 not at all; arrays shorter than two samples give 0.
    /// </summary>
    internal static int UpwardCrossings(float[] x)
    {
        int count = 0;
        for (int i = 1; i < x.Length; i++)
        {
            if (x[i - 1] < 0f && x[i] >= 0f)
            {
                count++;
            }
        }
        return count;
    }
}
