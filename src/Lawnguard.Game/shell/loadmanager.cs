using System.Collections;

namespace Lawnguard.Game;

/// <summary>
/// The start screen's buttons: start (load a scene in the background behind the loading panel,
/// whose bar follows the load), quit, and the full-screen toggle, which switches between a
/// 1600 × 900 window and full screen with the 16:9 letterbox. Phones have no window to switch, so
/// there the toggle button is hidden.
/// </summary>
public sealed class loadmanager : Behaviour
{
    /// <summary>Size of the window the toggle returns to.</summary>
    public const int WindowWidth = 1600, WindowHeight = 900;

    public SceneObject? loadScreen;
    public SceneObject? quanpingobj;
    public Camera? mainCamera;
    public UiSlider? slider;
    public float targetAspectRatio = 16f / 9f;

    private bool _loading;

    public override void Start()
    {
        base.Start();
        if (World.Screen.IsMobilePlatform && quanpingobj != null) quanpingobj.SetActive(false);
    }

    /// <summary>Loads <paramref name="levelname"/> behind the loading panel (a second press while loading does nothing).</summary>
    public void LoadNewScene(string levelname)
    {
        if (_loading || !ShellScenes.IsLoadable(this, levelname)) return;
        _loading = true;
        StartSequence(LoadLevel(levelname));
    }

    /// <summary>Shows the loading panel, starts the background load and moves the bar with its progress each frame.</summary>
    public IEnumerator LoadLevel(string levelname)
    {
        if (loadScreen != null) loadScreen.SetActive(true);
        var load = World.Scenes.LoadSceneAsync(levelname);
        if (load == null)
        {
            _loading = false;
            yield break;
        }
        while (!load.IsDone)
        {
            if (slider != null) slider.Value = load.Progress;
            yield return null;
        }
    }

    /// <summary>Quits the game.</summary>
    public void Endgame() => World.Screen.Quit();

    /// <summary>Full screen → a 1600 × 900 window; a window → full screen, letterboxed to 16:9.</summary>
    public void TouchQuanPing()
    {
        var screen = World.Screen;
        if (screen.FullScreen)
        {
            screen.SetResolution(WindowWidth, WindowHeight, false);
            return;
        }
        screen.SetResolution(screen.DisplayWidth, screen.DisplayHeight, true);
        Letterbox.Apply(mainCamera != null ? mainCamera : World.MainCamera);
    }
}
