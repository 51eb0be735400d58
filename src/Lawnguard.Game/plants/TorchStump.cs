namespace Lawnguard.Game;

/// <summary>
/// The igniting stump: no attack of its own; peas that fly through it catch fire from its tag
/// ("TorchStump", or "TorchStumptwo" for the blue fire). Each of its colliders that a pea passes
/// counts as one pass, so the two-star stump, which burns with two colliders (<see cref="coll1"/>
/// and <see cref="coll4"/>), raises a pea two fire levels at once. The one-star stump gets one
/// chance, <see cref="isonetime"/> seconds after planting, to flare into the blue fire with all
/// four colliders (chance <see cref="istowposs"/>).
/// <para>Relies on: the plant base, the box colliders <see cref="coll"/> (the plain fire and body)
/// and <see cref="coll1"/> to <see cref="coll4"/> (off in the template), an animator with the bool
/// "isfired" (the blue flame), and the peas' reaction to the two tags.</para>
/// </summary>
public class TorchStump : AllPlants
{
    public const int Price = 175;
    public const string BlueTag = "TorchStumptwo";

    public BoxCollider2D? coll;
    public BoxCollider2D? coll1;
    public BoxCollider2D? coll2;
    public BoxCollider2D? coll3;
    public BoxCollider2D? coll4;
    public float isonetime = 60;
    public float istowposs = 0.5f;
    public float Randnum;

    public override void Awake()
    {
        base.Awake();
        suncost = Price;
        if (Transform.Position.X > RackX) return;
        if (istwo)
        {
            SceneObject.Tag = BlueTag;
            SetEnabled(coll, false);
            SetEnabled(coll1, true);
            SetEnabled(coll4, true);
        }
        else if (isone) Invoke(nameof(isoneskill), isonetime);
    }

    public override void Start()
    {
        base.Start();
        // The blue flame is shown for every stump that burns blue.
        if (SceneObject.CompareTag(BlueTag)) anim?.SetBool("isfired", true);
    }

    /// <summary>Delayed call: the one-star stump's one chance to flare into the blue fire.</summary>
    public void isoneskill()
    {
        Randnum = Random.Value;
        if (Randnum >= istowposs) return;
        SetEnabled(coll, false);
        SetEnabled(coll1, true);
        SetEnabled(coll2, true);
        SetEnabled(coll3, true);
        SetEnabled(coll4, true);
        SceneObject.Tag = BlueTag;
        anim?.SetBool("isfired", true);
    }

    private static void SetEnabled(Collider2D? c, bool on)
    {
        if (c != null) c.Enabled = on;
    }
}
