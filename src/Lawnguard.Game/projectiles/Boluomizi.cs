namespace Lawnguard.Game;

/// <summary>
/// The pineapple seed left on the lawn: a small plant that zombies stop at and bite, gone when its
/// health runs out. Its body comes on when its clip says so (<see cref="Enablecoll"/>). It does not
/// run the plant base's creation step, so its template sets its health ceiling and renderers.
/// <para>Relies on: the plant base's frame step, its box body (<see cref="coll"/>), and the
/// template's <c>spriteRenderer</c> (or <c>imagespr</c>) for the bite flash.</para>
/// </summary>
public class Boluomizi : AllPlants
{
    public BoxCollider2D? coll;

    public override void Awake()
    {
        anim = GetComponent<Animator>();
        coll ??= GetComponent<BoxCollider2D>();
        if (!hasimage) material = spriteRenderer?.material;
        else if (imagespr != null)
        {
            material = imagespr.material;
            if (spriteRenderer != null) imagespr.sortingOrder = spriteRenderer.sortingOrder;
        }
    }

    public override void Update()
    {
        base.Update();
        if (HP <= 0) Destroy(SceneObject);
    }

    /// <summary>Animation event: the seed's body comes on.</summary>
    public void Enablecoll()
    {
        if (coll != null) coll.Enabled = true;
    }
}
