using System.Globalization;
using Lawnguard.Engine;
using Lawnguard.Game.Driving;

namespace Lawnguard.Sim;

/// <summary>
/// Runs a level headless and deterministically: the same content, seed and script give the same
/// report. Frames are 1/60 s; actions fire before the frame in which their time is reached, in
/// script order. Script time is game time, except that while the game is paused (time scale 0) the
/// real time keeps script time moving, so a script can pause and resume. Without <c>seconds</c> the
/// run ends when the level is won or lost, or after 1800 s of game time.
/// </summary>
public sealed class SimRunner
{
    public const float DefaultCap = 1800f;
    private readonly SimScript _script;
    private readonly LevelSimDriver _driver;
    private Gesture? _gesture;
    private SimAction? _gestureAction;
    private readonly List<string> _errors = new();
    private int _nextAction, _nextSnapshot;
    private float _pausedTime;
    private float _stillSince = -1;

    /// <summary>
    /// Script seconds a paused game is given to resume by itself before the run ends, when no action,
    /// gesture or player is left that could resume it.
    /// </summary>
    public const float StillGrace = 10;
    private bool _begun;
    private readonly long _frameCap;

    public SimRunner(IContentLibrary content, SimScript script, string level, int seed, float? seconds, bool fast)
    {
        _script = script;
        Level = level;
        Seed = seed;
        Seconds = seconds;
        SkipOpening = script.SkipOpening || fast;
        Input = new ScriptedInput();
        World = new World(seed, Input) { Content = content };
        World.Screen.Width = 1600;
        World.Screen.Height = 900;
        _driver = new LevelSimDriver(World);
        _errors.AddRange(script.Errors);
        _frameCap = (long)((seconds ?? DefaultCap) * 60 * 10) + 600;
    }

    public World World { get; }
    public ScriptedInput Input { get; }
    public string Level { get; }
    public int Seed { get; }
    public float? Seconds { get; }
    public bool SkipOpening { get; }
    /// <summary>Frames the world has stepped (1/60 s each), the opening skipped by skipOpening among them.</summary>
    public long Frames => World.Clock.FrameCount;

    /// <summary>An autoplay bot or monkey that plays the run through the input path (optional).</summary>
    public ISimPlayer? Player { get; init; }
    private readonly List<SimSnapshot> _snapshots = new();

    /// <summary>Game time, plus the real time spent paused.</summary>
    public float ScriptTime => World.Clock.Time + _pausedTime;

    /// <summary>Loads the level and prepares the run (once).</summary>
    public void Begin()
    {
        if (_begun) return;
        _begun = true;
        // The project's layers and sorting layers are known before the level wakes, as in the window.
        if (World.Content is ContentLibrary content) content.ApplyTo(World);
        World.Scenes.LoadNow(Level);
        ApplyLetterbox(World);
        _driver.Attach();
        if (SkipOpening) Record(null, _driver.SkipOpening(_script.Cards, _script.Sun));
        else if (_script.Sun is { } sun) Record(null, _driver.SetSun(sun));
        Player?.Attach(this);
    }

    /// <summary>Fits the main camera to the 16:9 frame of the world's screen.</summary>
    public static void ApplyLetterbox(World world)
    {
        if (world.MainCamera is { } cam) cam.viewport = ScreenFit.Letterbox(world.Screen.Width, world.Screen.Height);
    }

    /// <summary>"running", "won" or "lost", as the game driver reads the level.</summary>
    public string Outcome => _driver.Outcome;

    public bool Finished
    {
        get
        {
            if (Frames >= _frameCap || StuckPaused) return true;
            float t = World.Clock.Time;
            if (Seconds is { } s) return t >= s - World.FrameTime / 4;
            return _driver.Outcome != SimOutcome.Running || t >= DefaultCap;
        }
    }

    /// <summary>
    /// True once the game has stood paused for <see cref="StillGrace"/> script seconds with nothing
    /// left that could resume it: no script action to come, no gesture under way and no player.
    /// </summary>
    private bool StuckPaused
    {
        get
        {
            if (World.Clock.TimeScale > 0 || Player != null || _gesture != null || _nextAction < _script.Actions.Count)
            {
                _stillSince = -1;
                return false;
            }
            if (_stillSince < 0) _stillSince = ScriptTime;
            return ScriptTime - _stillSince >= StillGrace;
        }
    }

    /// <summary>
    /// Sets the input of one frame and steps it: a gesture under way (a planting takes three frames)
    /// goes on, and only when it is over do the next due actions fire, as a player has one cursor. Then
    /// due snapshots are taken.
    /// </summary>
    public void StepFrame()
    {
        Begin();
        _driver.BeforeFrame();
        if (!ContinueGesture()) FireDue();
        Player?.BeforeFrame(this);
        if (World.Clock.TimeScale <= 0) _pausedTime += World.FrameTime;
        World.Step(World.FrameTime);
        TakeSnapshots();
    }

    /// <summary>Sets the input of the current gesture's next frame; false when none is under way.</summary>
    private bool ContinueGesture()
    {
        if (_gesture == null) return false;
        if (_gesture.Next()) return true;
        if (_gesture.Refusal is { } why)
            World.Log.Info($"sim: {_gesture.What} was refused: {why} ({_script.Where(_gestureAction!)})");
        _gesture = null;
        _gestureAction = null;
        return false;
    }

    /// <summary>Steps until the script time reaches <paramref name="time"/> (for shots).</summary>
    public void RunUntil(float time)
    {
        Begin();
        while (ScriptTime < time - World.FrameTime / 4 && Frames < _frameCap) StepFrame();
        FireDue();
    }

    public SimReport Run()
    {
        Begin();
        TakeSnapshots();
        while (!Finished) StepFrame();
        if (Frames >= _frameCap)
            World.Log.Warning($"sim stopped after {Frames} frames: game time stood still at {World.Clock.Time.ToString("0.##", CultureInfo.InvariantCulture)} s");
        else if (StuckPaused)
            World.Log.Warning($"sim stopped at {World.Clock.Time.ToString("0.##", CultureInfo.InvariantCulture)} s: the game is paused and nothing in the script is left to resume it");
        return BuildReport();
    }

    private void FireDue()
    {
        var actions = _script.Actions;
        while (_gesture == null && _nextAction < actions.Count && actions[_nextAction].At <= ScriptTime + 1e-4f)
        {
            var a = actions[_nextAction++];
            Record(a, Fire(a));
        }
    }

    private void TakeSnapshots()
    {
        var times = _script.Snapshots;
        while (_nextSnapshot < times.Count && times[_nextSnapshot] <= ScriptTime + 1e-4f)
        {
            var snap = new SimSnapshot { Time = Round(World.Clock.Time), Sun = _driver.Sun };
            _driver.ReadPlants(snap.Plants);
            _driver.ReadZombies(snap.Zombies);
            _snapshots.Add(snap);
            _nextSnapshot++;
        }
    }

    private void Record(SimAction? a, string? error)
    {
        if (error == null) return;
        _errors.Add(a == null ? error : $"{_script.Where(a)}: at {a.At.ToString(CultureInfo.InvariantCulture)} s: {error}");
    }

    private string? Fire(SimAction a)
    {
        switch (a.Kind)
        {
            case SimActionKind.Key:
                Input.Tap(SimKeys.Parse(a.Key!)!.Value);
                return null;
            case SimActionKind.Click:
            case SimActionKind.Hover:
            case SimActionKind.Press:
                var cam = World.MainCamera;
                if (cam == null) return $"action '{a.Name}' needs a main camera in the scene";
                Input.MouseScreenPosition = cam.WorldToScreen(a.Point);
                if (a.Kind == SimActionKind.Click) Input.Click();
                // A press holds the left button down until a release (the hand-fired plants are held).
                if (a.Kind == SimActionKind.Press) Input.SetButton(MouseButton.Left, true);
                return null;
            case SimActionKind.Release:
                Input.SetButton(MouseButton.Left, false);
                return null;
            case SimActionKind.TimeScale:
                World.Clock.TimeScale = a.Value;
                return null;
            default:
                var (gesture, error) = _driver.Level(a);
                if (gesture != null)
                {
                    _gesture = gesture;
                    _gestureAction = a;
                    // The gesture's first frame is this one.
                    ContinueGesture();
                }
                return error;
        }
    }

    private static float Round(float t) => MathF.Round(t * 1000f) / 1000f;

    public SimReport BuildReport()
    {
        var r = new SimReport
        {
            Level = Level,
            Seed = Seed,
            Time = Round(World.Clock.Time),
            Outcome = _driver.Outcome,
            Sun = _driver.Sun,
            CollectedSun = _driver.CollectedSun,
            TimeScale = World.Clock.TimeScale,
            Frames = Frames,
        };
        // A gesture still under way when the run ends is reported as not done.
        if (_gesture != null) World.Log.Info($"sim: {_gesture.What} was not finished when the run ended ({_script.Where(_gestureAction!)})");
        _driver.ReadPlants(r.Plants);
        _driver.ReadZombies(r.Zombies);
        _driver.ReadCounts(r.Counts);
        _driver.ReadPools(r.Pools);
        foreach (var (k, v) in World.Audio.Requests) r.Sounds[k] = v;
        foreach (var (k, v) in World.Audio.PlayCounts) r.Clips[k] = v;
        r.Snapshots.AddRange(_snapshots);
        Player?.Report(r);
        r.Errors.AddRange(_errors);
        r.Errors.AddRange(World.Log.Errors);
        foreach (var line in World.Log.Lines)
            r.Log.Add(string.Create(CultureInfo.InvariantCulture, $"{line.Time:0.000} {line.Level.ToString().ToLowerInvariant()}: {line.Text}"));
        return r;
    }
}
