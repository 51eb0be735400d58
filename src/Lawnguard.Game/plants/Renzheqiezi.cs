namespace Lawnguard.Game;

/// <summary>
/// The blade thrower. It looks down its lane with one re-armable probe (<see cref="trybullet"/>, a child
/// with <see cref="Renzheqiezitry"/>): <see cref="Shoottrybullet"/> moves it to the fire point and arms
/// it, and while the armed probe has found a zombie its spot is kept (<see cref="trypossition"/>) and
/// <see cref="tryhit"/> is set. <see cref="Changetoattack"/> then starts the attack clip, whose
/// <see cref="Shoottruebullet"/> throws a spinning blade that loops once around a circle of radius 4
/// through the thrower's fire point and the spot found. A one-star thrower sometimes throws the wind
/// blade or the super wind blade instead; the others throw <see cref="twobullet"/>, which rolls one of
/// its extra effects per throw when the thrower is two-star.
/// <para>A probe that has been put away (inactive) is no longer read, so a spot found by an earlier look
/// is not taken again after it was thrown at.</para>
/// <para>Relies on: the plant base, the probe child, the fire point, an animator with "attack", the blade
/// templates (<see cref="Renzheqiezifeibiao"/>) and the audio source of the throw.</para>
/// </summary>
public class Renzheqiezi : AllPlants
{
    /// <summary>A thrower beyond this x (the rack copy) never arms its probe.</summary>
    public const float LawnLimitX = 25f;

    public SceneObject? trybullet;
    public SceneObject? feibiao;
    public SceneObject? jufeng;
    public SceneObject? superjufeng;
    [NotCopied] public SceneObject? thisfb;
    [NotCopied] public SceneObject? thisjf;
    [NotCopied] public SceneObject? thissujuf;
    public SceneObject? twobullet;
    public Renzheqiezitry? thistry;
    [NotCopied] public Renzheqiezifeibiao? feibiaoscp;
    [NotCopied] public Renzheqiezifeibiao? jufengscp;
    [NotCopied] public Renzheqiezifeibiao? superjufengscp;
    public float oneposs;
    public float superposs;
    public Transform? firepoint;
    public Vector2 trypossition;
    public bool tryhit;
    public AudioSource? singyinxiao;

    public override void Awake()
    {
        base.Awake();
        singyinxiao ??= GetComponent<AudioSource>();
        thistry = trybullet?.GetComponent<Renzheqiezitry>();
        if (trybullet != null && Transform.Position.X < LawnLimitX) trybullet.SetActive(true);
    }

    public override void Update()
    {
        base.Update();
        if (thistry == null || !thistry.hit || !thistry.SceneObject.ActiveInHierarchy) return;
        var p = thistry.Transform.Position;
        trypossition = new Vector2(p.X, p.Y);
        tryhit = true;
    }

    /// <summary>Animation event: arms the probe at the fire point.</summary>
    public void Shoottrybullet()
    {
        if (trybullet == null || thistry == null || Transform.Position.X >= LawnLimitX) return;
        trybullet.SetActive(true);
        var at = FirePosition();
        trybullet.Transform.Position = new Vector3(at.X, at.Y, 0);
        thistry.Beenabled();
    }

    /// <summary>Animation event: attacks when the probe has found a zombie.</summary>
    public void Changetoattack()
    {
        if (!tryhit) return;
        tryhit = false;
        anim?.SetBool("attack", true);
    }

    /// <summary>Animation event: back to idling.</summary>
    public void Attacktoield() => anim?.SetBool("attack", false);

    /// <summary>Animation event: the throw, by the plant's star.</summary>
    public void Shoottruebullet()
    {
        tryhit = false;
        if (thistry != null) thistry.hit = false;
        singyinxiao?.Play();
        if (isone)
        {
            switch (OneStarBlade(Random.Value, superposs, oneposs))
            {
                case 2: superjufengscp = Throw(superjufeng, out thissujuf); break;
                case 1: jufengscp = Throw(jufeng, out thisjf); break;
                default: feibiaoscp = Throw(feibiao, out thisfb); break;
            }
            return;
        }
        feibiaoscp = Throw(twobullet, out thisfb);
        if (feibiaoscp != null && istwo) feibiaoscp.istwo = true;
    }

    /// <summary>The one-star thrower's blade for a draw: 2 the super wind blade (draws up to
    /// <paramref name="superposs"/>), 1 the wind blade (above it and below <paramref name="oneposs"/>), 0 the plain blade.</summary>
    public static int OneStarBlade(float r, float superposs, float oneposs) => r <= superposs ? 2 : r < oneposs ? 1 : 0;

    private Renzheqiezifeibiao? Throw(SceneObject? prefab, out SceneObject? made)
    {
        made = null;
        if (!prefab.Exists()) return null;
        made = Instantiate(prefab!, FirePosition());
        var blade = made.GetComponent<Renzheqiezifeibiao>();
        blade?.Setrotationcenter(trypossition);
        return blade;
    }

    private Vector3 FirePosition() => firepoint != null ? firepoint.Position : Transform.Position;
}
