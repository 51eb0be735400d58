namespace Lawnguard.Game;

/// <summary>
/// The great blast's damage: a wide area that lasts a tenth of a second and takes 1800 from every
/// zombie it reaches (its tag, "killall" in the template, destroys the rest).
/// <para>Relies on: the hit record base and a trigger collider covering the blast.</para>
/// </summary>
public class HuimieguBoom_Common : trueBullet
{
    public const float Damage = 1800, Life = 0.1f;

    public override void Start()
    {
        base.Start();
        damage = Damage;
        Invoke(nameof(disappear), Life);
    }
}
