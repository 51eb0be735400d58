namespace Lawnguard.SoundSynth.Dsp;

/// <summary>Amplitude envelopes as curves of time.</summary>
public static class Env
{
    /// <summary>
    /// Attack to 1, decay to the sustain level, hold it until <paramref name="gate"/> seconds, then release.
    /// Decay and release are exponential in shape, as they are in acoustic instruments.
    /// </summary>
    public static Curve Adsr(double attack, double decay, double sustain, double release, double gate) => t =>
    {
        double level = Held(t, attack, decay, sustain);
        if (t <= gate)
        {
            return level;
        }

        double atGate = Held(gate, attack, decay, sustain);
        double r = (t - gate) / Math.Max(release, 1e-4);
        return r >= 1 ? 0 : atGate * Math.Exp(-5 * r) * (1 - r);
    };

    /// <summary>Percussive: linear attack, then exponential decay with time constant <paramref name="decay"/>.</summary>
    public static Curve Perc(double attack, double decay) => t =>
        t < 0 ? 0 : t < attack ? t / attack : Math.Exp(-(t - attack) / decay);

    /// <summary>Rises and falls smoothly (raised cosine), for swells and whooshes.</summary>
    public static Curve Swell(double seconds, double peakAt = 0.5) => t =>
    {
        if (t <= 0 || t >= seconds)
        {
            return 0;
        }

        double pk = peakAt * seconds;
        double x = t < pk ? t / pk : 1 - (t - pk) / (seconds - pk);
        return 0.5 - 0.5 * Math.Cos(Math.PI * x);
    };

    /// <summary>1 for the whole clip with short fades at both ends.</summary>
    public static Curve Gate(double seconds, double fadeIn, double fadeOut) => t =>
        t <= 0 || t >= seconds ? 0 : Math.Min(1, Math.Min(t / fadeIn, (seconds - t) / fadeOut));

    // The attack-decay-sustain part of the envelope while the gate is held.
    private static double Held(double t, double attack, double decay, double sustain)
    {
        if (t < 0)
        {
            return 0;
        }

        if (t < attack)
        {
            return t / attack;
        }

        double d = (t - attack) / Math.Max(decay, 1e-4);
        return sustain + (1 - sustain) * Math.Exp(-4 * d);
    }
}
