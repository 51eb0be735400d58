namespace Lawnguard.Game;

/// <summary>
/// The sun counter, on the scene object "sun" tagged "sundestination": owns the sun total, credits a
/// flying token when it touches the counter's trigger (its value given by its tag: "25sun" 25,
/// "15sun" 15), caps the total at 32000, mirrors it into the controller's <c>wholesunnumber</c>
/// every frame and shows it. Planting subtracts costs from <see cref="sunnumerhere"/> directly.
/// </summary>
public sealed class Sunnumber : Behaviour
{
    public const int MaxSun = 32000;

    public 全局代码? wholescp;
    public int sunnumerhere;
    public int wholecollectsunnumber;
    public UiText? suntext;

    public override void Start()
    {
        base.Start();
        wholescp = LevelRefs.Of(World).Controller;
    }

    public override void Update()
    {
        base.Update();
        if (sunnumerhere > MaxSun) sunnumerhere = MaxSun;
        if (wholescp != null) wholescp.wholesunnumber = sunnumerhere;
        if (suntext != null) suntext.text = sunnumerhere.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        int value = TokenValue(other.SceneObject);
        sunnumerhere += value;
        wholecollectsunnumber += value;
    }

    /// <summary>What a token is worth, by its tag alone.</summary>
    public static int TokenValue(SceneObject token) => token.Tag switch
    {
        "25sun" => 25,
        "15sun" => 15,
        _ => 0,
    };
}
