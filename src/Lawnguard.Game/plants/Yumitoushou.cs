namespace Lawnguard.Game;

/// <summary>
/// The corn lobber: the melon lobber's probing and star draws (<see cref="xiguatoushou"/>), throwing
/// corn kernels (<see cref="Yumitoushoubullet"/>) that it carries itself along an arc onto its target
/// point, where the kernel's collider comes on (one hit for the zombie standing there) and its "hit"
/// clip removes it. Its two-star shot is a pat of butter that holds the zombie it lands on.
/// <para>Kernels in flight belong to the lobber: when the lobber goes, they go with it, so none hangs
/// in the air.</para>
/// </summary>
public class Yumitoushou : xiguatoushou
{
    /// <summary>How long a kernel is in the air.</summary>
    public const float FlightTime = 1f;
    /// <summary>How high above the straight line the arc rises at its middle.</summary>
    public const float ArcHeight = 2f;

    private readonly List<(Yumitoushoubullet shot, Vector3 from, Vector3 to, float time)> _flights = [];

    /// <summary>The kernels now in the air.</summary>
    public int KernelsInFlight => _flights.Count;

    public override void Update()
    {
        base.Update();
        float dt = Time.DeltaTime;
        for (int i = _flights.Count - 1; i >= 0; i--)
        {
            var (shot, from, to, time) = _flights[i];
            if (shot == null || !shot.SceneObject.IsAlive)
            {
                _flights.RemoveAt(i);
                continue;
            }
            time += dt;
            shot.Transform.Position = ArcPoint(from, to, MathF.Min(1, time / FlightTime));
            if (time < FlightTime)
            {
                _flights[i] = (shot, from, to, time);
                continue;
            }
            _flights.RemoveAt(i);
            shot.Land();
        }
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var (shot, _, _, _) in _flights)
            if (shot != null && shot.SceneObject.IsAlive) Destroy(shot.SceneObject);
        _flights.Clear();
    }

    /// <summary>The point of the arc from <paramref name="from"/> to <paramref name="to"/> at a fraction of the flight.</summary>
    public static Vector3 ArcPoint(Vector3 from, Vector3 to, float f) =>
        new(from.X + (to.X - from.X) * f, from.Y + (to.Y - from.Y) * f + 4 * ArcHeight * f * (1 - f), 0);

    /// <summary>Copies a kernel at the fire point and starts carrying it onto the target point.</summary>
    protected override void Throw(SceneObject? prefab)
    {
        if (!prefab.Exists()) return;
        var at = FirePosition();
        var shot = Instantiate(prefab!, at).GetComponent<Yumitoushoubullet>();
        if (shot == null) return;
        // With no target the kernel drops just in front of the lobber.
        var to = HasTarget ? attackpoint : new Vector3(at.X + 0.5f, at.Y - 0.5f, 0);
        _flights.Add((shot, at, to, 0));
    }
}
