namespace Lawnguard.Game;

/// <summary>
/// The sun-making flower. Its clock is its idle animation: the idle clip calls
/// <see cref="randocreatsun"/> once per loop, and after <see cref="rand"/> loops (drawn between
/// <see cref="mintime"/> and <see cref="maxtime"/>) it plays its production clip, whose events call
/// <see cref="CreateSunshine"/> and then <see cref="stopcreate"/>. It waits for the battle to begin.
/// One-star: each production may add up to two extra suns. Two-star: 800 health, and when bitten
/// down to 200 or flattened it bursts into <see cref="sunboomprefab"/>.
/// <para>Animator parameters: bools "idle" and "create".</para>
/// </summary>
public class SunFlower : AllPlants
{
    public SceneObject? sunprefab;
    public SceneObject? sunboomprefab;
    public float x, y, z;
    public float rand;
    public float i = 10;
    public float randone;
    public float doubleposibility;
    public float mintime, maxtime;
    public 全局代码? wholescp;

    public const float TwoStarHealth = 800, BurstHealth = 200;

    public override void Awake()
    {
        base.Awake();
        wholescp = LevelRefs.Of(World).Controller;
        spriteRenderer = GetComponent<SpriteRenderer>();
        if (istwo)
        {
            // The ceiling follows the two-star health, or the next frame's clamp would undo it.
            HP = TwoStarHealth;
            maxHP = TwoStarHealth;
        }
        rand = Random.Range(mintime, maxtime);
        (x, y, z) = GetCurrentPosition();
        var p = Transform.Position;
        if (p.X < RackX && p.Y > -15) Transform.Position = new Vector3(p.X, p.Y - 0.1f, p.Z);
    }

    public override void Update()
    {
        base.Update();
        if (!istwo) return;
        if (HP <= BurstHealth && !isbeingyabian) Burst(Transform.Position);
        else if (specialdie)
        {
            var p = Transform.Position;
            Burst(new Vector3(p.X, p.Y + 0.4f, 0));
        }
    }

    /// <summary>Idle-loop event: counts loops and, once enough have passed in battle, starts producing.</summary>
    public void randocreatsun()
    {
        if (rand > i) { i += 1; return; }
        if (wholescp == null || !wholescp.gamestart) return;
        anim?.SetBool("create", true);
        anim?.SetBool("idle", false);
    }

    /// <summary>Production event: one sun above the flower; a one-star flower may add two more.</summary>
    public void CreateSunshine()
    {
        var at = new Vector3(x, y + 0.1f, z);
        MakeSun(at);
        rand = 0;
        if (!isone) return;
        randone = Random.Value;
        if (randone >= doubleposibility) return;
        MakeSun(at);
        randone = Random.Value;
        if (randone < doubleposibility) MakeSun(at);
    }

    /// <summary>End of the production clip: back to idle with a new wait.</summary>
    public void stopcreate()
    {
        anim?.SetBool("create", false);
        anim?.SetBool("idle", true);
        rand = Random.Range(mintime, maxtime);
        i = 0;
        randone = 0;
    }

    /// <summary>The plant's position as three floats.</summary>
    public (float, float, float) GetCurrentPosition()
    {
        var p = Transform.Position;
        return (p.X, p.Y, p.Z);
    }

    private void MakeSun(Vector3 at)
    {
        if (sunprefab != null) Instantiate(sunprefab, at);
        else Log.Once("SunFlower:nosun:" + SceneObject.Name, LogLevel.Error, $"content error: '{SceneObject.Name}' (SunFlower) has no sunprefab");
    }

    private void Burst(Vector3 at)
    {
        if (sunboomprefab != null) Instantiate(sunboomprefab, at);
        Destroy(SceneObject);
    }
}
