namespace Lawnguard.Game;

/// <summary>
/// The growing sun producer. It keeps the sun-making flower's idle-loop clock and grows every
/// <see cref="growuptime"/> seconds: the grown body (a bigger collider) replaces the small one and
/// each wait becomes 4 loops shorter. One-star: it keeps growing, and speeding up, for ever.
/// Two-star: on the lawn it makes a sun at once and its first growth comes 40 s later.
/// <para>Animator parameters: bools "idle", "create" and "growup".</para>
/// </summary>
public class Yangguanggu : AllPlants
{
    public AudioSource? growupaudio;
    public SceneObject? sunprefab;
    public float x, y, z;
    public float rand;
    public float i = 15;
    public float mintime, maxtime;
    public float growuptime;
    public BoxCollider2D? smallcoll, bigcoll;
    public SpriteRenderer? yangguanggu;
    public 全局代码? wholescp;

    /// <summary>Waits shorten by this many idle loops per growth.</summary>
    public const float GrowthSpeedup = 4;

    public override void Awake()
    {
        base.Awake();
        wholescp = LevelRefs.Of(World).Controller;
        if (yangguanggu != null) yangguanggu.sortingOrder = DrawOrder.Sorting(orderinlayer);
        rand = Random.Range(mintime, maxtime);
        (x, y, z) = GetCurrentPosition();
        if (x < RackX && y > -15 && istwo)
        {
            CreateSunshine();
            growuptime += 40;
        }
        // A rack plant must stay as it was picked: growing there would change every plant of its card.
        if (x <= RackX) Invoke(nameof(Growup), growuptime);
    }

    public override void Update()
    {
        base.Update();
        if (!isbeingyabian) return;
        if (bigcoll != null) bigcoll.Enabled = false;
        if (smallcoll != null) smallcoll.Enabled = false;
    }

    /// <summary>Idle-loop event: counts loops and, once enough have passed in battle, starts producing.</summary>
    public void randocreatsun()
    {
        if (rand > i) { i += 1; return; }
        if (wholescp == null || !wholescp.gamestart) return;
        anim?.SetBool("create", true);
        anim?.SetBool("idle", false);
    }

    /// <summary>Production event: one sun just below the plant's recorded position.</summary>
    public void CreateSunshine()
    {
        if (sunprefab != null) Instantiate(sunprefab, new Vector3(x, y - 0.1f, z));
        rand = 0;
    }

    /// <summary>End of the production clip: back to idle with a new wait.</summary>
    public void stopcreate()
    {
        anim?.SetBool("create", false);
        anim?.SetBool("idle", true);
        rand = Random.Range(mintime, maxtime);
        i = 0;
    }

    /// <summary>Grows (called by name every <see cref="growuptime"/> seconds).</summary>
    public void Growup()
    {
        anim?.SetBool("growup", true);
        if (smallcoll != null) smallcoll.Enabled = false;
        if (bigcoll != null) bigcoll.Enabled = true;
        mintime -= GrowthSpeedup;
        maxtime -= GrowthSpeedup;
        if (isone) Invoke(nameof(Growup), growuptime);
    }

    /// <summary>Growth-clip event: back to idle.</summary>
    public void Finishgrowup()
    {
        anim?.SetBool("growup", false);
        anim?.SetBool("idle", true);
    }

    /// <summary>Growth-clip event: the growth sound, only while the waits are still long.</summary>
    public void Sound()
    {
        if (mintime > 23) growupaudio?.Play();
    }

    /// <summary>The plant's position as three floats.</summary>
    public (float, float, float) GetCurrentPosition()
    {
        var p = Transform.Position;
        return (p.X, p.Y, p.Z);
    }
}
