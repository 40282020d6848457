using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>Writes a clip as a 16-bit PCM wave file, for listening to synthesised sound outside the game.</summary>
internal static class WaveFile
{
    public static void Write(string path, AudioClip clip)
    {
        using var writer = new BinaryWriter(File.Create(path));
        int bytes = clip.pcm.Length * 2;
        writer.Write("RIFF"u8);
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)clip.channels);
        writer.Write(clip.sampleRate);
        writer.Write(clip.sampleRate * clip.channels * 2);
        writer.Write((short)(clip.channels * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(bytes);
        foreach (short s in clip.pcm)
        {
            writer.Write(s);
        }
    }
}
