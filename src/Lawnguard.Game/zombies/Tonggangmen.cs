namespace Lawnguard.Game;

/// <summary>
/// The walker with a bucket and an iron door held in front. The door has its own health and stops
/// projectiles until it breaks; then the walker is an ordinary bucket walker. A remaining door is
/// dropped at an ordinary death too.
/// </summary>
public class Tonggangmen : Walker
{
    public SceneObject? men;
    public Transform? menposs;
    public Door? tiemen;

    protected override WalkerBody Body => new(Arm: 4, Hand: 5, Head: 1, Mouth: 2, Helmet: 3, HelmetPart: 7, Metal: true);

    protected override int HeadPart => 2;

    public override void Awake()
    {
        base.Awake();
        PartRenderer(men, 4);
        tiemen = men?.GetComponent<Door>();
    }

    /// <summary>The door drops when it is broken, and with the walker at an ordinary death.</summary>
    protected override void BeforeParts()
    {
        if (men != null && ((tiemen != null && tiemen.HP <= 0) || (HPzom <= 0 && diekind == 0))) DropPart(ref men, menposs, 16);
    }
}
