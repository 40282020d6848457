/*
 * Checks how clips store their samples and how audio sources turn into voices on an output. A
 * recording output replaces real sound and keeps each call as a line of text, so the tests can
 * compare the exact order of starts, updates and stops, while runtime steps move playing time
 * forward.
 */
using Colossaur.Platform;

namespace Colossaur.Tests;

public class AudioTests
{
    private sealed class RecordingOutput : IAudioOutput
    {
        public readonly List<string> calls = new();

        public void StartVoice(int voice, AudioClip clip, float volume, float pitch, bool loop) =>
            calls.Add($"start {voice} {clip.name} {volume:0.##} {pitch:0.##}{(loop ? " loop" : "")}");

        public void UpdateVoice(int voice, float volume, float pitch) => calls.Add($"update {voice} {volume:0.##} {pitch:0.##}");

        public void StopVoice(int voice) => calls.Add($"stop {voice}");
    }

    /// <summary>
    /// A silent clip at 1000 samples per second, so 0.3 seconds becomes 300 samples and the clip's
    /// length matches the number passed in.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    [Fact]
    public void AClipKeepsItsSamplesAsRoundedClamped16BitSteps()
    {
        var clip = new AudioClip("steps", [0f, 0.5f, -0.5f, 1f, -1f, 1.7f, -3f, 1e-5f, 2e-5f], 22050, 1);

        // Samples are clamped to -1..1, multiplied by 32767 and rounded: 0.5 gives 16383.5, stored
        // as 16384, and 2e-5 gives 0.66, stored as 1, while 1e-5 gives 0.33 and becomes 0. The
        // lowest step is -32767, so both signs reach equally far.
        Assert.Equal(new short[] { 0, 16384, -16384, 32767, -32767, 32767, -32767, 0, 1 }, clip.pcm);
        Assert.Equal(9f / 22050, clip.length);
        Assert.Equal(new[] { 0f, 16384 / 32767f, -16384 / 32767f, 1f, -1f, 1f, -1f, 0f, 1 / 32767f }, clip.DecodeSamples());
    }

    [Fact]
    public void SourcePlaysLoopsAndOneShotsThroughTheOutput()
    {
        using var runtime = Scene.NewRuntime();
        var output = new RecordingOutput();
        runtime.Audio.output = output;
        var source = runtime.CreateObject("Speaker").AddComponent<AudioSource>(s =>
        {
            s.clip = Clip("music", 1);
            s.loop = true;
            s.volume = 0.5f;
            s.playOnStart = true;
        });
        runtime.Step(0.1f);

        source.PlayOneShot(Clip("roar", 0.3f), 0.5f);
        source.pitch = 1.5f;
        for (int i = 0; i < 10; i++)
        {
            runtime.Step(0.1f);
        }

        Assert.True(source.isPlaying);
        // The one-shot starts at 0.5 × 0.5 = 0.25 and keeps its own pitch, so the pitch change
        // updates voice 1 only, and only once. The music runs past its 1 s length without a stop
        // because it loops.
        Assert.Equal(
            new[] { "start 1 music 0.5 1 loop", "start 2 roar 0.25 1", "update 1 0.5 1.5", "stop 2" },
            output.calls);
        source.enabled = false;
        Assert.False(source.isPlaying);
        Assert.Empty(runtime.Audio.voices);
    }

    [Fact]
    public void TheMusicAndEffectsVolumesReachOnlyTheirOwnVoicesAtOnceUnderTheMaster()
    {
        using var runtime = Scene.NewRuntime();
        var output = new RecordingOutput();
        runtime.Audio.output = output;
        var music = runtime.CreateObject("Music").AddComponent<AudioSource>(s =>
        {
            s.clip = Clip("music", 1);
            s.loop = true;
            s.isMusic = true;
        });
        var effects = runtime.CreateObject("Speaker").AddComponent<AudioSource>(s => s.clip = Clip("hit", 1));
        runtime.Audio.masterVolume = 0.5f;
        runtime.Audio.musicVolume = 0.4f;
        music.Play();
        effects.Play();
        // Drops the two starts, so only the calls caused by the next volume change remain.
        output.calls.Clear();

        runtime.Audio.effectsVolume = 0.8f;
        // Music plays at 0.5 × 0.4 = 0.2 and effects at 0.5 × 0.8 = 0.4. No step lies in between,
        // so the change must reach the output at once.
        Assert.Equal(new[] { "update 1 0.2 1", "update 2 0.4 1" }, output.calls);
    }

    [Fact]
    public void ClipEndsAfterItsLengthAtItsPitchEvenWhilePaused()
    {
        using var runtime = Scene.NewRuntime();
        var source = runtime.CreateObject("Speaker").AddComponent<AudioSource>(s =>
        {
            s.clip = Clip("hit", 1);
            s.pitch = 2;
        });
        // Stopping game time must not hold up sound. At pitch 2 the 1 s clip lasts 0.5 s, so it
        // still plays after 0.3 s and has ended after 0.6 s.
        runtime.TimeScale = 0;
        source.Play();

        runtime.Step(0.3f);
        Assert.True(source.isPlaying);
        runtime.Step(0.3f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void NothingToPlayIsReportedOrIgnored()
    {
        using var runtime = Scene.NewRuntime();
        var source = runtime.CreateObject("Speaker").AddComponent<AudioSource>();

        // Playing without a clip writes a log line, and neither call may leave a voice behind.
        source.Play();
        source.PlayOneShot(null);

        Assert.False(source.isPlaying);
        Assert.Contains("AudioSource on 'Speaker' has no clip to play.", runtime.Log.Lines.Select(l => l.text));
        Assert.Empty(runtime.Audio.voices);
    }
}
