namespace Lawnguard.Game;

/// <summary>
/// The start screen: when the scene starts its root <see cref="whole"/> is shown and the game runs
/// at normal speed (a level left from the paused menu must not freeze the screens after it). On
/// phones the picture is also letterboxed to 16:9 here.
/// </summary>
public sealed class start : Behaviour
{
    public SceneObject? whole;

    public override void Start()
    {
        base.Start();
        if (whole != null) whole.SetActive(true);
        Time.TimeScale = 1f;
        if (World.Screen.IsMobilePlatform) Letterbox.Apply(World.MainCamera);
    }
}
