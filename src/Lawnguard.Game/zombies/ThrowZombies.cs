namespace Lawnguard.Game;

/// <summary>
/// Throws the zombie on its object in an arc: made on the lawn, the zombie rises at
/// <see cref="upspeed"/> (3) against a pull of <see cref="acc"/> (6), so it is up for half a second and
/// back at its starting height after about one, drifting left 1 to 4 units a second on the way. In the
/// air it has no collider, no shadow and a nearly still clip; a wind that reaches the judge object
/// flying beside it (<see cref="ThisJudge"/>, with <see cref="JudgeIntheair"/>) blows it away. Back at
/// its height (<see cref="DisJudge"/>) it stands on the nearest lane of the lawn and goes on as itself.
/// </summary>
public class ThrowZombies : Behaviour
{
    public SceneObject? ThisJudge;
    public Rigidbody2D? judgerb;
    public JudgeIntheair? thisJudgescp;
    public AllZombies? thiszombie;
    public SceneObject? yinying;
    public float randomspeed;
    public float starty;
    public Collider2D? specialcoll;
    public float upspeed = 3;
    public float acc = 6;
    public bool finishmission;

    public override void Start()
    {
        base.Start();
        var p = Transform.Position;
        starty = p.Y;
        if (ThisJudge != null)
        {
            ThisJudge = Instantiate(ThisJudge, p);
            judgerb = ThisJudge.GetComponent<Rigidbody2D>();
            thisJudgescp = ThisJudge.GetComponent<JudgeIntheair>();
        }
        thiszombie = GetComponent<AllZombies>();
        randomspeed = Random.Range(-4f, -1f);
        if (thiszombie != null)
        {
            thiszombie.animspeednormol = 0.1f;
            thiszombie.animspeedslowed = 0.1f;
            if (thiszombie.coll != null) thiszombie.coll.Enabled = false;
        }
        if (judgerb != null) judgerb.velocity = new Vector2(randomspeed, 0);
        yinying?.SetActive(false);
        if (specialcoll != null) specialcoll.Enabled = false;
        Transform.Position = new Vector3(p.X, p.Y + 0.05f, p.Z);
    }

    public override void Update()
    {
        base.Update();
        if (finishmission) return;
        thiszombie?.anim?.SetBool("idle", true);
        if (thisJudgescp != null && thisJudgescp.beblowed)
        {
            thiszombie?.TakeHit(new Hit { BlowAway = true });
            EndJudge();
            finishmission = true;
            return;
        }
        var p = Transform.Position;
        if (p.Y > starty)
        {
            float dt = Time.DeltaTime;
            Transform.Position = new Vector3(p.X + randomspeed * dt, p.Y + upspeed * dt, p.Z);
            upspeed -= acc * dt;
        }
        else DisJudge();
    }

    /// <summary>The end of the arc: the judge goes, the shadow and the colliders come back, and the zombie stands on its lane.</summary>
    public void DisJudge()
    {
        EndJudge();
        yinying?.SetActive(true);
        var p = Transform.Position;
        var down = new Vector3(p.X, starty, p.Z);
        if (LawnBounds.Of(World) is { } lawn) down = lawn.OnLane(down);
        Transform.Position = down;
        if (thiszombie != null)
        {
            if (down.Y != starty) thiszombie.Changelineandchangelayer();
            thiszombie.animspeednormol = 1;
            thiszombie.animspeedslowed = 0.5f;
            if (thiszombie.coll != null && thiszombie.HPzom > 0) thiszombie.coll.Enabled = true;
            thiszombie.anim?.SetBool("idle", false);
        }
        if (specialcoll != null) specialcoll.Enabled = true;
        finishmission = true;
    }

    private void EndJudge()
    {
        if (ThisJudge != null && ThisJudge.IsAlive) Destroy(ThisJudge);
        ThisJudge = null;
    }
}
