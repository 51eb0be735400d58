namespace Lawnguard.Game;

/// <summary>
/// The recharge cover over one card slot: a dark tint and a radial fill that runs from 1 to 0 while
/// the card recharges; while the cover is active the controller refuses the card. All covers appear
/// (transparent) when the choosing phase ends; when the battle begins every card runs one full
/// recharge, except a sun producer's, which is ready at once. After each planting the controller
/// activates the cover again. Times are scaled game time, so the recharge follows the game speed.
/// </summary>
public sealed class Blocks : Behaviour
{
    public UiImage? icon;
    public UiImage? Black;
    public maincamera? maincamera;
    public SceneObject? duiyingdezhiwu;
    public float CDtime;
    public float CDstart = -1;
    public Vector2 center;
    public int plantslayer;
    public bool issun;
    public bool useonce, usetiwce, usesun;

    private readonly List<Collider2D> _hits = new();

    public override void Start()
    {
        base.Start();
        maincamera = FindWithTag("MainCamera")?.GetComponent<maincamera>();
        Invoke(nameof(SetCDtime), 2f);
    }

    public override void Update()
    {
        base.Update();
        bool started = maincamera != null && maincamera.gamestart;
        if (maincamera != null && maincamera.finishchoose && !started) SetColors(Color.Clear, Color.Clear);
        if (started && !useonce)
        {
            useonce = true;
            SetColors(new Color(0, 0, 0, 0.2f), new Color(0, 0, 0, 0.5f));
        }
        if (started && !usetiwce)
        {
            usetiwce = true;
            CDstart = Time.Time;
        }
        float now = Time.Time;
        if (CDstart >= 0 && now < CDstart + CDtime)
        {
            if (!issun) { if (icon != null) icon.FillAmount = 1 - (now - CDstart) / CDtime; }
            else if (!usesun)
            {
                usesun = true;
                issun = false;
                EndRecharge();
                return;
            }
        }
        if (CDstart > 0 && now >= CDstart + CDtime) EndRecharge();
    }

    /// <summary>Reads the recharge time (and whether it is a sun producer) from this slot's rack plant.</summary>
    public void SetCDtime()
    {
        if (RackProbe.Plant(this, center, plantslayer) is { } found) duiyingdezhiwu = found.SceneObject;
        var plant = duiyingdezhiwu?.GetComponentInParent<AllPlants>();
        if (plant == null) return;
        issun = plant.issun;
        CDtime = plant.CDtime;
    }

    private void EndRecharge()
    {
        if (icon != null) icon.FillAmount = 0;
        CDstart = -1;
        usetiwce = false;
        SceneObject.SetActive(false);
    }

    private void SetColors(Color black, Color fill)
    {
        if (Black != null) Black.color = black;
        if (icon != null) icon.color = fill;
    }
}
