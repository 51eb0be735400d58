using System.Text;

namespace Lawnguard.Tests.Audio;

/// <summary>
/// A minimal RIFF/WAVE reader for the game's clips: walks the chunks, keeps the format and decodes
/// 16-bit PCM into samples in [-1, 1). Anything else is reported as not PCM-16 rather than guessed at.
/// </summary>
public sealed class WavFile
{
    private WavFile(int formatTag, int channels, int sampleRate, int bitsPerSample, float[] samples)
    {
        FormatTag = formatTag;
        Channels = channels;
        SampleRate = sampleRate;
        BitsPerSample = bitsPerSample;
        Samples = samples;
    }

    public int FormatTag { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    public int BitsPerSample { get; }

    /// <summary>Channel 0 (the only one in a mono file).</summary>
    public float[] Samples { get; }

    public bool IsPcm16 => FormatTag == 1 && BitsPerSample == 16;

    public double Seconds => SampleRate == 0 ? 0 : (double)Samples.Length / SampleRate;

    public static WavFile Read(string path) => Parse(File.ReadAllBytes(path));

    public static WavFile Parse(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes), Encoding.ASCII);
        if (bytes.Length < 12 || Tag(reader) != "RIFF")
        {
            throw new InvalidDataException("not a RIFF file");
        }

        reader.ReadInt32();
        if (Tag(reader) != "WAVE")
        {
            throw new InvalidDataException("not a WAVE file");
        }

        int formatTag = 0, channels = 0, rate = 0, bits = 0;
        byte[]? data = null;
        while (reader.BaseStream.Position + 8 <= bytes.Length)
        {
            string id = Tag(reader);
            int size = reader.ReadInt32();
            long next = reader.BaseStream.Position + size + (size & 1);
            if (size < 0 || reader.BaseStream.Position + size > bytes.Length)
            {
                throw new InvalidDataException($"chunk '{id}' runs past the end of the file");
            }

            if (id == "fmt ")
            {
                formatTag = reader.ReadInt16();
                channels = reader.ReadInt16();
                rate = reader.ReadInt32();
                reader.ReadInt32();
                reader.ReadInt16();
                bits = reader.ReadInt16();
            }
            else if (id == "data")
            {
                data = reader.ReadBytes(size);
            }

            reader.BaseStream.Position = next;
        }

        if (formatTag == 0 || data is null)
        {
            throw new InvalidDataException("missing fmt or data chunk");
        }

        float[] samples = [];
        if (formatTag == 1 && bits == 16 && channels > 0)
        {
            int frames = data.Length / (2 * channels);
            samples = new float[frames];
            for (int i = 0; i < frames; i++)
            {
                samples[i] = BitConverter.ToInt16(data, i * 2 * channels) / 32768f;
            }
        }

        return new WavFile(formatTag, channels, rate, bits, samples);
    }

    public double Peak() => Samples.Length == 0 ? 0 : Samples.Max(x => Math.Abs(x));

    public double Rms() => Rms(0, Samples.Length);

    public double Rms(int start, int count)
    {
        double sum = 0;
        for (int i = start; i < start + count; i++)
        {
            sum += Samples[i] * (double)Samples[i];
        }

        return count == 0 ? 0 : Math.Sqrt(sum / count);
    }

    public static double ToDb(double amplitude) => amplitude <= 0 ? double.NegativeInfinity : 20 * Math.Log10(amplitude);

    private static string Tag(BinaryReader reader) => Encoding.ASCII.GetString(reader.ReadBytes(4));
}
