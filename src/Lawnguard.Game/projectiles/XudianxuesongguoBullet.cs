namespace Lawnguard.Game;

/// <summary>
/// The chain lightning of the charge-absorbing cone: a burst at the spot where it is made that strikes
/// the zombies within <see cref="radious"/>, at most <see cref="canuselightning"/> of them, each once,
/// in the order the circle query finds them (<see cref="Checkzombies"/>, a clip event). Entry 0 of
/// <see cref="lightnings"/> is the burst itself; entry k + 1 is the bolt to the k-th zombie struck,
/// laid from the point before it in the chain (the burst, then the zombie struck before) to that
/// zombie, so the chain reads from zombie to zombie. Each strike hits with the lightning death.
/// <para>A zombie made of several bodies is struck once, a dying zombie not at all, and the chain ends
/// when the bolts run out; the burst removes itself when its clip ends (<see cref="disappear"/>).</para>
/// </summary>
public class XudianxuesongguoBullet : Behaviour
{
    public int zombiesLayer;
    public int canuselightning;
    public float radious;
    public float damage;
    public SceneObject?[] lightnings = [];

    private readonly List<Collider2D> _found = new();
    private readonly List<AllZombies> _struck = new();

    /// <summary>The zombies struck by the last chain, in order.</summary>
    public IReadOnlyList<AllZombies> Struck => _struck;

    /// <summary>Animation event: strikes the chain.</summary>
    public void Checkzombies()
    {
        var p = Transform.Position;
        Physics.OverlapCircleAll(new Vector2(p.X, p.Y), radious, _found, zombiesLayer);
        _struck.Clear();
        int bolts = Math.Min(canuselightning, lightnings.Length - 1);
        var from = new Vector2(p.X, p.Y + StrikeTarget.BodyHeight);
        foreach (var c in _found)
        {
            if (_struck.Count >= bolts) break;
            var zombie = StrikeTarget.Of(c.SceneObject);
            if (!StrikeTarget.Strikable(zombie) || _struck.Contains(zombie!)) continue;
            _struck.Add(zombie!);
            var at = StrikeTarget.Point(zombie!);
            var to = new Vector2(at.X, at.Y + StrikeTarget.BodyHeight);
            Lay(lightnings[_struck.Count], from, to);
            from = to;
            zombie!.TakeHit(new Hit { Damage = damage, Lightning = true, Tint = HitTint.Projectile });
        }
    }

    /// <summary>Animation event: the burst is over.</summary>
    public void disappear() => Destroy(SceneObject);

    /// <summary>Lays a bolt from one point to another: its picture is one unit long and ends at its origin.</summary>
    private static void Lay(SceneObject? bolt, Vector2 from, Vector2 to)
    {
        if (!bolt.Exists()) return;
        var d = to - from;
        bolt!.Transform.Position = new Vector3(to.X, to.Y, 0);
        bolt.Transform.Rotation = MathF.Atan2(d.Y, d.X) * 180 / MathF.PI;
        bolt.Transform.LocalScale = new Vector3(MathF.Max(d.Length(), 0.01f), 1, 1);
        bolt.SetActive(true);
    }
}
