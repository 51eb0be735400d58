using Lawnguard.SoundSynth.Dsp;

namespace Lawnguard.SoundSynth;

/// <summary>
/// Final level of every clip: scale to a loudness target, then hold peaks under the ceiling with a
/// look-ahead limiter. Loudness is approximated by gated RMS over 400 ms blocks, which tracks the
/// perceived level of short game sounds well enough to keep them even with each other.
/// </summary>
public static class Mastering
{
    public const double CeilingDb = -1.2;
    public const double EffectLoudnessDb = -14;
    public const double MusicLoudnessDb = -18;

    // Beyond this much limiting a transient loses its snap; the clip is made quieter instead.
    private const double MaxLimitDb = 6;

    public static Sound MasterEffect(Sound sound, double loudnessDb = EffectLoudnessDb)
    {
        RemoveDc(sound);
        sound.Declick(0.0005, 0.005);
        FadeTail(sound);
        double ceiling = FromDb(CeilingDb);
        for (int pass = 0; pass < 3; pass++)
        {
            sound.Gain(FromDb(loudnessDb - LoudnessDb(sound)));
            double excess = sound.Peak() / ceiling;
            if (excess > FromDb(MaxLimitDb))
            {
                sound.Gain(FromDb(MaxLimitDb) / excess);
            }

            Limit(sound, ceiling);
        }

        return sound;
    }

    /// <summary>Music loops must not be limited (the gain at the end would not match the start), only scaled.</summary>
    public static Sound MasterMusic(Sound sound, double loudnessDb = MusicLoudnessDb)
    {
        RemoveDc(sound);
        sound.Gain(FromDb(loudnessDb - LoudnessDb(sound)));
        double ceiling = FromDb(CeilingDb);
        if (sound.Peak() > ceiling)
        {
            sound.Gain(ceiling / sound.Peak());
        }

        return sound;
    }

    public static double LoudnessDb(Sound sound)
    {
        int block = Sound.Samples(0.4);
        if (sound.Length <= block)
        {
            return ToDb(Rms(sound.Data, 0, sound.Length));
        }

        int hop = Sound.Samples(0.1);
        var powers = new List<double>();
        for (int start = 0; start + block <= sound.Length; start += hop)
        {
            double rms = Rms(sound.Data, start, block);
            powers.Add(rms * rms);
        }

        // Absolute gate, then relative gate 10 dB under the mean of what is left.
        var loud = powers.Where(p => p > FromDb(-70) * FromDb(-70)).ToList();
        if (loud.Count == 0)
        {
            return -120;
        }

        double threshold = loud.Average() * FromDb(-10) * FromDb(-10);
        var gated = loud.Where(p => p >= threshold).ToList();
        return ToDb(Math.Sqrt(gated.Average()));
    }

    public static double Rms(double[] data, int start, int count)
    {
        double sum = 0;
        for (int i = start; i < start + count; i++)
        {
            sum += data[i] * data[i];
        }

        return count == 0 ? 0 : Math.Sqrt(sum / count);
    }

    public static double ToDb(double amplitude) => amplitude <= 0 ? -120 : 20 * Math.Log10(amplitude);

    public static double FromDb(double db) => Math.Pow(10, db / 20);

    // Recipes cut their clips to length; a short raised-cosine fade keeps any tail still ringing there from stopping dead.
    private static void FadeTail(Sound sound)
    {
        int fade = Math.Min(Sound.Samples(0.1), sound.Length / 4);
        for (int i = 0; i < fade; i++)
        {
            sound.Data[sound.Length - fade + i] *= 0.5 + 0.5 * Math.Cos(Math.PI * i / fade);
        }
    }

    private static void RemoveDc(Sound sound)
    {
        if (sound.Length == 0)
        {
            return;
        }

        double mean = sound.Data.Average();
        for (int i = 0; i < sound.Length; i++)
        {
            sound.Data[i] -= mean;
        }
    }

    // Gain ramps down over the look-ahead before a peak and recovers exponentially after it, and is
    // never above what each sample needs, so the ceiling holds exactly.
    private static void Limit(Sound sound, double ceiling)
    {
        int n = sound.Length;
        if (n == 0 || sound.Peak() <= ceiling)
        {
            return;
        }

        int lookahead = Math.Max(1, Sound.Samples(0.002));
        double release = 1 - Math.Exp(-1.0 / Sound.Samples(0.06));
        var gain = new double[n];
        double next = 1;
        for (int i = n - 1; i >= 0; i--)
        {
            double need = Math.Abs(sound.Data[i]) > ceiling ? ceiling / Math.Abs(sound.Data[i]) : 1;
            next = Math.Min(need, next + 1.0 / lookahead);
            gain[i] = next;
        }

        double g = 1;
        for (int i = 0; i < n; i++)
        {
            g = Math.Min(gain[i], g + (1 - g) * release);
            sound.Data[i] *= g;
        }
    }
}
