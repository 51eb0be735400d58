using Lawnguard.Engine;

namespace Lawnguard.Tests.Audio;

/// <summary>
/// The game's clips decoded for tests: the header read by the game's own reader, 16-bit PCM decoded
/// into samples in [-1, 1). Anything else is reported as not PCM-16 rather than guessed at.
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

    /// <summary>Decodes a clip: the header through the game's own WAV reader, then the samples of channel 0.</summary>
    public static WavFile Parse(byte[] bytes)
    {
        WavInfo info;
        try { info = WavInfo.Read(new MemoryStream(bytes), "clip"); }
        catch (ContentException ex) { throw new InvalidDataException(ex.Detail, ex); }

        float[] samples = [];
        if (info.Format == WavInfo.Pcm && info.BitsPerSample == 16)
        {
            samples = new float[info.Frames];
            for (int i = 0; i < samples.Length; i++)
            {
                samples[i] = BitConverter.ToInt16(bytes, (int)(info.DataOffset + i * info.BlockAlign)) / 32768f;
            }
        }

        return new WavFile(info.Format, info.Channels, info.SampleRate, info.BitsPerSample, samples);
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

}
