using Lawnguard.SoundSynth.Dsp;
using static Lawnguard.SoundSynth.Music.Pitch;

namespace Lawnguard.SoundSynth.Effects;

/// <summary>Planting, watering, plant upgrades and the plants' own noises, and the lawn mower.</summary>
public static class Garden
{
    /// <summary>A plant set into soil: a soft low thump with a gritty crumble of earth after it.</summary>
    public static Sound Plantplants()
    {
        var s = new Sound(0.4);
        s.Mix(Kit.Thump(0.3, 140, 55, 0.06, 0.07), 0, 1.0);
        s.Mix(Osc.Brown(0.3, 21).Lowpass(900).Shape(Env.Perc(0.004, 0.06)), 0, 2.5);
        s.Mix(Osc.Crackle(0.35, 450, 22).Biquad(FilterType.Bandpass, 1800, 0.8).Shape(Env.Perc(0.01, 0.08)), 0.01, 1.4);
        return s.Lowpass(3500);
    }

    /// <summary>A plant set on water: a splash of falling noise and a few rising bubbles.</summary>
    public static Sound Waterplant()
    {
        double len = 0.7;
        var s = new Sound(len);
        s.Mix(Kit.Burst(len, 23, Curves.Glide(2600, 700, 0.35), 1.2, 0.006, 0.11), 0, 1.2);
        s.Mix(Kit.Thump(0.2, 220, 90, 0.05, 0.05), 0, 0.5);
        var rng = new Rng(24);
        for (int i = 0; i < 7; i++)
        {
            double at = rng.Range(0.04, 0.4);
            double from = rng.Range(350, 650);
            double bubble = rng.Range(0.03, 0.06);
            s.Mix(Osc.Tone(Wave.Sine, bubble, Curves.Glide(from, from * 2.6, bubble)).Shape(Env.Perc(0.003, bubble * 0.4)), at, rng.Range(0.2, 0.45));
        }

        return s;
    }

    /// <summary>The pea-shooting plant upgrades: a sparkly rising arpeggio of bright pulses, glittering at the top.</summary>
    public static Sound Wandousheshoushengji()
    {
        var s = new Sound(1.3);
        string[] notes = ["C5", "E5", "G5", "C6", "E6", "G6", "C7"];
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            double len = last ? 0.6 : 0.12;
            var note = Osc.Tone(Wave.Square, len + 0.1, Hz(notes[i]), 0.3)
                .Lowpass(5000)
                .Shape(Env.Adsr(0.004, 0.05, 0.5, 0.08, len));
            note.Mix(Kit.Bell(Hz(notes[i]) * 2, len + 0.1, 0.08), 0, 0.4);
            s.Mix(note, i * 0.07, last ? 0.8 : 0.55);
        }

        s.Mix(Kit.Sparkle(1.3, 0.7, 16, 3000, 9000, 25), 0.35, 0.35);
        return s.Echo(0.11, 0.3, 0.2, 3).Fit(1.3);
    }

    /// <summary>The gourd's low "hmm": a hummed voice with nasal formants and a small pitch bend.</summary>
    public static Sound Woguahumm()
    {
        double len = 1.2;
        var pitch = Curves.Vibrato(Curves.ExpPoints((0, 98), (0.3, 110), (0.9, 104), (len, 92)), 5, 0.012, 0.2);
        var voice = Osc.Tone(Wave.Saw, len, pitch);
        voice.Mix(Osc.Tone(Wave.Square, len, pitch.Times(0.5), 0.4), 0, 0.3);
        var hum = new Sound(len);
        hum.Mix(voice.Copy().Biquad(FilterType.Bandpass, 260, 4), 0, 1.0);
        hum.Mix(voice.Copy().Biquad(FilterType.Bandpass, 900, 6), 0, 0.25);
        hum.Mix(voice.Copy().Biquad(FilterType.Bandpass, 2300, 8), 0, 0.1);
        hum.Mix(voice.Lowpass(200), 0, 0.5);
        return hum.Shape(Curves.Points((0, 0), (0.12, 1), (0.9, 0.85), (len, 0)));
    }

    /// <summary>The clover's gust: noise swept up and down through a band, swelling and fading like wind.</summary>
    public static Sound SanyecaoWind()
    {
        double len = 1.6;
        var centre = Curves.ExpPoints((0, 450), (0.4, 1600), (1.0, 900), (len, 350));
        var wind = Osc.White(len, 26).Biquad(FilterType.Bandpass, centre, 1.6);
        wind.Mix(Osc.White(len, 27).Biquad(FilterType.Bandpass, centre.Times(2.1), 3), 0, 0.4);
        wind.Mix(Osc.Brown(len, 28).Lowpass(250), 0, 1.5);
        var gust = Curves.Vibrato(Curves.Const(1), 3.3, 0.25);
        return wind.Shape(Curves.Points((0, 0), (0.04, 0.4), (0.35, 1), (1.0, 0.7), (len, 0))).Shape(gust);
    }

    /// <summary>The lawn mower starting: a single-cylinder motor revving up, then settling to a run.</summary>
    public static Sound Xiaotuiche()
    {
        double len = 1.6;
        var rate = Curves.ExpPoints((0, 18), (0.15, 24), (0.6, 62), (0.9, 55), (len, 46));
        var rng = new Rng(29);
        var motor = new Sound(len);
        var beat = new double[motor.Length];
        double phase = 0;
        double previous = 0;
        for (int i = 0; i < motor.Length; i++)
        {
            double t = Sound.TimeOf(i);
            phase += rate(t) / Sound.Rate;
            double firing = phase - Math.Floor(phase);
            // Each firing is a sharp pulse that decays, with a little jitter so it sounds mechanical.
            double pulse = Math.Exp(-firing * 9) * (1 + 0.15 * rng.NextSigned());
            motor.Data[i] = pulse - previous * 0.3;
            beat[i] = Math.Pow(0.5 + 0.5 * Math.Cos(2 * Math.PI * firing), 4);
            previous = pulse;
        }

        motor.Biquad(FilterType.Lowpass, 900, 1.5);
        var body = Osc.Tone(Wave.Saw, len, rate.Times(2)).Lowpass(700);
        motor.Mix(body, 0, 0.35);
        var rattle = Osc.White(len, 30).Biquad(FilterType.Bandpass, 2400, 1.0);
        for (int i = 0; i < rattle.Length; i++)
        {
            rattle.Data[i] *= beat[i];
        }

        motor.Mix(rattle, 0, 0.3);
        return motor.Drive(1.8).Shape(Curves.Points((0, 0), (0.05, 1), (1.35, 1), (len, 0)));
    }
}
