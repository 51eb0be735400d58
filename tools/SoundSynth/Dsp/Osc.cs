/*
 * Renders oscillators, decaying partials and noise into newly allocated Sounds. Tone and Fm
 * accumulate phase in cycles, wrapped to [0, 1), so a changing frequency bends the wave without a
 * jump. Tone passes each phase to Sample, where saw and pulse shapes are corrected by PolyBlep.
 * The noise methods create their own Rng, so the same seed and arguments repeat the same samples.
 */
namespace Lawnguard.SoundSynth.Dsp;

public enum Wave
{
    Sine,
    Square,
    Saw,
    Triangle,
}

/// <summary>Oscillators and noise sources. Frequencies are curves, integrated into phase so sweeps stay smooth.</summary>
public static class Osc
{
    public static Sound Tone(Wave wave, double seconds, Curve frequency, double pulseWidth = 0.5, double phase = 0)
    {
        var sound = new Sound(seconds);
        // Wraps any starting phase into [0, 1): -0.25 becomes 0.75.
        double p = phase - Math.Floor(phase);
        for (int i = 0; i < sound.Length; i++)
        {
            // Cycles advanced per sample, about 0.02 at 440 Hz. Negative frequencies freeze the
            // phase, and 0.5 caps the pitch at half the sample rate.
            double dt = Math.Min(0.5, Math.Max(0, frequency(Sound.TimeOf(i)) / Sound.Rate));
            sound.Data[i] = Sample(wave, p, dt, pulseWidth);
            p += dt;
            p -= Math.Floor(p);
        }

        return sound;
    }

    public static Sound Tone(Wave wave, double seconds, double frequency, double pulseWidth = 0.5) =>
        Tone(wave, seconds, Curves.Const(frequency), pulseWidth);

    /// <summary>Sine whose phase is modulated by a second sine: bells, warbles and metallic tones.</summary>
    public static Sound Fm(double seconds, Curve carrier, double ratio, Curve index)
    {
        var sound = new Sound(seconds);
        double pc = 0;
        double pm = 0;
        for (int i = 0; i < sound.Length; i++)
        {
            double t = Sound.TimeOf(i);
            double fc = carrier(t);
            // The modulator's swing, index(t), is in radians, while pc and pm count cycles and so
            // need the 2π factor.
            sound.Data[i] = Math.Sin(2 * Math.PI * pc + index(t) * Math.Sin(2 * Math.PI * pm));
            pc += fc / Sound.Rate;
            pm += fc * ratio / Sound.Rate;
            pc -= Math.Floor(pc);
            pm -= Math.Floor(pm);
        }

        return sound;
    }

    /// <summary>Sum of decaying sine partials (frequency, amplitude, decay time constant): bells, coins, clanks, knocks.</summary>
    public static Sound Modal(double seconds, params (double Freq, double Amp, double Decay)[] partials)
    {
        var sound = new Sound(seconds);
        foreach (var (freq, amp, decay) in partials)
        {
            // A partial at or above 11025 Hz would fold back to a wrong, lower pitch, so it is
            // dropped.
            if (freq >= Sound.Rate / 2.0)
            {
                continue;
            }

            double w = 2 * Math.PI * freq / Sound.Rate;
            // Per-sample decay factor: after decay seconds the amplitude has fallen to 1/e, about
            // 0.37. Multiplying by it saves an Exp call per sample.
            double k = Math.Exp(-1.0 / (decay * Sound.Rate));
            double a = amp;
            for (int i = 0; i < sound.Length; i++)
            {
                sound.Data[i] += a * Math.Sin(w * i);
                a *= k;
            }
        }

        return sound;
    }

    public static Sound White(double seconds, ulong seed)
    {
        var rng = new Rng(seed);
        var sound = new Sound(seconds);
        for (int i = 0; i < sound.Length; i++)
        {
            sound.Data[i] = rng.NextSigned();
        }

        return sound;
    }

    /// <summary>Leaky-integrated white noise: a deep rumble, the body of explosions and soil.</summary>
    public static Sound Brown(double seconds, ulong seed)
    {
        var rng = new Rng(seed);
        var sound = new Sound(seconds);
        double y = 0;
        for (int i = 0; i < sound.Length; i++)
        {
            // The 0.985 leak stops the sum drifting without limit; its magnitude cannot pass 0.12
            // / 0.015 = 8, so samples may exceed 1.
            y = 0.985 * y + 0.12 * rng.NextSigned();
            sound.Data[i] = y;
        }

        return sound;
    }

    /// <summary>Sparse random impulses (crackle of fire, grit of soil, fizz of ice).</summary>
    public static Sound Crackle(double seconds, double perSecond, ulong seed)
    {
        var rng = new Rng(seed);
        var sound = new Sound(seconds);
        // Probability per sample: 441 impulses per second gives 0.02. The count is an average, not
        // exact.
        double chance = perSecond / Sound.Rate;
        for (int i = 0; i < sound.Length; i++)
        {
            if (rng.NextDouble() < chance)
            {
                sound.Data[i] = rng.NextSigned();
            }
        }

        return sound;
    }

    private static double Sample(Wave wave, double p, double dt, double pulseWidth) => wave switch
    {
        Wave.Sine => Math.Sin(2 * Math.PI * p),
        Wave.Saw => 2 * p - 1 - PolyBlep(p, dt),
        Wave.Square => Pulse(p, dt, pulseWidth),
        Wave.Triangle => 1 - 4 * Math.Abs(p - 0.5),
        _ => throw new ArgumentOutOfRangeException(nameof(wave)),
    };

    /// <summary>
    /// The pulse rises at p = 0 and falls at p = width. Shifting by width puts the fall at phase 0,
    /// where PolyBlep expects a step; with width 0.3, p = 0.35 becomes 0.05. The correction is
    /// added for the rise and subtracted for the fall.
    /// </summary>
    private static double Pulse(double p, double dt, double width)
    {
        double value = p < width ? 1 : -1;
        double shifted = p - width;
        shifted -= Math.Floor(shifted);
        return value + PolyBlep(p, dt) - PolyBlep(shifted, dt);
    }

    // Band-limits the steps of saw and pulse waves, which would otherwise alias badly at this rate.
    private static double PolyBlep(double p, double dt)
    {
        // A stationary phase crosses no step, and dividing by dt below would fail.
        if (dt <= 0)
        {
            return 0;
        }

        // First sample after the step: with dt = 0.02, p = 0.01 returns -0.25, easing a pulse from
        // 1 to 0.75.
        if (p < dt)
        {
            double x = p / dt;
            return x + x - x * x - 1;
        }

        // Last sample before the step, mirrored: p = 0.99 returns 0.25, lifting a pulse from -1 to
        // -0.75.
        if (p > 1 - dt)
        {
            double x = (p - 1) / dt;
            return x * x + x + x + 1;
        }

        return 0;
    }
}
