/*
 * Walks the chunks of a RIFF file to learn a sound's length without reading its samples. Read
 * keeps the fields of the fmt chunk, skips chunks it does not know and returns at the data chunk,
 * so fmt has to come first. CodeContent stores the resulting Seconds in its clips.
 */
namespace Lawnguard.Content;

/// <summary>The format and length of a PCM WAV file, read from its header.</summary>
public readonly record struct WavInfo(int Channels, int SampleRate, int BitsPerSample, long DataBytes)
{
    /// <summary>
    /// Bytes over bytes per second: 352800 bytes at 44100 Hz, 2 channels and 16 bits give 352800 /
    /// 176400 = 2 s.
    /// </summary>
    public float Seconds => SampleRate <= 0 || Channels <= 0 || BitsPerSample <= 0 ? 0 : DataBytes / (float)(SampleRate * Channels * (BitsPerSample / 8));

    /// <summary>Reads the RIFF header; throws <see cref="FormatException"/> when it is not a PCM WAV.</summary>
    public static WavInfo Read(string path)
    {
        using var s = File.OpenRead(path);
        using var r = new BinaryReader(s);
        if (s.Length < 12 || new string(r.ReadChars(4)) != "RIFF") throw new FormatException("not a RIFF file");
        r.ReadInt32();
        if (new string(r.ReadChars(4)) != "WAVE") throw new FormatException("not a WAVE file");
        int channels = 0, rate = 0, bits = 0;
        while (s.Position + 8 <= s.Length)
        {
            var id = new string(r.ReadChars(4));
            long size = r.ReadUInt32();
            // Chunks are padded to an even length: a size of 5 moves on by 6 bytes.
            long next = s.Position + size + (size & 1);
            if (id == "fmt ")
            {
                int format = r.ReadInt16();
                channels = r.ReadInt16();
                rate = r.ReadInt32();
                r.ReadInt32(); r.ReadInt16();
                bits = r.ReadInt16();
                if (format != 1 && format != 3 && format != -2) throw new FormatException($"unsupported WAV format {format}");
            }
            else if (id == "data")
            {
                if (channels == 0) throw new FormatException("data before fmt chunk");
                if (bits is not (8 or 16 or 24 or 32)) throw new FormatException($"unsupported sample size {bits} bits");
                // A stated size beyond the end of the file is cut to the bytes present.
                return new WavInfo(channels, rate, bits, Math.Min(size, s.Length - s.Position));
            }
            s.Position = Math.Min(next, s.Length);
        }
        throw new FormatException("no data chunk");
    }
}
