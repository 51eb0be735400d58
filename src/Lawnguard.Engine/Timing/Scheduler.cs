namespace Lawnguard.Engine;

/// <summary>
/// Delayed and repeating calls by method name, in scaled game time. A call never runs synchronously;
/// due calls run once per frame in due order; calls made while running do not run before the next frame.
/// Calls survive deactivation and disabling; they are dropped on destroy and on scene change.
/// <para>Pending calls wait in a queue ordered by due time, and each behaviour keeps its own, so a
/// frame's cost follows the calls that are due and a cancel or query the calls of that behaviour, not
/// every pending call of the world. Cancelled calls leave the queue when they come up, or all at once
/// when they outnumber the live ones.</para>
/// </summary>
public sealed class Scheduler
{
    private sealed class Pending
    {
        public Behaviour Target = null!;
        public string Method = "";
        public double Due;
        public float Period; // < 0: once
        public long Order;
        public long CreatedFrame;
        public bool Cancelled;
    }

    private readonly World _world;
    private readonly PriorityQueue<Pending, (double due, long order)> _queue = new();
    private readonly Dictionary<Behaviour, List<Pending>> _byTarget = new(ReferenceEqualityComparer.Instance);
    private readonly List<Pending> _due = new();
    private readonly List<Pending> _early = new();
    private readonly Stack<Pending> _free = new();
    private readonly Stack<List<Pending>> _freeLists = new();
    private long _order;
    private int _live;

    internal Scheduler(World world) { _world = world; }

    /// <summary>Queue entries looked at by <see cref="RunDue"/> so far: the measure of its cost.</summary>
    internal long Visited { get; private set; }

    /// <summary>Calls waiting to run (cancelled ones not counted).</summary>
    public int Count => _live;

    internal void Schedule(Behaviour target, string method, float delay, float period)
    {
        if (!float.IsFinite(delay)) delay = 0;
        var p = _free.Count > 0 ? _free.Pop() : new Pending();
        p.Target = target;
        p.Method = method;
        p.Due = _world.Clock.TimeAsDouble + Math.Max(0, delay);
        p.Period = period;
        p.Order = _order++;
        p.CreatedFrame = _world.Clock.FrameCount;
        p.Cancelled = false;
        if (!_byTarget.TryGetValue(target, out var list))
        {
            list = _freeLists.Count > 0 ? _freeLists.Pop() : new List<Pending>();
            _byTarget[target] = list;
        }
        list.Add(p);
        _live++;
        _queue.Enqueue(p, (p.Due, p.Order));
    }

    internal void Cancel(Behaviour target, string method)
    {
        if (!_byTarget.TryGetValue(target, out var list)) return;
        foreach (var p in list) if (!p.Cancelled && p.Method == method) MarkCancelled(p);
        Forget(target, list);
    }

    internal void CancelAll(Behaviour target)
    {
        if (!_byTarget.TryGetValue(target, out var list)) return;
        foreach (var p in list) if (!p.Cancelled) MarkCancelled(p);
        Forget(target, list);
    }

    internal bool IsPending(Behaviour target, string? method)
    {
        if (!_byTarget.TryGetValue(target, out var list)) return false;
        foreach (var p in list)
            if (!p.Cancelled && (method == null || p.Method == method)) return true;
        return false;
    }

    internal void Clear()
    {
        _queue.Clear();
        _byTarget.Clear();
        _due.Clear();
        _early.Clear();
        _live = 0;
    }

    private void MarkCancelled(Pending p)
    {
        p.Cancelled = true;
        _live--;
    }

    /// <summary>Drops a behaviour's cancelled calls from its own list (the queue lets go of them as they come up).</summary>
    private void Forget(Behaviour target, List<Pending> list)
    {
        list.RemoveAll(static p => p.Cancelled);
        if (list.Count > 0) return;
        _byTarget.Remove(target);
        _freeLists.Push(list);
    }

    /// <summary>Runs the calls that are due, in due order.</summary>
    internal void RunDue()
    {
        double now = _world.Clock.TimeAsDouble;
        long frame = _world.Clock.FrameCount;
        _due.Clear();
        _early.Clear();
        while (_queue.TryPeek(out var p, out var key) && key.due <= now)
        {
            _queue.Dequeue();
            Visited++;
            if (p.Cancelled) { Recycle(p); continue; }
            if (p.CreatedFrame >= frame) _early.Add(p); // made this frame: it runs from the next one
            else _due.Add(p);
        }
        foreach (var p in _early) _queue.Enqueue(p, (p.Due, p.Order));
        foreach (var p in _due)
        {
            if (p.Cancelled) continue;
            if (!p.Target.IsAlive) { MarkCancelled(p); continue; }
            if (p.Period >= 0)
            {
                // Repeating calls catch up at most once per frame.
                p.Due = Math.Max(p.Due + Math.Max(p.Period, 1e-4f), now);
                if (p.Period <= 0) p.Due = now + 1e-4f;
            }
            else MarkCancelled(p);
            _world.CallByName(p.Target, p.Method, null);
        }
        foreach (var p in _due)
        {
            if (!p.Cancelled) { _queue.Enqueue(p, (p.Due, p.Order)); continue; }
            if (_byTarget.TryGetValue(p.Target, out var list)) Forget(p.Target, list);
            Recycle(p);
        }
        _due.Clear();
        if (_queue.Count > 64 && _queue.Count > 4 * Math.Max(_live, 1)) Compact();
    }

    private void Recycle(Pending p)
    {
        p.Target = null!;
        _free.Push(p);
    }

    /// <summary>Rebuilds the queue without its cancelled calls.</summary>
    private void Compact()
    {
        var keep = new List<(Pending, (double, long))>(_live);
        while (_queue.TryDequeue(out var p, out var key))
        {
            if (p.Cancelled) Recycle(p);
            else keep.Add((p, key));
        }
        _queue.EnqueueRange(keep);
    }
}
