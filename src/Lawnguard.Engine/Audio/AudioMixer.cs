namespace Lawnguard.Engine;

/// <summary>
/// The mixer: exposed float parameters by name, in decibels. The two output groups "Yinxiao"
/// (effects) and "Music" are exposed parameters of the same name; a source whose
/// <see cref="AudioSource.outputGroup"/> names a group is scaled by that group's volume.
/// -80 dB and below is silence, 0 dB is full volume.
/// </summary>
public sealed class AudioMixer : IAsset
{
    public const string EffectsGroup = "Yinxiao";
    public const string MusicGroup = "Music";
    public const float SilenceDb = -80f;

    private readonly Dictionary<string, float> _parameters = new();

    public AudioMixer(params string[] exposed)
    {
        foreach (var name in exposed) _parameters[name] = 0f;
    }

    /// <summary>Raised after a parameter changed (name, new value in dB).</summary>
    public event Action<string, float>? Changed;

    public IReadOnlyDictionary<string, float> Parameters => _parameters;

    public bool IsExposed(string name) => _parameters.ContainsKey(name);

    /// <summary>Sets an exposed parameter; false (and no change) for a name that is not exposed or a value that is not finite.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!_parameters.TryGetValue(name, out float old) || !float.IsFinite(value)) return false;
        if (old == value) return true;
        _parameters[name] = value;
        Changed?.Invoke(name, value);
        return true;
    }

    public bool GetFloat(string name, out float value) => _parameters.TryGetValue(name, out value);

    public float GetFloat(string name) => _parameters.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>The linear factor of a group (1 when the group is unknown or null).</summary>
    public float GroupFactor(string? group) =>
        group != null && _parameters.TryGetValue(group, out var db) ? DecibelsToLinear(db) : 1f;

    public static float DecibelsToLinear(float db) => db <= SilenceDb ? 0f : MathF.Pow(10f, Math.Min(db, 20f) / 20f);

    public static float LinearToDecibels(float linear) => linear <= 0.0001f ? SilenceDb : MathF.Max(SilenceDb, 20f * MathF.Log10(linear));
}
