namespace Lawnguard.Game;

/// <summary>
/// The in-level menu, bound to the menu button, the F key (through the shortcut keys), the panels'
/// buttons and the two volume sliders. Opening the menu or the pause panel stops the game (time
/// scale 0); leaving either always resumes at normal speed (time scale 1), also when the game was
/// paused from slow or fast mode. Restart and back-to-level-choice each sit behind a confirmation
/// panel, and both also resume normal speed, since the time scale outlives the scene. Neither the
/// menu, its confirmations nor the pause panel open over a defeat or win panel (<see cref="LevelEnd"/>).
/// <para>The sliders run from silence at the left end to full volume at the right; the menu turns
/// a slider value into decibels for the mixer parameters "Yinxiao" and "Music" (see
/// <see cref="VolumeScale"/>). The mixer belongs to the world and keeps its levels from scene to
/// scene, so on start the sliders are set to show the levels the mixer already has.</para>
/// </summary>
public sealed class Menu : Behaviour
{
    public SceneObject? MenuPanal;
    public SceneObject? RealoadMenuPlanal;
    public SceneObject? MianMenuPanal;
    public SceneObject? eryepause;
    public AudioMixer? YinxiaoMixer;
    public AudioMixer? MusicMixer;
    /// <summary>The effects slider, set to the mixer's level on start.</summary>
    public UiSlider? YinxiaoSlider;
    /// <summary>The music slider, set to the mixer's level on start.</summary>
    public UiSlider? MusicSlider;

    public override void Awake()
    {
        base.Awake();
        YinxiaoMixer ??= World.Audio.Mixer;
        MusicMixer ??= World.Audio.Mixer;
    }

    public override void Start()
    {
        base.Start();
        ShowLevel(YinxiaoSlider, YinxiaoMixer, AudioMixer.EffectsGroup);
        ShowLevel(MusicSlider, MusicMixer, AudioMixer.MusicGroup);
    }

    /// <summary>
    /// Shows the menu and stops the game. The menu takes the pause panel's place when the game was
    /// paused (F or the menu button during a pause), so the two panels never show one over the other;
    /// leaving the menu resumes the game as leaving the pause does.
    /// </summary>
    public void EnableMenu()
    {
        if (LevelEnd.IsShown(World)) return;
        Show(eryepause, false);
        Show(MenuPanal, true);
        Time.TimeScale = 0f;
    }

    /// <summary>Hides the menu and the pause panel; the game runs at normal speed.</summary>
    public void DisableMenu()
    {
        Show(MenuPanal, false);
        Show(eryepause, false);
        Time.TimeScale = 1f;
    }

    /// <summary>Shows the pause panel and stops the game.</summary>
    public void EryePause()
    {
        if (LevelEnd.IsShown(World)) return;
        Show(eryepause, true);
        Time.TimeScale = 0f;
    }

    /// <summary>Hides the pause panel and the menu; the game runs at normal speed.</summary>
    public void CloseEryePause()
    {
        Show(eryepause, false);
        Show(MenuPanal, false);
        Time.TimeScale = 1f;
    }

    public void EnableReload()
    {
        if (!LevelEnd.IsShown(World)) Show(RealoadMenuPlanal, true);
    }

    public void DisableReload() => Show(RealoadMenuPlanal, false);
    public void EnableMainMenu()
    {
        if (!LevelEnd.IsShown(World)) Show(MianMenuPanal, true);
    }

    public void DisableMainMenu() => Show(MianMenuPanal, false);

    /// <summary>Loads the running scene again (by its build index, or by name when it is not in the build list).</summary>
    public void Reload()
    {
        Time.TimeScale = 1f;
        int index = World.Scenes.ActiveSceneIndex;
        if (index >= 0) World.Scenes.LoadScene(index);
        else ShellScenes.Load(this, World.Scenes.ActiveSceneName);
    }

    /// <summary>Goes back to the level choice.</summary>
    public void Loadmain()
    {
        Time.TimeScale = 1f;
        ShellScenes.Load(this, ShellScenes.LevelChoose);
    }

    /// <summary>The button click of the music player.</summary>
    public void Sound() => SoundMusic.InstanceMusic(World)?.BottonAudio();

    /// <summary>The effects slider moved: <paramref name="value"/> from 0 (silence) to 1 (full volume).</summary>
    public void SetVolumYinxiao(float value) => YinxiaoMixer?.SetFloat(AudioMixer.EffectsGroup, VolumeScale.SliderToDecibels(value));

    /// <summary>The music slider moved: <paramref name="value"/> from 0 (silence) to 1 (full volume).</summary>
    public void SetVolumMusic(float value) => MusicMixer?.SetFloat(AudioMixer.MusicGroup, VolumeScale.SliderToDecibels(value));

    private static void Show(SceneObject? panel, bool shown)
    {
        if (panel != null) panel.SetActive(shown);
    }

    private static void ShowLevel(UiSlider? slider, AudioMixer? mixer, string parameter)
    {
        if (slider == null || mixer == null) return;
        slider.SetValueWithoutNotify(slider.minValue + VolumeScale.DecibelsToSlider(mixer.GetFloat(parameter)) * (slider.maxValue - slider.minValue));
    }
}
