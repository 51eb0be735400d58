namespace Lawnguard.Engine;

/// <summary>
/// The format and extent of a WAV file, read from its RIFF header (the fmt and data chunks; the samples
/// are not read): PCM of 8, 16, 24 or 32 bits, or 32-bit float, 1 to
/// <see cref="ContentLimits.MaxWavChannels"/> channels. The one reader of WAV headers: the content
/// loader (clip lengths), <c>check</c>, the desktop sound backend and the tools read clips through it.
/// A data chunk cut short by the end of the file counts as the bytes that are there.
/// </summary>
public readonly record struct WavInfo(int Format, int Channels, int SampleRate, int BitsPerSample, long DataOffset, long DataBytes)
{
    public const int Pcm = 1;
    public const int Float = 3;
    public const int Extensible = 0xFFFE;

    /// <summary>Bytes of one frame (a sample of every channel).</summary>
    public int BlockAlign => Channels * (BitsPerSample / 8);

    /// <summary>Whole frames in the data chunk.</summary>
    public long Frames => BlockAlign > 0 ? DataBytes / BlockAlign : 0;

    /// <summary>The length in seconds.</summary>
    public double Seconds => SampleRate > 0 ? (double)Frames / SampleRate : 0;

    /// <summary>Reads the header of a file; throws <see cref="ContentException"/> saying what is wrong.</summary>
    /// <param name="displayPath">the file as errors show it; the path itself by default</param>
    public static WavInfo Read(string path, string? displayPath = null) => AssetFile.Read(path, displayPath ?? path, "sound", Read);

    /// <summary>Reads the header, or says what is wrong with it.</summary>
    public static bool TryRead(string path, string displayPath, out WavInfo info, out ContentException? error) =>
        AssetFile.Try(() => Read(path, displayPath), default, out info, out error);

    /// <summary>Reads a header from a seekable stream positioned at the file's start.</summary>
    public static WavInfo Read(Stream stream, string displayPath)
    {
        ContentException Fail(string detail) => new(displayPath, 0, 0, detail);
        long length = stream.Length;
        if (length > ContentLimits.MaxWavBytes) throw Fail($"the sound's file is larger than {YamlText.Size(ContentLimits.MaxWavBytes)}, the most a WAV may be");
        using var r = new BinaryReader(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        if (length < 12 || r.ReadUInt32() != 0x46464952 /* RIFF */) throw Fail("not a WAV file (no RIFF header)");
        r.ReadUInt32();
        if (r.ReadUInt32() != 0x45564157 /* WAVE */) throw Fail("not a WAV file (the RIFF file is not WAVE)");
        int format = 0, channels = 0, rate = 0, bits = 0;
        bool haveFormat = false;
        while (stream.Position + 8 <= length)
        {
            uint id = r.ReadUInt32();
            long size = r.ReadUInt32();
            long start = stream.Position;
            if (id == 0x20746D66 /* "fmt " */)
            {
                if (size < 16 || start + 16 > length) throw Fail($"the fmt chunk is {Math.Min(size, length - start)} bytes; it needs at least 16");
                format = r.ReadUInt16();
                channels = r.ReadUInt16();
                rate = (int)Math.Min(r.ReadUInt32(), int.MaxValue);
                uint byteRate = r.ReadUInt32();
                int blockAlign = r.ReadUInt16();
                bits = r.ReadUInt16();
                CheckFormat(format, channels, rate, byteRate, blockAlign, bits, Fail);
                haveFormat = true;
            }
            else if (id == 0x61746164 /* data */)
            {
                if (!haveFormat) throw Fail("the data chunk comes before the fmt chunk");
                return new WavInfo(format, channels, rate, bits, start, Math.Min(size, length - start));
            }
            stream.Position = Math.Min(start + size + (size & 1), length);
        }
        throw Fail(haveFormat ? "no data chunk" : "no fmt chunk");
    }

    private static void CheckFormat(int format, int channels, int rate, uint byteRate, int blockAlign, int bits, Func<string, ContentException> fail)
    {
        if (format is not (Pcm or Float or Extensible)) throw fail($"WAV format {format} is not supported (PCM or float samples)");
        if (channels == 0) throw fail("the sound has 0 channels");
        if (channels > ContentLimits.MaxWavChannels) throw fail($"the sound has {channels} channels; at most {ContentLimits.MaxWavChannels}");
        if (rate == 0) throw fail("the sample rate is 0");
        if (rate > ContentLimits.MaxWavSampleRate) throw fail($"the sample rate is {rate} Hz; at most {ContentLimits.MaxWavSampleRate} Hz");
        if (bits is not (8 or 16 or 24 or 32)) throw fail($"{bits}-bit samples are not supported (8, 16, 24 or 32)");
        if (format == Float && bits != 32) throw fail($"float samples are 32-bit, not {bits}-bit");
        int frame = channels * (bits / 8);
        if (byteRate == 0) throw fail("the byte rate is 0");
        if (byteRate != (long)rate * frame) throw fail($"the byte rate is {byteRate}, but {rate} Hz × {channels} channels × {bits / 8} bytes is {(long)rate * frame}");
        if (blockAlign != frame) throw fail($"the block align is {blockAlign}, but {channels} channels × {bits / 8} bytes is {frame}");
    }
}
