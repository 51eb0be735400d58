namespace Lawnguard.Game;

/// <summary>
/// The walker with a brick on its head. It has no red-eyed variant; a template that starts
/// unstunnable becomes stunnable once the brick has fallen. The brick has fields of its own
/// (<see cref="zhuantou"/>); the walkers' helmet fields stay empty.
/// </summary>
public class Zhuantou : Walker
{
    public float zhuantouHP;
    public SceneObject? zhuantou;
    public SpriteRenderer? zhuantouspr;
    public Transform? zhuantoupos;

    protected override WalkerBody Body => new(Arm: 5, Hand: 6, Head: 2, Mouth: 3, RedEyes: RedEyes.None);

    public override void Awake()
    {
        base.Awake();
        zhuantouspr = PartRenderer(zhuantou, 4);
        HPzom = maxHP + zhuantouHP;
    }

    public override void Update()
    {
        base.Update();
        if (ArmourStep(ref zhuantou, zhuantouspr, zhuantouHP, broke1, broke2, zhuantoupos, 9)) canbexuanyun = true;
    }
}
