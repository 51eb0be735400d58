namespace Lawnguard.Game;

/// <summary>The rolling pineapple's picture: its clip's event <see cref="Goback"/> closes it after it burst open.</summary>
public class Boluomiimage : Behaviour
{
    public Animator? anim;

    public override void Awake()
    {
        base.Awake();
        anim ??= GetComponent<Animator>();
    }

    /// <summary>Animation event: the burst is over, the picture closes.</summary>
    public void Goback() => anim?.SetBool("open", false);
}
