namespace Lawnguard.SoundSynth.Dsp;

/// <summary>Time-based effects: echo and a small room reverb.</summary>
public static class Fx
{
    /// <summary>Feedback delay; the buffer grows so the repeats are not cut off.</summary>
    public static Sound Echo(this Sound sound, double delaySeconds, double feedback, double mix, int repeats = 6)
    {
        int delay = Sound.Samples(delaySeconds);
        var input = (double[])sound.Data.Clone();
        sound.EnsureLength(input.Length + delay * repeats);
        var wet = new double[sound.Length];
        for (int i = delay; i < sound.Length; i++)
        {
            double delayed = i - delay < input.Length ? input[i - delay] : 0;
            wet[i] = delayed + wet[i - delay] * feedback;
            sound.Data[i] += wet[i] * mix;
        }

        return sound;
    }

    /// <summary>
    /// Four parallel damped combs into two all-passes (a classic small-room design), mixed with the dry signal.
    /// <paramref name="tail"/> seconds are added so the reverb can ring out.
    /// </summary>
    public static Sound Reverb(this Sound sound, double roomSize, double damping, double mix, double tail = 0.8)
    {
        int dry = sound.Length;
        sound.EnsureLength(dry + Sound.Samples(tail));
        int[] combLengths = [1116, 1188, 1277, 1356];
        int[] allpassLengths = [556, 341];
        double scale = Sound.Rate / 44100.0;
        var wet = new double[sound.Length];
        foreach (int length in combLengths)
        {
            var buffer = new double[Math.Max(1, (int)(length * scale))];
            int index = 0;
            double store = 0;
            for (int i = 0; i < sound.Length; i++)
            {
                double output = buffer[index];
                store = output * (1 - damping) + store * damping;
                buffer[index] = sound.Data[i] * 0.25 + store * roomSize;
                wet[i] += output;
                index = (index + 1) % buffer.Length;
            }
        }

        foreach (int length in allpassLengths)
        {
            var buffer = new double[Math.Max(1, (int)(length * scale))];
            int index = 0;
            for (int i = 0; i < sound.Length; i++)
            {
                double buffered = buffer[index];
                double input = wet[i];
                wet[i] = buffered - input;
                buffer[index] = input + buffered * 0.5;
                index = (index + 1) % buffer.Length;
            }
        }

        for (int i = 0; i < sound.Length; i++)
        {
            sound.Data[i] += wet[i] * mix;
        }

        return sound;
    }
}
