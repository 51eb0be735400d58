using Lawnguard.SoundSynth.Dsp;
using Lawnguard.SoundSynth.Effects;

namespace Lawnguard.SoundSynth.Music;

/// <summary>The instruments of the two songs, each a small recipe.</summary>
public static class Instruments
{
    /// <summary>A soft flute/ocarina: triangle with a touch of breath and a late, gentle vibrato.</summary>
    public static Sound Flute(double hz, double hold, double velocity)
    {
        double len = hold + 0.15;
        var pitch = Curves.Vibrato(Curves.Const(hz), 5.2, 0.006, 0.18);
        var tone = Osc.Tone(Wave.Triangle, len, pitch);
        tone.Mix(Osc.Tone(Wave.Sine, len, pitch.Times(2)), 0, 0.15);
        tone.Mix(Osc.White(len, (ulong)(hz * 7)).Biquad(FilterType.Bandpass, hz * 2, 2), 0, 0.08);
        return tone.Lowpass(3200).Shape(Env.Adsr(0.03, 0.15, 0.8, 0.12, hold * 0.95)).Gain(velocity);
    }

    /// <summary>A plucked string (Karplus-Strong): a seeded burst of noise circulating through a damped delay line.</summary>
    public static Sound Pluck(double hz, double hold, double velocity)
    {
        double len = Math.Max(hold, 0.2) + 0.6;
        var sound = new Sound(len);
        int period = Math.Max(2, (int)Math.Round(Sound.Rate / hz));
        var line = new double[period];
        var rng = new Rng((ulong)(hz * 1000));
        for (int i = 0; i < period; i++)
        {
            line[i] = rng.NextSigned();
        }

        double last = 0;
        for (int i = 0; i < sound.Length; i++)
        {
            int index = i % period;
            double current = line[index];
            line[index] = 0.996 * 0.5 * (current + last);
            last = current;
            sound.Data[i] = current;
        }

        return sound.Lowpass(2800).Shape(Env.Adsr(0.002, 0.3, 0.6, 0.25, hold + 0.2)).Gain(velocity);
    }

    /// <summary>A marimba bar: a fundamental with the fourth-harmonic overtone, struck softly.</summary>
    public static Sound Marimba(double hz, double hold, double velocity) => Osc.Modal(
        0.7,
        (hz, 1.0, 0.28),
        (hz * 3.93, 0.25, 0.06),
        (hz * 9.2, 0.06, 0.02)).Shape(Env.Perc(0.002, 10)).Gain(velocity);

    /// <summary>A round bass: sine and a little triangle, a short pluck, held softly.</summary>
    public static Sound RoundBass(double hz, double hold, double velocity)
    {
        double len = hold + 0.12;
        var tone = Osc.Tone(Wave.Sine, len, hz);
        tone.Mix(Osc.Tone(Wave.Triangle, len, hz * 2), 0, 0.25);
        return tone.Lowpass(900).Shape(Env.Adsr(0.006, 0.25, 0.6, 0.08, hold * 0.9)).Gain(velocity);
    }

    /// <summary>A warm pad: detuned triangles with a slow attack, for held chords under the melody.</summary>
    public static Sound Pad(double hz, double hold, double velocity)
    {
        double len = hold + 0.5;
        var pad = Osc.Tone(Wave.Triangle, len, hz * 1.003);
        pad.Mix(Osc.Tone(Wave.Triangle, len, hz * 0.997), 0, 1.0);
        pad.Mix(Osc.Tone(Wave.Saw, len, hz), 0, 0.12);
        return pad.Lowpass(1400).Shape(Env.Adsr(0.35, 0.5, 0.8, 0.45, hold)).Gain(velocity * 0.5);
    }

    /// <summary>A staccato reed lead for the march: a pulse wave with a bright attack and a quick fall.</summary>
    public static Sound Reed(double hz, double hold, double velocity)
    {
        double gate = Math.Min(hold * 0.8, hold - 0.02);
        double len = hold + 0.1;
        var pitch = Curves.Vibrato(Curves.Glide(hz * 1.01, hz, 0.02), 6, 0.005, 0.25);
        var tone = Osc.Tone(Wave.Square, len, pitch, 0.3);
        tone.Mix(Osc.Tone(Wave.Saw, len, pitch.Times(1.002)), 0, 0.3);
        return tone.Biquad(FilterType.Lowpass, Curves.Glide(hz * 9, hz * 4, 0.1), 0.9)
            .Shape(Env.Adsr(0.006, 0.08, 0.65, 0.05, gate)).Gain(velocity);
    }

    /// <summary>A tuba: a saw, low-passed, with a soft "oom" swell.</summary>
    public static Sound Tuba(double hz, double hold, double velocity)
    {
        double len = hold + 0.1;
        var tone = Osc.Tone(Wave.Saw, len, hz);
        tone.Mix(Osc.Tone(Wave.Sine, len, hz), 0, 0.8);
        return tone.Biquad(FilterType.Lowpass, Curves.Glide(hz * 6, hz * 3, 0.12), 1.0)
            .Shape(Env.Adsr(0.015, 0.1, 0.6, 0.06, hold * 0.7)).Gain(velocity);
    }

    /// <summary>The off-beat "pah" chord of the march: a short, muted brassy stab.</summary>
    public static Sound Stab(double hz, double hold, double velocity)
    {
        double len = hold + 0.08;
        var tone = Osc.Tone(Wave.Saw, len, hz);
        tone.Mix(Osc.Tone(Wave.Square, len, hz * 1.004, 0.4), 0, 0.4);
        return tone.Biquad(FilterType.Lowpass, Curves.Glide(hz * 6, hz * 2.5, 0.06), 0.9)
            .Shape(Env.Adsr(0.004, 0.05, 0.4, 0.04, Math.Min(hold * 0.6, 0.12))).Gain(velocity);
    }

    /// <summary>A glockenspiel: a high bell.</summary>
    public static Sound Glock(double hz, double hold, double velocity) => Kit.Bell(hz, 0.8, 0.25).Gain(velocity);

    public static IReadOnlyDictionary<char, Instrument> DrumKit(ulong seed) => new Dictionary<char, Instrument>
    {
        ['k'] = (_, _, v) => Kick().Gain(v),
        ['s'] = (_, _, v) => Snare(seed).Gain(v),
        ['r'] = (_, _, v) => Rim(seed + 1).Gain(v),
        ['h'] = (_, _, v) => Hat(seed + 2, 0.035).Gain(v),
        ['o'] = (_, _, v) => Hat(seed + 3, 0.16).Gain(v),
        ['x'] = (_, _, v) => Shaker(seed + 4).Gain(v * 0.6),
        ['t'] = (_, _, v) => Tom(seed + 5).Gain(v),
    };

    private static Sound Kick()
    {
        var kick = Kit.Thump(0.35, 150, 48, 0.07, 0.11);
        kick.Mix(Kit.Click(901, 1500, 0.004), 0, 0.25);
        return kick;
    }

    private static Sound Snare(ulong seed)
    {
        var snare = Osc.White(0.25, seed).Highpass(1200).Shape(Env.Perc(0.001, 0.06));
        snare.Mix(Kit.Thump(0.15, 240, 180, 0.03, 0.04), 0, 0.7);
        return snare.Lowpass(7500);
    }

    private static Sound Rim(ulong seed)
    {
        var rim = Osc.Modal(0.08, (820, 0.6, 0.012), (1650, 0.4, 0.008));
        rim.Mix(Kit.Burst(0.08, seed, 1800, 1.5, 0.0005, 0.008), 0, 0.8);
        return rim;
    }

    private static Sound Hat(ulong seed, double decay) =>
        Osc.White(decay * 5, seed).Highpass(6000).Highpass(5000).Shape(Env.Perc(0.0008, decay));

    private static Sound Shaker(ulong seed) =>
        Osc.White(0.12, seed).Biquad(FilterType.Bandpass, 6500, 1.2).Shape(Env.Perc(0.015, 0.03));

    private static Sound Tom(ulong seed)
    {
        var tom = Kit.Thump(0.3, 200, 120, 0.05, 0.09);
        tom.Mix(Osc.White(0.1, seed).Lowpass(2000).Shape(Env.Perc(0.001, 0.02)), 0, 0.3);
        return tom;
    }
}
