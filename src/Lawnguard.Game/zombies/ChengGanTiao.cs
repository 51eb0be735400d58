namespace Lawnguard.Game;

/// <summary>
/// The pole vaulter. It runs in at the charging speed of its template with its pole and vaults over
/// the first plant in front of it, once: the box at <see cref="checkpoint"/> (0.8 wide,
/// <see cref="checkradious"/> high) finding a plant sets the clip's trigger "hasplant", and the vault
/// clip carries it forward (<see cref="StartJump"/>, <see cref="goingtimes"/> times its speed, twice
/// that in mode 2), lands it behind the plant (<see cref="Landed"/>, <see cref="Finishjump"/>) and lets
/// it walk on at an ordinary walker's speed (<see cref="ResetSpeed"/>). A tall plant (tag "highplant")
/// that the pole's judge touches makes the vault fail ("fall"): it drops in front of that plant and
/// eats it. A frozen, stunned or buttered vaulter waits for the effect to end before it vaults.
/// <para>Arm at half health: part 29; head at an ordinary death: 30, or 31 and 32 for modes 2 and 3.
/// The pole's judge object carries <see cref="CGTjudge"/>.</para>
/// </summary>
public class ChengGanTiao : Walker
{
    /// <summary>An ordinary walker's speed, which the vaulter walks at after its vault (plus its jitter).</summary>
    public const float Walk = 0.26f;

    public int mode;
    public Sprite? mode2, mode3;
    public bool hithigh;
    public bool isbeingjump;
    public Transform? checkpoint;
    public float checkradious = 1;
    public float goingtimes = 1;
    public bool finishhithigh;
    public bool finishjump;
    public bool yabian;
    public SceneObject? ganzi;
    public SpriteRenderer? ganzispr;

    protected override WalkerBody Body => new(Arm: 2, Hand: 1, Head: 1, Mouth: 2, RedEyes: RedEyes.None);

    protected override int ArmPart => 29;

    protected override int HeadPart => mode switch { 2 => 31, 3 => 32, _ => 30 };

    public override void Awake()
    {
        base.Awake();
        ganzispr = PartRenderer(ganzi, -1);
        if (mode == 2) anim?.SetBool("mode2", true);
        if (mode == 3) anim?.SetBool("mode3", true);
        HPzom = maxHP;
    }

    /// <summary>The fall at a tall plant, the look ahead for the plant to vault, and the vault's own forward motion.</summary>
    protected override void BeforeParts()
    {
        if (hithigh && !finishhithigh) anim?.SetTrigger("fall");
        if (!finishjump && checkpoint != null && !isfreezed && !isxuanyun && !isbeingbutter && !isbeingsuperxuanyun
            && Physics.OverlapBox(checkpoint.Position.XY(), new Vector2(0.8f, checkradious), 0, Plantslayer) != null)
            Vault();
        if (isbeingjump)
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X - origionspeed * Time.DeltaTime * goingtimes, p.Y, p.Z);
        }
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (!finishjump && (Plantslayer & (1 << other.SceneObject.Layer)) != 0) Vault();
    }

    /// <summary>The pole is planted: it springs forward (twice as fast in mode 2).</summary>
    public void StartJump()
    {
        if (mode == 2) origionspeed *= 2;
        isbeingjump = true;
    }

    /// <summary>Feet on the ground behind the plant.</summary>
    public void Landed() => anim?.SetTrigger("landed");

    /// <summary>The vault (or the fall) is over: no more forward motion of its own.</summary>
    public void Finishjump()
    {
        anim?.SetTrigger("finishjump");
        isbeingjump = false;
    }

    /// <summary>It walks on as an ordinary walker, its jitter kept.</summary>
    public void ResetSpeed()
    {
        origionspeed = randspeed + Walk;
        slowspeed = randspeed * 0.5f + Walk / 2;
        isbeingjump = false;
    }

    private void Vault()
    {
        anim?.SetTrigger("hasplant");
        finishjump = true;
    }
}
