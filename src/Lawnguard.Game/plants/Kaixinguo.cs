namespace Lawnguard.Game;

/// <summary>
/// The hand-fired nut thrower: it grows a nut, and while a nut is ready the player holds the left
/// mouse button on the plant to throw it. Its attack clip first sends its probe
/// (<see cref="kxgtrybullet"/>, a child) down the lane to find the first zombie
/// (<see cref="Shoottrybullet"/>), then throws the nut (<see cref="Shoottruebullet"/>) with a speed
/// that brings it down at that distance, and ends the throw (<see cref="Finishshoot"/>); the grow clip
/// counts its loops (<see cref="Createbullet"/>) until the next nut is ready.
/// <para>While the button is held on a ready plant its aim shows (<see cref="aim"/>): dots from the
/// plant to where the nut will land and a bar of the throw's power. A hold while the game is paused
/// or over the screen's panels fires nothing. Relies on: the plant base, the children
/// <see cref="firepoint"/> and the probe, an animator with "attack", "hasbullet" and "finishgrow",
/// and the three nut templates.</para>
/// </summary>
public class Kaixinguo : AllPlants
{
    /// <summary>A nut thrower left of this x stands on the lawn (one further right is parked in the rack).</summary>
    public const float LawnX = 20f;
    /// <summary>The throw lands this much beyond the probe's point.</summary>
    public const float Overshoot = 0.2f;

    public SceneObject? kxgtrybullet;
    public SceneObject? commonbullet, onebullet, twobullet;
    public float oneposs, twoposs;
    public int needtogrowtimes;
    public int presentgrowtimes;
    public Transform? firepoint;
    public SceneObject? thistimebullet;
    public Kaixinguobullet? thistimebulletscp;
    public Kaixinguotrybullet? trybulletscp;
    public float destination;
    public bool hasbullet;
    public Vector2 mousepos;
    public Vector4 rect;
    public KaixinguoAim? aim;

    /// <summary>Between the probe's launch and the end of the throw.</summary>
    private bool _throwing;

    public override void Awake()
    {
        base.Awake();
        var p = Transform.Position;
        destination = LawnEnd();
        if (p.X >= LawnX) return;
        if (kxgtrybullet != null)
        {
            kxgtrybullet.SetActive(true);
            trybulletscp = kxgtrybullet.GetComponent<Kaixinguotrybullet>();
            if (trybulletscp != null) trybulletscp.fatherkaixinguo = this;
        }
        // The click area lies around the middle of the plant's tile (its own position is at its feet).
        float centre = LaneProbe.LaneLine(this);
        rect = new Vector4(p.X - 0.4f, centre - 0.3f, 0.8f, 0.8f);
        Invoke(nameof(Fillbullet), 0.2f);
    }

    public override void Update()
    {
        base.Update();
        bool held = hasbullet && canattack && Input.GetMouseButton(MouseButton.Left) && Time.TimeScale > 0 && !World.Ui.IsPointerOverUi;
        bool inside = false;
        if (held)
        {
            var m = Input.MouseWorldPosition;
            mousepos = new Vector2(m.X, m.Y);
            inside = Inside(rect, mousepos);
            if (inside) anim?.SetBool("attack", true);
        }
        if (aim == null) return;
        if (inside && !_throwing) aim.Show(FirePosition(), AimPoint(), LawnEnd());
        else aim.Hide();
    }

    /// <summary>True when a point lies in the click area (x min ≤ x &lt; x min + width, the same for y).</summary>
    public static bool Inside(Vector4 area, Vector2 p) =>
        p.X >= area.X && p.X < area.X + area.Z && p.Y >= area.Y && p.Y < area.Y + area.W;

    /// <summary>Animation event: the probe goes out again from the fire point (the lawn's end until it finds a zombie).</summary>
    public void Shoottrybullet()
    {
        _throwing = true;
        if (kxgtrybullet == null) return;
        destination = LawnEnd();
        kxgtrybullet.SetActive(true);
        kxgtrybullet.Transform.Position = FirePosition();
        trybulletscp ??= kxgtrybullet.GetComponent<Kaixinguotrybullet>();
        trybulletscp?.Beenabled();
    }

    /// <summary>Animation event: the throw, its nut drawn by the plant's stars.</summary>
    public void Shoottruebullet()
    {
        float r = Random.Value;
        var template = isone ? (r < oneposs ? onebullet : commonbullet) : (r < twoposs ? twobullet : commonbullet);
        if (!template.Exists()) template = commonbullet;
        if (!template.Exists()) return;
        var at = FirePosition();
        thistimebullet = Instantiate(template!, at);
        thistimebulletscp = thistimebullet.GetComponent<Kaixinguobullet>();
        thistimebulletscp?.Setspeed(destination - at.X + Overshoot);
        aim?.Hide();
    }

    /// <summary>Animation event, once per growth loop: the nut is ready after <see cref="needtogrowtimes"/> loops.</summary>
    public void Createbullet()
    {
        presentgrowtimes += 1;
        if (presentgrowtimes <= needtogrowtimes) return;
        hasbullet = true;
        anim?.SetBool("hasbullet", true);
        presentgrowtimes = 0;
    }

    /// <summary>Animation event at the end of the throw: growing again.</summary>
    public void Finishshoot()
    {
        _throwing = false;
        anim?.SetBool("hasbullet", false);
        hasbullet = false;
        anim?.SetBool("attack", false);
        anim?.SetBool("finishgrow", false);
    }

    /// <summary>Animation event at the end of the growth.</summary>
    public void Finishgrow() => anim?.SetBool("finishgrow", true);

    /// <summary>Delayed call: the first nut is ready.</summary>
    public void Fillbullet()
    {
        hasbullet = true;
        anim?.SetBool("hasbullet", true);
    }

    /// <summary>Puts the probe at the fire point and switches it on.</summary>
    public void Settryactive()
    {
        if (kxgtrybullet == null) return;
        kxgtrybullet.Transform.Position = FirePosition();
        kxgtrybullet.SetActive(true);
    }

    /// <summary>Where a throw made now would land: the first zombie ahead in the lane, else the lawn's end.</summary>
    public float AimPoint()
    {
        var at = FirePosition();
        var hit = Physics.Raycast(new Vector2(at.X, at.Y), Vector2.UnitX, LawnEnd() + 5 - at.X, 1 << GameLayers.Of(World).zombies);
        float x = hit.Collider != null ? hit.Point.X + 0.1f : LawnEnd();
        return Math.Min(x, LawnEnd()) + Overshoot;
    }

    private float LawnEnd() => Find("lastground") is { } end ? end.Transform.Position.X : 4.5f;

    private Vector3 FirePosition() => firepoint != null ? firepoint.Position : Transform.Position;
}
