using Lawnguard.SoundSynth.Dsp;

namespace Lawnguard.SoundSynth.Effects;

/// <summary>Building blocks shared by many recipes: thumps, noise bursts, bells, puffs and booms.</summary>
public static class Kit
{
    /// <summary>A sine whose pitch drops fast: the body of a hit, a kick or a fall.</summary>
    public static Sound Thump(double seconds, double fromHz, double toHz, double sweep, double decay) =>
        Osc.Tone(Wave.Sine, seconds, Curves.Glide(fromHz, toHz, sweep)).Shape(Env.Perc(0.002, decay));

    /// <summary>Band-passed noise with a percussive envelope; the centre may sweep.</summary>
    public static Sound Burst(double seconds, ulong seed, Curve centre, double q, double attack, double decay) =>
        Osc.White(seconds, seed).Biquad(FilterType.Bandpass, centre, q).Shape(Env.Perc(attack, decay));

    public static Sound Burst(double seconds, ulong seed, double centre, double q, double attack, double decay) =>
        Burst(seconds, seed, Curves.Const(centre), q, attack, decay);

    /// <summary>A tiny high click that gives a transient its edge.</summary>
    public static Sound Click(ulong seed, double cutoff = 3000, double decay = 0.003) =>
        Osc.White(0.03, seed).Highpass(cutoff).Shape(Env.Perc(0.0003, decay));

    /// <summary>A bell-like tone: the partials of a struck bar or small bell around <paramref name="hz"/>.</summary>
    public static Sound Bell(double hz, double seconds, double decay) => Osc.Modal(
        seconds,
        (hz, 1.0, decay),
        (hz * 2.0, 0.35, decay * 0.6),
        (hz * 2.76, 0.25, decay * 0.4),
        (hz * 5.4, 0.12, decay * 0.25)).Shape(Env.Perc(0.001, 10));

    /// <summary>A shower of short high bell pings, scattered over a span: sparkle and glitter.</summary>
    public static Sound Sparkle(double seconds, double span, int count, double lowHz, double highHz, ulong seed)
    {
        var rng = new Rng(seed);
        var sparkle = new Sound(seconds);
        for (int i = 0; i < count; i++)
        {
            double at = rng.Range(0, span);
            double hz = lowHz * Math.Pow(highHz / lowHz, rng.NextDouble());
            sparkle.Mix(Bell(hz, Math.Min(0.4, seconds - at), 0.06), at, rng.Range(0.4, 1.0));
        }

        return sparkle.Fit(seconds);
    }

    /// <summary>A breathy "pfft": band-passed noise with a fast swell and a falling centre.</summary>
    public static Sound Puff(double seconds, ulong seed, double fromHz, double toHz, double q)
    {
        var noise = Osc.White(seconds, seed).Biquad(FilterType.Bandpass, Curves.Glide(fromHz, toHz, seconds), q);
        return noise.Shape(Env.Perc(seconds * 0.12, seconds * 0.3));
    }

    /// <summary>
    /// An explosion: a sub drop, a body of low-passed noise closing over time, grit on top and a
    /// bright crack at the start. <paramref name="size"/> stretches it and deepens it.
    /// </summary>
    public static Sound Boom(double seconds, double size, ulong seed)
    {
        var boom = new Sound(seconds);
        boom.Mix(Thump(seconds, 120 / Math.Sqrt(size), 28, 0.25 * size, 0.22 * size), 0, 1.0);
        boom.Mix(
            Osc.White(seconds, seed)
                .Biquad(FilterType.Lowpass, Curves.Glide(3500, 120, seconds * 0.7), 0.8)
                .Shape(Env.Perc(0.004, 0.18 * size)),
            0,
            0.9);
        boom.Mix(Osc.Brown(seconds, seed + 1).Lowpass(400).Shape(Env.Perc(0.01, 0.35 * size)), 0, 2.2);
        boom.Mix(Osc.Crackle(seconds * 0.7, 600, seed + 2).Lowpass(5000).Shape(Env.Perc(0.001, 0.12 * size)), 0, 0.9);
        boom.Mix(Click(seed + 3, 1500, 0.012), 0, 0.8);
        return boom.Drive(1.6).Shape(Env.Gate(seconds, 0.0005, seconds * 0.25));
    }

    /// <summary>Struck metal: inharmonic modes rung by a noise strike.</summary>
    public static Sound Clank(double seconds, double baseHz, double decay, ulong seed)
    {
        var clank = Osc.Modal(
            seconds,
            (baseHz, 0.7, decay),
            (baseHz * 2.32, 1.0, decay * 0.8),
            (baseHz * 3.61, 0.7, decay * 0.55),
            (baseHz * 5.03, 0.5, decay * 0.4),
            (baseHz * 6.97, 0.3, decay * 0.3)).Shape(Env.Perc(0.0008, 10));
        clank.Mix(Burst(0.05, seed, baseHz * 4, 1.2, 0.0005, 0.006), 0, 1.2);
        return clank;
    }

    /// <summary>Bright filtered saw stack, the brass section of stingers and horns.</summary>
    public static Sound Brass(double seconds, Curve hz, Curve brightness, double detune = 0.004)
    {
        var brass = new Sound(seconds);
        foreach (double d in new[] { -detune, 0, detune })
        {
            brass.Mix(Osc.Tone(Wave.Saw, seconds, hz.Times(1 + d)), 0, 0.33);
        }

        return brass.Biquad(FilterType.Lowpass, hz.Times(brightness), 1.1);
    }
}
