namespace Lawnguard.Game;

/// <summary>
/// The swallowing flower: it probes 1.8 ahead (<see cref="Idletobigeat"/>), bites
/// (<see cref="Bigeat"/>: the swallowing hit box <see cref="eatbullet"/>, which removes a small,
/// middle or vehicle zombie outright) and then chews for <see cref="needtochowtimes"/> loops of its
/// chewing clip before it swallows and can bite again. The one-star flower chews 4 loops less after
/// every meal (42, 38, …, 6, 2); the two-star flower sometimes (<see cref="twoposs"/>) starts its
/// chewing at 29 loops.
/// <para>Relies on: the plant base, an animator with the bools "idle", "bigeat", "chow" and "slaow",
/// the events of its clips, and the effect player.</para>
/// </summary>
public class BigMouthFlower : AllPlants
{
    public const float Reach = 1.8f;
    public const int LuckyStart = 29, OneStarStep = 4;

    public int zombieslayer;
    public SceneObject? eatbullet;
    public bool ischowing;
    public int chowtimes;
    public int needtochowtimes = 42;
    public int haseaten;
    public float twoposs;
    public float thistimeposs;

    /// <summary>Animation event of the idle clip: a zombie within reach starts the bite.</summary>
    public void Idletobigeat()
    {
        if (LaneProbe.Ray(this, Reach, zombieslayer).Collider == null) return;
        anim?.SetBool("bigeat", true);
        anim?.SetBool("idle", false);
    }

    /// <summary>Animation event: the bite itself.</summary>
    public void Bigeat()
    {
        if (eatbullet.Exists()) Instantiate(eatbullet!, Transform.Position);
        SoundYinxiao.InstanceYinxiao(World)?.EatenAudio();
    }

    /// <summary>Animation event at the end of the bite: chewing begins.</summary>
    public void Bigtochow()
    {
        anim?.SetBool("bigeat", false);
        anim?.SetBool("chow", true);
        ischowing = true;
        if (!istwo) return;
        thistimeposs = Random.Value;
        if (thistimeposs < twoposs) chowtimes = LuckyStart;
    }

    /// <summary>Animation event, once per chewing loop.</summary>
    public void Chowtimeplus() => chowtimes += 1;

    /// <summary>Animation event of the chewing clip: done chewing once enough loops have passed.</summary>
    public void Chowtoslaow()
    {
        if (chowtimes < needtochowtimes) return;
        ischowing = false;
        haseaten += 1;
        anim?.SetBool("chow", false);
        anim?.SetBool("slaow", true);
        if (isone && needtochowtimes > 5) needtochowtimes -= OneStarStep;
    }

    /// <summary>Animation event at the end of the swallow: back to waiting.</summary>
    public void Slaowtoidle()
    {
        anim?.SetBool("slaow", false);
        anim?.SetBool("idle", true);
        chowtimes = 0;
        thereisazombie = true;
    }
}
