namespace Lawnguard.Game;

/// <summary>
/// A look-out of the fan shooter: each frame it tests the points of its edge collider, in world space,
/// for a zombie, and keeps the answer in <see cref="thereisazombie"/>. It only reports: nothing else
/// reads it. The answer goes to the log when it changes (a line every frame would drown the log).
/// </summary>
public class attackrangeof1437 : Behaviour
{
    public EdgeCollider2D? coll;
    public bool thereisazombie;
    public Vector4 bounds;
    public int zombienumber;

    private bool _logged;
    private bool _lastLogged;

    public override void Awake()
    {
        base.Awake();
        coll = GetComponent<EdgeCollider2D>();
        var p = Transform.Position;
        bounds = new Vector4(p.X, p.Y, 0, 0);
    }

    public override void Update()
    {
        base.Update();
        thereisazombie = false;
        if (coll != null)
        {
            int mask = 1 << GameLayers.Of(World).zombies;
            foreach (var local in coll.points)
            {
                var w = Transform.TransformPoint(new Vector3(local.X + coll.offset.X, local.Y + coll.offset.Y, 0));
                if (Physics.OverlapPoint(new Vector2(w.X, w.Y), mask) == null) continue;
                thereisazombie = true;
                break;
            }
        }
        if (_logged && _lastLogged == thereisazombie) return;
        _logged = true;
        _lastLogged = thereisazombie;
        Log.Info("therisazombie = " + (thereisazombie ? "True" : "False"));
    }
}
