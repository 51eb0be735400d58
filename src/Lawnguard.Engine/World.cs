using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// One running game: clock, scene, physics, input, audio, animation, UI, random and log. Nothing is
/// process-wide, so many worlds can step side by side on different threads.
/// <para>Frame order of <see cref="Step"/>: input is sampled; fixed steps as scaled time allows
/// (FixedUpdate, physics integration, trigger contacts, sequences waiting for a fixed step); mouse
/// dispatch (screen UI first); Start of new behaviours, then Update; due delayed calls and sequences;
/// animation; LateUpdate; audio; pending destroys; a pending scene load.</para>
/// </summary>
public sealed partial class World
{
    public const float FrameTime = 1f / 60f;
    private const int MaxFixedStepsPerFrame = 8;

    private readonly List<Behaviour?> _updaters = new(), _fixedUpdaters = new(), _lateUpdaters = new();
    private int _tombstones;
    private readonly List<Behaviour> _startQueue = new();
    private readonly List<Behaviour> _startSnapshot = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly PriorityQueue<SceneObject, (double at, long order)> _delayedDestroys = new();
    private long _delayedDestroyOrder;
    private readonly List<Component> _componentDestroyQueue = new();
    private bool _building;
    private bool _inFrame;

    /// <summary>True while <see cref="Step"/> runs (physics queries refresh on every call outside a frame).</summary>
    internal bool InFrame => _inFrame;

    public World(int seed = 1, IInputSource? input = null)
    {
        Clock = new GameClock();
        Log = new GameLog(this);
        Random = new GameRandom(seed);
        Scheduler = new Scheduler(this);
        Sequences = new SequenceRunner(this);
        Physics = new PhysicsWorld(this);
        Input = new InputState(this, input ?? new ScriptedInput());
        Audio = new AudioSystem(this);
        Animation = new AnimationSystem(this);
        Ui = new UiSystem(this);
        Scenes = new SceneManager(this);
        Scene = new Scene("empty");
    }

    public GameClock Clock { get; }
    public GameLog Log { get; }
    public GameRandom Random { get; }
    public Scheduler Scheduler { get; }
    public SequenceRunner Sequences { get; }
    public PhysicsWorld Physics { get; }
    public InputState Input { get; }
    public AudioSystem Audio { get; }
    public AnimationSystem Animation { get; }
    public UiSystem Ui { get; }
    public SceneManager Scenes { get; }
    public Scene Scene { get; internal set; }

    /// <summary>The window (or virtual screen) size in pixels.</summary>
    public ScreenInfo Screen { get; } = new();

    /// <summary>Content of the game (templates, sprites, clips); set by the loader.</summary>
    public IContentLibrary? Content { get; set; }

    /// <summary>Free-form services the game or the desktop program attach to the world.</summary>
    public Dictionary<Type, object> Services { get; } = new();

    /// <summary>Number of behaviours currently registered for per-frame hooks.</summary>
    public int ActiveBehaviourCount => _updaters.Count + _fixedUpdaters.Count + _lateUpdaters.Count - _tombstones;

    // ------------------------------------------------------------------ objects

    /// <summary>Creates an empty, active object in the running scene.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var o = new SceneObject(name, this);
        if (parent != null) parent.AttachChildRaw(o.Transform);
        o.InScene = true;
        Scene.Add(o);
        if (!_building && o.ActiveInHierarchy) ActivateTree(o);
        return o;
    }

    /// <summary>Creates a detached object that belongs to no world (a template or a part of one).</summary>
    public static SceneObject CreateDetached(string name) => new(name, null) { IsTemplate = true };

    /// <summary>Copies a template or a live object into the running scene (name + "(Clone)").</summary>
    public SceneObject Instantiate(SceneObject source) => InstantiateCore(source, null, null, null, keepLocal: false);

    public SceneObject Instantiate(SceneObject source, Vector3 position, float rotation = 0) => InstantiateCore(source, position, rotation, null, false);

    public SceneObject Instantiate(SceneObject source, Vector3 position, float rotation, Transform? parent) => InstantiateCore(source, position, rotation, parent, false);

    /// <summary>Copies under a parent, keeping the source's local position.</summary>
    public SceneObject Instantiate(SceneObject source, Transform parent) => InstantiateCore(source, null, null, parent, keepLocal: true);

    private SceneObject InstantiateCore(SceneObject source, Vector3? position, float? rotation, Transform? parent, bool keepLocal)
    {
        if (!source.IsAlive) throw new InvalidOperationException("cannot copy a destroyed object");
        var ctx = new CopyContext();
        var root = CopyTree(source, ctx, isRoot: true);
        // Field values go in after the whole tree exists, so references inside it can be remapped.
        foreach (var fill in ctx.Fills) fill(ctx);
        foreach (var (src, dst) in ctx.ComponentPairs) dst.EngineCopied(src);
        if (parent != null) parent.AttachChildRaw(root.Transform);
        if (!keepLocal)
        {
            if (position is { } p) root.Transform.Position = p;
            else if (parent == null) root.Transform.Position = source.Transform.Position;
            if (rotation is { } r) root.Transform.Rotation = r;
            else if (parent == null) root.Transform.Rotation = source.Transform.Rotation;
            if (parent == null) root.Transform.LocalScale = source.Transform.LocalScale;
        }
        AddTree(root);
        return root;
    }

    private SceneObject CopyTree(SceneObject source, CopyContext ctx, bool isRoot)
    {
        var copy = new SceneObject(isRoot ? source.Name + "(Clone)" : source.Name, this)
        {
            Layer = source.Layer,
            TemplateName = source.TemplateName ?? (source.IsTemplate && isRoot ? source.Name : null),
        };
        copy.CopyTagFrom(source);
        copy.SetActiveSilently(source.ActiveSelf);
        copy.Transform.CopyLocalFrom(source.Transform);
        ctx.Map[source] = copy;
        foreach (var c in source.ComponentList)
        {
            var cc = ComponentCopier.CreateCopy(c, ctx, out var fill);
            copy.Append(cc);
            ctx.Map[c] = cc;
            ctx.Fills.Add(fill);
            ctx.ComponentPairs.Add((c, cc));
        }
        foreach (var child in source.Transform.ChildList)
        {
            var cc = CopyTree(child.SceneObject, ctx, isRoot: false);
            copy.Transform.AttachChildRaw(cc.Transform);
        }
        return copy;
    }

    private void AddTree(SceneObject root)
    {
        root.Transform.ForEachInTree(t =>
        {
            var o = t.SceneObject;
            o.World = this;
            o.InScene = true;
            Scene.Add(o);
        });
        if (root.ActiveInHierarchy) ActivateTree(root);
    }

    /// <summary>Destroys an object (and its children) at the end of the frame, or after a delay.</summary>
    public void Destroy(SceneObject? obj, float delay = 0)
    {
        if (obj is null || !obj.IsAlive || obj.DestroyPending) return;
        if (!obj.InScene) { obj.IsAlive = false; return; }
        if (delay > 0) { _delayedDestroys.Enqueue(obj, (Clock.TimeAsDouble + delay, _delayedDestroyOrder++)); return; }
        obj.DestroyPending = true;
        _destroyQueue.Add(obj);
        if (!_inFrame) FlushDestroys();
    }

    /// <summary>Removes a component at the end of the frame.</summary>
    public void Destroy(Component? component)
    {
        if (component is null || !component.IsAlive) return;
        _componentDestroyQueue.Add(component);
        if (!_inFrame) FlushDestroys();
    }

    internal void FlushDestroys()
    {
        // Delayed destroys wait in time order, so a frame looks only at those that are due.
        while (_delayedDestroys.TryPeek(out var o, out var due) && due.at <= Clock.TimeAsDouble)
        {
            _delayedDestroys.Dequeue();
            if (o.IsAlive && !o.DestroyPending) { o.DestroyPending = true; _destroyQueue.Add(o); }
        }
        while (_componentDestroyQueue.Count > 0)
        {
            var batch = Snapshot(_componentDestroyQueue, out int count);
            _componentDestroyQueue.Clear();
            try
            {
                for (int i = 0; i < count; i++)
                {
                    var c = batch[i];
                    if (!c.IsAlive) continue;
                    if (c.EngineEnabled) { c.EngineEnabled = false; Guard(c, static x => x.EngineDisable()); }
                    Guard(c, static x => x.EngineDestroy());
                    c.SceneObject.RemoveComponent(c);
                    c.MarkRemoved();
                }
            }
            finally { Release(batch, count); }
        }
        while (_destroyQueue.Count > 0)
        {
            var batch = Snapshot(_destroyQueue, out int count);
            _destroyQueue.Clear();
            try { for (int i = 0; i < count; i++) DestroyNow(batch[i]); }
            finally { Release(batch, count); }
        }
    }

    private void DestroyNow(SceneObject o)
    {
        if (!o.IsAlive) return;
        if (o.ActiveInHierarchy) DeactivateTree(o);
        o.Transform.DetachFromParentRaw();
        DestroyTree(o);
    }

    private void DestroyTree(SceneObject o)
    {
        var children = Snapshot(o.Transform.ChildList, out int n);
        try { for (int i = 0; i < n; i++) DestroyTree(children[i].SceneObject); }
        finally { Release(children, n); }
        var comps = Snapshot(o.ComponentList, out int count);
        try
        {
            for (int i = 0; i < count; i++)
            {
                var c = comps[i];
                if (c.EngineEnabled) { c.EngineEnabled = false; Guard(c, static x => x.EngineDisable()); }
                Guard(c, static x => x.EngineDestroy());
            }
        }
        finally { Release(comps, count); }
        Scene.Remove(o);
        o.IsAlive = false;
        o.InScene = false;
    }

    // ------------------------------------------------------------------ activation

    internal void OnActiveChanged(SceneObject o, bool active)
    {
        if (_building) return;
        if (active) ActivateTree(o); else DeactivateTree(o);
    }

    internal void OnComponentAdded(Component c)
    {
        if (_building) return;
        var o = c.SceneObject;
        if (!o.ActiveInHierarchy)
        {
            if (o.Awoken) c.AwakePending = true;
            return;
        }
        if (o.Awoken) Guard(c, static x => x.EngineAwake());
        else { ActivateTree(o); return; }
        if (c.EnabledRaw && !c.EngineEnabled && o.ActiveInHierarchy) { c.EngineEnabled = true; Guard(c, static x => x.EngineEnable()); }
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (_building) return;
        var o = c.SceneObject;
        if (c.EnabledRaw && !c.EngineEnabled && o.ActiveInHierarchy && o.Awoken)
        {
            c.EngineEnabled = true;
            Guard(c, static x => x.EngineEnable());
        }
        else if (!c.EnabledRaw && c.EngineEnabled)
        {
            c.EngineEnabled = false;
            Guard(c, static x => x.EngineDisable());
        }
    }

    // Activation walks snapshots of the component and child lists (hooks may add or remove either);
    // the snapshots are rented, so that pooled objects switching on and off allocate nothing.
    private void ActivateTree(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.InScene) Scene.CountActive(o, true);
        var comps = Snapshot(o.ComponentList, out int count);
        try
        {
            if (!o.Awoken)
            {
                o.Awoken = true;
                for (int i = 0; i < count; i++) if (comps[i].IsAlive) Guard(comps[i], static x => x.EngineAwake());
            }
            else
            {
                // Components added while the object was inactive wake now, before their OnEnable.
                for (int i = 0; i < count; i++)
                    if (comps[i].AwakePending && comps[i].IsAlive)
                    {
                        comps[i].AwakePending = false;
                        Guard(comps[i], static x => x.EngineAwake());
                    }
            }
            for (int i = 0; i < count; i++)
            {
                var c = comps[i];
                if (!o.ActiveInHierarchy) return;
                if (c.IsAlive && c.EnabledRaw && !c.EngineEnabled) { c.EngineEnabled = true; Guard(c, static x => x.EngineEnable()); }
            }
        }
        finally { Release(comps, count); }
        var children = Snapshot(o.Transform.ChildList, out int n);
        try
        {
            for (int i = 0; i < n; i++)
                if (children[i].SceneObject.ActiveSelf && o.ActiveInHierarchy) ActivateTree(children[i].SceneObject);
        }
        finally { Release(children, n); }
    }

    private void DeactivateTree(SceneObject o)
    {
        Scene.CountActive(o, false);
        var comps = Snapshot(o.ComponentList, out int count);
        try
        {
            for (int i = 0; i < count; i++)
                if (comps[i].EngineEnabled) { comps[i].EngineEnabled = false; Guard(comps[i], static x => x.EngineDisable()); }
        }
        finally { Release(comps, count); }
        var children = Snapshot(o.Transform.ChildList, out int n);
        try
        {
            for (int i = 0; i < n; i++)
                if (children[i].SceneObject.ActiveSelf) DeactivateTree(children[i].SceneObject);
        }
        finally { Release(children, n); }
    }

    internal static T[] Snapshot<T>(List<T> list, out int count) where T : class
    {
        count = list.Count;
        var copy = System.Buffers.ArrayPool<T>.Shared.Rent(Math.Max(1, count));
        list.CopyTo(copy);
        return copy;
    }

    internal static void Release<T>(T[] copy, int count) where T : class
    {
        Array.Clear(copy, 0, count);
        System.Buffers.ArrayPool<T>.Shared.Return(copy);
    }

    // ------------------------------------------------------------------ scene building

    /// <summary>Objects created until <see cref="EndSceneBuild"/> run no hooks; then they wake in creation order.</summary>
    internal void BeginSceneBuild() => _building = true;

    internal bool IsBuildingScene => _building;

    internal void EndSceneBuild()
    {
        _building = false;
        foreach (var o in Scene.AllObjects.ToArray())
            if (o.IsAlive && o.Transform.Parent == null && o.ActiveSelf) ActivateTree(o);
        RunPendingStarts();
    }

    internal void UnloadScene()
    {
        Physics.Clear(); // first, so that tearing the scene down sends no trigger exits
        foreach (var o in Scene.AllObjects.ToArray())
            if (o.IsAlive && o.Transform.Parent == null) DestroyNow(o);
        _destroyQueue.Clear();
        _delayedDestroys.Clear();
        _componentDestroyQueue.Clear();
        Scheduler.Clear();
        Sequences.Clear();
        Physics.Clear();
        Animation.Clear();
        Ui.Clear();
        Rendering.Clear();
        MainCameraCache = null;
        Input.Mouse.Clear();
        Audio.OnSceneUnloaded();
        _updaters.Clear(); _fixedUpdaters.Clear(); _lateUpdaters.Clear(); _tombstones = 0;
        _startQueue.Clear();
        ClearLiveSets();
    }

    // ------------------------------------------------------------------ behaviours

    internal void RegisterBehaviour(Behaviour b)
    {
        var h = b.Hooks;
        if ((h & HookFlags.Update) != 0 && b.UpdateSlot < 0) { b.UpdateSlot = _updaters.Count; _updaters.Add(b); }
        if ((h & HookFlags.FixedUpdate) != 0 && b.FixedSlot < 0) { b.FixedSlot = _fixedUpdaters.Count; _fixedUpdaters.Add(b); }
        if ((h & HookFlags.LateUpdate) != 0 && b.LateSlot < 0) { b.LateSlot = _lateUpdaters.Count; _lateUpdaters.Add(b); }
        if (!b.Started && !b.StartQueued) { b.StartQueued = true; _startQueue.Add(b); }
        if ((h & HookFlags.Mouse) != 0) Input.Mouse.Register(b);
        NoteLive(b, live: true);
    }

    internal void UnregisterBehaviour(Behaviour b)
    {
        if (b.UpdateSlot >= 0) { _updaters[b.UpdateSlot] = null; b.UpdateSlot = -1; _tombstones++; }
        if (b.FixedSlot >= 0) { _fixedUpdaters[b.FixedSlot] = null; b.FixedSlot = -1; _tombstones++; }
        if (b.LateSlot >= 0) { _lateUpdaters[b.LateSlot] = null; b.LateSlot = -1; _tombstones++; }
        if ((b.Hooks & HookFlags.Mouse) != 0) Input.Mouse.Unregister(b);
        NoteLive(b, live: false);
    }

    private void CompactHookLists()
    {
        if (_tombstones == 0) return;
        Compact(_updaters, static (b, i) => b.UpdateSlot = i);
        Compact(_fixedUpdaters, static (b, i) => b.FixedSlot = i);
        Compact(_lateUpdaters, static (b, i) => b.LateSlot = i);
        _tombstones = 0;
    }

    private static void Compact(List<Behaviour?> list, Action<Behaviour, int> setSlot)
    {
        int w = 0;
        for (int r = 0; r < list.Count; r++)
        {
            var b = list[r];
            if (b == null) continue;
            list[w] = b;
            setSlot(b, w);
            w++;
        }
        list.RemoveRange(w, list.Count - w);
    }

    private void RunPendingStarts()
    {
        // Starts may create objects whose Start must also run before their first frame.
        for (int guard = 0; guard < 16 && _startQueue.Count > 0; guard++)
        {
            _startSnapshot.Clear();
            _startSnapshot.AddRange(_startQueue);
            _startQueue.Clear();
            foreach (var b in _startSnapshot)
            {
                b.StartQueued = false;
                if (b.Started || !b.IsAlive || !b.EngineEnabled) continue;
                b.Started = true;
                RunHook(b, static x => x.Start(), "Start");
            }
        }
    }

    private void RunList(List<Behaviour?> list, HookFlags hook)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (b == null || !b.Started) continue;
            try
            {
                switch (hook)
                {
                    case HookFlags.Update: b.Update(); break;
                    case HookFlags.FixedUpdate: b.FixedUpdate(); break;
                    case HookFlags.LateUpdate: b.LateUpdate(); break;
                }
            }
            catch (Exception ex) { ReportHookError(b, hook.ToString(), ex); }
        }
    }

    internal void RunHook(Behaviour b, Action<Behaviour> hook, string name)
    {
        try { hook(b); }
        catch (Exception ex) { ReportHookError(b, name, ex); }
    }

    /// <summary>Runs an engine step of a component; the step is a static lambda so that no delegate is made per call.</summary>
    private void Guard(Component c, Action<Component> action)
    {
        try { action(c); }
        catch (Exception ex) { ReportHookError(c, "engine", ex); }
    }

    private void ReportHookError(Component c, string hook, Exception ex)
    {
        var frame = ex.StackTrace?.Split('\n').FirstOrDefault()?.Trim() ?? "";
        Log.Once($"{c.GetType().FullName}.{hook}.{ex.GetType().Name}.{frame}", LogLevel.Error,
            $"{c.SceneObject?.Name} ({c.GetType().Name}).{hook}: {ex.GetType().Name}: {ex.Message} {frame}");
    }

    /// <summary>Calls a method by name on one behaviour (delayed calls, animation events, button clicks).</summary>
    public bool CallByName(Behaviour target, string method, object? arg)
    {
        var entry = MethodCache.Find(target.GetType(), method);
        if (entry == null)
        {
            Log.Once($"missing:{target.GetType().FullName}.{method}", LogLevel.Error,
                $"content error: {target.SceneObject.Name} ({target.GetType().Name}) has no method '{method}'");
            return false;
        }
        try { entry.Invoke(target, arg); }
        catch (Exception ex) { ReportHookError(target, method, ex); }
        return true;
    }

    /// <summary>Calls the named method on every behaviour of an object that has it.</summary>
    public int SendMessage(SceneObject target, string method, object? arg = null, bool requireReceiver = false)
    {
        int n = 0;
        // Components leave the list only at the end-of-frame flush, so an index loop over the
        // count at entry is safe and allocates nothing (animation events call this every loop).
        var list = target.ComponentList;
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || !b.IsAlive) continue;
            var entry = MethodCache.Find(b.GetType(), method);
            if (entry == null) continue;
            n++;
            try { entry.Invoke(b, arg); }
            catch (Exception ex) { ReportHookError(b, method, ex); }
        }
        if (n == 0 && requireReceiver)
            Log.Once($"nomsg:{target.Name}.{method}", LogLevel.Error, $"content error: no behaviour of '{target.Name}' has a method '{method}'");
        return n;
    }

    /// <summary>Sends a trigger contact to the behaviours of an object.</summary>
    internal void SendTrigger(SceneObject target, Collider2D other, TriggerPhase phase)
    {
        var flag = phase switch { TriggerPhase.Enter => HookFlags.TriggerEnter, TriggerPhase.Stay => HookFlags.TriggerStay, _ => HookFlags.TriggerExit };
        var list = target.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || (b.Hooks & flag) == 0 || !b.EngineEnabled) continue;
            try
            {
                switch (phase)
                {
                    case TriggerPhase.Enter: b.OnTriggerEnter(other); break;
                    case TriggerPhase.Stay: b.OnTriggerStay(other); break;
                    default: b.OnTriggerExit(other); break;
                }
            }
            catch (Exception ex) { ReportHookError(b, "OnTrigger" + phase, ex); }
        }
    }

    // ------------------------------------------------------------------ frame

    /// <summary>Steps one frame of <paramref name="dt"/> real seconds (1/60 by default).</summary>
    public void Step(float dt = FrameTime)
    {
        _inFrame = true;
        try
        {
            Clock.BeginFrame(dt);
            Input.Sample();
            RunPendingStarts();

            int steps = 0;
            while (Clock.FixedAccumulator >= Clock.FixedDeltaTime - 1e-6f && steps < MaxFixedStepsPerFrame)
            {
                Clock.FixedAccumulator -= Clock.FixedDeltaTime;
                Clock.AdvanceFixed();
                Clock.InFixedStep = true;
                RunList(_fixedUpdaters, HookFlags.FixedUpdate);
                Physics.Step(Clock.FixedDeltaTime);
                Sequences.ResumeFixed();
                Clock.InFixedStep = false;
                steps++;
            }
            if (steps == MaxFixedStepsPerFrame) Clock.FixedAccumulator = 0;

            Ui.DispatchPointer();
            Input.Mouse.Dispatch();

            RunPendingStarts();
            RunList(_updaters, HookFlags.Update);

            Scheduler.RunDue();
            Sequences.ResumeFrame();

            Animation.Advance(Clock.DeltaTime);

            RunList(_lateUpdaters, HookFlags.LateUpdate);
            Audio.Advance(dt);
            FlushDestroys();
            CompactHookLists();
        }
        finally
        {
            Clock.InFixedStep = false;
            _inFrame = false;
        }
        Scenes.ApplyPending();
    }

    /// <summary>Steps whole frames until this much game time has passed (at least one frame).</summary>
    public void Advance(float seconds, float frame = FrameTime)
    {
        int frames = Math.Max(1, (int)MathF.Round(seconds / frame));
        for (int i = 0; i < frames; i++) Step(frame);
    }
}

/// <summary>
/// The screen (window) size in pixels, the display's size, whether the platform is a desktop, and
/// the requests the game makes of the application (a new resolution, quitting).
/// </summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 1600;
    public int Height { get; set; } = 900;
    public bool FullScreen { get; set; }
    public bool IsMobilePlatform { get; set; }

    /// <summary>The size of the display the window is on (what full screen covers).</summary>
    public int DisplayWidth { get; set; } = 1920;
    public int DisplayHeight { get; set; } = 1080;

    /// <summary>True once the game asked to quit; the desktop program ends its loop, headless runs only record it.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the application to quit.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Set by the desktop program: asks for a new window size or full screen.</summary>
    public Action<int, int, bool>? SetResolutionHandler { get; set; }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (SetResolutionHandler != null) SetResolutionHandler(width, height, fullScreen);
        else { Width = Math.Max(1, width); Height = Math.Max(1, height); FullScreen = fullScreen; }
    }
}

public enum TriggerPhase { Enter, Stay, Exit }
