using Lawnguard.SoundSynth.Dsp;

namespace Lawnguard.SoundSynth.Effects;

/// <summary>What the zombies do and what happens to them: bites, armour hits, vehicles, teleports.</summary>
public static class Zombies
{
    /// <summary>A bite: one wet chomp.</summary>
    public static Sound Zombieeatyinxiao1()
    {
        var s = new Sound(0.32);
        s.Mix(Chomp(1.0, 43), 0);
        return s;
    }

    /// <summary>A bite: a chomp and a quick second chew, a little lower.</summary>
    public static Sound Zombieeatyinxiao2()
    {
        var s = new Sound(0.42);
        s.Mix(Chomp(0.9, 44), 0);
        s.Mix(Chomp(0.8, 45), 0.14, 0.7);
        return s.Fit(0.42);
    }

    /// <summary>A plant gulped down: a throaty rising-then-falling glug with a wet swallow.</summary>
    public static Sound Eaten()
    {
        double len = 0.45;
        var pitch = Curves.ExpPoints((0, 200), (0.07, 460), (0.25, 140), (len, 110));
        var gulp = Osc.Tone(Wave.Sine, len, pitch);
        gulp.Mix(Osc.Tone(Wave.Triangle, len, pitch.Times(2)), 0, 0.25);
        gulp.Shape(Curves.Points((0, 0), (0.02, 1), (0.2, 0.8), (len, 0)));
        gulp.Mix(Kit.Burst(len, 46, pitch.Times(3), 4, 0.01, 0.08), 0, 0.6);
        return gulp;
    }

    /// <summary>A hit on the bucket: a bright metallic clank.</summary>
    public static Sound Hittietong1() => BucketHit(470, 0.09, 47);

    /// <summary>A hit on the bucket: the same clank struck elsewhere, a touch higher and shorter.</summary>
    public static Sound Hittietong2() => BucketHit(545, 0.075, 48);

    /// <summary>A nut-headed zombie butting: a hollow wooden knock.</summary>
    public static Sound Zhuangji()
    {
        var s = Osc.Modal(0.25, (210, 1.0, 0.05), (480, 0.7, 0.035), (1020, 0.3, 0.02), (1750, 0.12, 0.01));
        s.Mix(Kit.Click(49, 1500, 0.004), 0, 0.5);
        s.Mix(Kit.Thump(0.15, 160, 90, 0.02, 0.03), 0, 0.6);
        return s.Lowpass(4000);
    }

    /// <summary>A teleport: a frequency-modulated warble rising with a wobble, trailing echoes.</summary>
    public static Sound Chuansong()
    {
        double len = 1.0;
        var carrier = Curves.Vibrato(Curves.Glide(260, 1500, len), 11, 0.12);
        var warble = Osc.Fm(len, carrier, 1.5, Curves.Points((0, 3), (len, 0.6)));
        warble.Mix(Osc.Tone(Wave.Triangle, len, carrier.Times(0.5)), 0, 0.3);
        warble.Shape(Curves.Points((0, 0), (0.05, 1), (0.8, 0.8), (len, 0)));
        return warble.Echo(0.12, 0.35, 0.4, 4);
    }

    /// <summary>The ice vehicle arriving: a grumbling engine and the grind of ice under it.</summary>
    public static Sound Bingchecome()
    {
        double len = 2.2;
        var rpm = Curves.Points((0, 36), (0.6, 44), (len, 40));
        var engine = Osc.Tone(Wave.Saw, len, rpm);
        engine.Mix(Osc.Tone(Wave.Square, len, rpm.Times(0.5), 0.3), 0, 0.6);
        engine.Biquad(FilterType.Lowpass, 380, 1.5).Shape(t => 0.7 + 0.3 * Math.Sin(2 * Math.PI * rpm(t) * 0.25 * t));
        var rng = new Rng(50);
        var grit = Enumerable.Range(0, 128).Select(_ => rng.Range(0.2, 1)).ToArray();
        var grind = Osc.White(len, 51).Biquad(FilterType.Bandpass, 2800, 1.5)
            .Map((t, x) => x * grit[(int)(t * 70) % grit.Length]);
        grind.Mix(Osc.Crackle(len, 300, 52).Highpass(3000), 0, 0.8);
        var s = new Sound(len);
        s.Mix(engine, 0, 1.0);
        s.Mix(Osc.Brown(len, 53).Lowpass(200), 0, 2.0);
        s.Mix(grind, 0, 0.45);
        return s.Drive(1.5).Shape(Env.Gate(len, 0.4, 0.6));
    }

    /// <summary>The ice vehicle destroyed: an explosion with clanking metal and shattering ice.</summary>
    public static Sound Bingcheboom()
    {
        double len = 1.7;
        var s = Kit.Boom(len, 1.1, 54);
        var rng = new Rng(55);
        for (int i = 0; i < 5; i++)
        {
            s.Mix(Kit.Clank(0.5, rng.Range(300, 900), 0.07, 56 + (ulong)i), rng.Range(0.02, 0.5), rng.Range(0.15, 0.3));
        }

        s.Mix(Kit.Sparkle(len, 0.5, 24, 2500, 9000, 61), 0.03, 0.3);
        s.Mix(Osc.Crackle(0.6, 2500, 62).Highpass(4000).Shape(Env.Perc(0.002, 0.12)), 0.02, 0.6);
        return s.Fit(len);
    }

    /// <summary>A balloon popping: a sharp snap of noise with a short rubbery body.</summary>
    public static Sound Ballonboom()
    {
        var s = new Sound(0.25);
        s.Mix(Osc.White(0.25, 63).Highpass(800).Shape(Env.Perc(0.0003, 0.012)), 0, 1.0);
        s.Mix(Kit.Burst(0.25, 64, 900, 2, 0.0005, 0.03), 0, 0.7);
        s.Mix(Kit.Thump(0.2, 180, 80, 0.03, 0.035), 0, 0.5);
        return s;
    }

    // A jaw snapping shut on something wet: low thump, a squelch sweeping down, a crunch.
    private static Sound Chomp(double pitch, ulong seed)
    {
        double len = 0.3;
        var chomp = new Sound(len);
        chomp.Mix(Kit.Thump(len, 170 * pitch, 70 * pitch, 0.04, 0.045), 0, 0.9);
        chomp.Mix(Kit.Burst(len, seed, Curves.Glide(1600 * pitch, 380 * pitch, 0.12), 3.5, 0.004, 0.06), 0, 1.6);
        chomp.Mix(Osc.Crackle(0.12, 900, seed + 100).Biquad(FilterType.Bandpass, 2200, 1).Shape(Env.Perc(0.002, 0.04)), 0.005, 1.2);
        return chomp.Lowpass(6000);
    }

    private static Sound BucketHit(double baseHz, double decay, ulong seed)
    {
        var s = Kit.Clank(0.45, baseHz, decay, seed);
        s.Mix(Kit.Thump(0.1, 260, 150, 0.02, 0.02), 0, 0.4);
        return s;
    }
}
