namespace Lawnguard.Game;

/// <summary>
/// The charge-absorbing cone. While it waits it gathers charge: each idle loop adds one
/// (<see cref="Addxuli"/>) and each electric plant next to it (<see cref="AllPlants.iselectric"/>) found
/// at one of the eight points around it (<see cref="eight"/>) adds one more and lights the spark of that
/// side (<see cref="Xishoudianneng"/>). Seeing a zombie ahead (<see cref="Shoottrybullet"/>) it
/// discharges: the shot is entry <see cref="bulletmode"/> of <see cref="bullet"/>, chosen from the
/// charge gathered (<see cref="ChargeMode"/>), and the charge starts again from nothing. After the
/// shot it rests (<see cref="Finishshoot"/>, <see cref="Finishrest"/>).
/// <para>The animator's int "xuli" is the charge, so the clips show the glow growing stage by stage.
/// Relies on: the plant base, the children <see cref="checkpoint"/>, <see cref="firepoint"/>, the
/// spark children <see cref="xishou"/> and an animator with "attack", "rest", "finishgrow" and "xuli".</para>
/// </summary>
public class Xudianxuesongguo : AllPlants
{
    /// <summary>Box size of each absorb query at a point of <see cref="eight"/>.</summary>
    public static readonly Vector2 AbsorbBox = new(0.2f, 0.6f);
    /// <summary>Charge at which the second and the third shot are fired.</summary>
    public const int MiddleCharge = 3, MaxCharge = 6;

    public int zombies;
    public int plants;
    public Transform? checkpoint;
    public Transform? firepoint;
    public SceneObject?[] bullet = [];
    public int bulletmode;
    public SceneObject?[] xishou = [];
    public Transform?[] eight = [];
    public int xulicishu;
    public int smalltimes;
    public int middletimes;
    public int maxtimes;

    [ThreadStatic] private static List<Collider2D>? t_found;

    /// <summary>Animation event: the lane probe; a zombie starts the discharge.</summary>
    public void Shoottrybullet()
    {
        if (!LaneProbe.Box(this, checkpoint, zombies))
        {
            thereisazombie = false;
            return;
        }
        anim?.SetBool("attack", true);
        thereisazombie = true;
    }

    /// <summary>Animation event: the discharge, as strong as the charge gathered; the charge empties.</summary>
    public void ShoottrueBullet()
    {
        bulletmode = ChargeMode(xulicishu, bullet.Length);
        var shot = bulletmode < bullet.Length ? bullet[bulletmode] : null;
        if (shot.Exists()) Instantiate(shot!, firepoint != null ? firepoint.Position : Transform.Position);
        xulicishu = 0;
        bulletmode = 0;
        anim?.SetInteger("xuli", 0);
    }

    /// <summary>The shot a charge earns: the first below <see cref="MiddleCharge"/>, the second below
    /// <see cref="MaxCharge"/>, else the third (never past the shots there are).</summary>
    public static int ChargeMode(int charge, int shots)
    {
        int mode = charge >= MaxCharge ? 2 : charge >= MiddleCharge ? 1 : 0;
        return Math.Clamp(mode, 0, Math.Max(0, shots - 1));
    }

    /// <summary>Animation event: the discharge is over, the cone rests.</summary>
    public void Finishshoot()
    {
        anim?.SetBool("attack", false);
        anim?.SetBool("rest", true);
    }

    /// <summary>Animation event: rested.</summary>
    public void Finishrest() => anim?.SetBool("rest", false);

    public void FinishGrow() => anim?.SetBool("finishgrow", true);

    public void ResetGrow() => anim?.SetBool("finishgrow", false);

    /// <summary>Animation event: one more charge.</summary>
    public void Addxuli()
    {
        xulicishu += 1;
        anim?.SetInteger("xuli", xulicishu);
    }

    /// <summary>Animation event: draws charge from the electric plants at the eight points around the cone;
    /// a plant reached from two points gives charge twice.</summary>
    public void Xishoudianneng()
    {
        var found = t_found ??= new List<Collider2D>();
        for (int i = 0; i < eight.Length; i++)
        {
            var point = eight[i];
            if (point == null) continue;
            found.Clear();
            var at = point.Position;
            Physics.OverlapBoxAll(new Vector2(at.X, at.Y), AbsorbBox, 0, found, plants);
            foreach (var c in found)
            {
                var plant = c.SceneObject.GetComponentInParent<AllPlants>();
                if (plant == null || plant == this || !plant.iselectric) continue;
                if (i < xishou.Length) xishou[i]?.SetActive(true);
                xulicishu += 1;
            }
        }
        anim?.SetInteger("xuli", xulicishu);
    }
}
