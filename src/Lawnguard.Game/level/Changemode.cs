namespace Lawnguard.Game;

/// <summary>
/// Star versions of the chosen cards: during the choosing phase the star buttons pick, per rack row,
/// the one-star or the two-star form (<see cref="Chooseonetwo"/>); half a second after the choosing
/// phase ends the choice is written into each row's rack plant and shown as a badge on its slot.
/// </summary>
public sealed class Changemode : Behaviour
{
    public 全局代码? globalScript;
    public maincamera? miancma;
    public bool changetime;
    public Vector2[] kacaoposi = [];
    public bool[] kacao = new bool[9];
    public SceneObject?[] eachkacaoplant = new SceneObject?[9];
    public float radius = 2.4f;
    public Vector2 center;
    public Sprite? yixinghui, erxinghui;
    public UiImage?[] image = new UiImage?[9];

    public override void Start()
    {
        base.Start();
        globalScript = LevelRefs.Of(World).Controller;
        miancma = FindWithTag("MainCamera")?.GetComponent<maincamera>();
        foreach (var badge in image) if (badge != null) badge.color = badge.color.WithAlpha(0);
    }

    public override void Update()
    {
        base.Update();
        if (changetime || globalScript == null || globalScript.choosetime) return;
        changetime = true;
        Invoke(nameof(Startchangemode), 0.5f);
    }

    /// <summary>Applies the chosen forms to rows 0-8 (called by name).</summary>
    public void Startchangemode()
    {
        for (int n = 0; n < 9; n++) Changeeachmode(n);
    }

    /// <summary>Writes row n's chosen form into its rack plant and shows its badge.</summary>
    public void Changeeachmode(int n)
    {
        if (n < 0 || n >= kacao.Length) return;
        var point = n < kacaoposi.Length ? kacaoposi[n] : new Vector2(全局代码.RackPlantX, 全局代码.RackRowY(n));
        var hit = Physics.OverlapCircle(point, radius);
        if (hit != null && hit.SceneObject.Layer == GameLayers.Of(World).plants && hit.SceneObject.GetComponentInParent<AllPlants>() is { } p)
        {
            if (n < eachkacaoplant.Length) eachkacaoplant[n] = p.SceneObject;
            p.istwo = kacao[n];
            p.isone = !kacao[n];
        }
        ShowBadge(n, kacao[n]);
    }

    /// <summary>A star button: n above 9 picks the two-star form of row n − 10, n from 0 to 9 the one-star form of row n.</summary>
    public void Chooseonetwo(int n)
    {
        int row = n > 9 ? n - 10 : n;
        if (row < 0 || row >= kacao.Length) return;
        kacao[row] = n > 9;
        ShowBadge(row, kacao[row]);
    }

    private void ShowBadge(int n, bool two)
    {
        if (n >= image.Length || image[n] is not { } badge) return;
        badge.sprite = two ? erxinghui : yixinghui;
        badge.color = badge.color.WithAlpha(1);
    }
}
