namespace Lawnguard.Game;

/// <summary>
/// What the aimed strikes (the lightning cloud, the tower's beams, the chain lightning) ask of the
/// zombie they aimed at. A strike keeps its zombie for a while between aiming and hitting, and in that
/// time the zombie may die, be removed, or be put away by whatever owns it; a strike checks its target
/// with <see cref="Strikable"/> before it hits and forgets it for good the first time the check fails,
/// so it never hits a zombie that is already dying, nor an object that was put away and handed out again.
/// </summary>
public static class StrikeTarget
{
    /// <summary>Height above a zombie's position where a strike's picture meets its body.</summary>
    public const float BodyHeight = 0.7f;

    /// <summary>The zombie still stands on the lawn: alive, active, on the zombies' layer and not dying.</summary>
    public static bool Strikable(AllZombies? zombie) =>
        zombie.Exists() && zombie!.SceneObject.ActiveInHierarchy && zombie.HPzom > 0
        && zombie.SceneObject.Layer == GameLayers.Of(zombie.World).zombies;

    /// <summary>The zombie behaviour of a collider's object, or of the object it belongs to.</summary>
    public static AllZombies? Of(SceneObject? o)
    {
        for (var t = o?.Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<AllZombies>() is { } z) return z;
        return null;
    }

    /// <summary>The point a strike aims at: the zombie's position moved by its strike offset.</summary>
    public static Vector2 Point(AllZombies zombie)
    {
        var p = zombie.Transform.Position;
        return new Vector2(p.X + zombie.shandianlanmeipianyi, p.Y);
    }
}
