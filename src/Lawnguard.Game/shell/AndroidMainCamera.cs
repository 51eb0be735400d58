namespace Lawnguard.Game;

/// <summary>On phones, letterboxes <see cref="mainCamera"/> to 16:9 when the scene starts (desktops letterbox every frame).</summary>
public sealed class AndroidMainCamera : Behaviour
{
    public Camera? mainCamera;

    public override void Start()
    {
        base.Start();
        if (World.Screen.IsMobilePlatform) Letterbox.Apply(mainCamera != null ? mainCamera : GetComponent<Camera>());
    }
}
