/*
 * Writes the header fields in their fixed order, then each sample as a two-byte integer, replacing
 * any file already at the path.
 */
using System.Text;
using Lawnguard.SoundSynth.Dsp;

namespace Lawnguard.SoundSynth;

/// <summary>Writes a sound as a canonical 44-byte-header, 16-bit PCM, mono WAV file.</summary>
public static class WavWriter
{
    public static void Write(string path, Sound sound)
    {
        using var stream = File.Create(path);
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        int dataBytes = sound.Length * 2;
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 36 of header plus the samples.
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(Sound.Rate);
        writer.Write(Sound.Rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (double x in sound.Data)
        {
            // Clamping keeps a loud sample from wrapping in the cast: 1.2 scales to 39320 and is
            // stored as 32767.
            writer.Write((short)Math.Clamp(Math.Round(x * 32767), -32768, 32767));
        }
    }
}
