namespace Lawnguard.Game;

/// <summary>
/// Where a belt piece stands: a screen UI element is placed by its anchored position (canvas pixels,
/// y down), a world object by its transform. The belt, its cards and its anchors use the same kind, so
/// "up the belt" is simply towards the upper anchor whichever way y points.
/// </summary>
public static class BeltPlace
{
    public static float X(SceneObject o) =>
        o.GetComponent<UiElement>() is { } ui ? ui.anchoredPosition.X : o.Transform.Position.X;

    public static float Y(SceneObject o) =>
        o.GetComponent<UiElement>() is { } ui ? ui.anchoredPosition.Y : o.Transform.Position.Y;

    public static void SetX(SceneObject o, float x)
    {
        if (o.GetComponent<UiElement>() is { } ui) { ui.anchoredPosition.X = x; return; }
        var p = o.Transform.Position;
        o.Transform.Position = new Vector3(x, p.Y, p.Z);
    }

    public static void SetY(SceneObject o, float y)
    {
        if (o.GetComponent<UiElement>() is { } ui) { ui.anchoredPosition.Y = y; return; }
        var p = o.Transform.Position;
        o.Transform.Position = new Vector3(p.X, y, p.Z);
    }

    /// <summary>
    /// The wave the level's spawner is at (0 before the first), or 0 without a spawner: the scripted
    /// spawner's count of released waves where it runs, else the classic spawner's wave.
    /// </summary>
    public static int PresentWave(SceneObject? spawner)
    {
        if (spawner == null) return 0;
        if (spawner.GetComponent<NewZombieCome>() is { Enabled: true } scripted) return scripted.presentWave;
        return spawner.GetComponent<ZombiesCome>() is { } classic ? (int)classic.nonwave : 0;
    }
}
