namespace Lawnguard.Game;

/// <summary>
/// The sword-skill plant. Seeing a zombie close ahead, or being bitten, it swings: a plain or one-star
/// plant makes its <see cref="bullet"/> (a one-star plant's stabs fly forward), or very rarely the
/// lawn-wide <see cref="Heishan"/>; a two-star plant looks further and rolls one of its four salvos
/// <see cref="jianji1"/> … <see cref="jianji4"/>, or rarely the great sweep <see cref="Mizhan"/>
/// (<see cref="TwoShoottruebullet"/>).
/// <para>Its clips drive it: the idle clip probes (<see cref="shoottrybullet"/>), the attack clip
/// gathers the blade's shine before both fire events and ends the swing (<see cref="Finishattack"/>,
/// so that it swings again only while a probe sees a zombie or after it has been bitten). Relies on: the plant base,
/// the child <see cref="checkpoint"/> and an animator with "attack".</para>
/// </summary>
public class Langkezhu : AllPlants
{
    /// <summary>The two-star plant's probe: a box 3 ahead of the check point, 3.8 long.</summary>
    public static readonly Vector2 TwoStarOffset = new(3, -0.1f), TwoStarBox = new(3.8f, 0.6f);
    /// <summary>Draws at or below this make the lawn-wide swing.</summary>
    public const float HeishanChance = 0.001f;

    public Transform? checkpoint;
    public Vector2 checkvert;
    public int zombies;
    public SceneObject? bullet;
    public SceneObject? jianji1;
    public SceneObject? jianji2;
    public SceneObject? jianji3;
    public SceneObject? jianji4;
    public SceneObject? Heishan;
    public SceneObject? Mizhan;

    /// <summary>Contact step: the base's, and a bite counts as being touched.</summary>
    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (IsBite(other)) sbisbitting = true;
    }

    public override void Update()
    {
        base.Update();
        if (sbisbitting) anim?.SetBool("attack", true);
    }

    /// <summary>Animation event: the lane probe (a longer box for a two-star plant).</summary>
    public void shoottrybullet()
    {
        var c = checkpoint != null ? checkpoint.Position : Transform.Position;
        var centre = new Vector2(c.X, c.Y);
        var size = new Vector2(length, wide);
        if (istwo)
        {
            centre += TwoStarOffset;
            size = TwoStarBox;
            halfsize = size;
        }
        checkvert = centre;
        if (Physics.OverlapBox(centre, size, 0, zombies) == null)
        {
            thereisazombie = false;
            return;
        }
        thereisazombie = true;
        anim?.SetBool("attack", true);
    }

    /// <summary>Animation event: the plain and one-star swing (nothing for a two-star plant).</summary>
    public void Shoottruebullet()
    {
        if (istwo) return;
        if (Random.Value <= HeishanChance && Heishan.Exists())
        {
            Instantiate(Heishan!, Vector3.Zero);
            return;
        }
        if (!bullet.Exists()) return;
        var made = Instantiate(bullet!, OnLaneLine());
        if (!isone) return;
        foreach (var stab in made.GetComponentsInChildren<Langkezhubullet>(includeInactive: true)) stab.isone = true;
    }

    /// <summary>Animation event: the two-star swing, one of the salvos by one draw.</summary>
    public void TwoShoottruebullet()
    {
        if (!istwo) return;
        var made = TwoStarSwing(Random.Value);
        if (made.Exists()) Instantiate(made!, OnLaneLine());
    }

    /// <summary>The two-star swing for a draw: the sweep up to 0.01, then salvos 4, 3, 2 and 1.</summary>
    public SceneObject? TwoStarSwing(float r) => r <= 0.01f ? Mizhan : r < 0.35f ? jianji4 : r < 0.65f ? jianji3 : r < 0.8f ? jianji2 : jianji1;

    /// <summary>Where the salvos start: under the plant, on its lane's line (the stabs stand at the zombies' body height above it).</summary>
    private Vector3 OnLaneLine() => new(Transform.Position.X, LaneProbe.LaneLine(this), 0);

    /// <summary>Animation event at the end of the swing: back to watching.</summary>
    public void Finishattack()
    {
        anim?.SetBool("attack", false);
    }
}
