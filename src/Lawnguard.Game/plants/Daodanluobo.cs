namespace Lawnguard.Game;

/// <summary>
/// The missile launcher: a radish that, while its probe sees a zombie in its lane, launches missiles
/// from the lawn's left end (its fire point moves to the x of "leftmax" on creation, so a missile
/// crosses the whole lane whatever the column). Each shot draws once: one-star
/// <see cref="onebullet"/> below <see cref="oneposs"/>, otherwise (plain or two-star)
/// <see cref="twobullet"/> below <see cref="twoposs"/>, else the common <see cref="bullet"/>.
/// <para>The clip's events <see cref="RestToReady"/> and <see cref="Finishattack"/> move it between
/// loading and launching; the missile on its back (<see cref="fashedaodan"/>, drawn by
/// <see cref="virtualbullet"/> two above the plant) is hidden once the plant is flattened.</para>
/// <para>Relies on: the plant base, the children <see cref="firepoint"/> and <see cref="checkpoint"/>,
/// an animator with "attack", "ready" and "finish", and the scene object "leftmax" (without it the
/// missiles leave from the plant).</para>
/// </summary>
public class Daodanluobo : AllPlants
{
    public Transform? firepoint;
    public Transform? checkpoint;
    public int zombies;
    public SceneObject? bullet;
    public SceneObject? onebullet;
    public SceneObject? twobullet;
    public float oneposs;
    public float twoposs;
    public float thistimerandom;
    public SpriteRenderer? virtualbullet;
    public SceneObject? fashedaodan;

    public override void Awake()
    {
        base.Awake();
        halfsize = new Vector2(length, wide);
        if (virtualbullet != null && spriteRenderer != null) virtualbullet.sortingOrder = spriteRenderer.sortingOrder + 2;
        var leftmax = Find("leftmax");
        if (firepoint != null && leftmax != null)
            firepoint.Position = new Vector3(leftmax.Transform.Position.X, firepoint.Position.Y, 0);
    }

    public override void Update()
    {
        base.Update();
        if (isbeingyabian && fashedaodan != null) fashedaodan.SetActive(false);
    }

    /// <summary>Animation event: the lane probe.</summary>
    public void Shoottrybullet()
    {
        thereisazombie = LaneProbe.Box(this, checkpoint, zombies);
        anim?.SetBool("attack", thereisazombie);
    }

    /// <summary>Animation event: one missile of the plant's form.</summary>
    public void Shoottruebullet()
    {
        float r = Random.Value;
        thistimerandom = r;
        SceneObject? shot;
        if (isone) shot = r < oneposs ? onebullet : bullet;
        else shot = r < twoposs ? twobullet : bullet;
        ShooterFire.At(this, shot, firepoint);
    }

    /// <summary>Animation event: a new missile is loaded.</summary>
    public void RestToReady()
    {
        anim?.SetBool("ready", true);
        anim?.SetBool("finish", false);
    }

    /// <summary>Animation event: the launch is over.</summary>
    public void Finishattack()
    {
        anim?.SetBool("finish", true);
        anim?.SetBool("ready", false);
        anim?.SetBool("attack", false);
    }
}
