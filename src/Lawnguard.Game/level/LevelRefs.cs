namespace Lawnguard.Game;

/// <summary>
/// The level's shared objects that many behaviours need: the level controller <see cref="全局代码"/>
/// (the object tagged "wholescp", else the one named "全局代码") and the sun counter
/// <see cref="Sunnumber"/> (tagged "sundestination"). Each is looked up once per level and kept while it
/// lives; a scene that has none (a test lawn, the menus) is asked again the next time.
/// </summary>
public sealed class LevelRefs
{
    private readonly World _world;
    private 全局代码? _controller;
    private Sunnumber? _counter;
    private long _endFrame = -1;
    private bool _ended;

    private LevelRefs(World world) => _world = world;

    /// <summary>The look-ups of this world's current level.</summary>
    public static LevelRefs Of(World world)
    {
        var refs = world.GetSingleton<LevelRefs>();
        if (refs != null) return refs;
        refs = new LevelRefs(world);
        world.SetSingleton(refs);
        return refs;
    }

    /// <summary>The level controller, or null when the scene has none.</summary>
    public 全局代码? Controller
    {
        get
        {
            if (_controller.Exists()) return _controller;
            var scene = _world.Scene;
            _controller = scene.FindWithTag("wholescp")?.GetComponent<全局代码>() ?? scene.Find("全局代码")?.GetComponent<全局代码>();
            return _controller;
        }
    }

    /// <summary>The sun counter, or null when the scene has none.</summary>
    public Sunnumber? SunCounter
    {
        get
        {
            if (_counter.Exists()) return _counter;
            _counter = _world.Scene.FindWithTag("sundestination")?.GetComponent<Sunnumber>();
            return _counter;
        }
    }

    /// <summary>
    /// Whether an end panel (defeat or win) is shown, looked up once a frame: sun tokens ask it every
    /// frame, and the scene scan of <see cref="LevelEnd.IsShown"/> is too dear for that.
    /// </summary>
    public bool Ended
    {
        get
        {
            long frame = _world.Clock.FrameCount;
            if (frame != _endFrame)
            {
                _endFrame = frame;
                _ended = LevelEnd.IsShown(_world);
            }
            return _ended;
        }
    }
}
