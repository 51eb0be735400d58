namespace Lawnguard.Engine;

/// <summary>A sound: its key (file name under content/audio without extension) and length in seconds.</summary>
public sealed class AudioClip : IAsset
{
    public AudioClip(string key, float length)
    {
        Key = key;
        Length = length;
    }

    public string Key { get; }
    public float Length { get; set; }

    /// <summary>The desktop program's loaded sound (null headless).</summary>
    public object? Handle { get; set; }

    public override string ToString() => Key;
}
