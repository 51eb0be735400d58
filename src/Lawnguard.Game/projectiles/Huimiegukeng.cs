namespace Lawnguard.Game;

/// <summary>
/// The crater the great blast leaves: a scorched hole with its blocker child <see cref="Damage"/>
/// (nothing can be planted in it; fire burns it away) that fades to <see cref="faded1"/> after
/// <see cref="fadedtime"/> seconds and is gone after twice that.
/// <para>Relies on: its sprite renderer (<see cref="spr"/>) and the child object.</para>
/// </summary>
public class Huimiegukeng : Behaviour
{
    public Sprite? faded1;
    public float fadedtime;
    public SpriteRenderer? spr;
    public SceneObject? Damage;

    public override void Awake()
    {
        base.Awake();
        spr ??= GetComponent<SpriteRenderer>();
        Damage?.SetActive(true);
        Invoke(nameof(ChangeSprite1), fadedtime);
        Invoke(nameof(ChangeSprite2), 2 * fadedtime);
    }

    public void ChangeSprite1()
    {
        if (spr != null) spr.sprite = faded1;
    }

    public void ChangeSprite2() => Destroy(SceneObject);
}
