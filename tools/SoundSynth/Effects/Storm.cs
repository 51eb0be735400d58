using Lawnguard.SoundSynth.Dsp;

namespace Lawnguard.SoundSynth.Effects;

/// <summary>The storm plants: the lightning crack, the prism tower's discharge and the great staff's swing.</summary>
public static class Storm
{
    /// <summary>A lightning strike: a sharp crackling snap, a bright fizz and a short low rumble.</summary>
    public static Sound Shandianpi()
    {
        var s = new Sound(0.7);
        s.Mix(Kit.Click(301, 6000, 0.002), 0, 0.9);
        s.Mix(Osc.Crackle(0.25, 1800, 302).Biquad(FilterType.Highpass, 2500, 0.8).Shape(Env.Perc(0.002, 0.08)), 0, 1.4);
        s.Mix(Kit.Burst(0.3, 303, Curves.Glide(7000, 2200, 0.15), 1.2, 0.001, 0.05), 0, 0.9);
        s.Mix(Osc.Brown(0.7, 304).Lowpass(220).Shape(Env.Perc(0.02, 0.25)), 0.03, 2.2);
        return s;
    }

    /// <summary>The prism tower's discharge: a rising electric hum that ends in a glassy zap.</summary>
    public static Sound Guanglengtafangdian()
    {
        var s = new Sound(0.8);
        var hum = Osc.Tone(Wave.Saw, 0.55, Curves.Glide(110, 330, 0.5)).Lowpass(Curves.Glide(600, 3000, 0.5)).Shape(Env.Swell(0.55, 0.9));
        s.Mix(hum, 0, 0.45);
        s.Mix(Osc.Fm(0.35, Curves.Glide(1800, 900, 0.3), 1.41, Curves.Glide(6, 1, 0.3)).Shape(Env.Perc(0.003, 0.12)), 0.45, 0.5);
        s.Mix(Kit.Sparkle(0.3, 0.2, 6, 3000, 7000, 305), 0.45, 0.4);
        return s;
    }

    /// <summary>The great staff's swing: a deep rushing whoosh and a heavy thud at its end.</summary>
    public static Sound Xuligunhuisao()
    {
        var s = new Sound(0.8);
        s.Mix(Kit.Puff(0.5, 306, 500, 2400, 1.2), 0, 1.0);
        s.Mix(Kit.Thump(0.3, 120, 45, 0.05, 0.15), 0.4, 1.0);
        s.Mix(Osc.Modal(0.35, (220, 0.6, 0.12), (540, 0.3, 0.06)), 0.4, 0.35);
        return s;
    }
}
