using Lawnguard.SoundSynth.Dsp;

namespace Lawnguard.SoundSynth.Effects;

/// <summary>The explosions, from the nut's pop to the doom mushroom, the biggest of all.</summary>
public static class Explosions
{
    /// <summary>The exploding nut: a mid-sized boom with splintering shell.</summary>
    public static Sound Jianguoqiangbaozha()
    {
        var s = Kit.Boom(1.4, 0.9, 86);
        s.Mix(Osc.Crackle(0.4, 1500, 87).Biquad(FilterType.Bandpass, 1800, 1.2).Shape(Env.Perc(0.002, 0.08)), 0.01, 0.8);
        return s.Fit(1.4);
    }

    /// <summary>The potato mine: a sharp boom that throws up a spray of falling dirt.</summary>
    public static Sound Potatomine()
    {
        double len = 1.5;
        var s = Kit.Boom(len, 0.85, 88);
        var dirt = Osc.Crackle(1.1, 500, 89).Biquad(FilterType.Bandpass, 1400, 0.8).Shape(Curves.Points((0, 0), (0.15, 1), (1.1, 0)));
        s.Mix(dirt, 0.15, 0.8);
        return s.Fit(len);
    }

    /// <summary>The doom mushroom: the biggest boom, a long sub drop with rumbling echoes.</summary>
    public static Sound HuimieguBoom()
    {
        double len = 3.6;
        var s = Kit.Boom(len, 2.2, 90);
        s.Mix(Kit.Thump(len, 70, 18, 1.2, 0.9), 0, 1.0);
        s.Mix(Osc.Brown(len, 91).Lowpass(Curves.Glide(500, 80, len)).Shape(Env.Perc(0.05, 1.0)), 0, 2.0);
        s.Echo(0.33, 0.3, 0.25, 4);
        return s.Shape(Env.Gate(len, 0.0005, 0.8)).Fit(len);
    }

    /// <summary>The cherry bomb: a bright cracking boom.</summary>
    public static Sound CherryBoomClip()
    {
        double len = 1.9;
        var s = Kit.Boom(len, 1.2, 92);
        s.Mix(Osc.White(0.2, 93).Highpass(1500).Shape(Env.Perc(0.0005, 0.03)), 0, 0.8);
        return s.Fit(len);
    }
}
