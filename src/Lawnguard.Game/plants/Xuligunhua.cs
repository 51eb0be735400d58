namespace Lawnguard.Game;

/// <summary>
/// The staff flower, a charging attacker. It does not shoot: while a zombie is in its reach it gathers
/// charge, one step per idle loop (<see cref="Shoottrybullet"/>), each step lighting one more orb
/// around it (<see cref="charges"/>), until it holds <see cref="needxuli"/> steps; then the orbs blaze
/// and, with a zombie in reach, it swings the great staff (<see cref="HMLqitiandasheng"/>), which
/// sweeps down in front of it across its lane and the lanes beside it and hits every zombie it
/// passes. The charge is spent by the swing (<see cref="Finishattack"/>) and kept while no zombie is
/// near. One star: one step fewer to charge. Two stars: the heavier staff (<see cref="twostaff"/>),
/// which also stuns.
/// <para>Relies on: the plant base, the check point and the fire point (the staff's grip), an animator
/// with "attack" and "full" whose clips call the events, the orb children, the staff templates and the swing's audio source.</para>
/// </summary>
public class Xuligunhua : AllPlants
{
    public Transform? checkpoint;
    public Transform? firepoint;
    public int zombies;
    public SceneObject? staff;
    public SceneObject? twostaff;
    public int needxuli = 4;
    public int xulicishu;
    public SceneObject?[] charges = [];
    public AudioSource? swing;

    public override void Awake()
    {
        base.Awake();
        if (isone) needxuli = Math.Max(1, needxuli - 1);
        ShowCharge();
    }

    /// <summary>The plant holds all the charge it needs to swing.</summary>
    public bool Full => xulicishu >= needxuli;

    /// <summary>Animation event of the idle loops: with a zombie in reach, one more step of charge, or the swing when full.</summary>
    public void Shoottrybullet()
    {
        thereisazombie = LaneProbe.Box(this, checkpoint, zombies);
        if (!thereisazombie) return;
        if (Full) anim?.SetBool("attack", true);
        else Addxuli();
    }

    /// <summary>One step of charge.</summary>
    public void Addxuli()
    {
        xulicishu = Math.Min(xulicishu + 1, needxuli);
        ShowCharge();
    }

    /// <summary>Animation event of the swing: the staff appears at the grip.</summary>
    public void Summonstaff()
    {
        var template = istwo && twostaff.Exists() ? twostaff : staff;
        if (!template.Exists()) return;
        swing?.Play();
        // The staff keeps the raised angle of its template.
        Instantiate(template!, firepoint != null ? firepoint.Position : Transform.Position, template!.Transform.Rotation);
    }

    /// <summary>Animation event: the swing is over and the charge spent.</summary>
    public void Finishattack()
    {
        anim?.SetBool("attack", false);
        xulicishu = 0;
        ShowCharge();
    }

    private void ShowCharge()
    {
        for (int i = 0; i < charges.Length; i++)
            if (charges[i].Exists() && charges[i]!.ActiveSelf != i < xulicishu) charges[i]!.SetActive(i < xulicishu);
        anim?.SetBool("full", Full);
    }
}
