using Lawnguard.SoundSynth.Dsp;

namespace Lawnguard.SoundSynth.Effects;

/// <summary>The second straight shooters: the frost breath, the thunder dragon's roar and the missile's launch.</summary>
public static class Shooters
{
    /// <summary>The frost breath: a cold, hissing exhale that swells and dies away, with a few icy tinkles.</summary>
    public static Sound Binglongcaochui()
    {
        var s = new Sound(0.9);
        var hiss = Osc.White(0.85, 401).Biquad(FilterType.Bandpass, Curves.Glide(2400, 5200, 0.6), 1.1).Shape(Env.Swell(0.85, 0.35));
        s.Mix(hiss, 0, 1.2);
        s.Mix(Kit.Puff(0.6, 402, 900, 2200, 1.0), 0, 0.5);
        s.Mix(Kit.Sparkle(0.5, 0.4, 5, 4000, 8000, 403), 0.2, 0.35);
        return s;
    }

    /// <summary>The thunder dragon: a growling roar rising over crackles, and a rumble of thunder under it.</summary>
    public static Sound Leilongcaofeilong()
    {
        var s = new Sound(1.3);
        var growl = Osc.Tone(Wave.Saw, 0.9, Curves.Glide(90, 150, 0.5)).Lowpass(Curves.Glide(500, 1600, 0.5)).Shape(Env.Swell(0.9, 0.5));
        growl.Shape(t => 0.7 + 0.3 * Math.Sin(2 * Math.PI * 17 * t));
        s.Mix(growl, 0, 0.55);
        s.Mix(Osc.Crackle(0.6, 1400, 404).Biquad(FilterType.Highpass, 2200, 0.8).Shape(Env.Perc(0.01, 0.25)), 0.1, 1.1);
        s.Mix(Kit.Click(405, 6000, 0.002), 0.1, 0.8);
        s.Mix(Osc.Brown(1.2, 406).Lowpass(200).Shape(Env.Perc(0.05, 0.5)), 0.15, 2.0);
        return s;
    }

    /// <summary>A missile launched: a spark and a click, then a rising rocket whoosh.</summary>
    public static Sound Daodanfashe()
    {
        var s = new Sound(0.7);
        s.Mix(Kit.Click(407, 4000, 0.003), 0, 0.6);
        s.Mix(Kit.Puff(0.6, 408, 700, 3600, 1.3), 0.03, 1.1);
        s.Mix(Osc.Crackle(0.5, 900, 409).Biquad(FilterType.Bandpass, 2000, 1).Shape(Env.Perc(0.02, 0.3)), 0.05, 0.6);
        return s;
    }
}
