namespace Lawnguard.Game;

/// <summary>
/// The buried mine: planted under the ground, it arms after <see cref="readytime"/> (1 s for the
/// one-star mine), pops out (<see cref="Isout"/>, an animation event) and from then on blows up
/// when a zombie touches it: <see cref="boom"/> is the damaging blast, <see cref="smallboom"/> its
/// picture. A touch before it is out is remembered, so such a mine blows on its first frame out.
/// The two-star mine tunnels: each time its clip checks (<see cref="Checkdow"/>) it digs towards
/// the free tile in front while it is left of x = 3.8, and when it surfaces there
/// (<see cref="Grow"/>) it leaves a fresh copy of itself (<see cref="itself"/>) on the tile it left.
/// <para>Relies on: the plant base, the shadow children and two box bodies (<see cref="smallcoll"/>
/// buried, <see cref="bigcoll"/> out), the tiles on <see cref="GroundLayer"/> (their
/// <c>therehasbeenplants</c>), an animator with the bools "isready", "isout", "readytoboom" and
/// "down", and the effect player.</para>
/// </summary>
public class PotatoMine : AllPlants
{
    public const float ArmedHealth = 300, TunnelLimitX = 3.8f;

    public SceneObject? bigshade;
    public SceneObject? smallshad;
    public SceneObject? smallboom;
    public SceneObject? trygrow;
    public SceneObject? itself;
    public float readytime;
    public BoxCollider2D? bigcoll;
    public BoxCollider2D? smallcoll;
    public bool hasbeenout;
    public SceneObject? boom;
    public bool hasplantforward;
    public int plantslayer;
    public int GroundLayer;
    public bool doomtoboom;
    public SceneObject? frontgezi;
    public groundplant? thisgeziscp;

    public override void Awake()
    {
        base.Awake();
        if (isone) readytime = 1;
        Invoke(nameof(Isready), readytime);
        bigshade?.SetActive(false);
        smallshad?.SetActive(true);
        hasplantforward = true;
        hasbeenout = false;
    }

    /// <summary>Delayed call: the mine is armed and starts to come out.</summary>
    public void Isready()
    {
        anim?.SetBool("isready", true);
        HP = ArmedHealth;
    }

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
        if (sbisbitting && hasbeenout && !doomtoboom)
        {
            doomtoboom = true;
            anim?.SetBool("readytoboom", true);
            HP = ArmedHealth;
            if (bigcoll != null) bigcoll.Enabled = false;
        }
        bool bodyless = (smallcoll == null || !smallcoll.Enabled) && (bigcoll == null || !bigcoll.Enabled);
        if (bodyless && !isbeingyabian && !doomtoboom && smallcoll != null) smallcoll.Enabled = true;
        if (isbeingyabian)
        {
            if (smallcoll != null) smallcoll.Enabled = false;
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

    /// <summary>Looks at the tile in front: free (and stored) only left of x = 3.8 on a free tile.</summary>
    public void Checkfront()
    {
        var p = Transform.Position;
        if (p.X < TunnelLimitX)
        {
            var hit = Physics.Raycast(new Vector2(p.X + AllZombies.Groundsize, p.Y), -Vector2.UnitX, 0.1f, GroundLayer);
            var tile = hit.SceneObject?.GetComponent<groundplant>();
            if (tile != null && !tile.therehasbeenplants)
            {
                frontgezi = hit.SceneObject;
                thisgeziscp = tile;
                hasplantforward = false;
                return;
            }
        }
        hasplantforward = true;
    }

    /// <summary>Animation event: the two-star mine starts digging when the tile in front is free.</summary>
    public void Checkdow()
    {
        if (!istwo) return;
        Checkfront();
        if (!hasplantforward) anim?.SetBool("down", true);
    }

    /// <summary>Animation event: the end of the digging clip.</summary>
    public void Setdownupfalse()
    {
        anim?.SetBool("down", false);
        bigshade?.SetActive(true);
    }

    /// <summary>Animation event: the two-star mine moves one tile forward and leaves a copy behind.</summary>
    public void Grow()
    {
        Checkfront();
        if (hasplantforward || frontgezi == null) return;
        var p = Transform.Position;
        if (itself.Exists()) Instantiate(itself!, new Vector3(p.X, p.Y + 0.3f, 0));
        var f = frontgezi.Position;
        Transform.Position = new Vector3(f.X, f.Y - 0.05f, 0);
        hasplantforward = true;
    }
}
