/*
 * Keeps the enabled animators in one list and ticks them in that order. Register stores an
 * animator's list index in its Slot, and Unregister uses this to blank the entry without a search.
 * Blanking rather than removing keeps the other indexes steady while Advance loops; Compact closes
 * the gaps afterwards. ReportOnce is separate from this and keeps repeated misuse from filling the
 * log.
 */
namespace Lawnguard.Engine;

/// <summary>
/// Advances the enabled animators of the running scene once per frame, after delayed calls and
/// sequences, in the order they were enabled. Animators enabled during the pass start next frame;
/// those disabled during it are skipped. At time scale 0 nothing advances.
/// </summary>
public sealed class AnimationSystem
{
    private readonly World _world;
    /// <summary>
    /// An animator at index i has Slot i, and a negative Slot means it is not listed. Null entries
    /// are gaps left by Unregister.
    /// </summary>
    private readonly List<Animator?> _animators = new();
    /// <summary>
    /// Not emptied by Clear, so a misuse already reported stays silent afterwards.
    /// </summary>
    private readonly HashSet<(AnimatorController?, Animator.ReportKind, string)> _reported = new();
    /// <summary>
    /// Must equal the number of null entries, since ActiveCount subtracts it.
    /// </summary>
    private int _tombstones;

    internal AnimationSystem(World world) { _world = world; }

    /// <summary>Number of animators that advance each frame.</summary>
    public int ActiveCount => _animators.Count - _tombstones;

    internal void Register(Animator a)
    {
        // A second call changes nothing, so an animator is not ticked twice per frame.
        if (a.Slot >= 0) return;
        a.Slot = _animators.Count;
        _animators.Add(a);
    }

    internal void Unregister(Animator a)
    {
        if (a.Slot < 0) return;
        _animators[a.Slot] = null;
        a.Slot = -1;
        _tombstones++;
    }

    internal void Advance(float scaledDelta)
    {
        // The negated comparison also catches NaN, which "scaledDelta <= 0" would let through.
        if (!(scaledDelta > 0) || !float.IsFinite(scaledDelta)) return;
        int count = _animators.Count;
        for (int i = 0; i < count; i++)
        {
            var a = _animators[i];
            if (a == null) continue;
            // One failing animator must not stop those after it. It stays registered and is ticked
            // again next frame.
            try { a.Tick(scaledDelta); }
            catch (Exception ex)
            {
                _world.Log.Once($"anim:crash:{a.controller?.Name}:{ex.GetType().Name}", LogLevel.Error,
                    $"{a.SceneObject.Name} (Animator '{a.controller?.Name}'): {ex.GetType().Name}: {ex.Message}");
            }
        }
        if (_tombstones > 0) Compact();
    }

    /// <summary>
    /// Moves live entries forward in order and renews their Slots: [A, null, B] becomes [A, B],
    /// with B going from Slot 2 to 1.
    /// </summary>
    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _animators.Count; r++)
        {
            var a = _animators[r];
            if (a == null) continue;
            a.Slot = w;
            _animators[w++] = a;
        }
        _animators.RemoveRange(w, _animators.Count - w);
        _tombstones = 0;
    }

    internal void Clear()
    {
        // Resetting the Slot lets the animator register again; otherwise Register would return
        // early.
        foreach (var a in _animators) if (a != null) a.Slot = -1;
        _animators.Clear();
        _tombstones = 0;
    }

    /// <summary>Logs a misuse (unknown name, wrong kind, bad speed) once per controller and name.</summary>
    internal void ReportOnce(AnimatorController? controller, Animator.ReportKind kind, string name, Animator animator)
    {
        // The object is not part of the key, so the same mistake on a second object logs nothing.
        if (!_reported.Add((controller, kind, name))) return;
        string ctrl = controller?.Name ?? "(no controller)";
        string obj = animator.SceneObject.Name;
        string text = kind switch
        {
            Animator.ReportKind.NoController => $"animator of '{obj}' has no controller; '{name}' ignored",
            Animator.ReportKind.UnknownState => $"animation '{ctrl}' has no state '{name}' (played on '{obj}'); ignored",
            Animator.ReportKind.UnknownParameter => $"animation '{ctrl}' has no parameter '{name}' (used on '{obj}'); ignored",
            Animator.ReportKind.NotBool => $"animation '{ctrl}': parameter '{name}' is not a bool (used on '{obj}'); ignored",
            Animator.ReportKind.NotFloat => $"animation '{ctrl}': parameter '{name}' is not a float (used on '{obj}'); ignored",
            Animator.ReportKind.NotInt => $"animation '{ctrl}': parameter '{name}' is not an int (used on '{obj}'); ignored",
            Animator.ReportKind.NotTrigger => $"animation '{ctrl}': parameter '{name}' is not a trigger (used on '{obj}'); ignored",
            Animator.ReportKind.NonFiniteSpeed => $"animation '{ctrl}' on '{obj}': non-finite {name}, clamped to 0",
            Animator.ReportKind.NegativeSpeed => $"animation '{ctrl}' on '{obj}': negative speed in state '{name}', treated as 0",
            _ => $"animation '{ctrl}' on '{obj}': clip '{name}' looped more than {256} times in one frame; events of the skipped passes were not fired",
        };
        _world.Log.Warning(text);
    }
}
