/*
 * Runs the audio probe in a process of its own and judges it by its exit code, console output and
 * recorded sound. RunWithConfig writes an OpenAL Soft configuration and points the probe to it,
 * which selects either a wave file or a device that cannot be opened. For the wave file, ReadPcm16
 * extracts the samples so that the test can measure their peak.
 */
using System.Text;

namespace Colossaur.Tests;

/// <summary>The game's audio through OpenAL Soft, with its wave-file backend standing in for a sound card.</summary>
[Collection(WindowCollection.Name)]
public sealed class AudioOutputTests : IDisposable
{
    private const string SilentLine = "[Info] No audio device; the game runs silent.";

    /// <summary>
    /// xUnit creates a new instance for each test case, so each has its own folder, which Dispose
    /// removes afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("colossaur-audio-").FullName;

    [WindowFact]
    public void Played_clip_reaches_the_output_device()
    {
        string wave = Path.Combine(folder, "out.wav");
        // The int16 sample type must stay in step with ReadPcm16, which accepts only 16-bit
        // samples.
        var (exitCode, output) = RunWithConfig($"[general]\ndrivers = wave\nsample-type = int16\nchannels = stereo\n[wave]\nfile = {wave}\n");

        Assert.Equal(0, exitCode);
        Assert.Contains("Probe tone started.", output);
        Assert.DoesNotContain(SilentLine, output);
        short[] samples = ReadPcm16(wave);
        int peak = 0;
        foreach (short s in samples)
        {
            // Widened to int first, because Math.Abs on the short -32768 throws an overflow
            // exception.
            peak = Math.Max(peak, Math.Abs((int)s));
        }
        // A quarter of full scale is 32767 / 4 = 8191 in whole numbers, so faint noise does not
        // pass as the tone.
        Assert.True(peak > short.MaxValue / 4, $"peak {peak} of {samples.Length} samples");
    }

    [WindowTheory]
    [InlineData("[general]\ndrivers = no-such-backend\n")]
    [InlineData("[general]\ndrivers = alsa\n[alsa]\ndevice = hw:CARD=NoSuchCard\n")]
    public void Game_runs_silent_without_an_audio_device_and_says_so_in_one_line(string config)
    {
        var (exitCode, output) = RunWithConfig(config);

        Assert.Equal(0, exitCode);
        Assert.Contains("silent: True.", output);
        // Nothing but the probe's own lines and the one about silence reaches the console.
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Fails if the message is missing and also if it is repeated.
        Assert.Single(lines, line => line == SilentLine);
        Assert.All(lines, line => Assert.True(
            line == SilentLine || line.StartsWith("[Info] First frame drawn") || line == "[Info] Probe tone started." || line.StartsWith("[Info] Audio probe ran"),
            line));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private (int, string) RunWithConfig(string config)
    {
        string path = Path.Combine(folder, "alsoft.conf");
        File.WriteAllText(path, config);
        return ProbeProcess.Run("audio", new Dictionary<string, string> { ["ALSOFT_CONF"] = path });
    }

    /// <summary>The samples of a 16-bit PCM wave file; a header still open (size fields unset) is read to the end.</summary>
    private static short[] ReadPcm16(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // Skips the 12-byte RIFF header to reach the first chunk.
        int offset = 12;
        while (offset + 8 <= bytes.Length)
        {
            string id = Encoding.ASCII.GetString(bytes, offset, 4);
            int size = BitConverter.ToInt32(bytes, offset + 4);
            if (id == "fmt ")
            {
                // Bits per sample lie 14 bytes into the format chunk's body, which follows its
                // 8-byte header.
                Assert.Equal(16, BitConverter.ToInt16(bytes, offset + 8 + 14));
            }
            else if (id == "data")
            {
                int start = offset + 8;
                // An unset size may read as 0, or as -1 when its bytes are all FF; either way, or
                // if it runs past the end, the rest of the file is taken.
                int length = size <= 0 || start + size > bytes.Length ? bytes.Length - start : size;
                // Two bytes make a sample, so an odd last byte is dropped.
                var samples = new short[length / 2];
                Buffer.BlockCopy(bytes, start, samples, 0, samples.Length * 2);
                return samples;
            }
            offset += 8 + size;
        }
        throw new InvalidDataException("No data chunk in the wave file.");
    }
}
