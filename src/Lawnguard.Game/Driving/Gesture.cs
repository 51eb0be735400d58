namespace Lawnguard.Game.Driving;

/// <summary>
/// Something a player does over a few frames (take a card, press a tile, let go), written so that
/// whoever steps the world stays in charge of the frames: <see cref="Next"/> sets the input for the
/// coming frame and returns true, the caller steps one frame and calls it again; false means the
/// gesture is over and <see cref="Refusal"/> says why the game did not take it (null when it did).
/// The sim runner steps one frame per call, so its frame count and clock stay true; tests and the bot
/// use <see cref="Run"/>, which steps the frames itself.
/// </summary>
public sealed class Gesture
{
    private IEnumerator<bool>? _frames;

    /// <summary>What the gesture is, for messages ("planting 'SunFlower' at lane 3, column 1").</summary>
    public string What { get; }

    /// <summary>Why the game refused the gesture, or null when it was taken (or is still going on).</summary>
    public string? Refusal { get; private set; }

    public bool Done { get; private set; }

    internal Gesture(string what) { What = what; }

    /// <summary>A gesture that ends before its first frame, refused for this reason.</summary>
    internal static Gesture Refused(string what, string reason)
    {
        var g = new Gesture(what);
        g.Refuse(reason);
        g.Done = true;
        return g;
    }

    internal Gesture Frames(IEnumerable<bool> frames)
    {
        _frames = frames.GetEnumerator();
        return this;
    }

    internal void Refuse(string reason) => Refusal = reason;

    /// <summary>Sets the input for the next frame; false (and nothing to step) once the gesture is over.</summary>
    public bool Next()
    {
        if (Done) return false;
        if (_frames != null && _frames.MoveNext()) return true;
        Done = true;
        _frames?.Dispose();
        return false;
    }

    /// <summary>Steps the world through the whole gesture; true when the game took it.</summary>
    public bool Run(World world)
    {
        while (Next()) world.Step();
        return Refusal == null;
    }
}
