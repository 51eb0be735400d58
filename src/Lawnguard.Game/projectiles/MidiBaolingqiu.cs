namespace Lawnguard.Game;

/// <summary>
/// The bowling ball: it rolls along the lane and knocks into the first zombie it meets, then rolls on
/// without hitting again until its time runs out. The two-star ball starts to zig-zag across the
/// lanes after its first hit: it runs diagonally one lane per second, opens its collider for 0.03 s
/// each time it crosses a lane (<see cref="RunPerOne"/>), so it hits at most one zombie per lane, and
/// turns to the other diagonal at every hit and at the top and bottom lanes.
/// <para>The edges are the lane lines of "upmax" and "downmax". The ball flies above its lane's line,
/// so the edge test is made on the ball's own lane line (its height less its start height above its
/// lane), and a ball found beyond an edge is sent back towards the lawn: it never leaves the lanes.
/// Without either marker the ball does not zig-zag. It also ends once it is past the lawn's right end
/// ("lastground").</para>
/// <para>Relies on: a kinematic body, a box trigger (<see cref="coll"/>) on the layer "PlantBullet".</para>
/// </summary>
public class MidiBaolingqiu : trueBullet
{
    /// <summary>One lane: the vertical step of the zig-zag per second.</summary>
    public const float Lane = 1.29f;
    /// <summary>How long the collider stays open at each lane crossing.</summary>
    public const float ColliderWindow = 0.03f;
    /// <summary>How far past the lawn's right end the ball is removed.</summary>
    public const float PastEnd = 2f;
    /// <summary>Slack of the edge test, far below half a lane.</summary>
    private const float Slack = 0.1f;

    public bool istwo;
    public bool firsthitzombie;
    public bool startrunperone;
    public bool upordown;
    public BoxCollider2D? coll;
    public Rigidbody2D? rb;
    public float yspeed = Lane;
    public SceneObject? upmaxmidi;
    public SceneObject? downmaxmidi;
    public bool thistimehit;
    public float startymidi;
    private SceneObject? _lastground;
    private float _aboveLane;

    public override void Start()
    {
        base.Start();
        startymidi = Transform.Position.Y;
        coll ??= GetComponent<BoxCollider2D>();
        rb ??= GetComponent<Rigidbody2D>();
        upmaxmidi = Find("upmax");
        downmaxmidi = Find("downmax");
        _lastground = Find("lastground");
        if (downmaxmidi != null)
        {
            float d = (startymidi - downmaxmidi.Transform.Position.Y) % Lane;
            _aboveLane = d < 0 ? d + Lane : d;
        }
        if (rb != null) rb.velocity = new Vector2(truebulletspeed, 0);
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (other.SceneObject.Layer != ZombiesLayer) return;
        thistimehit = true;
        if (coll != null) coll.Enabled = false;
    }

    public override void Update()
    {
        base.Update();
        if (_lastground != null && Transform.Position.X > _lastground.Transform.Position.X + PastEnd)
        {
            disappear();
            return;
        }
        if (hitzombie) firsthitzombie = true;
        if (!istwo) return;
        if (firsthitzombie && !startrunperone && CanZigZag)
        {
            Invoke(nameof(RunPerOne), 1f);
            if (coll != null) coll.Enabled = false;
            // The hit's turn below reverses this at once, so at an edge lane it is drawn outwards.
            float up = Random.Value < 0.5f ? Lane : -Lane;
            float line = LaneLine;
            if (upmaxmidi!.Transform.Position.Y < line + Lane - Slack) up = Lane;
            else if (downmaxmidi!.Transform.Position.Y > line - Lane + Slack) up = -Lane;
            SetVertical(up);
            startrunperone = true;
        }
        if (thistimehit)
        {
            thistimehit = false;
            SetVertical(-VerticalSpeed);
            Invoke(nameof(Disenablecoll), ColliderWindow);
        }
        KeepInLanes();
    }

    /// <summary>Delayed call, once a second while zig-zagging: a turn at the edge lanes, and the collider's window.</summary>
    public void RunPerOne()
    {
        if (upmaxmidi != null && downmaxmidi != null)
        {
            float line = LaneLine;
            if (upmaxmidi.Transform.Position.Y < line + Lane - Slack || downmaxmidi.Transform.Position.Y > line - Lane + Slack)
                thistimehit = true;
        }
        Invoke(nameof(RunPerOne), 1f);
        if (coll != null) coll.Enabled = true;
        Invoke(nameof(Disenablecoll), ColliderWindow);
    }

    /// <summary>Delayed call: the collider's window closes.</summary>
    public void Disenablecoll()
    {
        if (coll != null) coll.Enabled = false;
    }

    private bool CanZigZag => upmaxmidi != null && downmaxmidi != null;

    /// <summary>The line of the lane the ball is over.</summary>
    private float LaneLine => Transform.Position.Y - _aboveLane;

    private float VerticalSpeed => rb?.velocity.Y ?? 0;

    private void SetVertical(float vy)
    {
        if (rb != null) rb.velocity = new Vector2(truebulletspeed, vy);
    }

    /// <summary>A ball past the top or bottom lane heads back onto the lawn.</summary>
    private void KeepInLanes()
    {
        if (!CanZigZag) return;
        float line = LaneLine, vy = VerticalSpeed;
        if (line > upmaxmidi!.Transform.Position.Y + Slack && vy > 0) SetVertical(-vy);
        else if (line < downmaxmidi!.Transform.Position.Y - Slack && vy < 0) SetVertical(-vy);
    }
}
