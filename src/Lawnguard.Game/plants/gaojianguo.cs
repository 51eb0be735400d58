namespace Lawnguard.Game;

/// <summary>
/// The heavy blocking nut: a taller, much tougher nut that cracks and sheds shell exactly as the
/// blocking nut does. The one-star nut has 24000 health; the two-star nut adds 300 and, when bitten
/// down to 300 or flattened, turns into <see cref="gaojiangua"/> (a falling crush) where it stood.
/// <para>Relies on: the plant base, the shell templates, the children <see cref="throwpoint"/> and
/// <see cref="throwpoin"/>, and the physics layer "zombieeat" of the zombies' bites.</para>
/// </summary>
public class gaojianguo : AllPlants
{
    public const float PlainHealth = 8000, OneStarHealth = 24000, TwoStarBonus = 300;

    public int statement = 1;
    public SceneObject? single;
    public SceneObject? mutiple;
    public Transform? throwpoint;
    public Transform? throwpoin;
    public SceneObject? gaojiangua;

    private bool _turned;

    public override void Awake()
    {
        base.Awake();
        if (isone) HP = maxHP = OneStarHealth;
        else HP = PlainHealth;
        if (istwo)
        {
            HP = (isone ? OneStarHealth : PlainHealth) + TwoStarBonus;
            maxHP += TwoStarBonus;
        }
    }

    public override void Update()
    {
        base.Update();
        anim?.SetFloat("HP", HP);
        statement = NutShell.Step(this, statement, mutiple, throwpoint);
        if (HP <= 0) Die();
        if (istwo) TwoStarEnd();
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (IsBite(other)) NutShell.Throw(this, single, throwpoint);
    }

    /// <summary>Delayed call: the second burst of shell after a crack.</summary>
    public void throwthing() => NutShell.Throw(this, mutiple, throwpoin);

    private void TwoStarEnd()
    {
        if (_turned) return;
        if (HP <= TwoStarBonus && !isbeingyabian) Turn(Transform.Position);
        else if (isbeingyabian)
        {
            var p = Transform.Position;
            Turn(new Vector3(p.X, p.Y + 0.4f, 0));
        }
    }

    private void Turn(Vector3 at)
    {
        _turned = true;
        if (gaojiangua.Exists()) Instantiate(gaojiangua!, at);
        Destroy(SceneObject);
    }
}
