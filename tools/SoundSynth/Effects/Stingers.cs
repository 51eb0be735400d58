using Lawnguard.SoundSynth.Dsp;
using static Lawnguard.SoundSynth.Music.Pitch;

namespace Lawnguard.SoundSynth.Effects;

/// <summary>The long announcements: the level opening, wave warnings and the lost game.</summary>
public static class Stingers
{
    /// <summary>"Ready, set, plant": three rising brass beats, the last a full chord with a drum hit.</summary>
    public static Sound Readysetplant()
    {
        var s = new Sound(2.4);
        s.Mix(Stab(["G4"], 0.3), 0.0, 0.55);
        s.Mix(Stab(["C5"], 0.3), 0.55, 0.65);
        s.Mix(Stab(["G4", "C5", "E5", "G5"], 0.9), 1.1, 1.0);
        s.Mix(Drum(0.6, 31), 0.0, 0.35);
        s.Mix(Drum(0.6, 32), 0.55, 0.45);
        s.Mix(Drum(1.2, 33), 1.1, 0.9);
        s.Mix(Cymbal(1.2, 34), 1.1, 0.25);
        return s.Reverb(0.8, 0.4, 0.25, 0.3).Fit(2.4);
    }

    /// <summary>The first wave: a low horn groaning upward under a dark swelling chord.</summary>
    public static Sound Thezombiesarecoming()
    {
        double len = 3.6;
        var rise = Curves.ExpPoints((0, 55), (0.4, 58), (2.4, 110), (len, 104));
        var s = new Sound(len);
        s.Mix(Kit.Brass(len, Curves.Vibrato(rise, 4.5, 0.01, 0.5), Curves.Points((0, 3), (2.2, 9), (len, 5))), 0, 0.8);
        s.Mix(Kit.Brass(len, rise.Times(1.5), Curves.Points((0, 2), (2.2, 6), (len, 3))), 0, 0.45);
        s.Mix(Groan(len, rise.Times(2), 35), 0, 0.5);
        s.Mix(Drum(2.0, 36), 0, 0.7);
        s.Shape(Curves.Points((0, 0), (0.3, 0.6), (2.4, 1), (3.0, 0.8), (len, 0)));
        return s.Reverb(0.85, 0.5, 0.3, 0.4).Fit(len);
    }

    /// <summary>The lost game: a sad trombone falling by semitones, then a scream swept through noise.</summary>
    public static Sound Lose()
    {
        double len = 4.0;
        var s = new Sound(len);
        string[] notes = ["G3", "F#3", "F3", "E3"];
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            double hold = last ? 1.3 : 0.32;
            double hz = Hz(notes[i]);
            var pitch = last ? Curves.Vibrato(Curves.Glide(hz, hz * 0.94, hold), 5.5, 0.025, 0.2) : Curves.Const(hz);
            var wah = Curves.Points((0, 1.5), (0.12, 6), (hold, 3), (hold + 0.2, 1.5));
            var note = Kit.Brass(hold + 0.2, pitch, wah).Shape(Env.Adsr(0.02, 0.1, 0.8, 0.15, hold));
            s.Mix(note, i * 0.42, last ? 1.0 : 0.8);
        }

        double at = 2.0;
        double scream = 1.9;
        var centre = Curves.Vibrato(Curves.ExpPoints((0, 900), (0.35, 3000), (1.2, 1700), (scream, 700)), 9, 0.08);
        var noise = Osc.White(scream, 37).Biquad(FilterType.Bandpass, centre, 5);
        noise.Mix(Osc.Tone(Wave.Saw, scream, centre.Times(0.5)).Biquad(FilterType.Bandpass, centre, 3), 0, 0.35);
        s.Mix(noise.Shape(Env.Swell(scream, 0.25)), at, 0.9);
        return s.Reverb(0.8, 0.5, 0.2, 0.3).Fit(len);
    }

    /// <summary>A huge wave: a horn swelling upward to a bright open fifth over a drum roll.</summary>
    public static Sound Bigwave()
    {
        double len = 2.8;
        var s = new Sound(len);
        var climb = Curves.ExpPoints((0, Hz("D3")), (0.7, Hz("A3")), (len, Hz("A3")));
        var brightness = Curves.Points((0, 2), (0.9, 8), (len, 5));
        s.Mix(Kit.Brass(len, Curves.Vibrato(climb, 5, 0.008, 0.8), brightness), 0, 0.8);
        s.Mix(Kit.Brass(len, climb.Times(1.5), brightness), 0, 0.5);
        s.Mix(Kit.Brass(len, climb.Times(2), brightness), 0, 0.35);
        s.Shape(Curves.Points((0, 0), (0.6, 0.7), (1.0, 1), (2.2, 0.9), (len, 0)));
        s.Mix(Roll(1.0, 38), 0, 0.5);
        s.Mix(Drum(1.6, 39), 0.95, 0.8);
        return s.Reverb(0.85, 0.4, 0.25, 0.3).Fit(len);
    }

    /// <summary>The final wave: two orchestral hits of a dark minor chord, a boom and a crash cymbal.</summary>
    public static Sound Lastwave()
    {
        double len = 3.4;
        var s = new Sound(len);
        string[] chord = ["D3", "A3", "D4", "F4", "A4"];
        s.Mix(Stab(chord, 0.12), 0, 0.7);
        s.Mix(Drum(0.4, 40), 0, 0.5);
        s.Mix(Stab(chord, 1.8), 0.3, 1.0);
        s.Mix(Stab(["D2", "D3"], 1.8), 0.3, 0.6);
        s.Mix(Kit.Boom(2.5, 1.6, 41), 0.3, 0.6);
        s.Mix(Cymbal(2.5, 42), 0.3, 0.35);
        return s.Reverb(0.88, 0.35, 0.3, 0.5).Fit(len);
    }

    // A brass chord with a hard attack whose brightness falls back as it decays.
    private static Sound Stab(string[] notes, double hold)
    {
        var stab = new Sound(hold + 0.4);
        foreach (string note in notes)
        {
            double hz = Hz(note);
            var brightness = Curves.Points((0, 10), (0.15, 5), (hold + 0.4, 3));
            stab.Mix(Kit.Brass(hold + 0.4, Curves.Vibrato(Curves.Const(hz), 5, 0.006, 0.3), brightness), 0, 1.0 / notes.Length + 0.1);
        }

        return stab.Shape(Env.Adsr(0.012, 0.12, 0.7, 0.35, hold));
    }

    // A big low drum (timpani-ish): falling sine plus a burst of low noise.
    private static Sound Drum(double seconds, ulong seed)
    {
        var drum = Kit.Thump(seconds, 110, 48, 0.12, seconds * 0.3);
        drum.Mix(Osc.White(seconds, seed).Lowpass(300).Lowpass(300).Shape(Env.Perc(0.002, 0.08)), 0, 2.0);
        return drum;
    }

    private static Sound Cymbal(double seconds, ulong seed) =>
        Osc.White(seconds, seed).Highpass(4000).Highpass(3000).Shape(Env.Perc(0.003, seconds * 0.3));

    // A rolled drum growing louder: rapid soft strokes.
    private static Sound Roll(double seconds, ulong seed)
    {
        var roll = new Sound(seconds + 0.3);
        int strokes = (int)(seconds / 0.045);
        for (int i = 0; i < strokes; i++)
        {
            roll.Mix(Drum(0.3, seed + (ulong)i), i * 0.045, 0.3 + 0.7 * i / strokes);
        }

        return roll;
    }

    // A voice-like groan: saw through shifting vowel formants.
    private static Sound Groan(double seconds, Curve pitch, ulong seed)
    {
        var source = Osc.Tone(Wave.Saw, seconds, Curves.Vibrato(pitch, 3.5, 0.02));
        source.Mix(Osc.White(seconds, seed).Lowpass(1500), 0, 0.15);
        var groan = new Sound(seconds);
        groan.Mix(source.Copy().Biquad(FilterType.Bandpass, Curves.Points((0, 400), (seconds, 650)), 5), 0, 1.0);
        groan.Mix(source.Biquad(FilterType.Bandpass, Curves.Points((0, 800), (seconds, 1100)), 6), 0, 0.5);
        return groan;
    }
}
