namespace Lawnguard.Game;

/// <summary>
/// One beam of a prism tower: kept by its tower as a hidden child and laid from the tower's fire point
/// to a zombie for each strike (<see cref="Setposandangle"/>). Its clip hits the zombie
/// (<see cref="Damagezombies"/>) and hides the beam again (<see cref="Setactivefalse"/>). The beam's
/// damage grows with the links the strike came through: <see cref="oridamage"/> × c × p, where c is the
/// number of bolts the links allow (at most the tower's own limit) and p is <see cref="mutiptimes"/>
/// raised to the number of links; a one-star tower's beams share c × c bolts' worth among the zombies
/// found, so fewer zombies each take more.
/// <para>A beam whose zombie died, left or was put away between the laying and the hit forgets it and
/// hits nothing.</para>
/// </summary>
public class Guanglengtabullet : Behaviour
{
    /// <summary>Length of the beam's picture at scale 1 (one tile).</summary>
    public const float PictureLength = 1.29f;

    public Transform? firepoint;
    public float damage;
    public float oridamage;
    public float mutiptimes;
    [NotCopied] public AllZombies? thiszombiescp;

    /// <summary>The damage of a beam for its strike (see the class comment).</summary>
    public static float DamageFor(float oridamage, float mutiptimes, bool isone, int wholenumber, int connectnumber, int canconnectnumber)
    {
        int c = Math.Min(connectnumber, canconnectnumber);
        float p = MathF.Pow(mutiptimes, connectnumber);
        if (!isone) return oridamage * c * p;
        int share = Math.Min(c, wholenumber);
        return share > 0 ? oridamage * c * c * p / share : 0;
    }

    /// <summary>Lays the beam from the fire point to a zombie and sets its damage for this strike.</summary>
    public void Setposandangle(SceneObject? thiszombie, bool isone, int wholenumber, int connectnumber, int canconnectnumber)
    {
        var zombie = StrikeTarget.Of(thiszombie);
        if (zombie == null) return;
        thiszombiescp = zombie;
        damage = DamageFor(oridamage, mutiptimes, isone, wholenumber, connectnumber, canconnectnumber);
        var t = StrikeTarget.Point(zombie);
        var target = new Vector3(t.X, t.Y + StrikeTarget.BodyHeight, 0);
        var from = firepoint != null ? firepoint.Position : Transform.Position;
        Transform.Rotation = 0;
        Transform.Position = new Vector3((from.X + target.X) / 2, (from.Y + target.Y) / 2, 0);
        Transform.LocalScale = new Vector3(Vector3.Distance(from, target) / PictureLength, 1, 1);
        Transform.Rotation = MathF.Atan2(target.Y - from.Y, target.X - from.X) * 180 / MathF.PI;
    }

    public override void Update()
    {
        base.Update();
        if (thiszombiescp != null && !StrikeTarget.Strikable(thiszombiescp)) thiszombiescp = null;
    }

    /// <summary>Animation event: the hit, a stun while the zombie outlives it, and the lightning death.</summary>
    public void Damagezombies()
    {
        if (!StrikeTarget.Strikable(thiszombiescp))
        {
            thiszombiescp = null;
            return;
        }
        var z = thiszombiescp!;
        z.TakeHit(new Hit { Damage = damage, Stun = z.HPzom > damage, Lightning = true, Tint = HitTint.Projectile });
    }

    /// <summary>Animation event: the beam is hidden until the next strike.</summary>
    public void Setactivefalse()
    {
        thiszombiescp = null;
        SceneObject.SetActive(false);
    }
}
