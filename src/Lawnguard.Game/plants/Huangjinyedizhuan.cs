namespace Lawnguard.Game;

/// <summary>
/// The golden floor tile laid by the tile-laying leaf: it pays sun for the plant standing on it. A
/// plant that arrives pays at once (one sun, or for a one-star tile one per 100 of the plant's price
/// from 200 on), and while a plant stands on it one more sun comes every <see cref="needsuntime"/>
/// seconds; the timer restarts when the tile is left. The one-star tile pays faster for dearer
/// plants (25 − price / 40 seconds, 5 s from a price of 840); the two-star tile pays every 25 s.
/// Nothing is paid before the battle begins.
/// <para>Relies on: the floor tile base, the sun token template <see cref="sun"/>, a trigger
/// collider covering the tile, and the level controller tagged "wholescp" (for <c>gamestart</c>).</para>
/// </summary>
public class Huangjinyedizhuan : Dizhuan
{
    public const float TwoStarTime = 25;

    public SceneObject? sun;
    public float suntime;
    public float needsuntime;
    public int thisplantsuncost;
    public Vector2 center;
    public AllPlants? thisplant;
    public 全局代码? wholescp;

    public override void Awake()
    {
        base.Awake();
        wholescp = LevelRefs.Of(World).Controller;
        if (istwo) needsuntime = TwoStarTime;
    }

    public override void Update()
    {
        base.Update();
        if (checkupon) suntime += Time.DeltaTime;
        else suntime = 0;
        if (suntime > needsuntime)
        {
            Createsun(1);
            suntime = 0;
        }
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (other.SceneObject.Layer != GameLayers.Of(World).plants) return;
        var entering = other.SceneObject.GetComponentInParent<AllPlants>();
        if (entering == null) return;
        thisplant = entering;
        thisplantsuncost = entering.suncost;
        int cost = thisplantsuncost;
        if (isone) needsuntime = OneStarTime(cost);
        Createsun(cost < 200 ? 1 : cost / 100);
    }

    /// <summary>Seconds per sun of a one-star tile for a plant of this price.</summary>
    public static float OneStarTime(int suncost) => suncost < 840 ? 25 - suncost / 40 : 5;

    /// <summary>Pays suns above the tile: n of them on a one-star tile, one on the others.</summary>
    public void Createsun(int n)
    {
        if (wholescp == null || !wholescp.gamestart || !sun.Exists()) return;
        var p = Transform.Position;
        var at = new Vector3(p.X, p.Y + 0.3f, 0);
        int count = isone ? n : 1;
        for (int k = 0; k < count; k++) Instantiate(sun!, at);
    }
}
