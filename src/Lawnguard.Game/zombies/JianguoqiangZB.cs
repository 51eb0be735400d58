namespace Lawnguard.Game;

/// <summary>
/// The charging zombie with a nut wall for a head. It charges until its plant probe finds a plant;
/// then it rams it once (<see cref="Rusheat"/> at the eat point, with the crash), stands, and its
/// clip turns it into a walker (<see cref="Finishrushing"/>). A knock-back, a freeze, a stun or butter
/// breaks the charge for good: it walks on at 0.26. Now and then (chance <see cref="Superposs"/>) it
/// charges at 2. The nut head cracks at two thirds and one third of its health; nothing falls off.
/// </summary>
public class JianguoqiangZB : AllZombies
{
    /// <summary>Walking speed after the charge; the slowed speed is half of it.</summary>
    public const float Walk = 0.26f;
    /// <summary>Speed of the rare fast charge.</summary>
    public const float FastRush = 2f;

    public float Superposs;
    public float thisposs;
    public SceneObject? arm, hand, head;
    public SceneObject? Rusheat;
    public SpriteRenderer? armspr, handspr, headspr;
    public Sprite? two, three;
    public bool checkone, checktwo;
    public bool isrushing;

    public override void Awake()
    {
        base.Awake();
        armspr = PartRenderer(arm, 4);
        handspr = PartRenderer(hand, 5);
        headspr = PartRenderer(head, 2);
        HPzom = maxHP;
        if (isidling) return;
        anim?.SetBool("rush", true);
        isrushing = true;
        thisposs = Random.Range(0f, 1f);
        if (thisposs < Superposs)
        {
            origionspeed = FastRush;
            slowspeed = FastRush / 2;
        }
    }

    public override void Update()
    {
        base.Update();
        if (isrushing) Rush();
        Head();
    }

    /// <summary>End of the ram clip: it walks from now on.</summary>
    public void Finishrushing()
    {
        origionspeed = Walk;
        slowspeed = Walk / 2;
        anim?.SetBool("walk", true);
        anim?.SetBool("finishrush", true);
    }

    /// <summary>The crash of the ram: the first frame of the ram clip.</summary>
    public void HtiAUdio() => SoundYinxiao.InstanceYinxiao(World)?.ZhuangjiAudio();

    private void Rush()
    {
        if (thereisplants)
        {
            isrushing = false;
            var at = eatpoint != null ? eatpoint.Position : Transform.Position;
            if (Rusheat != null) Instantiate(Rusheat, at);
            anim?.SetBool("rush", false);
            origionspeed = 0;
            slowspeed = 0;
            return;
        }
        if (isbeingjitui || Freezetimes > 0 || isxuanyun || isbeingbutter)
        {
            isrushing = false;
            anim?.SetBool("rush", false);
            anim?.SetBool("finishrush", true);
            origionspeed = Walk;
            slowspeed = Walk / 2;
        }
    }

    private void Head()
    {
        if (headspr == null) return;
        if (!checkone && HPzom < maxHP * 2 / 3)
        {
            checkone = true;
            if (two != null) headspr.sprite = two;
        }
        if (HPzom < maxHP / 3 && three != null)
        {
            checktwo = true;
            headspr.sprite = three;
        }
    }
}
