namespace Lawnguard.Game;

/// <summary>
/// The push wave of the cloud-breathing mushroom: it rolls right along the ground on the layer
/// "Pusher", and a zombie standing over it is carried back with it. It is gone after
/// <see cref="trueBullet.lastingtime"/> or at the lawn's right end ("lastground"; a lawn without
/// that marker only has the timer).
/// </summary>
public class PushBullet : trueBullet
{
    public Rigidbody2D? rb;
    public SceneObject? lastground;

    public override void Start()
    {
        anim = GetComponent<Animator>();
        rb = GetComponent<Rigidbody2D>();
        if (rb != null) rb.velocity = new Vector2(truebulletspeed, 0);
        Invoke(nameof(disappear), lastingtime);
        lastground = Find("lastground");
    }

    public override void Update()
    {
        base.Update();
        if (lastground.Exists() && Transform.Position.X > lastground!.Position.X) disappear();
    }
}
