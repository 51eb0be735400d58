namespace Lawnguard.Game;

/// <summary>
/// The wind detector of a zombie in flight (a thrown zombie has no collider of its own while it flies):
/// a trigger with a body of its own that remembers being touched by the wind (tag "Wind"). The zombie
/// that owns it reads <see cref="beblowed"/> and is blown away.
/// </summary>
public class JudgeIntheair : Behaviour
{
    public Collider2D? coll;
    public bool beblowed;

    public override void Awake()
    {
        base.Awake();
        coll = GetComponent<Collider2D>();
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (other.SceneObject.CompareTag("Wind")) beblowed = true;
    }
}
