namespace Lawnguard.Game;

/// <summary>
/// The thunder dragon of the thunder-breath shooter: it crosses the whole field on fixed routes, one
/// after another, hurting every zombie it passes (by its record). Its first pass starts with its
/// clip's <see cref="Setspeed"/> (straight to the right from the plant); each time it leaves the box
/// 3 beyond the lawn on every side it starts a new route (<see cref="TransferToNewPosition"/>), drawn
/// from the routes not flown yet in this life, and after <see cref="canGoTimes"/> passes it is gone.
/// <para>The box comes from the lawn's markers "lastground", "upmax", "downmax" and "leftmax"; a
/// missing marker leaves that side at a default far beyond the lawn, so the dragon still turns and
/// ends.</para>
/// <para>Relies on: a kinematic body, a box trigger (<see cref="coll"/>, off until the first pass) on the
/// layer "PlantBullet", its sprite (<see cref="sprite"/>) and an animator with the state "2".</para>
/// </summary>
public class LeilongcaoFeilongzaitian : trueBullet
{
    /// <summary>How far beyond the lawn's markers the dragon turns.</summary>
    public const float Margin = 3f;
    /// <summary>The box side used when a marker is missing.</summary>
    public const float FarSide = 12f;
    /// <summary>How many routes there are.</summary>
    public const int Routes = 8;

    public int canGoTimes = 7;
    public int presentGoTimes;
    public int thistimerandom;
    public SceneObject? lastground;
    public SceneObject? upmaxground;
    public SceneObject? downmaxground;
    public SceneObject? leftmaxground;
    public float upmaxy;
    public float downmaxy;
    public float rightmaxx;
    public float leftmaxx;
    public bool[] hasusedPosition = new bool[10];
    public bool finishCoose;
    public Rigidbody2D? rb;
    public BoxCollider2D? coll;
    public SpriteRenderer? sprite;

    public override void Start()
    {
        base.Start();
        rb ??= GetComponent<Rigidbody2D>();
        coll ??= GetComponent<BoxCollider2D>();
        sprite ??= GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.sortingOrder = -(int)MathF.Truncate(Transform.Position.Y * 100) - 50;
        lastground = Find("lastground");
        upmaxground = Find("upmax");
        downmaxground = Find("downmax");
        leftmaxground = Find("leftmax");
        upmaxy = (upmaxground != null ? upmaxground.Transform.Position.Y : FarSide - Margin) + Margin;
        downmaxy = (downmaxground != null ? downmaxground.Transform.Position.Y : -FarSide + Margin) - Margin;
        rightmaxx = (lastground != null ? lastground.Transform.Position.X : FarSide - Margin) + Margin;
        leftmaxx = (leftmaxground != null ? leftmaxground.Transform.Position.X : -FarSide + Margin) - Margin;
        if (hasusedPosition.Length < canGoTimes)
        {
            Log.Info("hasbug");
            canGoTimes = hasusedPosition.Length;
        }
    }

    public override void Update()
    {
        base.Update();
        var p = Transform.Position;
        if (p.X >= leftmaxx && p.X <= rightmaxx && p.Y >= downmaxy && p.Y <= upmaxy) return;
        Transform.Rotation = 0;
        Transform.LocalScale = Vector3.One;
        presentGoTimes += 1;
        TransferToNewPosition();
    }

    /// <summary>Animation event: the first pass, straight to the right.</summary>
    public void Setspeed()
    {
        if (rb != null) rb.velocity = new Vector2(15, 0);
        if (coll != null) coll.Enabled = true;
        if (sprite == null) return;
        sprite.sortingLayerName = "bullet";
        sprite.sortingOrder = 2;
    }

    /// <summary>Starts the next route not flown yet, or ends the dragon after its last pass.</summary>
    public void TransferToNewPosition()
    {
        anim?.Play("2", 0);
        if (presentGoTimes >= canGoTimes)
        {
            disappear();
            return;
        }
        // A draw among the free routes is the same as drawing again until a free one comes up, and
        // always ends; with every route flown there is nothing to start.
        var free = new List<int>(canGoTimes);
        for (int i = 0; i < canGoTimes; i++) if (!hasusedPosition[i]) free.Add(i);
        finishCoose = free.Count > 0;
        if (!finishCoose)
        {
            disappear();
            return;
        }
        int a = free[Random.Range(0, free.Count)];
        thistimerandom = a;
        hasusedPosition[a] = true;
        StartRoute(a);
    }

    private void StartRoute(int route)
    {
        float r5 = Random.Range(0f, 5f), r3 = Random.Range(0f, 3f);
        switch (route)
        {
            case 0: Pass(rightmaxx - 3.8f - r5, downmaxy + 1, 90, null, new Vector2(0, 20)); break;
            case 1: Pass(leftmaxx + 1, downmaxy + 4.9f, 0, null, new Vector2(20, 0)); break;
            case 2: Pass(rightmaxx - 1, upmaxy - 3.6f, 0, new Vector3(-1, 1, 0), new Vector2(-20, 0)); break;
            case 3: Pass(rightmaxx - 9.8f - r5, downmaxy + 1, 45, null, new Vector2(14, 14)); break;
            case 4: Pass(rightmaxx - 1 - r5, downmaxy + 1, -45, new Vector3(-1, 1, 1), new Vector2(-14, 14)); break;
            case 5: Pass(rightmaxx - 8.8f - r5, upmaxy - 1, -90, null, new Vector2(0, -20)); break;
            case 6: Pass(rightmaxx - 18 + r3, upmaxy - 1, -37, null, new Vector2(16, -12)); break;
            case 7: Pass(leftmaxx + 1, downmaxy + 8.8f, 0, null, new Vector2(20, 0)); break;
        }
    }

    private void Pass(float x, float y, float turn, Vector3? scale, Vector2 velocity)
    {
        Transform.Position = new Vector3(x, y, 0);
        if (turn != 0) Transform.Rotate(turn);
        if (scale is { } s) Transform.LocalScale = s;
        if (rb != null) rb.velocity = velocity;
    }
}
