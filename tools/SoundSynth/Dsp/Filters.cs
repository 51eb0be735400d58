/*
 * Filters a Sound's samples in place and returns the same object for chaining, except Resonate,
 * which leaves its input alone and returns a new buffer. Lowpass and Highpass go through OnePole,
 * the gentler filter; Biquad adds a resonance control q and gets its weights from Coefficients.
 * Both loops evaluate the cutoff curve at each sample's time and pass it through Clamp. Filter
 * memory starts at zero on every call, so filtering a clip in pieces differs from filtering it
 * whole.
 */
namespace Lawnguard.SoundSynth.Dsp;

public enum FilterType
{
    Lowpass,
    Highpass,
    Bandpass,
}

/// <summary>
/// One-pole and biquad filters, applied in place. Cutoffs are curves, so a filter can sweep; biquad
/// coefficients follow the usual bilinear-transform cookbook designs.
/// </summary>
public static class Filters
{
    public static Sound Lowpass(this Sound sound, double cutoff) => sound.OnePole(Curves.Const(cutoff), highpass: false);

    public static Sound Lowpass(this Sound sound, Curve cutoff) => sound.OnePole(cutoff, highpass: false);

    public static Sound Highpass(this Sound sound, double cutoff) => sound.OnePole(Curves.Const(cutoff), highpass: true);

    public static Sound Highpass(this Sound sound, Curve cutoff) => sound.OnePole(cutoff, highpass: true);

    public static Sound OnePole(this Sound sound, Curve cutoff, bool highpass)
    {
        double y = 0;
        for (int i = 0; i < sound.Length; i++)
        {
            double fc = Clamp(cutoff(Sound.TimeOf(i)));
            // Fraction of the remaining distance y covers per sample: a 1000 Hz cutoff gives about
            // 0.25, and a higher cutoff follows the input faster.
            double a = 1 - Math.Exp(-2 * Math.PI * fc / Sound.Rate);
            double x = sound.Data[i];
            y += a * (x - y);
            // The high-pass output is what the low-pass leaves behind, so the two outputs add up
            // to the input.
            sound.Data[i] = highpass ? x - y : y;
        }

        return sound;
    }

    public static Sound Biquad(this Sound sound, FilterType type, double cutoff, double q) =>
        sound.Biquad(type, Curves.Const(cutoff), q);

    public static Sound Biquad(this Sound sound, FilterType type, Curve cutoff, double q)
    {
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        // NaN differs from every number, so the first sample is sure to compute coefficients; a
        // constant cutoff then computes them just once.
        double lastFc = double.NaN;
        double b0 = 0, b1 = 0, b2 = 0, a1 = 0, a2 = 0;
        for (int i = 0; i < sound.Length; i++)
        {
            double fc = Clamp(cutoff(Sound.TimeOf(i)));
            if (fc != lastFc)
            {
                (b0, b1, b2, a1, a2) = Coefficients(type, fc, q);
                lastFc = fc;
            }

            double x = sound.Data[i];
            double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            // Shift the older value first, or x2 and y2 would receive the current sample.
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            sound.Data[i] = y;
        }

        return sound;
    }

    /// <summary>Sum of band-passes at fixed frequencies: turns noise into a metal or glass resonance.</summary>
    public static Sound Resonate(this Sound sound, double q, params (double Freq, double Amp)[] modes)
    {
        var result = new Sound(sound.Length);
        foreach (var (freq, amp) in modes)
        {
            // Biquad overwrites its buffer, so each mode filters its own copy of the input.
            result.Mix(sound.Copy().Biquad(FilterType.Bandpass, freq, q), 0, amp);
        }

        return result;
    }

    private static (double, double, double, double, double) Coefficients(FilterType type, double fc, double q)
    {
        double w = 2 * Math.PI * fc / Sound.Rate;
        double cos = Math.Cos(w);
        double alpha = Math.Sin(w) / (2 * q);
        double a0 = 1 + alpha;
        double b0, b1, b2;
        switch (type)
        {
            case FilterType.Lowpass:
                b0 = (1 - cos) / 2;
                b1 = 1 - cos;
                b2 = (1 - cos) / 2;
                break;
            case FilterType.Highpass:
                b0 = (1 + cos) / 2;
                b1 = -(1 + cos);
                b2 = (1 + cos) / 2;
                break;
            default:
                // Constant 0 dB peak gain.
                b0 = alpha;
                b1 = 0;
                b2 = -alpha;
                break;
        }

        // Dividing by a0 here lets the sample loop skip that division.
        return (b0 / a0, b1 / a0, b2 / a0, -2 * cos / a0, (1 - alpha) / a0);
    }

    /// <summary>
    /// Keeps the cutoff between 10 Hz and 9922.5 Hz, below half the sample rate: 12000 becomes
    /// 9922.5.
    /// </summary>
    private static double Clamp(double fc) => Math.Min(Sound.Rate * 0.45, Math.Max(10, fc));
}
