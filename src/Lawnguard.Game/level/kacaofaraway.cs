namespace Lawnguard.Game;

/// <summary>
/// A small companion parked in the card rack: remembers the picker picture (layer "chooseimage")
/// that enters its circle collider and forgets it when the collider touches nothing. Nothing else
/// depends on it.
/// </summary>
public sealed class kacaofaraway : Behaviour
{
    public SceneObject? plantincoll;

    private Collider2D? _coll;

    public override void Awake()
    {
        base.Awake();
        _coll = GetComponent<Collider2D>();
    }

    public override void Update()
    {
        base.Update();
        if (_coll != null && !_coll.IsTouchingLayers()) plantincoll = null;
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (other.SceneObject.Layer == GameLayers.Of(World).chooseimage) plantincoll = other.SceneObject;
    }
}
