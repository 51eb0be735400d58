namespace Lawnguard.Engine;

/// <summary>
/// Delayed and repeating calls by method name, in scaled game time. A call never runs synchronously;
/// due calls run once per frame in due order; calls made while running do not run before the next frame.
/// Calls survive deactivation and disabling; they are dropped on destroy and on scene change.
/// </summary>
public sealed class Scheduler
{
    private sealed class Pending
    {
        public Behaviour Target = null!;
        public string Method = "";
        public float Due;
        public float Period; // < 0: once
        public long Order;
        public long CreatedFrame;
        public bool Cancelled;
    }

    private readonly World _world;
    private readonly List<Pending> _pending = new();
    private readonly List<Pending> _due = new();
    private readonly Stack<Pending> _free = new();
    private long _order;

    internal Scheduler(World world) { _world = world; }

    public int Count => _pending.Count;

    internal void Schedule(Behaviour target, string method, float delay, float period)
    {
        if (!float.IsFinite(delay)) delay = 0;
        var p = _free.Count > 0 ? _free.Pop() : new Pending();
        p.Target = target;
        p.Method = method;
        p.Due = _world.Clock.Time + Math.Max(0, delay);
        p.Period = period;
        p.Order = _order++;
        p.CreatedFrame = _world.Clock.FrameCount;
        p.Cancelled = false;
        _pending.Add(p);
    }

    internal void Cancel(Behaviour target, string method)
    {
        foreach (var p in _pending) if (ReferenceEquals(p.Target, target) && p.Method == method) p.Cancelled = true;
    }

    internal void CancelAll(Behaviour target)
    {
        foreach (var p in _pending) if (ReferenceEquals(p.Target, target)) p.Cancelled = true;
    }

    internal bool IsPending(Behaviour target, string? method)
    {
        foreach (var p in _pending)
            if (!p.Cancelled && ReferenceEquals(p.Target, target) && (method == null || p.Method == method)) return true;
        return false;
    }

    internal void Clear()
    {
        _pending.Clear();
        _due.Clear();
    }

    /// <summary>Runs the calls that are due, in due order.</summary>
    internal void RunDue()
    {
        float now = _world.Clock.Time;
        long frame = _world.Clock.FrameCount;
        _due.Clear();
        foreach (var p in _pending)
            if (!p.Cancelled && p.Due <= now && p.CreatedFrame < frame) _due.Add(p);
        if (_due.Count > 0)
        {
            _due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
            foreach (var p in _due)
            {
                if (p.Cancelled) continue;
                if (!p.Target.IsAlive) { p.Cancelled = true; continue; }
                if (p.Period >= 0)
                {
                    // Repeating calls catch up at most once per frame.
                    p.Due = Math.Max(p.Due + Math.Max(p.Period, 1e-4f), now);
                    if (p.Period <= 0) p.Due = now + 1e-4f;
                }
                else p.Cancelled = true;
                _world.CallByName(p.Target, p.Method, null);
            }
        }
        int w = 0;
        for (int r = 0; r < _pending.Count; r++)
        {
            var p = _pending[r];
            if (p.Cancelled) { p.Target = null!; _free.Push(p); continue; }
            _pending[w++] = p;
        }
        _pending.RemoveRange(w, _pending.Count - w);
    }
}
