namespace Lawnguard.Game;

/// <summary>
/// The blocking nut: a tough body that zombies stop at and bite. It cracks in three stages as its
/// health falls (the animation float "HP" picks the picture), throwing bursts of shell at each crack
/// and a single piece at every bite that reaches it. The two-star nut is twice as tough; the
/// one-star nut ends in a knock-back blast (<see cref="jitui"/>) when it is bitten below 200 health
/// or flattened by a giant.
/// <para>Relies on: the plant base, the shell templates <see cref="single"/> and
/// <see cref="mutiple"/>, the children <see cref="throwpoint"/> and <see cref="throwpoin"/>, the
/// physics layer "zombieeat" of the zombies' bites and the effect player.</para>
/// </summary>
public class jianguoqiang : AllPlants
{
    public const float PlainHealth = 4000, TwoStarHealth = 8000, OneStarBonus = 200, BlastHealth = 200;

    public int statement = 1;
    public SceneObject? single;
    public SceneObject? mutiple;
    public Transform? throwpoint;
    public Transform? throwpoin;
    public SceneObject? jitui;

    private bool _blasted;

    public override void Awake()
    {
        base.Awake();
        if (istwo)
        {
            HP = maxHP = TwoStarHealth;
            if (isone)
            {
                HP += OneStarBonus;
                maxHP += OneStarBonus;
            }
        }
        else if (isone)
        {
            HP += OneStarBonus;
            maxHP += OneStarBonus;
        }
        else HP = PlainHealth;
    }

    public override void Update()
    {
        base.Update();
        anim?.SetFloat("HP", HP);
        statement = NutShell.Step(this, statement, mutiple, throwpoint);
        if (isone) OneStarBlast();
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (IsBite(other)) NutShell.Throw(this, single, throwpoint);
    }

    /// <summary>Delayed call: the second burst of shell after a crack.</summary>
    public void throwthing() => NutShell.Throw(this, mutiple, throwpoin);

    /// <summary>The one-star nut's end: a knock-back blast where it stands (0.4 higher when flattened).</summary>
    private void OneStarBlast()
    {
        if (_blasted) return;
        if (HP < BlastHealth && !specialdie) Blast(Transform.Position);
        else if (specialdie)
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X, p.Y + 0.4f, 0);
            Blast(Transform.Position);
        }
    }

    private void Blast(Vector3 at)
    {
        _blasted = true;
        if (jitui.Exists()) Instantiate(jitui!, at);
        SoundYinxiao.InstanceYinxiao(World)?.JianguoqiangboomAudio();
        Destroy(SceneObject);
    }
}
