namespace Lawnguard.Game;

/// <summary>Gives a decoration's animation a random speed between 0.8 and 1.2 on start, so copies do not move in step.</summary>
public sealed class Changeanimspeed : Behaviour
{
    public Animator? anim;

    public override void Start()
    {
        base.Start();
        if (anim == null) anim = GetComponent<Animator>();
        if (anim != null) anim.speed = Random.Range(0.8f, 1.2f);
    }
}
