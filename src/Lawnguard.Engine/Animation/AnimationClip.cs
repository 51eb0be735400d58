namespace Lawnguard.Engine;

/// <summary>The transform property a float curve drives.</summary>
public enum CurveProperty { PositionX, PositionY, Rotation, ScaleX, ScaleY }

/// <summary>A key of a float curve. A step key holds its value until the next key; otherwise the
/// value runs linearly to the next key.</summary>
public readonly record struct Keyframe(float Time, float Value, bool Step = false) : ITimedKey;

/// <summary>A key of a colour track (linear unless <paramref name="Step"/>).</summary>
public readonly record struct ColorKey(float Time, Color Color, bool Step = false) : ITimedKey;

/// <summary>A sprite switch at a time (null clears the renderer's sprite).</summary>
public readonly record struct SpriteKey(float Time, Sprite? Sprite) : ITimedKey;

/// <summary>An active-flag switch at a time.</summary>
public readonly record struct ActiveKey(float Time, bool Active) : ITimedKey;

/// <summary>
/// A curve on one property of a transform, found by its path relative to the animator's object
/// ("" is the object itself, "body/arm" a grandchild). Keys are ordered by time.
/// </summary>
public sealed class FloatCurve
{
    public FloatCurve(string path, CurveProperty property, params Keyframe[] keys)
    {
        Path = path;
        Property = property;
        Keys = keys;
        _constant = keys.Length > 0 && float.IsFinite(keys[0].Value) && !float.IsNegative(keys[0].Value);
        for (int i = 1; i < keys.Length && _constant; i++)
            _constant = BitConverter.SingleToInt32Bits(keys[i].Value) == BitConverter.SingleToInt32Bits(keys[0].Value);
    }

    public string Path { get; }
    public CurveProperty Property { get; }
    public Keyframe[] Keys { get; }

    /// <summary>Every key holds the same finite value, not a negative zero: the curve reads that value at
    /// every time, between keys too (the value plus nothing times the fraction).</summary>
    private readonly bool _constant;

    /// <summary>The value at a clip time: held before the first and after the last key.</summary>
    public float Evaluate(float time)
    {
        var keys = Keys;
        int n = keys.Length;
        if (n == 0) return 0;
        if (_constant && !float.IsNaN(time)) return keys[0].Value;
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[n - 1].Time) return keys[n - 1].Value;
        int i = KeySearch.LastAtOrBefore(keys, time);
        var a = keys[i];
        if (a.Step) return a.Value;
        var b = keys[i + 1];
        float span = b.Time - a.Time;
        return span <= 0 ? b.Value : a.Value + (b.Value - a.Value) * ((time - a.Time) / span);
    }
}

/// <summary>Colour keys on the sprite renderer at a path; an alpha track writes only the alpha.</summary>
public sealed class ColorTrack
{
    public ColorTrack(string path, bool alphaOnly, params ColorKey[] keys)
    {
        Path = path;
        AlphaOnly = alphaOnly;
        Keys = keys;
    }

    public string Path { get; }
    public bool AlphaOnly { get; }
    public ColorKey[] Keys { get; }

    public Color Evaluate(float time)
    {
        var keys = Keys;
        int n = keys.Length;
        if (n == 0) return Color.White;
        if (time <= keys[0].Time) return keys[0].Color;
        if (time >= keys[n - 1].Time) return keys[n - 1].Color;
        int i = KeySearch.LastAtOrBefore(keys, time);
        var a = keys[i];
        if (a.Step) return a.Color;
        var b = keys[i + 1];
        float span = b.Time - a.Time;
        return span <= 0 ? b.Color : Color.Lerp(a.Color, b.Color, (time - a.Time) / span);
    }
}

/// <summary>Sprite switches on the sprite renderer at a path.</summary>
public sealed class SpriteTrack
{
    public SpriteTrack(string path, params SpriteKey[] keys)
    {
        Path = path;
        Keys = keys;
    }

    public string Path { get; }
    public SpriteKey[] Keys { get; }

    /// <summary>Index of the key in force at a time, or -1 before the first key.</summary>
    public int KeyIndexAt(float time) => KeySearch.LastAtOrBefore(Keys, time);
}

/// <summary>Active-flag switches of the object at a path.</summary>
public sealed class ActiveTrack
{
    public ActiveTrack(string path, params ActiveKey[] keys)
    {
        Path = path;
        Keys = keys;
    }

    public string Path { get; }
    public ActiveKey[] Keys { get; }

    public int KeyIndexAt(float time) => KeySearch.LastAtOrBefore(Keys, time);
}

/// <summary>A call by name at a clip time, with an optional int, float, bool or string argument.</summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string method, object? argument = null)
    {
        Time = time;
        Method = method;
        Argument = argument;
    }

    public float Time { get; }
    public string Method { get; }

    /// <summary>Boxed once, so firing an event allocates nothing.</summary>
    public object? Argument { get; }

    public override string ToString() => Argument == null ? $"{Method}@{Time}" : $"{Method}({Argument})@{Time}";
}

/// <summary>
/// A clip: its length in seconds, whether it loops, curves on child transforms, sprite, colour and
/// active keys, and events. A clip writes only the properties it has tracks for, so values that code
/// sets on other properties stay.
/// </summary>
public sealed class AnimationClip : IAsset
{
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float length, bool loop)
    {
        if (!float.IsFinite(length) || length < 0) throw new ArgumentOutOfRangeException(nameof(length), "a clip's length is a finite number of seconds, 0 or more");
        Name = name;
        Length = length;
        Loop = loop && length > 0;
    }

    public string Name { get; }
    public float Length { get; }

    /// <summary>True when the clip repeats (a clip of length 0 never loops).</summary>
    public bool Loop { get; }

    public List<FloatCurve> Curves { get; } = new();
    public List<SpriteTrack> Sprites { get; } = new();
    public List<ColorTrack> Colors { get; } = new();
    public List<ActiveTrack> Active { get; } = new();

    /// <summary>Events in time order (events at one time keep the order they were added in).</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip AddEvent(float time, string method, object? argument = null)
    {
        if (!float.IsFinite(time) || time < 0 || time > Length) throw new ArgumentOutOfRangeException(nameof(time), $"event time {time} is outside the clip (0..{Length})");
        int i = _events.Count;
        while (i > 0 && _events[i - 1].Time > time) i--;
        _events.Insert(i, new AnimationEvent(time, method, argument));
        return this;
    }

    public AnimationClip Add(FloatCurve curve) { Curves.Add(curve); return this; }
    public AnimationClip Add(SpriteTrack track) { Sprites.Add(track); return this; }
    public AnimationClip Add(ColorTrack track) { Colors.Add(track); return this; }
    public AnimationClip Add(ActiveTrack track) { Active.Add(track); return this; }

    public override string ToString() => Name;
}

/// <summary>A key with a time, so one search serves every kind of track.</summary>
public interface ITimedKey
{
    float Time { get; }
}

internal static class KeySearch
{
    /// <summary>Index of the last key whose time is at or before <paramref name="time"/>, or -1.</summary>
    public static int LastAtOrBefore<T>(T[] keys, float time) where T : struct, ITimedKey
    {
        int lo = 0, hi = keys.Length - 1, found = -1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) { found = mid; lo = mid + 1; } else hi = mid - 1;
        }
        return found;
    }
}
