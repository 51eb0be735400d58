namespace Lawnguard.Game;

/// <summary>
/// A question-mark attack object: it waits with its collider off until its clip calls
/// <see cref="StartGo"/>, then slides and bites like a bite (activation, contact and return as the
/// bite; its template marks it special, so its end destroys it).
/// </summary>
public class Wenhaogongji : zombieeat
{
    private bool _going;

    /// <summary>Creation only looks up the collider and the body: no slide yet.</summary>
    public override void Awake()
    {
        Coll = GetComponent<BoxCollider2D>();
        Rb = GetComponent<Rigidbody2D>();
    }

    /// <summary>The bite's activation step, but the object stays put until it sets off.</summary>
    public override void OnEnable()
    {
        base.OnEnable();
        if (!_going && Rb != null) Rb.velocity = Vector2.Zero;
    }

    /// <summary>Animation event: the attack sets off.</summary>
    public void StartGo()
    {
        _going = true;
        if (Coll != null) Coll.Enabled = true;
        if (Rb != null) Rb.velocity = new Vector2(Speed, 0);
    }
}
