using Lawnguard.SoundSynth.Dsp;

namespace Lawnguard.SoundSynth.Effects;

/// <summary>Projectiles landing and plants firing: short, punchy sounds heard many times a minute.</summary>
public static class Shots
{
    /// <summary>A pea hitting: a short punchy thud with a soft slap.</summary>
    public static Sound Peahit1() => PeaThud(220, 75, 65);

    /// <summary>A pea hitting: the same thud, a little higher and wetter.</summary>
    public static Sound Peahit2() => PeaThud(255, 88, 66);

    /// <summary>A fire pea: the thud with a burst of sizzling, crackling flame after it.</summary>
    public static Sound Firepeahit()
    {
        var s = new Sound(0.55);
        s.Mix(PeaThud(200, 70, 67), 0, 0.9);
        var sizzle = Osc.White(0.5, 68).Highpass(3500).Shape(Env.Perc(0.01, 0.13));
        sizzle.Mix(Osc.Crackle(0.5, 900, 69).Highpass(1500).Shape(Env.Perc(0.01, 0.16)), 0, 1.5);
        sizzle.Shape(t => 0.7 + 0.3 * Math.Sin(2 * Math.PI * 31 * t));
        s.Mix(sizzle, 0.01, 0.6);
        s.Mix(Kit.Burst(0.3, 70, 700, 0.8, 0.005, 0.06), 0, 0.4);
        return s;
    }

    /// <summary>An ice pea: a crystalline high tick like a struck glass bead.</summary>
    public static Sound Freezepea()
    {
        var s = Osc.Modal(0.25, (3520, 1.0, 0.05), (5330, 0.6, 0.035), (7290, 0.4, 0.025), (9150, 0.25, 0.015));
        s.Mix(Kit.Click(71, 4000, 0.002), 0, 0.6);
        s.Mix(Kit.Thump(0.08, 240, 100, 0.02, 0.015), 0, 0.35);
        return s;
    }

    /// <summary>The freezing mushroom: a sharp icy crack, glassy ringing and a low frozen whump.</summary>
    public static Sound Hanbingguza()
    {
        double len = 1.4;
        var s = new Sound(len);
        s.Mix(Osc.White(0.2, 72).Highpass(2000).Shape(Env.Perc(0.0005, 0.02)), 0, 1.2);
        s.Mix(Osc.Crackle(0.3, 3000, 73).Highpass(2500).Shape(Env.Perc(0.001, 0.05)), 0, 1.0);
        s.Mix(Osc.Modal(len, (1830, 0.5, 0.4), (2710, 0.45, 0.3), (3960, 0.4, 0.25), (5430, 0.3, 0.2), (7020, 0.2, 0.15)), 0.005, 0.5);
        s.Mix(Kit.Sparkle(len, 0.8, 18, 4000, 9500, 74), 0.05, 0.3);
        s.Mix(Kit.Thump(0.8, 110, 38, 0.2, 0.18), 0, 0.8);
        var frost = Osc.White(len, 75).Highpass(6000).Shape(Env.Swell(len, 0.15));
        s.Mix(frost, 0, 0.12);
        return s.Reverb(0.7, 0.2, 0.25, 0.2).Fit(len);
    }

    /// <summary>A melon landing: a heavy wet splat.</summary>
    public static Sound Watermelonhit1() => Splat(1.0, 76);

    /// <summary>A melon landing: a splat with a lower body and a second squelch.</summary>
    public static Sound Watermelonhit2()
    {
        var s = Splat(0.85, 77);
        s.Mix(Kit.Burst(0.2, 78, Curves.Glide(1200, 400, 0.1), 2.5, 0.005, 0.04), 0.09, 0.5);
        return s;
    }

    /// <summary>The small mushroom's shot: a tiny "pfft".</summary>
    public static Sound Xiaopengu() => Kit.Puff(0.14, 79, 2900, 1300, 1.6);

    /// <summary>The big mushroom's fume: a long breathy "pffhhh" with a low rush underneath.</summary>
    public static Sound Dapengu()
    {
        var s = Kit.Puff(0.45, 80, 1500, 450, 0.9);
        s.Mix(Osc.Brown(0.45, 81).Lowpass(500).Shape(Env.Perc(0.03, 0.12)), 0, 1.5);
        return s;
    }

    /// <summary>A mushroom's single shot: a medium puff with a little pop at its start.</summary>
    public static Sound Dandagu()
    {
        var s = Kit.Puff(0.22, 82, 2100, 800, 1.2);
        s.Mix(Kit.Thump(0.1, 320, 150, 0.03, 0.02), 0, 0.4);
        return s;
    }

    /// <summary>A crushing blow: a heavy low thud and the crunch of what was under it.</summary>
    public static Sound Za()
    {
        double len = 0.65;
        var s = new Sound(len);
        s.Mix(Kit.Thump(len, 95, 32, 0.1, 0.14), 0, 1.0);
        s.Mix(Osc.Crackle(0.35, 2500, 83).Lowpass(3000).Shape(Env.Perc(0.001, 0.06)), 0, 1.6);
        s.Mix(Osc.Brown(len, 84).Lowpass(600).Shape(Env.Perc(0.003, 0.1)), 0, 2.5);
        s.Mix(Kit.Click(85, 1200, 0.01), 0, 0.6);
        return s.Drive(2.2);
    }

    private static Sound PeaThud(double fromHz, double toHz, ulong seed)
    {
        var s = new Sound(0.13);
        s.Mix(Kit.Thump(0.13, fromHz, toHz, 0.03, 0.025), 0, 1.0);
        s.Mix(Osc.White(0.13, seed).Lowpass(1400).Lowpass(1400).Shape(Env.Perc(0.001, 0.014)), 0, 1.3);
        s.Mix(Kit.Click(seed + 100, 2000, 0.002), 0, 0.3);
        return s;
    }

    private static Sound Splat(double pitch, ulong seed)
    {
        double len = 0.45;
        var s = new Sound(len);
        s.Mix(Kit.Thump(len, 140 * pitch, 50 * pitch, 0.05, 0.06), 0, 0.9);
        s.Mix(Osc.White(len, seed).Biquad(FilterType.Lowpass, Curves.Glide(3000 * pitch, 300, 0.2), 1.5).Shape(Env.Perc(0.002, 0.07)), 0, 1.6);
        s.Mix(Kit.Burst(len, seed + 100, Curves.Glide(1800 * pitch, 500, 0.15), 3, 0.003, 0.05), 0, 1.0);
        s.Mix(Osc.Crackle(0.42, 700, seed + 200).Biquad(FilterType.Bandpass, 1500, 1).Shape(Env.Perc(0.01, 0.08)), 0.02, 1.2);
        return s;
    }

    /// <summary>The apple mortar's volley: a deep hollow "thoomp" with a puff of air out of the barrel.</summary>
    public static Sound PingguoPaijipaofire()
    {
        var s = new Sound(0.6);
        s.Mix(Kit.Thump(0.35, 160, 55, 0.08, 0.12), 0, 1.0);
        s.Mix(Kit.Puff(0.4, 91, 1800, 500, 1.1), 0.01, 0.6);
        s.Mix(Kit.Click(92, 2500, 0.004), 0, 0.4);
        return s;
    }

    /// <summary>A blade thrown: a quick metallic ring over an airy whirr.</summary>
    public static Sound Renzheqiezishua()
    {
        var s = new Sound(0.45);
        s.Mix(Osc.Modal(0.3, (2640, 1.0, 0.06), (3960, 0.5, 0.04), (5800, 0.3, 0.025)), 0, 0.5);
        var whirr = Kit.Puff(0.4, 93, 3200, 1600, 1.4);
        whirr.Shape(t => 0.6 + 0.4 * Math.Sin(2 * Math.PI * 24 * t));
        s.Mix(whirr, 0.02, 0.8);
        return s;
    }

    /// <summary>A card dealt: a quick riffle of paper flicks and a snap as the card leaves the hand.</summary>
    public static Sound Moshugupai()
    {
        var s = new Sound(0.32);
        for (int i = 0; i < 5; i++) s.Mix(Kit.Burst(0.05, 94 + (ulong)i, 4200 - 300 * i, 2.5, 0.001, 0.012), 0.025 * i, 0.5);
        s.Mix(Kit.Click(99, 3500, 0.004), 0.14, 0.7);
        s.Mix(Kit.Puff(0.16, 100, 2600, 1200, 1.4), 0.14, 0.5);
        return s;
    }

    /// <summary>The energy pillar's beam: a bright electric buzz that sweeps down as the beam thins, with sparks.</summary>
    public static Sound Junengshanzhubeam()
    {
        var s = new Sound(0.4);
        s.Mix(Osc.Fm(0.38, Curves.Glide(880, 330, 0.3), 1.5, Curves.Glide(6, 1, 0.35)).Shape(Env.Perc(0.004, 0.16)), 0, 0.7);
        s.Mix(Osc.Tone(Wave.Saw, 0.3, Curves.Glide(220, 110, 0.25)).Biquad(FilterType.Lowpass, 1800, 1).Shape(Env.Perc(0.002, 0.1)), 0, 0.35);
        s.Mix(Osc.Crackle(0.35, 900, 311).Biquad(FilterType.Highpass, 2500, 0.8).Shape(Env.Perc(0.003, 0.12)), 0, 0.8);
        return s;
    }

    /// <summary>The charged pomelo let go: a short rising whine released into a soft, round thump.</summary>
    public static Sound Chongnengyouzifire()
    {
        var s = new Sound(0.45);
        s.Mix(Osc.Tone(Wave.Triangle, 0.12, Curves.Glide(500, 1400, 0.1)).Shape(Env.Perc(0.01, 0.06)), 0, 0.35);
        s.Mix(Kit.Thump(0.3, 190, 70, 0.06, 0.09), 0.08, 1.0);
        s.Mix(Kit.Puff(0.3, 313, 2200, 700, 1.2), 0.08, 0.5);
        return s;
    }

    /// <summary>The wrestler's push: a fleshy slap and a heavy shove of air.</summary>
    public static Sound Baiguapush()
    {
        var s = new Sound(0.4);
        s.Mix(Kit.Burst(0.12, 317, 1400, 1.2, 0.001, 0.03), 0, 1.0);
        s.Mix(Kit.Thump(0.35, 120, 45, 0.05, 0.1), 0, 1.0);
        s.Mix(Kit.Puff(0.35, 319, 900, 300, 0.9), 0.02, 0.6);
        return s;
    }
}
