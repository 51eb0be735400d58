namespace Lawnguard.Game;

/// <summary>
/// The small exploding nut a thrown nut leaves where it lands: zombies stop to eat it, and when it is
/// eaten up it blasts (its clip calls <see cref="Createboom"/>, then removes it). Its template keeps the
/// base from removing it at no health (<c>haswangyu</c>), so the blast can play.
/// <para>Relies on: the plant base, a box collider, an animator with the trigger "boom", the blast template.</para>
/// </summary>
public class Kaixinguohe : AllPlants
{
    public SceneObject? boom;
    public BoxCollider2D? coll;

    public override void Awake()
    {
        base.Awake();
        coll = GetComponent<BoxCollider2D>();
    }

    public override void Update()
    {
        base.Update();
        if (HP <= 0) anim?.SetTrigger("boom");
    }

    /// <summary>Animation event: the body goes and the blast comes.</summary>
    public void Createboom()
    {
        if (coll != null) coll.Enabled = false;
        if (boom.Exists()) Instantiate(boom!, Transform.Position);
    }
}
