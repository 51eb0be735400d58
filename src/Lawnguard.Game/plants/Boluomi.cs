namespace Lawnguard.Game;

/// <summary>
/// The instant-effect pineapple: the moment it is planted on the lawn (x &lt; 25) it turns into its
/// effect (<see cref="onebullet"/> for the one-star fruit, else <see cref="twobullet"/>) and is gone.
/// The rack plant stays inert.
/// </summary>
public class Boluomi : AllPlants
{
    public const float LawnX = 25f;

    public SceneObject? onebullet;
    public SceneObject? twobullet;

    public override void Awake()
    {
        base.Awake();
        if (Transform.Position.X >= LawnX) return;
        var template = isone ? onebullet : twobullet;
        if (template.Exists()) Instantiate(template!, Transform.Position);
        Destroy(SceneObject);
    }
}
