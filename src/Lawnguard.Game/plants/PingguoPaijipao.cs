namespace Lawnguard.Game;

/// <summary>
/// The three-lane mortar. Its clips send three probes at once (<see cref="Shoottrybullet"/>): into the
/// lane above, its own lane and the lane below. Each probe that touches a zombie gives its lane a
/// distance (probe x − fire point x) and marks the lane to be shelled; the plant then forgets that probe.
/// <see cref="Checkshouldhit"/> turns "attack" on when any lane is marked, and
/// <see cref="Shoottruebullet"/> fires one shell per marked lane, each told its distance through its
/// speed (distance × 0.35, which the shell turns back into its flight schedule), and clears the marks.
/// A lane whose probe missed is not shelled; the probes are forgotten 1.8 s after they leave (they
/// remove themselves at 1.9 s), so a volley only uses what was measured since the last one.
/// <para>Relies on: the plant base, the children <see cref="firepoint"/> and the three check points,
/// an animator with "attack", the probe (<see cref="PGPJPtry"/>) and the three lane shells
/// (<see cref="PingguopaijipaoBUllet"/>), the smoke template and the audio source <see cref="fire"/>.</para>
/// </summary>
public class PingguoPaijipao : AllPlants
{
    /// <summary>The probes are forgotten this long after they leave.</summary>
    public const float ProbeMemory = 1.8f;
    /// <summary>A shell's speed carries its distance scaled by this.</summary>
    public const float SpeedPerDistance = 0.35f;

    public Transform? firepoint;
    public Transform? upcheckpoint;
    public Transform? middlecheckpoint;
    public Transform? downcheckpoint;
    public SceneObject? pingguotrybullet;
    public SceneObject? uptrubullet;
    public SceneObject? middletrubullet;
    public SceneObject? downtrubullet;
    [NotCopied] public SceneObject? uptry;
    [NotCopied] public SceneObject? middletry;
    [NotCopied] public SceneObject? downtry;
    public SceneObject? yanwu;
    [NotCopied] public PGPJPtry? uptryhit;
    [NotCopied] public PGPJPtry? middletryhit;
    [NotCopied] public PGPJPtry? downtryhit;
    public AudioSource? fire;
    public float updestination;
    public float middledestination;
    public float downdestination;
    public bool shouldhitup;
    public bool shouldhitmiddle;
    public bool shouldhitdown;

    public override void Update()
    {
        base.Update();
        float fx = FirePosition().X;
        Read(ref uptry, ref uptryhit, ref updestination, ref shouldhitup, fx);
        Read(ref middletry, ref middletryhit, ref middledestination, ref shouldhitmiddle, fx);
        Read(ref downtry, ref downtryhit, ref downdestination, ref shouldhitdown, fx);
    }

    /// <summary>Animation event: one probe into each of the three lanes.</summary>
    public void Shoottrybullet()
    {
        if (!pingguotrybullet.Exists()) return;
        Launch(upcheckpoint, out uptry, out uptryhit);
        Launch(middlecheckpoint, out middletry, out middletryhit);
        Launch(downcheckpoint, out downtry, out downtryhit);
        CancelInvoke(nameof(Settrynull));
        Invoke(nameof(Settrynull), ProbeMemory);
    }

    /// <summary>Delayed call: forgets the probes of the last launch.</summary>
    public void Settrynull()
    {
        uptry = middletry = downtry = null;
        uptryhit = middletryhit = downtryhit = null;
    }

    /// <summary>Animation event: "attack" when any lane is to be shelled.</summary>
    public void Checkshouldhit()
    {
        if (shouldhitup || shouldhitmiddle || shouldhitdown) anim?.SetBool("attack", true);
    }

    /// <summary>Animation event: back to idling.</summary>
    public void Returntoidle() => anim?.SetBool("attack", false);

    /// <summary>Animation event: one shell into each marked lane; then every mark and distance is cleared.</summary>
    public void Shoottruebullet()
    {
        if (shouldhitup) Shell(uptrubullet, updestination);
        if (shouldhitmiddle) Shell(middletrubullet, middledestination);
        if (shouldhitdown) Shell(downtrubullet, downdestination);
        updestination = middledestination = downdestination = 0;
        shouldhitup = shouldhitmiddle = shouldhitdown = false;
    }

    /// <summary>Animation event: the firing sound.</summary>
    public void Fire() => fire?.Play();

    /// <summary>Animation event: a puff of smoke at the muzzle.</summary>
    public void Createyanwu()
    {
        if (yanwu.Exists()) Instantiate(yanwu!, FirePosition());
    }

    private void Launch(Transform? at, out SceneObject? probe, out PGPJPtry? hit)
    {
        var p = at != null ? at.Position : Transform.Position;
        probe = Instantiate(pingguotrybullet!, new Vector3(p.X, p.Y, 0));
        hit = probe.GetComponent<PGPJPtry>();
    }

    /// <summary>A probe that touched a zombie gives its lane's distance and mark and is forgotten;
    /// one that has gone (removed) is forgotten too.</summary>
    private static void Read(ref SceneObject? probe, ref PGPJPtry? hit, ref float destination, ref bool shouldhit, float firex)
    {
        if (probe == null) return;
        if (!probe.IsAlive || hit == null)
        {
            probe = null;
            hit = null;
            return;
        }
        if (!hit.hitzombie) return;
        destination = hit.Transform.Position.X - firex;
        shouldhit = true;
        probe = null;
        hit = null;
    }

    private void Shell(SceneObject? prefab, float destination)
    {
        if (!prefab.Exists()) return;
        var shell = Instantiate(prefab!, FirePosition()).GetComponent<PingguopaijipaoBUllet>();
        if (shell == null) return;
        if (isone) shell.isone = true;
        if (istwo) shell.istwo = true;
        shell.truebulletspeed = destination * SpeedPerDistance;
    }

    private Vector3 FirePosition() => firepoint != null ? firepoint.Position : Transform.Position;
}
