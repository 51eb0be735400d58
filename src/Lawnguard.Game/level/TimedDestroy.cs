namespace Lawnguard.Game;

/// <summary>Removes its object <see cref="lifetime"/> seconds of game time after it appeared (short effects such as the planting soil).</summary>
public sealed class TimedDestroy : Behaviour
{
    public float lifetime = 1;

    public override void Start()
    {
        base.Start();
        Destroy(SceneObject, lifetime);
    }
}
