namespace Lawnguard.Game;

/// <summary>
/// The frost mushroom's freezing shot: a small or middle zombie it can finish (see
/// <see cref="FrostShot"/>) is frozen into a block of ice (<see cref="LengdongguBingkuai"/>) that
/// holds its dying animation until the block melts or breaks.
/// <para>Relies on: the zombies' size tags (it reaches only "small" and "middle" objects).</para>
/// </summary>
public class LengdongguLengdongbullet : FrostShot
{
    public SceneObject? thisbingkuai;
    public Lengdonggubingkuai? thisbingkuaiscp;
    public SceneObject? LengdongguBingkuai;

    protected override bool Reaches(SceneObject other) => other.CompareTag("small") || other.CompareTag("middle");

    protected override void Finished(AllZombies zombie)
    {
        zombie.animspeedslowed = 0;
        zombie.animspeednormol = 0;
        if (!LengdongguBingkuai.Exists()) return;
        thisbingkuai = Instantiate(LengdongguBingkuai!, zombie.Transform.Position);
        thisbingkuaiscp = thisbingkuai.GetComponent<Lengdonggubingkuai>();
        if (thisbingkuaiscp != null) thisbingkuaiscp.thisattachzombie = zombie;
    }
}
