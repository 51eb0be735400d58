namespace Lawnguard.Game;

/// <summary>
/// The three-lane wind plant: at its blow frame (<see cref="Shoottruebullet"/>) it sends winds along
/// the lawn from its left end (x = −2): the plain and two-star plant blow its own lane
/// (<see cref="commonbullet"/>) and the lanes above and below (<see cref="twobullet"/>), the one-star
/// plant one strong wind in its own lane (<see cref="onebullet"/>). On the lawn its own audio
/// source whooshes 0.4 s after planting; the end of its clip removes it.
/// <para>Relies on: the plant base and an audio source for the whoosh.</para>
/// </summary>
public class Jufengganlan : AllPlants
{
    public const float StartX = -2f;

    public SceneObject? commonbullet;
    public SceneObject? onebullet;
    public SceneObject? twobullet;
    public AudioSource? wind;

    public override void Awake()
    {
        base.Awake();
        if (Transform.Position.X <= RackX) Invoke(nameof(Sound), 0.4f);
    }

    /// <summary>Animation event: the winds, from the lawn's left end.</summary>
    public void Shoottruebullet()
    {
        float y = Transform.Position.Y;
        if (isone)
        {
            Make(onebullet, y);
            return;
        }
        Make(commonbullet, y);
        Make(twobullet, y + AllZombies.Groundsize);
        Make(twobullet, y - AllZombies.Groundsize);
    }

    /// <summary>The whoosh of the plant's own audio source.</summary>
    public void Sound() => wind?.Play();

    private void Make(SceneObject? template, float y)
    {
        if (template.Exists()) Instantiate(template!, new Vector3(StartX, y, 0));
    }
}
