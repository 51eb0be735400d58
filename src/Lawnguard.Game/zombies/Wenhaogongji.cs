namespace Lawnguard.Game;

/// <summary>
/// A question-mark attack object: it waits with its collider off until its clip calls
/// <see cref="StartGo"/>, then slides and bites like a pooled bite (activation, contact and return
/// as the bite).
/// </summary>
public class Wenhaogongji : zombieeat
{
    /// <summary>Creation only looks up the collider and the body: no slide and no timed return yet.</summary>
    public override void Awake()
    {
        Coll = GetComponent<BoxCollider2D>();
        Rb = GetComponent<Rigidbody2D>();
    }

    /// <summary>Animation event: the attack sets off.</summary>
    public void StartGo()
    {
        if (Coll != null) Coll.Enabled = true;
        if (Rb != null) Rb.velocity = new Vector2(Speed, 0);
    }
}
