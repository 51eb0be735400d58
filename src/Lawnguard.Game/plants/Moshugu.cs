namespace Lawnguard.Game;

/// <summary>
/// The card-dealing mushroom: while a zombie is inside its probe box it deals cards down its lane.
/// The one-star mushroom deals red or black at even odds and punishes streaks: the second card of a
/// colour in a row brings one random card of that colour along, the third two, and the fourth and
/// every further one of the streak is a volley of bombs instead (the colour's bomb and three random
/// ones), until the colour changes. The two-star mushroom (after the one-star deal when it has both)
/// sometimes throws its magic hat (<see cref="twobullet"/>, below <see cref="twoposs"/>), whose
/// vanishing blast sends a zombie back, and otherwise deals one more card.
/// <para>The plain mushroom deals nothing. Its clips drive it: the idle and dealing clips call
/// <see cref="shoottrybullet"/>, the dealing clip <see cref="Shoottruebullet"/>. Every card, bomb
/// and hat starts at <see cref="firepoint"/>. Relies on: the plant base, an animator with "attack",
/// its own audio source (the shuffle, <see cref="shuyinxiao"/>).</para>
/// </summary>
public class Moshugu : AllPlants
{
    /// <summary>The streak length whose card becomes a bomb volley.</summary>
    public const int VolleyStreak = 3;
    public const int VolleyRandomBooms = 3;

    public Transform? firepoint;
    public Transform? checkpoint;
    public int zombies;
    public SceneObject? twobullet;
    public AudioSource? shuyinxiao;
    public SceneObject? redcard;
    public SceneObject? blackcard;
    public SceneObject? redcardrandom;
    public SceneObject? blackcardrandom;
    public SceneObject? redboom;
    public SceneObject? blackboom;
    public SceneObject? redboomrandom;
    public SceneObject? blackboomrandom;
    public int sametimes;
    public bool isred;
    public bool lastmodeisred;
    public float twoposs;

    public override void Awake()
    {
        base.Awake();
        shuyinxiao ??= GetComponent<AudioSource>();
    }

    /// <summary>Animation event: the box probe.</summary>
    public void shoottrybullet()
    {
        thereisazombie = LaneProbe.Box(this, checkpoint, zombies);
        anim?.SetBool("attack", thereisazombie);
    }

    /// <summary>Animation event: one deal.</summary>
    public void Shoottruebullet()
    {
        if (isone) DealStreak();
        if (istwo) DealTwoStar();
    }

    private void DealStreak()
    {
        isred = Random.Value < 0.5f;
        sametimes = isred == lastmodeisred ? sametimes + 1 : 0;
        lastmodeisred = isred;
        if (sametimes != VolleyStreak)
        {
            Make(isred ? redcard : blackcard, 1);
            shuyinxiao?.Play();
        }
        switch (sametimes)
        {
            case 1:
                Make(isred ? redcardrandom : blackcardrandom, 1);
                break;
            case 2:
                Make(isred ? redcardrandom : blackcardrandom, 2);
                break;
            case VolleyStreak:
                sametimes = 2;
                Make(isred ? redboom : blackboom, 1);
                Make(isred ? redboomrandom : blackboomrandom, VolleyRandomBooms);
                break;
        }
    }

    private void DealTwoStar()
    {
        if (Random.Value < twoposs)
        {
            Make(twobullet, 1);
            return;
        }
        Make(Random.Value < 0.5f ? redcard : blackcard, 1);
        shuyinxiao?.Play();
    }

    private void Make(SceneObject? template, int copies)
    {
        if (!template.Exists()) return;
        var at = firepoint != null ? firepoint.Position : Transform.Position;
        for (int i = 0; i < copies; i++) Instantiate(template!, at);
    }
}
