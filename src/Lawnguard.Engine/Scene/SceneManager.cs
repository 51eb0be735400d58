namespace Lawnguard.Engine;

/// <summary>A background scene load: progress goes from 0 to 1; activation may be held back.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string name) { SceneName = name; }
    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    /// <summary>While false, the load stops at 0.9 and the scene does not replace the current one.</summary>
    public bool AllowSceneActivation { get; set; } = true;
    internal int Stage;
}

/// <summary>
/// Loads scenes by name or build index. A load takes effect at the end of the frame: the old scene's
/// objects are destroyed, its calls and sequences dropped; the new scene's objects wake (Awake and
/// OnEnable of active objects, then all Starts). The time scale and the clock survive.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private string? _pending;
    private SceneLoadOperation? _async;

    internal SceneManager(World world) { _world = world; }

    public string ActiveSceneName => _world.Scene.Name;
    public int ActiveSceneIndex => _world.Scene.BuildIndex;

    /// <summary>Number of scene loads so far.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Raised after a scene has been loaded and woken.</summary>
    public event Action<Scene>? SceneLoaded;

    public bool Exists(string name) => _world.Content?.HasScene(name) == true;

    /// <summary>Loads a scene at the end of this frame. An unknown name is logged and ignored.</summary>
    public bool LoadScene(string name)
    {
        if (!Exists(name))
        {
            _world.Log.Error($"unknown scene: {name}");
            return false;
        }
        _pending = name;
        return true;
    }

    public bool LoadScene(int buildIndex)
    {
        var list = _world.Content?.BuildList;
        if (list == null || buildIndex < 0 || buildIndex >= list.Count)
        {
            _world.Log.Error($"no scene at build index {buildIndex}");
            return false;
        }
        return LoadScene(list[buildIndex]);
    }

    /// <summary>Starts a background load; its progress is reported over the next frames.</summary>
    public SceneLoadOperation? LoadSceneAsync(string name)
    {
        if (!Exists(name))
        {
            _world.Log.Error($"unknown scene: {name}");
            return null;
        }
        _async = new SceneLoadOperation(name);
        return _async;
    }

    /// <summary>Loads a scene immediately (outside a frame): used by tests and the program's start.</summary>
    public void LoadNow(string name)
    {
        if (!Exists(name)) throw new ArgumentException($"unknown scene: {name}");
        Load(name);
    }

    internal void ApplyPending()
    {
        if (_async != null)
        {
            var op = _async;
            switch (op.Stage)
            {
                case 0: op.Progress = 0.1f; op.Stage = 1; break;
                case 1:
                    try { _world.Content!.PrepareScene(op.SceneName); }
                    catch (Exception ex) { _world.Log.Error($"scene {op.SceneName}: {ex.Message}"); _async = null; return; }
                    op.Progress = 0.9f; op.Stage = 2; break;
                default:
                    if (op.AllowSceneActivation)
                    {
                        _async = null;
                        Load(op.SceneName);
                        op.Progress = 1f;
                        op.IsDone = true;
                    }
                    break;
            }
        }
        if (_pending != null)
        {
            var name = _pending;
            _pending = null;
            Load(name);
        }
    }

    private void Load(string name)
    {
        var content = _world.Content!;
        _world.UnloadScene();
        int index = -1;
        for (int i = 0; i < content.BuildList.Count; i++) if (content.BuildList[i] == name) { index = i; break; }
        _world.Scene = new Scene(name, index);
        _world.BeginSceneBuild();
        try { content.BuildScene(name, _world); }
        catch (Exception ex) { _world.Log.Error($"scene {name}: {ex.Message}"); }
        finally { _world.EndSceneBuild(); }
        LoadCount++;
        SceneLoaded?.Invoke(_world.Scene);
    }
}
