namespace Lawnguard.Game;

/// <summary>
/// Fire carried in a zombie template: any plant it touches (layers "plants" and "Zhaohuanwu") is
/// burnt at once and a flame is left where the plant stood.
/// </summary>
public class FirePlants : Behaviour
{
    public Collider2D? coll;
    public SceneObject? FirePrefab;

    private int _plantsLayer = -2, _summonLayer = -2;

    public override void Awake()
    {
        base.Awake();
        coll = GetComponent<Collider2D>();
        _plantsLayer = Physics.NameToLayer("plants");
        _summonLayer = Physics.NameToLayer("Zhaohuanwu");
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        int layer = other.SceneObject.Layer;
        if (layer < 0 || (layer != _plantsLayer && layer != _summonLayer)) return;
        var plant = other.SceneObject.GetComponentInParent<AllPlants>();
        if (plant == null) return;
        plant.HP -= 30000;
        if (FirePrefab == null) return;
        var p = plant.Transform.Position;
        Instantiate(FirePrefab, new Vector3(p.X, p.Y + 0.1f, 1));
    }
}
