namespace Lawnguard.Game;

/// <summary>
/// The bursting avocado shooter. It fires avocados down its lane while a zombie is ahead
/// (<see cref="shoottrybullet"/>, <see cref="Shoottruebullet"/>); the first zombie that touches it, or a
/// shot that brings it below <see cref="BurstHealth"/>, makes it burst into an avocado runner that
/// tears along its lane (<see cref="Elichufa"/>): <see cref="onechufa"/> for a one-star plant (it
/// crosses the lawn twice), else <see cref="twochufa"/>, which a two-star plant sends bouncing
/// between the lawn's ends.
/// <para>Relies on: the plant base, the children <see cref="firepoint"/> and <see cref="checkpoint"/>
/// and an animator with "attack".</para>
/// </summary>
public class Eli : AllPlants
{
    /// <summary>Below this health the plant bursts on the next frame.</summary>
    public const float BurstHealth = 200;

    public Transform? firepoint;
    public Transform? checkpoint;
    public SceneObject? bullet;
    public SceneObject? chufa;
    public SceneObject? onechufa;
    public SceneObject? twochufa;
    public int zombies;

    /// <summary>Contact step: the base's, and a bite counts as being touched.</summary>
    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (IsBite(other)) sbisbitting = true;
    }

    public override void Update()
    {
        base.Update();
        if (!canattack || Transform.Position.X > RackX) return;
        if (sbisbitting)
        {
            Burst();
            return;
        }
        if (HP < BurstHealth) sbisbitting = true;
    }

    private void Burst()
    {
        var runner = isone ? onechufa : twochufa;
        if (runner.Exists())
        {
            var made = Instantiate(runner!, new Vector3(Transform.Position.X, LaneProbe.LaneLine(this), 0));
            if (istwo && !isone && made.GetComponent<Elichufa>() is { } r) r.mode = Elichufa.Bouncing;
        }
        Destroy(SceneObject);
    }

    /// <summary>Animation event: the lane probe.</summary>
    public void shoottrybullet()
    {
        thereisazombie = LaneProbe.Box(this, checkpoint, zombies);
        anim?.SetBool("attack", thereisazombie);
    }

    /// <summary>Animation event: one avocado.</summary>
    public void Shoottruebullet()
    {
        if (bullet.Exists()) Instantiate(bullet!, firepoint != null ? firepoint.Position : Transform.Position);
    }
}
