namespace Lawnguard.Game;

/// <summary>A plain hit record for trying effects out: the base behaviour only.</summary>
public class 实验场景子弹 : trueBullet
{
    public Rigidbody2D? rb;
    public BoxCollider2D? BoxCollider2D;
}
