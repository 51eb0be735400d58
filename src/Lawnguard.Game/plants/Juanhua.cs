namespace Lawnguard.Game;

/// <summary>
/// The curl flower: a plant with no behaviour of its own. Its creation and frame hooks are empty and
/// do not run the plant base, so it never clamps or loses health and is never removed by it; its
/// two projectile templates are kept on the template but nothing fires them.
/// </summary>
public class Juanhua : AllPlants
{
    public SceneObject? smallbullet;
    public SceneObject? bigbullet;

    public override void Awake() { }

    public override void Update() { }
}
