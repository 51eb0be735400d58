namespace Lawnguard.Game;

/// <summary>
/// The energy pillar. It grows twice, <see cref="growseconds"/> after planting and again after the
/// first growth (mode 0 → 1 → 2), and every mode fires a stronger shot. Each shot tires it (+2 on
/// <see cref="attcktimes"/>), each idle loop rests it (−1); once the tiredness reaches the mode's limit
/// (<see cref="canattacktimes"/>) it falls asleep for the mode's number of sleep loops
/// (<see cref="needsleeptime"/>, waking after one loop more). A one-star pillar fires an enhanced shot
/// (entries 3 to 5 of <see cref="truebullets"/>) after every three ordinary ones.
/// <para>Its clips drive it: the idle clip probes (<see cref="Shoottrybullet"/>) and rests
/// (<see cref="Idledisplus"/>), the attack clip gathers its glow, fires (<see cref="Shoottruebullet"/>)
/// and checks its tiredness (<see cref="CheckSleep"/>), the sleep clip counts its loops
/// (<see cref="PlusSleeptimes"/>) and the two growth clips end in <see cref="Finishgrow"/> with the new
/// mode. The animator's int "mode" mirrors <see cref="attackmode"/> so that the clips show the
/// pillar's stage. Relies on: the plant base, the children <see cref="checkpoint"/> and
/// <see cref="firepoint"/>, an animator with "attack", "sleep", "grow" and "mode".</para>
/// </summary>
public class Junengshanzhu : AllPlants
{
    /// <summary>The last growth stage.</summary>
    public const int LastMode = 2;
    /// <summary>How far the enhanced shots sit behind the ordinary ones in <see cref="truebullets"/>.</summary>
    public const int EnhancedOffset = 3;
    /// <summary>Ordinary one-star shots before an enhanced one.</summary>
    public const int ShotsBeforeEnhanced = 3;

    public Transform? checkpoint;
    public Transform? firepoint;
    public int zombies;
    public int attackmode;
    public SceneObject?[] truebullets = [];
    public int[] canattacktimes = [];
    public int[] needsleeptime = [];
    public int attcktimes;
    public int qianghuatimes;
    public int sleeptimes;
    public float growseconds;

    public override void Awake()
    {
        base.Awake();
        if (Transform.Position.X < RackX) Invoke(nameof(StartGrow), growseconds);
    }

    /// <summary>Delayed call: the growth clip of the next stage starts.</summary>
    public void StartGrow() => anim?.SetBool("grow", true);

    /// <summary>Animation event at the end of a growth clip: the pillar is in mode <paramref name="n"/>, rested.</summary>
    public void Finishgrow(int n)
    {
        anim?.SetBool("grow", false);
        attackmode = n;
        anim?.SetInteger("mode", n);
        attcktimes = 0;
        if (n == 1) Invoke(nameof(StartGrow), growseconds);
    }

    /// <summary>Animation event: the lane probe.</summary>
    public void Shoottrybullet()
    {
        thereisazombie = LaneProbe.Box(this, checkpoint, zombies);
        anim?.SetBool("attack", thereisazombie);
    }

    /// <summary>Animation event: the shot of the current mode (a one-star pillar's every fourth is enhanced).</summary>
    public void Shoottruebullet()
    {
        attcktimes += 2;
        int entry = attackmode;
        if (isone && !istwo)
        {
            if (qianghuatimes < ShotsBeforeEnhanced) qianghuatimes += 1;
            else
            {
                entry = attackmode + EnhancedOffset;
                qianghuatimes = 0;
            }
        }
        var shot = entry < truebullets.Length ? truebullets[entry] : null;
        if (shot.Exists()) Instantiate(shot!, firepoint != null ? firepoint.Position : Transform.Position);
    }

    /// <summary>Animation event, once per idle loop: the pillar rests a little.</summary>
    public void Idledisplus()
    {
        if (attcktimes > 0) attcktimes -= 1;
    }

    /// <summary>Animation event after a shot: too tired for the mode, it falls asleep.</summary>
    public void CheckSleep()
    {
        if (attcktimes < Limit(canattacktimes)) return;
        sleeptimes = 0;
        attcktimes = 0;
        anim?.SetBool("sleep", true);
    }

    /// <summary>Animation event, once per sleep loop: it wakes after the mode's sleep loops and one more.</summary>
    public void PlusSleeptimes()
    {
        sleeptimes += 1;
        if (Limit(needsleeptime) < sleeptimes) anim?.SetBool("sleep", false);
    }

    private int Limit(int[] perMode) => perMode.Length == 0 ? int.MaxValue : perMode[Math.Clamp(attackmode, 0, perMode.Length - 1)];
}
