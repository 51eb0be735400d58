namespace Lawnguard.Game;

/// <summary>
/// A short-lived probe that looks for plants: it lives 0.2 s, and notes a plant it touches (or
/// being beyond the lawn's last column, where it goes at once) in <see cref="hitplants"/>. Nothing
/// in the game makes one; it is kept for templates.
/// <para>Relies on: the scene object "lastground" and a trigger collider with a rigid body.</para>
/// </summary>
public class Tudoutry : Behaviour
{
    public bool hitplants;

    public override void Awake()
    {
        base.Awake();
        Invoke(nameof(disappear), 0.2f);
        var last = Find("lastground");
        if (last != null && Transform.Position.X > last.Position.X)
        {
            hitplants = true;
            Destroy(SceneObject);
        }
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (other.SceneObject.Layer != GameLayers.Of(World).plants) return;
        hitplants = true;
        Log.Info("tryhit");
    }

    public void disappear() => Destroy(SceneObject);
}
