namespace Lawnguard.Game;

/// <summary>
/// The two-star lily pad's heal: when it appears it gives <see cref="amount"/> health to every plant
/// within <see cref="radius"/> (the plant the pad carries); the plant base cuts it back to the
/// plant's ceiling. The picture then fades by its clip and timer.
/// </summary>
public sealed class LianyeHeal : Behaviour
{
    public float amount = 300;
    public float radius = 0.6f;
    public int plants;

    private readonly List<Collider2D> _found = new();

    public override void Start()
    {
        base.Start();
        var p = Transform.Position;
        _found.Clear();
        Physics.OverlapCircleAll(new Vector2(p.X, p.Y), radius, _found, plants);
        var healed = new HashSet<AllPlants>();
        foreach (var c in _found)
            if (c.SceneObject.GetComponentInParent<AllPlants>() is { } plant && healed.Add(plant) && plant is not Lianye)
                plant.HP += amount;
    }
}
