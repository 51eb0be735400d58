namespace Lawnguard.Game;

/// <summary>
/// The frost-breath plant's probe: it barely moves (0.1 units per second) and is destroyed by its own
/// clip's event <see cref="destroybinglongcaotrybullet"/>.
/// </summary>
public class binglongcaotrybullet : tryBullet
{
    public override void Start()
    {
        base.Start();
        trybulletspeed = 0.1f;
    }

    /// <summary>Animation event: the probe's look is over.</summary>
    public void destroybinglongcaotrybullet() => Destroy(SceneObject);
}
