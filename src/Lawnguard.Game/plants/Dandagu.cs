namespace Lawnguard.Game;

/// <summary>
/// The guardian mushroom: it stands behind a timid mushroom (the next tile to the right) and, while
/// that partner hides from zombies, howls at them (a knock-back howl, <see cref="bullet"/>, or
/// <see cref="onebullet"/> for the one-star mushroom) and counts each howl as one more duck of the
/// partner. After <see cref="houtimes"/> howls it lies down, sleeps <see cref="sleeptinme"/> seconds
/// (10 for the two-star mushroom) and gets up with three howls again.
/// <para>The partner is searched for once a second (<see cref="Finddanxiaogu"/>): the first collider
/// within <see cref="radious"/> of the next tile's centre that carries the tag "AfraidMushroom" and a
/// timid mushroom; other colliders there (the tile itself) clear the partner, nothing at all keeps
/// it. Its clips drive the rest: the idle loop calls <see cref="Checkwolf"/>, the howling clip
/// <see cref="Shootjitui"/> and <see cref="Shoottoidletodown"/>, the lying-down clip
/// <see cref="Downtosleep"/>, the getting-up clip <see cref="Uptoidle"/>. Relies on: the plant base,
/// an animator with "idle", "attack", "down", "sleep" and "up", the child <see cref="firepoint"/>, and
/// the effect player.</para>
/// </summary>
public class Dandagu : AllPlants
{
    public const int Howls = 3;

    public float sleeptinme = 20;
    public Transform? firepoint;
    public float radious = 1;
    public bool thereisAfraid;
    public SceneObject? bullet;
    public SceneObject? onebullet;
    public danxiaogu? afraidMushroom;
    public int afraidnum;
    public int houtimes = Howls;

    private readonly List<Collider2D> _found = new();

    public override void Awake()
    {
        base.Awake();
        if (istwo) sleeptinme = 10;
        if (canattack) InvokeRepeating(nameof(Finddanxiaogu), 1, 1);
    }

    /// <summary>Repeating call: looks for the timid partner on the next tile to the right.</summary>
    public void Finddanxiaogu()
    {
        var p = Transform.Position;
        Physics.OverlapCircleAll(new Vector2(p.X + AllZombies.Groundsize, p.Y), radious, _found);
        afraidnum = _found.Count;
        if (_found.Count == 0) return;
        foreach (var c in _found)
        {
            var o = c.SceneObject;
            if (!o.CompareTag("AfraidMushroom") || o.GetComponent<danxiaogu>() is not { } partner) continue;
            afraidMushroom = partner;
            thereisAfraid = true;
            return;
        }
        afraidMushroom = null;
        thereisAfraid = false;
    }

    /// <summary>Animation event of the idle loop: howl while the partner is down.</summary>
    public void Checkwolf()
    {
        if (!afraidMushroom.Exists() || !afraidMushroom!.ninemutiplynine) return;
        anim?.SetBool("idle", false);
        anim?.SetBool("attack", true);
        houtimes -= 1;
    }

    /// <summary>Animation event: the howl itself; it counts as one more duck of the partner.</summary>
    public void Shootjitui()
    {
        var template = isone ? onebullet : bullet;
        if (template.Exists()) Instantiate(template!, firepoint != null ? firepoint.Position : Transform.Position);
        if (!afraidMushroom.Exists()) return;
        afraidMushroom!.sitdowntimes += 1;
        SoundYinxiao.InstanceYinxiao(World)?.DandaguAudio();
    }

    /// <summary>Animation event: the end of a howl; the last one of the round lies down.</summary>
    public void Shoottoidletodown()
    {
        anim?.SetBool("idle", true);
        anim?.SetBool("attack", false);
        if (houtimes <= 0) anim?.SetBool("down", true);
    }

    /// <summary>Animation event: lying down ends in sleep, and the waking is scheduled.</summary>
    public void Downtosleep()
    {
        anim?.SetBool("down", false);
        anim?.SetBool("sleep", true);
        Invoke(nameof(Sleeptoup), sleeptinme);
    }

    /// <summary>Delayed call: the sleep is over.</summary>
    public void Sleeptoup()
    {
        anim?.SetBool("sleep", false);
        anim?.SetBool("up", true);
    }

    /// <summary>Animation event: up again, with a fresh round of howls.</summary>
    public void Uptoidle()
    {
        anim?.SetBool("up", false);
        houtimes = Howls;
    }
}
