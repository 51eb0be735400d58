namespace Lawnguard.Game;

/// <summary>
/// The air-stream shooter: a narcissus that blows gusts along its lane while its probe sees a zombie.
/// The one-star plant blows its special gust <see cref="onebullet"/> with the chance
/// <see cref="oneposs"/>, else the common one; the two-star plant (also when it is one-star too) blows
/// a piercing stream <see cref="twobullet"/> with <see cref="twoposs"/> that starts at the middle of
/// the lawn (x = 0) in its lane, else the common gust.
/// <para>The upgraded forms fire through <see cref="Shoottruebullet"/>, which fires nothing for the
/// plain plant; the plain plant's clip fires the common gust itself (<see cref="Shootcommon"/>), so a
/// plain narcissus bought on a card does shoot.</para>
/// <para>Relies on: the plant base, the children <see cref="firepoint"/> and <see cref="checkpoint"/>,
/// and an animator with "attack" and "plain".</para>
/// </summary>
public class Qiliushuixianhua : AllPlants
{
    /// <summary>Where the two-star stream starts in its lane.</summary>
    public const float StreamStartX = 0f;

    public Transform? firepoint;
    public Transform? checkpoint;
    public int zombies;
    public SceneObject? onebullet;
    public SceneObject? twobullet;
    public SceneObject? commonbullet;
    public float oneposs;
    public float twoposs;
    public float thistimerandom;

    public override void Update()
    {
        base.Update();
        if (anim == null) return;
        anim.SetBool("attack", thereisazombie);
        anim.SetBool("plain", !isone && !istwo);
    }

    /// <summary>Animation event: the lane probe.</summary>
    public void Shoottrybullet() => thereisazombie = LaneProbe.Box(this, checkpoint, zombies);

    /// <summary>Animation event of the upgraded forms' attack.</summary>
    public void Shoottruebullet()
    {
        if (isone)
        {
            float r = Random.Value;
            thistimerandom = r;
            ShooterFire.At(this, r < oneposs ? onebullet : commonbullet, firepoint);
        }
        if (istwo)
        {
            float r = Random.Value;
            thistimerandom = r;
            if (r < twoposs)
            {
                float y = firepoint != null ? firepoint.Position.Y : Transform.Position.Y;
                ShooterFire.At(this, twobullet, new Vector3(StreamStartX, y, 0));
            }
            else ShooterFire.At(this, commonbullet, firepoint);
        }
    }

    /// <summary>Animation event of the plain plant's attack: the common gust.</summary>
    public void Shootcommon() => ShooterFire.At(this, commonbullet, firepoint);
}
