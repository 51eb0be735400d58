namespace Lawnguard.SoundSynth.Dsp;

/// <summary>
/// A mono buffer of samples at <see cref="Rate"/>, nominally in [-1, 1]. Recipes build sounds by
/// rendering layers into buffers and mixing them; the mastering step sets the final level.
/// </summary>
public sealed class Sound
{
    public const int Rate = 22050;

    public Sound(int length) => Data = new double[length];

    public Sound(double seconds) : this(Samples(seconds)) { }

    public double[] Data { get; private set; }

    public int Length => Data.Length;

    public double Seconds => (double)Data.Length / Rate;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static double TimeOf(int index) => (double)index / Rate;

    /// <summary>Adds <paramref name="other"/> starting at <paramref name="atSeconds"/>, growing this buffer if needed.</summary>
    public Sound Mix(Sound other, double atSeconds = 0, double gain = 1) => MixAt(other, Samples(atSeconds), gain);

    public Sound MixAt(Sound other, int offset, double gain = 1)
    {
        EnsureLength(offset + other.Length);
        for (int i = 0; i < other.Length; i++)
        {
            Data[offset + i] += other.Data[i] * gain;
        }

        return this;
    }

    public void EnsureLength(int length)
    {
        if (length > Data.Length)
        {
            var grown = new double[length];
            Array.Copy(Data, grown, Data.Length);
            Data = grown;
        }
    }

    /// <summary>Cuts or pads the buffer to exactly <paramref name="seconds"/>.</summary>
    public Sound Fit(double seconds)
    {
        var fitted = new double[Samples(seconds)];
        Array.Copy(Data, fitted, Math.Min(Data.Length, fitted.Length));
        Data = fitted;
        return this;
    }

    public Sound Gain(double gain)
    {
        for (int i = 0; i < Data.Length; i++)
        {
            Data[i] *= gain;
        }

        return this;
    }

    /// <summary>Multiplies every sample by a curve of time (an envelope, a tremolo).</summary>
    public Sound Shape(Curve curve)
    {
        for (int i = 0; i < Data.Length; i++)
        {
            Data[i] *= curve(TimeOf(i));
        }

        return this;
    }

    /// <summary>Applies a per-sample function of (time, sample).</summary>
    public Sound Map(Func<double, double, double> map)
    {
        for (int i = 0; i < Data.Length; i++)
        {
            Data[i] = map(TimeOf(i), Data[i]);
        }

        return this;
    }

    /// <summary>Soft saturation: drives into tanh and restores unity gain for small signals.</summary>
    public Sound Drive(double drive)
    {
        double norm = Math.Tanh(drive);
        return Map((_, x) => Math.Tanh(x * drive) / norm);
    }

    /// <summary>Short linear fades at both ends so a clip never starts or stops on a step.</summary>
    public Sound Declick(double fadeInSeconds = 0.001, double fadeOutSeconds = 0.01)
    {
        int fadeIn = Math.Min(Samples(fadeInSeconds), Length);
        int fadeOut = Math.Min(Samples(fadeOutSeconds), Length);
        for (int i = 0; i < fadeIn; i++)
        {
            Data[i] *= (double)i / fadeIn;
        }

        for (int i = 0; i < fadeOut; i++)
        {
            Data[Length - 1 - i] *= (double)i / fadeOut;
        }

        return this;
    }

    public Sound Copy()
    {
        var copy = new Sound(Length);
        Array.Copy(Data, copy.Data, Length);
        return copy;
    }

    public double Peak()
    {
        double peak = 0;
        foreach (double x in Data)
        {
            peak = Math.Max(peak, Math.Abs(x));
        }

        return peak;
    }
}
