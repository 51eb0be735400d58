namespace Lawnguard.Game;

/// <summary>
/// The fang-bamboo salvo: a set of stabs that come out one after another. In modes 1 and 2 one stab
/// (entry 0 of <see cref="singles"/>) comes out after 0.2 s; in mode 3 four stabs come out after
/// 0.15, 0.45, 0.65 and 0.85 s. Nothing removes the salvo but its own template's timer, if any.
/// <para>Relies on: the stab children in <see cref="singles"/>, inactive until they come out.</para>
/// </summary>
public class LangkezhuJianji : Behaviour
{
    public SceneObject?[] singles = [];
    public int mode;

    public override void Start()
    {
        base.Start();
        if (mode == 1 || mode == 2) Invoke(nameof(En1), 0.2f);
        else if (mode == 3)
        {
            Invoke(nameof(En1), 0.15f);
            Invoke(nameof(En2), 0.45f);
            Invoke(nameof(En3), 0.65f);
            Invoke(nameof(En4), 0.85f);
        }
    }

    public void En1() => Show(0);
    public void En2() => Show(1);
    public void En3() => Show(2);
    public void En4() => Show(3);

    private void Show(int k)
    {
        if (k < singles.Length) singles[k]?.SetActive(true);
    }
}
