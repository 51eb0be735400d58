namespace Lawnguard.Game;

/// <summary>
/// The small zombie a giant carries and throws ahead of it. Thrown (<see cref="isthrow"/>), it flies
/// left without a collider at (its distance from "leftground" − 3.2) units a second, at most 6, until
/// its flight clip ends the flight (<see cref="Endgoing"/>) and sets it down (<see cref="Landed"/>): it
/// lands on the nearest lane of the lawn, its collider on, and walks and bites as any zombie. A wind
/// that reaches its judge while it flies blows it away. Not thrown, it simply walks in.
/// <para>Hand at 100 health or less: part 28; head at an ordinary death: part 27.</para>
/// </summary>
public class Xiaoguijiangshi : AllZombies
{
    /// <summary>How far short of "leftground" a throw from afar lands.</summary>
    public const float LandShort = 3.2f;
    /// <summary>The fastest flight.</summary>
    public const float MaxThrowSpeed = 6f;

    public SceneObject? thisjudge;
    public JudgeIntheair? thisjudgescp;
    public SceneObject? head, mouth, hand;
    public SpriteRenderer? headspr, mouthspr, handspr;
    public Transform? handpos, headpos;
    public bool isthrow;
    public bool isbeingthrow;
    public SceneObject? leftmaxground;
    public float throwspeed;
    public bool specialland;

    public override void Awake()
    {
        base.Awake();
        radious = Random.Range(0.25f, 0.31f);
        headspr = PartRenderer(head, 1);
        mouthspr = PartRenderer(mouth, 2);
        handspr = PartRenderer(hand, 1);
        HPzom = maxHP;
        leftmaxground = Find("leftground");
        // A throw from closer than the landing distance does not fly backwards: it lands where it is.
        float from = leftmaxground != null ? Transform.Position.X - leftmaxground.Position.X : LandShort;
        throwspeed = Math.Clamp(from - LandShort, 0, MaxThrowSpeed);
        thisjudgescp = thisjudge?.GetComponent<JudgeIntheair>();
        if (isthrow) Throw();
        else thisjudge?.SetActive(false);
    }

    /// <summary>
    /// Sends it flying: the judge shows, the collider goes until it lands, the thrown clip plays. A
    /// template with <see cref="isthrow"/> set is thrown as it is made; a thrower that makes an ordinary
    /// one calls this in the same frame.
    /// </summary>
    public void Throw()
    {
        if (isbeingthrow) return;
        isthrow = true;
        thisjudge?.SetActive(true);
        anim?.SetBool("isthrow", true);
        isbeingthrow = true;
        if (coll != null) coll.Enabled = false;
        if (specialland) throwspeed += Random.Range(0f, 0.5f);
    }

    public override void Update()
    {
        base.Update();
        if (thisjudgescp != null && thisjudgescp.beblowed && isbeingthrow) isbeingintheair = true;
        if (HPzom <= 100) DropPart(ref hand, handpos, 28);
        DropHeadAtDeath(ref head, headpos, 27);
        if (isbeingthrow && !isbeingintheair && rb != null) rb.velocity = new Vector2(-throwspeed, 0);
    }

    /// <summary>Feet on the ground: on the nearest lane of the lawn, with its collider, walking.</summary>
    public void Landed()
    {
        isbeingthrow = false;
        if (!isbeingintheair && LawnBounds.Of(World) is { } lawn)
        {
            var p = Transform.Position;
            var on = lawn.OnLane(p);
            if (on != p)
            {
                Transform.Position = on;
                Changelineandchangelayer();
            }
        }
        anim?.SetBool("landed", true);
        anim?.SetBool("idle", false);
        thisjudge?.SetActive(false);
        if (coll != null && !isbeingintheair && HPzom > 0) coll.Enabled = true;
    }

    /// <summary>The flight is over: it no longer moves at the throw's speed.</summary>
    public void Endgoing()
    {
        isbeingthrow = false;
        if (rb != null && !isbeingintheair) rb.velocity = Vector2.Zero;
    }

    /// <summary>Safety call of the walking clip: a landed zombie always has its collider.</summary>
    public void CheckEnableColl()
    {
        if (coll == null || coll.Enabled || isbeingthrow || isbeingintheair || HPzom <= 0) return;
        coll.Enabled = true;
        Log.Info("check");
    }
}
