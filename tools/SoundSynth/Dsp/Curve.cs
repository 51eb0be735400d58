namespace Lawnguard.SoundSynth.Dsp;

/// <summary>A parameter that changes with time in seconds (a frequency glide, an envelope, a cutoff sweep).</summary>
public delegate double Curve(double t);

public static class Curves
{
    public static Curve Const(double value) => _ => value;

    /// <summary>Straight line from <paramref name="from"/> to <paramref name="to"/> over <paramref name="seconds"/>, then holds.</summary>
    public static Curve Line(double from, double to, double seconds) =>
        t => t >= seconds ? to : from + (to - from) * Math.Max(0, t) / seconds;

    /// <summary>Exponential glide (equal ratios in equal times), the natural shape for pitch and cutoff sweeps.</summary>
    public static Curve Glide(double from, double to, double seconds) =>
        t => t >= seconds ? to : from * Math.Pow(to / from, Math.Max(0, t) / seconds);

    /// <summary>Piecewise-linear curve through (time, value) points; holds the end values outside them.</summary>
    public static Curve Points(params (double T, double V)[] points) => t =>
    {
        if (t <= points[0].T)
        {
            return points[0].V;
        }

        for (int i = 1; i < points.Length; i++)
        {
            if (t <= points[i].T)
            {
                var (t0, v0) = points[i - 1];
                var (t1, v1) = points[i];
                return t1 <= t0 ? v1 : v0 + (v1 - v0) * (t - t0) / (t1 - t0);
            }
        }

        return points[^1].V;
    };

    /// <summary>Piecewise-exponential curve through positive points (pitch contours).</summary>
    public static Curve ExpPoints(params (double T, double V)[] points)
    {
        var logs = points.Select(p => (p.T, Math.Log(p.V))).ToArray();
        var line = Points(logs);
        return t => Math.Exp(line(t));
    }

    /// <summary>Sine vibrato around a centre curve: depth is a ratio (0.01 = about 17 cents).</summary>
    public static Curve Vibrato(Curve centre, double rate, double depth, double delay = 0) =>
        t => centre(t) * (1 + depth * Math.Min(1, Math.Max(0, t - delay) / 0.15) * Math.Sin(2 * Math.PI * rate * Math.Max(0, t - delay)));

    public static Curve Times(this Curve a, Curve b) => t => a(t) * b(t);

    public static Curve Times(this Curve a, double k) => t => a(t) * k;

    public static Curve Plus(this Curve a, Curve b) => t => a(t) + b(t);

    public static Curve Delayed(this Curve a, double seconds) => t => t < seconds ? 0 : a(t - seconds);
}
