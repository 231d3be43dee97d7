/*
 * Writes the header first, so both its sizes come from SampleCount, which must match the number of
 * values CopySamples yields.
 */
using Tidewing.Engine.Audio;

namespace Tidewing.Bench.Sound;

/// <summary>Writes a clip as a 16-bit PCM WAV file.</summary>
internal static class WavWriter
{
    public static void Write(string path, AudioClip clip)
    {
        using var writer = new BinaryWriter(File.Create(path));
        int bytes = clip.SampleCount * 2;
        writer.Write("RIFF"u8);
        // Counts every byte after this field: 4 for the WAVE tag, 24 for the format chunk and 8
        // for the data chunk's header, plus the samples.
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)clip.Channels);
        writer.Write(AudioClip.SampleRate);
        writer.Write(AudioClip.SampleRate * clip.Channels * 2);
        writer.Write((short)(clip.Channels * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(bytes);
        foreach (float v in clip.CopySamples())
        {
            writer.Write((short)Math.Round(Math.Clamp(v, -1f, 1f) * short.MaxValue));
        }
    }
}
