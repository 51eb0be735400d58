namespace Lawnguard.Game;

/// <summary>
/// The cocktail a zombie throws at the plants. It flies left at a random 0.5 to 6 units a second and
/// drifts by whole lanes a second (−1, 0 or +1 lanes in the middle of the lawn, never upward from the
/// top lane nor downward from the bottom one, up to two lanes towards the middle from those), so it
/// stays on the lawn; its clip ends its flight with <see cref="Createfire"/>, which leaves a fire
/// (<see cref="Jiweijiuhuo"/>) where it came down.
/// <para>The throwing zombie calls <see cref="Throw"/> at the frame of its throw; nothing else is needed
/// from it. Relies on: a kinematic rigid body, the scene objects "upmax" and "downmax" (the top and
/// bottom lanes), an animator whose clip calls <see cref="Createfire"/>, the child
/// <see cref="firepoint"/> and the fire template.</para>
/// </summary>
public class Jiweijiu : Behaviour
{
    /// <summary>The lane spacing.</summary>
    public const float Lane = AllZombies.Groundsize;
    /// <summary>A cocktail whose clip never ends its flight comes down after this long anyway.</summary>
    public const float SafetyLife = 5f;

    public SceneObject? upmax;
    public SceneObject? downmax;
    public Rigidbody2D? rb;
    public int lines;
    public SceneObject? Fire;
    public SceneObject? firepoint;

    /// <summary>
    /// Throws a cocktail: a copy of <paramref name="cocktail"/> at <paramref name="from"/> (the thrower's
    /// hand), which chooses its own flight in its creation step. The seam for the cocktail-throwing zombie.
    /// </summary>
    public static Jiweijiu? Throw(Behaviour thrower, SceneObject? cocktail, Vector3 from)
    {
        if (!cocktail.Exists()) return null;
        return thrower.Instantiate(cocktail!, new Vector3(from.X, from.Y, 0)).GetComponent<Jiweijiu>();
    }

    public override void Start()
    {
        base.Start();
        upmax = World.Scene.Find("upmax");
        downmax = World.Scene.Find("downmax");
        rb = GetComponent<Rigidbody2D>();
        float y = Transform.Position.Y;
        float u = upmax?.Transform.Position.Y ?? y;
        float d = downmax?.Transform.Position.Y ?? y;
        if (d + Lane < y && y < u - Lane) Aim(Random.Range(-1, 2));
        if (y > u - Lane) Aim(Random.Range(-2, 1));
        if (y < d + Lane) Aim(Random.Range(0, 3));
        Invoke(nameof(Createfire), SafetyLife);
    }

    /// <summary>Animation event: the fire where the cocktail came down, and the cocktail is gone.</summary>
    public void Createfire()
    {
        var at = firepoint != null ? firepoint.Transform.Position : Transform.Position;
        if (Fire.Exists()) Instantiate(Fire!, at);
        Destroy(SceneObject);
    }

    private void Aim(int lanes)
    {
        lines = lanes;
        float r = Random.Range(0.5f, 6f);
        if (rb != null) rb.velocity = new Vector2(-r, lines * Lane);
    }
}
