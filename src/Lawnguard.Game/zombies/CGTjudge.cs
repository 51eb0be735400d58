namespace Lawnguard.Game;

/// <summary>
/// The pole vaulter's judge: a trigger on the pole (with a body of its own, so that its contacts are
/// not the vaulter's). A tall plant (tag "highplant") it touches stops the vault
/// (<see cref="ChengGanTiao.hithigh"/>); the wind (tag "Wind") blows the vaulter away.
/// </summary>
public class CGTjudge : Behaviour
{
    public ChengGanTiao? father;

    public override void Awake()
    {
        base.Awake();
        father ??= SceneObject.GetComponentInParent<ChengGanTiao>();
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (father == null || !father.IsAlive) return;
        var o = other.SceneObject;
        if (o.CompareTag("Wind")) father.TakeHit(new Hit { BlowAway = true });
        else if (o.CompareTag("highplant")) father.hithigh = true;
    }
}
