namespace Lawnguard.Game;

/// <summary>
/// Companion of the plain giant that gives it a diamond pickaxe: each blow of its smash clip digs a
/// pit at the pickaxe's point (<see cref="Createkeng"/>), which blocks planting there until it fills.
/// </summary>
public class JGTE8ZuanShiGao : Behaviour
{
    public SceneObject? keng;
    public Transform? kengpoint;

    public void Createkeng()
    {
        if (keng == null) return;
        Instantiate(keng, kengpoint != null ? kengpoint.Position : Transform.Position);
    }
}
