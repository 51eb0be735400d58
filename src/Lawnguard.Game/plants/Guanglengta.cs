namespace Lawnguard.Game;

/// <summary>
/// The prism tower. It strikes the zombies in the box ahead of it with beams, one beam per zombie up to
/// a number that grows with the towers planted behind it: the towers one column behind (the inner
/// positions 5, 6, 7, one row up, level and one row down) and two columns behind (the outer positions
/// 0 to 4, two rows up to two rows down) pass their charge forward along links, and every lit link
/// adds a beam, at most <see cref="canConnectnum"/> (8 for a two-star tower). Each outer tower feeds
/// one inner tower only, the upper one where it has a choice (<see cref="Links"/>), and every inner
/// tower feeds this one. A lone tower strikes one zombie.
/// <para>One clip runs a strike: the probe (<see cref="Shoottrybullet"/>), the links lighting up
/// (<see cref="SetConcatenation"/>, with the discharge sound), the beams (<see cref="CreateDamage"/>),
/// and <see cref="ResetEvertThing"/>. A neighbour that is dug up or destroyed while its link is lit is
/// dropped, with its link, on the next frame, so a strike never counts a tower that is gone.</para>
/// <para>Relies on: the tag "Guanglengta" on every tower, the check point, the fire point, the beam
/// children (<see cref="Guanglengtabullet"/>), the twelve link pictures and the own audio source.</para>
/// </summary>
public class Guanglengta : AllPlants
{
    /// <summary>The most beams a tower can hold.</summary>
    public const int MaxBolts = 8;
    public const string TowerTag = "Guanglengta";
    /// <summary>Neighbours are looked for this high above their feet, in the middle of their bodies, so
    /// that the top of the tower in the row below is never taken for one in this row.</summary>
    public const float CheckHeight = 0.5f;

    /// <summary>Link k joins <see cref="LinkFrom"/>[k] to <see cref="LinkTo"/>[k] (−1: this tower).</summary>
    public static readonly int[] LinkFrom = [0, 1, 1, 2, 2, 2, 3, 3, 4, 5, 6, 7];
    public static readonly int[] LinkTo = [5, 5, 6, 5, 6, 7, 6, 7, 7, -1, -1, -1];

    public Transform? checkpoint;
    public int zombies;
    public int canConnectnum;
    public int zombiesInAreaNum;
    [NotCopied] public SceneObject?[] zombiesInAttackArea = new SceneObject?[MaxBolts];
    public SceneObject?[] Guanglengtaleidian = [];
    [NotCopied] public Guanglengtabullet?[] GLTLDscp = new Guanglengtabullet?[MaxBolts];
    public SceneObject?[] Concatenations = new SceneObject?[12];
    [NotCopied] public bool[] firstLevelUsed = new bool[3];
    [NotCopied] public bool[] usedConcatenation = new bool[12];
    [NotCopied] public bool[] GLTinPos = new bool[8];
    public int ConcatenationLength;
    public float radious;
    public Vector2[] CheckCenters = [new(-2, 2), new(-2, 1), new(-2, 0), new(-2, -1), new(-2, -2), new(-1, 1), new(-1, 0), new(-1, -1)];
    public AudioSource? fangdianaudio;

    /// <summary>The tower found at each neighbour position, so that one that is gone can be dropped.</summary>
    private readonly Guanglengta?[] _neighbour = new Guanglengta?[8];
    private readonly List<Collider2D> _found = new();

    public override void Awake()
    {
        base.Awake();
        fangdianaudio ??= GetComponent<AudioSource>();
        if (istwo) canConnectnum = MaxBolts;
        canConnectnum = Math.Clamp(canConnectnum, 0, Math.Min(MaxBolts, Guanglengtaleidian.Length));
        for (int i = 0; i < canConnectnum; i++) GLTLDscp[i] = Guanglengtaleidian[i]?.GetComponent<Guanglengtabullet>();
    }

    public override void Update()
    {
        base.Update();
        bool lost = false;
        for (int i = 0; i < GLTinPos.Length; i++)
        {
            if (!GLTinPos[i] || StillThere(i)) continue;
            GLTinPos[i] = false;
            _neighbour[i] = null;
            lost = true;
        }
        if (lost) LightLinks();
    }

    /// <summary>Animation event: the probe of the strike box; "attack" follows what it finds.</summary>
    public void Shoottrybullet()
    {
        thereisazombie = LaneProbe.Box(this, checkpoint, zombies);
        anim?.SetBool("attack", thereisazombie);
    }

    /// <summary>Finds the towers at the neighbour positions (never clears a position; <see cref="ResetEvertThing"/> does).</summary>
    public void CheckGLTinPos()
    {
        for (int i = 0; i < CheckCenters.Length && i < GLTinPos.Length; i++)
        {
            var at = NeighbourFeet(i);
            Physics.OverlapCircleAll(new Vector2(at.X, at.Y + CheckHeight), radious, _found);
            foreach (var c in _found)
            {
                if (!c.SceneObject.CompareTag(TowerTag) || c.SceneObject == SceneObject) continue;
                if (c.SceneObject.GetComponent<Guanglengta>() is not { } tower) continue;
                GLTinPos[i] = true;
                _neighbour[i] = tower;
                break;
            }
        }
    }

    /// <summary>Animation event: finds the neighbours, plays the discharge and lights the links.</summary>
    public void SetConcatenation()
    {
        CheckGLTinPos();
        fangdianaudio?.Play();
        LightLinks();
    }

    /// <summary>Animation event: picks the zombies in the strike box and lays a beam to each.</summary>
    public void CreateDamage()
    {
        ConcatenationLength = 1 + CountLinks(usedConcatenation);
        var c = checkpoint != null ? checkpoint.Position : Transform.Position;
        Physics.OverlapBoxAll(new Vector2(c.X, c.Y), halfsize, 0, _found, zombies);
        foreach (var col in _found)
        {
            var zombie = StrikeTarget.Of(col.SceneObject);
            if (!StrikeTarget.Strikable(zombie) || Holds(zombie!.SceneObject)) continue;
            int slot = FirstEmptySlot();
            if (slot >= canConnectnum) break;
            zombiesInAttackArea[slot] = zombie.SceneObject;
        }
        zombiesInAreaNum = Math.Min(FirstEmptySlot(), ConcatenationLength);
        for (int i = 0; i < zombiesInAreaNum; i++)
        {
            if (Guanglengtaleidian[i].Exists()) Guanglengtaleidian[i]!.SetActive(true);
            if (zombiesInAttackArea[i].Exists())
                GLTLDscp[i]?.Setposandangle(zombiesInAttackArea[i], isone, zombiesInAreaNum, ConcatenationLength, canConnectnum);
        }
    }

    /// <summary>Animation event: forgets the links, the neighbours and the targets of the strike.</summary>
    public void ResetEvertThing()
    {
        Array.Clear(usedConcatenation);
        Array.Clear(firstLevelUsed);
        Array.Clear(GLTinPos);
        Array.Clear(_neighbour);
        Array.Clear(zombiesInAttackArea);
        ShowLinks();
    }

    /// <summary>
    /// The links lit by the towers standing at the neighbour positions: an outer tower feeds the
    /// uppermost inner tower it touches, every inner tower feeds this one. Writes the lit links into
    /// <paramref name="used"/> and the inner towers that are fed or feed into <paramref name="innerUsed"/>.
    /// </summary>
    public static void Links(IReadOnlyList<bool> at, bool[] used, bool[] innerUsed)
    {
        Array.Clear(used);
        Array.Clear(innerUsed);
        void Light(int link, int inner)
        {
            used[link] = true;
            used[9 + inner - 5] = true;
            innerUsed[inner - 5] = true;
        }
        if (at[0] && at[5]) Light(0, 5);
        if (at[1] && at[5]) Light(1, 5); else if (at[1] && at[6]) Light(2, 6);
        if (at[2] && at[5]) Light(3, 5); else if (at[2] && at[6]) Light(4, 6); else if (at[2] && at[7]) Light(5, 7);
        if (at[3] && at[6]) Light(6, 6); else if (at[3] && at[7]) Light(7, 7);
        if (at[4] && at[7]) Light(8, 7);
        for (int inner = 5; inner <= 7; inner++)
            if (at[inner] && !innerUsed[inner - 5]) Light(9 + inner - 5, inner);
    }

    /// <summary>The number of lit links.</summary>
    public static int CountLinks(bool[] used)
    {
        int n = 0;
        foreach (bool u in used) if (u) n++;
        return n;
    }

    private void LightLinks()
    {
        Links(GLTinPos, usedConcatenation, firstLevelUsed);
        ShowLinks();
    }

    private void ShowLinks()
    {
        for (int k = 0; k < Concatenations.Length && k < usedConcatenation.Length; k++)
            if (Concatenations[k].Exists() && Concatenations[k]!.ActiveSelf != usedConcatenation[k])
                Concatenations[k]!.SetActive(usedConcatenation[k]);
    }

    private bool StillThere(int i)
    {
        var t = _neighbour[i];
        if (!t.Exists() || !t!.SceneObject.ActiveInHierarchy || t.isbeingyabian) return false;
        var q = t.Transform.Position;
        return Vector2.Distance(NeighbourFeet(i), new Vector2(q.X, q.Y)) <= radious + AllZombies.Groundsize / 2;
    }

    /// <summary>Where the feet of a tower at neighbour position i stand.</summary>
    private Vector2 NeighbourFeet(int i)
    {
        var p = Transform.Position;
        return new Vector2(p.X + CheckCenters[i].X * AllZombies.Groundsize, p.Y + CheckCenters[i].Y * AllZombies.Groundsize);
    }

    private int FirstEmptySlot()
    {
        int n = Math.Min(canConnectnum, zombiesInAttackArea.Length);
        for (int i = 0; i < n; i++) if (!zombiesInAttackArea[i].Exists()) return i;
        return n;
    }

    private bool Holds(SceneObject o)
    {
        foreach (var s in zombiesInAttackArea) if (s == o) return true;
        return false;
    }
}
