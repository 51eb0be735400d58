namespace Lawnguard.Game;

/// <summary>
/// How a volume slider's value (0 at the left end, 1 at the right) becomes a mixer level in decibels.
/// The slider sets the loudness as its square (0.5 is a quarter of full amplitude, −12 dB), which
/// feels even across the slider where a plain linear amplitude would crowd all the change into its
/// left tenth; the left end is silence (−80 dB) and the right end full volume (0 dB).
/// </summary>
public static class VolumeScale
{
    public const float SilenceDb = AudioMixer.SilenceDb;

    /// <summary>Decibels for a slider value: 40 × log10(value), at least −80; 0 and below is silence.</summary>
    public static float SliderToDecibels(float value)
    {
        if (!float.IsFinite(value) || value <= 0f) return SilenceDb;
        float db = 40f * MathF.Log10(MathF.Min(value, 1f));
        return MathF.Max(SilenceDb, db);
    }

    /// <summary>The slider value that gives a mixer level (the inverse of <see cref="SliderToDecibels"/>).</summary>
    public static float DecibelsToSlider(float db)
    {
        if (!float.IsFinite(db) || db <= SilenceDb) return 0f;
        return Math.Clamp(MathF.Pow(10f, db / 40f), 0f, 1f);
    }
}
