using Lawnguard.SoundSynth.Dsp;
using static Lawnguard.SoundSynth.Music.Pitch;

namespace Lawnguard.SoundSynth.Effects;

/// <summary>Clicks, pickups and refusals: the sounds of the player's hand.</summary>
public static class Interface
{
    /// <summary>A light tap of a card: a crisp click over a short wooden tick.</summary>
    public static Sound Touchkacao()
    {
        var s = new Sound(0.08);
        s.Mix(Kit.Click(11, 2500, 0.004), 0, 0.7);
        s.Mix(Osc.Modal(0.08, (1900, 0.6, 0.02), (3100, 0.3, 0.012), (950, 0.3, 0.025)), 0);
        return s;
    }

    /// <summary>A button press: a two-partial blip with a click, a little rounder than the card tap.</summary>
    public static Sound Bottonclip()
    {
        var s = new Sound(0.11);
        s.Mix(Kit.Click(12, 2000, 0.003), 0, 0.6);
        s.Mix(Osc.Tone(Wave.Sine, 0.11, Curves.Glide(1400, 1150, 0.04)).Shape(Env.Perc(0.001, 0.022)), 0, 0.8);
        s.Mix(Osc.Tone(Wave.Sine, 0.11, 2800).Shape(Env.Perc(0.001, 0.01)), 0, 0.25);
        return s;
    }

    /// <summary>Picking up the shovel: a metal blade scraped along grit, with a ping at the start.</summary>
    public static Sound Dianjichanzi()
    {
        double len = 0.5;
        var rng = new Rng(13);
        var grit = new double[64];
        for (int i = 0; i < grit.Length; i++)
        {
            grit[i] = rng.Range(0.3, 1);
        }

        var scrape = Osc.White(len, 14)
            .Resonate(9, (1870, 1.0), (2950, 0.8), (4100, 0.6), (5350, 0.4))
            .Map((t, x) => x * grit[(int)(t * 90) % grit.Length])
            .Shape(Curves.Points((0, 0), (0.03, 1), (0.3, 0.7), (len, 0)));
        var s = new Sound(len);
        s.Mix(scrape, 0, 1.4);
        s.Mix(Kit.Clank(len, 1320, 0.08, 15), 0, 0.35);
        return s;
    }

    /// <summary>Not enough sun: two low buzzy beats, dull and denying.</summary>
    public static Sound Sunisnotenough()
    {
        var s = new Sound(0.5);
        foreach (double at in new[] { 0.0, 0.22 })
        {
            var buzz = Osc.Tone(Wave.Square, 0.2, 110);
            buzz.Mix(Osc.Tone(Wave.Saw, 0.2, 116.5), 0, 0.7);
            buzz.Lowpass(700).Lowpass(900).Shape(Env.Adsr(0.008, 0.04, 0.7, 0.04, 0.15));
            s.Mix(buzz, at);
        }

        return s;
    }

    /// <summary>Choosing a level: a bright rising bell jingle with a final sparkle.</summary>
    public static Sound Levelchoose()
    {
        var s = new Sound(0.9);
        string[] notes = ["C6", "E6", "G6", "C7"];
        for (int i = 0; i < notes.Length; i++)
        {
            s.Mix(Kit.Bell(Hz(notes[i]), 0.9 - i * 0.07, i == 3 ? 0.3 : 0.12), i * 0.07, i == 3 ? 1.0 : 0.7);
        }

        s.Mix(Kit.Sparkle(0.9, 0.35, 6, 3000, 7000, 16), 0.22, 0.25);
        return s.Fit(0.9);
    }

    /// <summary>Collecting sun: a soft upward pop into a warm two-note chime.</summary>
    public static Sound Collectsun()
    {
        var s = new Sound(0.65);
        s.Mix(Osc.Tone(Wave.Sine, 0.06, Curves.Glide(500, 1300, 0.04)).Shape(Env.Perc(0.002, 0.018)), 0, 0.8);
        s.Mix(Kit.Bell(Hz("E6"), 0.6, 0.18), 0.025, 0.6);
        s.Mix(Kit.Bell(Hz("B6"), 0.55, 0.16), 0.085, 0.45);
        s.Lowpass(7000);
        return s.Echo(0.09, 0.25, 0.18, 2).Fit(0.65);
    }

    /// <summary>A coin: two quick metallic clinks, the second higher, with ringing partials.</summary>
    public static Sound Collectcoin()
    {
        var s = new Sound(0.55);
        s.Mix(Coin(Hz("B5"), 0.1), 0, 0.7);
        s.Mix(Coin(Hz("E6"), 0.3), 0.075, 1.0);
        return s.Fit(0.55);
    }

    /// <summary>Collecting a diamond: a sparkling run of glassy bells upward, with glitter.</summary>
    public static Sound CollectDiamend()
    {
        var s = new Sound(1.1);
        string[] notes = ["E6", "G#6", "B6", "E7"];
        for (int i = 0; i < notes.Length; i++)
        {
            s.Mix(Glass(Hz(notes[i]), 1.0 - i * 0.06, 0.25), i * 0.06, 0.8);
        }

        s.Mix(Kit.Sparkle(1.1, 0.6, 14, 3500, 9000, 17), 0.05, 0.35);
        return s.Fit(1.1);
    }

    /// <summary>A diamond falling out: a bright falling chime and a little bounce clink.</summary>
    public static Sound FallDiamend()
    {
        var s = new Sound(0.9);
        string[] notes = ["E7", "B6", "G#6", "E6"];
        for (int i = 0; i < notes.Length; i++)
        {
            s.Mix(Glass(Hz(notes[i]), 0.8 - i * 0.05, 0.15), i * 0.05, 0.7);
        }

        s.Mix(Coin(Hz("B6"), 0.08), 0.34, 0.5);
        s.Mix(Coin(Hz("B6"), 0.06), 0.48, 0.3);
        s.Mix(Kit.Sparkle(0.9, 0.3, 8, 4000, 9000, 18), 0, 0.25);
        return s.Fit(0.9);
    }

    private static Sound Coin(double hz, double decay)
    {
        var coin = Osc.Modal(
            decay * 5,
            (hz, 1.0, decay),
            (hz * 2.71, 0.45, decay * 0.6),
            (hz * 4.15, 0.3, decay * 0.4),
            (hz * 5.93, 0.15, decay * 0.3));
        coin.Mix(Kit.Click(19, 5000, 0.002), 0, 0.4);
        return coin;
    }

    private static Sound Glass(double hz, double seconds, double decay) => Osc.Modal(
        seconds,
        (hz, 1.0, decay),
        (hz * 2.0, 0.2, decay * 0.7),
        (hz * 3.01, 0.15, decay * 0.5),
        (hz * 1.003, 0.5, decay));
}
