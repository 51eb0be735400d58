namespace Lawnguard.Game;

/// <summary>
/// Fire carried in a zombie template: any plant it touches (layers "plants" and "Zhaohuanwu") is
/// burnt at once and a flame is left where the plant stood.
/// </summary>
public class FirePlants : Behaviour
{
    public Collider2D? coll;
    public SceneObject? FirePrefab;

    public override void Awake()
    {
        base.Awake();
        coll = GetComponent<Collider2D>();
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        int layer = other.SceneObject.Layer;
        var layers = GameLayers.Of(World);
        if (layer != layers.plants && layer != layers.Zhaohuanwu) return;
        var plant = other.SceneObject.GetComponentInParent<AllPlants>();
        if (plant == null) return;
        plant.HP -= 30000;
        if (FirePrefab == null) return;
        var p = plant.Transform.Position;
        Instantiate(FirePrefab, new Vector3(p.X, p.Y + 0.1f, 1));
    }
}
