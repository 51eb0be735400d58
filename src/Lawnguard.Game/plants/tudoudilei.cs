namespace Lawnguard.Game;

/// <summary>
/// The second buried mine: arms after <see cref="readytime"/> (1 s for the one-star mine), pops out
/// (<see cref="Isout"/>) and blows up when a zombie touches it once it is out. It neither tunnels
/// nor guards against repeated triggers, and it keeps the health it was planted with while armed.
/// <para>Relies on: the plant base, the shadow children and the two box bodies, an animator with
/// the bools "isready", "isout" and "readytoboom", and the effect player.</para>
/// </summary>
public class tudoudilei : AllPlants
{
    public SceneObject? bigshade;
    public SceneObject? smallshad;
    public SceneObject? smallboom;
    public SceneObject? trygrow;
    public float readytime;
    public BoxCollider2D? bigcoll;
    public BoxCollider2D? smallcoll;
    public bool hasbeenout;
    public SceneObject? boom;

    public override void Awake()
    {
        base.Awake();
        if (isone) readytime = 1;
        Invoke(nameof(Isready), readytime);
        bigshade?.SetActive(false);
        smallshad?.SetActive(true);
    }

    /// <summary>Delayed call: the mine is armed.</summary>
    public void Isready() => anim?.SetBool("isready", true);

    /// <summary>Animation event: the mine is out, with its big body, and can blow.</summary>
    public void Isout()
    {
        anim?.SetBool("isout", true);
        if (bigcoll != null) bigcoll.Enabled = true;
        if (smallcoll != null) smallcoll.Enabled = false;
        bigshade?.SetActive(true);
        smallshad?.SetActive(false);
        hasbeenout = true;
    }

    public override void Update()
    {
        base.Update();
        if (sbisbitting && hasbeenout)
        {
            anim?.SetBool("readytoboom", true);
            HP = PotatoMine.ArmedHealth;
            if (bigcoll != null) bigcoll.Enabled = false;
        }
        Die();
    }

    /// <summary>Animation event of the blast clip: the blast and its picture.</summary>
    public void Enbaleboom()
    {
        SoundYinxiao.InstanceYinxiao(World)?.PotatomineAudio();
        var p = Transform.Position;
        if (boom.Exists()) Instantiate(boom!, new Vector3(p.X, p.Y + 0.2f, p.Z));
        if (smallboom.Exists()) Instantiate(smallboom!, p);
    }
}
