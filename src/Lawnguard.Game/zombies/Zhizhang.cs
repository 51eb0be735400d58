namespace Lawnguard.Game;

/// <summary>
/// The walker with a newspaper cone that eats only from time to time: it first walks past plants
/// for 10 to 20 s, then alternates between stopping to eat (4 to 8 s) and walking past (8 to 16 s).
/// </summary>
public class Zhizhang : Walker
{
    public float eattime;

    protected override WalkerBody Body => new(Arm: 4, Hand: 5, Head: 2, Mouth: 3, Helmet: 3, HelmetPart: 6);

    protected override int HeadPart => 2;

    public override void Awake()
    {
        base.Awake();
        radious = 0;
        eattime = Random.Range(10f, 20f);
        Invoke(nameof(Eatanddonteat), eattime);
    }

    /// <summary>Switches between walking past plants and stopping at them, and schedules the next switch.</summary>
    public void Eatanddonteat()
    {
        if (radious != 0)
        {
            radious = 0;
            eattime = Random.Range(8f, 16f);
        }
        else
        {
            radious = 0.3f;
            eattime = Random.Range(4f, 8f);
        }
        Invoke(nameof(Eatanddonteat), eattime);
    }
}
