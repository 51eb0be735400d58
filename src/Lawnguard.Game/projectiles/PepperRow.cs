namespace Lawnguard.Game;

/// <summary>
/// What the two peppers share: their life (damage on from 0.3 s to 1 s, gone at 2 s) and the
/// flame pictures they spread step by step, <c>each</c> apart on both sides (the right side first).
/// The flames place and trim themselves (<see cref="改变图层"/> removes those outside the lanes).
/// </summary>
public static class PepperRow
{
    public const int Steps = 30;
    public const float DamageOn = 0.3f, DamageOff = 1f, Gone = 2f;

    /// <summary>The pepper's timeline of calls by name.</summary>
    public static void Schedule(trueBullet pepper)
    {
        pepper.Invoke("Delayenabledamage", DamageOn);
        pepper.Invoke("Delaydisenabledamage", DamageOff);
        pepper.Invoke(nameof(trueBullet.disappear), Gone);
    }

    /// <summary>A flame at the pepper's x ± <paramref name="dx"/>, the given height: right, then left.</summary>
    public static void Pair(Behaviour pepper, SceneObject? flame, float dx, float y)
    {
        if (!flame.Exists()) return;
        float x = pepper.Transform.Position.X;
        pepper.Instantiate(flame!, new Vector3(x + dx, y, 0));
        pepper.Instantiate(flame!, new Vector3(x - dx, y, 0));
    }

    public static void SetEnabled(Collider2D? c, bool on)
    {
        if (c != null) c.Enabled = on;
    }
}
